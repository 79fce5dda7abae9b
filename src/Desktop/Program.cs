/*
 * Runs the game from arguments to exit code. Main checks the options, takes the lock on the data
 * folder, then hands StartGame, wrapped as a function, to either the headless loop or the window.
 * StartGame prepares engine, saves, services and scenes in that order and reports a refusal
 * through a variable that Main reads afterwards. Once a run has started, even one that ends in an
 * exception goes through the engine's shutdown, the summary line and the closing of the log.
 */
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
        /// <summary>
        /// Fixed step for RunHeadless: game time depends on the number of frames alone, so 180
        /// frames are 3 seconds of play however fast they run.
        /// </summary>
        const float HeadlessFrameTime = 1f / 60f;

        /// <summary>
        /// Exit codes: 0 for a normal end; 1 for an exception, a failed last save, a failed
        /// screenshot or no window; 2 for refused arguments, an unusable data folder or an unknown
        /// scene; 3 when the data folder is in use.
        /// </summary>
        public static int Main(string[] args)
        {
            StartupTrace.Mark("Main entered");
            var options = CommandLine.Parse(args, out var error);
            if (options == null)
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine("Try --help.");
                return 2;
            }
            if (options.Help)
            {
                // SceneList reads the registered scenes, so the content is installed first. This
                // branch returns before the data folder is resolved or locked.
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
            // Held until Main returns, so the final save and the closing of the log still happen
            // under the lock.
            using var heldLock = folderLock;
            StartupTrace.Mark("data folder locked");

            // The window opens while the game sets itself up beside it; a run that cannot start ends before either.
            int? refused = null;
            // Returns true when StartGame gives null, and otherwise keeps its exit code in
            // refused. The window runs this on another thread but waits for it before Run returns,
            // so refused is settled when it is read below.
            Func<bool> start = () => (refused = StartGame(options, dataDir)) == null;
            var wall = Stopwatch.StartNew();
            int code;
            try { code = options.Headless ? (start() ? RunHeadless(options) : 0) : RunWindow(options, dataDir, start); }
            catch (Exception ex)
            {
                // Whatever stopped the game, the quit save is still attempted below.
                Log.Exception(ex, "The game stopped");
                code = 1;
            }
            // Replaces the 0 that both paths give for a refused start, and skips shutdown and
            // summary. If StartGame throws, refused stays null and the steps below still run.
            if (refused.HasValue) return refused.Value;
            EngineRuntime.Shutdown();
            // Comes after Shutdown so that failures of the last writes are counted too.
            if (WriteFailures.Total > 0) Log.Warning("Writes that failed this run: " + WriteFailures.Describe());
            // Only a 0 is turned into 1; an earlier failure keeps its own code.
            if (KeyValueStore.LastWriteFailed && code == 0) code = 1;
            // Standard output may be a closed pipe; the run's exit code should not depend on that.
            try { Console.WriteLine("summary " + RunSummary.ToJson(wall.Elapsed.TotalSeconds)); }
            catch (System.IO.IOException) { }
            Log.CloseFile();
            return code;
        }

        /// <summary>
        /// Sets the engine, the saves, the log and the services up, registers the scenes and opens the first one;
        /// an exit code when the run cannot start, else null. The window runs it beside its own opening.
        /// </summary>
        static int? StartGame(CommandLine options, string dataDir)
        {
            EngineRuntime.Reset();
            DataFolder.OpenLogFile(dataDir);
            Application.persistentDataPath = dataDir;
            // Saves leave the main thread; the quit and SIGTERM wait for them.
            KeyValueStore.Open(dataDir, writeInBackground: true);
            AppendFile.WriteInBackground = true;
            Termination.Listen();
            // Comes before the content is installed and the first scene booted, so random draws
            // made there follow the seed.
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
            // The window adds its own figures only after this method has finished, so clearing
            // here does not wipe them. The two figures below are passed as functions because their
            // values can change until the final save.
            RunSummary.Clear();
            RunSummary.Add("writeFailures", () => WriteFailures.Total);
            RunSummary.Add("saveFailed", () => KeyValueStore.LastWriteFailed);
            GameContent.Autopilot = options.Autopilot;
            StartupTrace.Mark("engine set up");

            GameContent.Install();
            StartupTrace.Mark("content installed");
            string scene = options.Scene ?? GameContent.FirstScene;
            // Possible only after GameContent.Install, which registers the scenes.
            if (!SceneManager.IsRegistered(scene))
            {
                Console.Error.WriteLine("Unknown scene: " + scene);
                Console.Error.WriteLine(SceneList());
                return 2;
            }
            Log.Info("Torvik Ride starting in " + scene + " (data folder " + Application.persistentDataPath + ")");
            // Gets the option itself, null when --scene was not given, and not the name resolved
            // above.
            GameContent.Boot(options.Scene);
            StartupTrace.Mark("first scene loaded");
            return null;
        }

        /// <summary>The registered scenes in build order, for --help and a mistyped --scene.</summary>
        static string SceneList()
        {
            var text = new System.Text.StringBuilder("Scenes:");
            // Length of the current output line, starting at 7 for "Scenes:".
            int line = text.Length;
            for (int i = 0; i < SceneManager.sceneCountInBuildSettings; i++)
            {
                string name = SceneManager.GetSceneNameByBuildIndex(i)!;
                // Keeps lines within 78 characters, counting the space before each name: at 70, a
                // name of 7 letters just fits and one of 8 wraps. The new line's 7 spaces plus
                // that space align it under the first name.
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

        /// <summary>
        /// Gives 0 however the loop ends; failures leave as exceptions, which Main turns into 1.
        /// Without --frames it runs until a quit or a termination request.
        /// </summary>
        static int RunHeadless(CommandLine options)
        {
            int frames = 0;
            while (!Application.isQuitRequested && (!options.Frames.HasValue || frames < options.Frames.Value))
            {
                // Checked between frames, so a frame in progress is finished before the engine is
                // told to quit.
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

        /// <summary>
        /// Passes the game's state as three functions, so the window can ask each frame whether the
        /// rider is riding, the menu is showing or a level is live.
        /// </summary>
        static int RunWindow(CommandLine options, string dataDir, Func<bool> start) =>
            new RaylibBackend.DesktopWindow(options, dataDir, IsRiding, () => SceneManager.GetActiveScene().name == MainMenuScene.Name,
                () => GameManager.Live != null).Run(start);

        /// <summary>Out on a level with the run still open and the game not paused.</summary>
        static bool IsRiding() =>
            GameManager.Live is { } game && game.player != null && !game.isLevelComplete && !game.isGameOver && TorvikRide.Engine.Time.Time.timeScale > 0f;
    }
}
