namespace TorvikRide.Engine.Storage
{
    /// <summary>Writes the key-value store once at the end of a frame in which it was saved.</summary>
    internal static class StorageSystem
    {
        /// <summary>A fresh start forgets the open store without writing it.</summary>
        internal static void Reset() => KeyValueStore.CloseWithoutWriting();

        internal static void EndOfFrame() => KeyValueStore.EndOfFrame();

        internal static void Quit() => KeyValueStore.Quit();
    }
}
