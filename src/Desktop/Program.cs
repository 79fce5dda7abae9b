using System;
using System.Diagnostics;
using TorvikRide.Content;
using TorvikRide.Content.Scenes;
using TorvikRide.Content.Sounds;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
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
                EngineRuntime.Reset();
                GameContent.Install();
                Console.WriteLine(CommandLine.Usage);
                Console.WriteLine();
                Console.WriteLine(SceneList());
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
            var outcome = DataFolderLock.TryTake(dataDir, out var folderLock, out string problem);
            if (outcome != DataFolderLock.Outcome.Locked)
            {
                Console.Error.WriteLine(problem);
                return outcome == DataFolderLock.Outcome.InUse ? 3 : 2;
            }
            using var heldLock = folderLock;
            DataFolder.OpenLogFile(dataDir);
            Application.persistentDataPath = dataDir;
            // Saves leave the main thread; the quit and SIGTERM wait for them.
            KeyValueStore.Open(dataDir, writeInBackground: true);
            AppendFile.WriteInBackground = true;
            Termination.Listen();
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
            RunSummary.Add("writeFailures", () => WriteFailures.Total);
            RunSummary.Add("saveFailed", () => KeyValueStore.LastWriteFailed);
            GameContent.Autopilot = options.Autopilot;
            GameContent.Install();
            string scene = options.Scene ?? GameContent.FirstScene;
            if (!SceneManager.IsRegistered(scene))
            {
                Console.Error.WriteLine("Unknown scene: " + scene);
                Console.Error.WriteLine(SceneList());
                return 2;
            }
            Log.Info("Torvik Ride starting in " + scene + " (data folder " + dataDir + ")");
            GameContent.Boot(options.Scene);

            var wall = Stopwatch.StartNew();
            int code;
            try { code = options.Headless ? RunHeadless(options) : RunWindow(options); }
            catch (Exception ex)
            {
                // Whatever stopped the game, the quit save is still attempted below.
                Log.Exception(ex, "The game stopped");
                code = 1;
            }
            EngineRuntime.Shutdown();
            if (WriteFailures.Total > 0) Log.Warning("Writes that failed this run: " + WriteFailures.Describe());
            if (KeyValueStore.LastWriteFailed && code == 0) code = 1;
            try { Console.WriteLine("summary " + RunSummary.ToJson(wall.Elapsed.TotalSeconds)); }
            catch (System.IO.IOException) { }
            Log.CloseFile();
            return code;
        }

        /// <summary>The registered scenes in build order, for --help and a mistyped --scene.</summary>
        static string SceneList()
        {
            var text = new System.Text.StringBuilder("Scenes:");
            int line = text.Length;
            for (int i = 0; i < SceneManager.sceneCountInBuildSettings; i++)
            {
                string name = SceneManager.GetSceneNameByBuildIndex(i)!;
                if (line + name.Length + 1 > 78)
                {
                    text.Append("\n       ");
                    line = 7;
                }
                text.Append(' ').Append(name);
                line += name.Length + 1;
            }
            return text.ToString();
        }

        static int RunHeadless(CommandLine options)
        {
            int frames = 0;
            while (!Application.isQuitRequested && (!options.Frames.HasValue || frames < options.Frames.Value))
            {
                if (Termination.Requested)
                {
                    Application.Quit();
                    break;
                }
                EngineRuntime.Frame(HeadlessFrameTime);
                frames++;
            }
            return 0;
        }

        static int RunWindow(CommandLine options) => new RaylibBackend.DesktopWindow(options, IsRiding,
            () => SceneManager.GetActiveScene().name == MainMenuScene.Name, () => GameManager.Live != null).Run();

        /// <summary>Out on a level with the run still open and the game not paused.</summary>
        static bool IsRiding() =>
            GameManager.Live is { } game && game.player != null && !game.isLevelComplete && !game.isGameOver && TorvikRide.Engine.Time.Time.timeScale > 0f;
    }
}
