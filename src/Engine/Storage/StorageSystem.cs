namespace TorvikRide.Engine.Storage
{
    /// <summary>Hands the frame's saved changes and appended lines to their writers at its end, and waits for them at quit.</summary>
    internal static class StorageSystem
    {
        /// <summary>A fresh start forgets the open store without writing it.</summary>
        internal static void Reset()
        {
            KeyValueStore.CloseWithoutWriting();
            AppendFile.Reset();
        }

        internal static void EndOfFrame()
        {
            KeyValueStore.EndOfFrame();
            AppendFile.EndOfFrameAll();
        }

        internal static void Quit()
        {
            KeyValueStore.Quit();
            AppendFile.FlushAll();
        }
    }
}
