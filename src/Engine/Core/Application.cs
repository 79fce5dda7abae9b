using System;

namespace TorvikRide.Engine.Core
{
    public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, Headless }

    /// <summary>The application as the game sees it. Quitting is a service the host provides.</summary>
    public static class Application
    {
        public static int targetFrameRate { get; set; } = -1;
        public static bool isQuitRequested { get; private set; }
        public static RuntimePlatform platform { get; set; } = RuntimePlatform.LinuxPlayer;
        public static string persistentDataPath { get; set; } = string.Empty;
        public static string version { get; set; } = "1.0";

        /// <summary>What the host does when the game asks to quit; by default it only records the request.</summary>
        public static Action? QuitHandler { get; set; }

        public static void Quit()
        {
            if (isQuitRequested) return;
            isQuitRequested = true;
            Log.Info("Application quit requested");
            QuitHandler?.Invoke();
        }

        internal static void Reset()
        {
            targetFrameRate = -1;
            isQuitRequested = false;
            QuitHandler = null;
        }
    }
}
