using System;
using System.Diagnostics;
using TorvikRide.Content;
using TorvikRide.Content.Sounds;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Platform;

namespace TorvikRide.Desktop
{
    public static class Program
    {
        const float HeadlessFrameTime = 1f / 60f;

        public static int Main(string[] args)
        {
            var options = CommandLine.Parse(args, out var error);
            if (options == null)
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine("Try --help.");
                return 2;
            }
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.Headless && options.ScreenshotPath != null)
            {
                Console.Error.WriteLine("--screenshot needs the window; it cannot be used with --headless.");
                return 2;
            }

            EngineRuntime.Reset();
            string dataDir;
            try { dataDir = DataFolder.Resolve(options.DataDir); }
            catch (Exception ex) when (ex is System.IO.IOException or UnauthorizedAccessException or ArgumentException)
            {
                Console.Error.WriteLine("Cannot use the data folder: " + ex.Message);
                return 2;
            }
            DataFolder.OpenLogFile(dataDir);
            Application.persistentDataPath = dataDir;
            KeyValueStore.Open(dataDir);
            if (options.Seed.HasValue) GameRandom.Seed(options.Seed.Value);
            if (options.TimeHost != null) ServiceSettings.Current.TimeServiceHost = options.TimeHost;
            if (options.LocalTime) ServiceSettings.Current.UseLocalTime = true;

            var settings = ServiceSettings.Current;
            settings.AdsFail = options.AdsFail;
            settings.FailingAdKind = options.FailingAdKind;
            settings.FailingAdMode = options.FailingAdMode;
            if (options.AnalyticsUnavailable) settings.AnalyticsDependencyStatus = TorvikRide.Platform.Analytics.DependencyStatus.UnavailableOther;
            if (options.NotificationsGranted.HasValue) settings.NotificationPermissionGranted = options.NotificationsGranted.Value;
            settings.GamesSignInFails = options.GamesSignInFails;
            settings.GamesReportsFail = options.GamesReportsFail;
            RunSummary.Clear();
            GameContent.Autopilot = options.Autopilot;
            GameContent.Install();
            string scene = options.Scene ?? GameContent.FirstScene;
            if (!SceneManager.IsRegistered(scene))
            {
                Console.Error.WriteLine("Unknown scene: " + scene);
                return 2;
            }
            Log.Info("Torvik Ride starting in " + scene + " (data folder " + dataDir + ")");
            GameContent.Boot(options.Scene);

            var wall = Stopwatch.StartNew();
            int code = options.Headless ? RunHeadless(options) : RunWindow(options);
            EngineRuntime.Shutdown();
            Console.WriteLine("summary " + RunSummary.ToJson(wall.Elapsed.TotalSeconds));
            Log.CloseFile();
            return code;
        }

        static int RunHeadless(CommandLine options)
        {
            int frames = 0;
            while (!Application.isQuitRequested && (!options.Frames.HasValue || frames < options.Frames.Value))
            {
                EngineRuntime.Frame(HeadlessFrameTime);
                frames++;
            }
            return 0;
        }

        static int RunWindow(CommandLine options) => new RaylibBackend.DesktopWindow(options).Run();
    }
}
