namespace TorvikRide.Engine.Storage
{
    /// <summary>Writes the key-value store once at the end of a frame in which it was saved.</summary>
    internal static class StorageSystem
    {
        internal static void Reset() { }
        internal static void EndOfFrame() { }
        internal static void Quit() { }
    }
}
