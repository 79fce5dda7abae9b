using System;
using System.Diagnostics;
using System.Globalization;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Bench
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            // The reliability scenarios alone: "soak [laps] [seconds per level]", "kill [times]".
            if (KillScenario.IsChild(args)) return KillScenario.Child(args[1]);
            if (args.Length > 0 && args[0] == "soak")
            {
                SoakScenario.Run(laps: args.Length > 1 ? int.Parse(args[1], Measure.Inv) : 10, secondsPerLevel: args.Length > 2 ? float.Parse(args[2], Measure.Inv) : 60f);
                return 0;
            }
            if (args.Length > 0 && args[0] == "kill")
            {
                KillScenario.Run(kills: args.Length > 1 ? int.Parse(args[1], Measure.Inv) : 200);
                return 0;
            }
            // Start-up first, while nothing is compiled yet, as in a real start.
            StartupScenario.Run(repeats: 5);
            RideLevel1(gameSeconds: 120f, "");
            // The first ride also pays for compiling the game's code; a second one shows the steady cost.
            RideLevel1(gameSeconds: 120f, ", again in the same process (compiled)");
            SceneLoadScenario.Run(new[] { "MainMenu", "Level1", "Level16" }, loadsEach: 6);
            return 0;
        }

        /// <summary>
        /// The autopilot rides Level1 headless, starting it again whenever a run ends, and reports
        /// simulated seconds per wall second, bytes allocated per frame while riding steadily, and peak memory.
        /// </summary>
        static void RideLevel1(float gameSeconds, string which)
        {
            using var host = new TestHost(logToConsole: false);
            // As in the game: saves and analytics leave the main thread.
            TorvikRide.Engine.Storage.KeyValueStore.Open(host.DataDir, writeInBackground: true);
            TorvikRide.Engine.Storage.AppendFile.WriteInBackground = true;
            GameContent.Autopilot = true;
            GameContent.Install();
            host.LoadScene("Level1");

            int frames = (int)MathF.Ceiling(gameSeconds / host.FrameTime);
            long steadyBytes = 0;
            int steadyFrames = 0, runs = 1, finished = 0;
            int sinceLoad = 0;
            var wall = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                var game = GameManager.Live;
                // Steady riding: well after the load, the bike driving along at speed.
                bool steady = sinceLoad > 120 && game != null && game.player is { } v &&
                    v.playerState == MovementState.Driving && v.currentSpeed > 5f && !game.isLevelComplete && !game.isGameOver;
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Frame();
                if (steady)
                {
                    steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    steadyFrames++;
                }
                sinceLoad++;

                game = GameManager.Live;
                if (game != null && (game.isLevelComplete || game.isGameOver) && LevelCompletePanelShown(game))
                {
                    if (game.isLevelComplete) finished++;
                    host.LoadScene("Level1");
                    runs++;
                    sinceLoad = 0;
                }
            }
            double wallSeconds = wall.Elapsed.TotalSeconds;
            GameContent.Autopilot = false;

            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine("scenario: autopilot rides Level1 headless for " + gameSeconds.ToString("F0", inv) + " s of game time" + which);
            Console.WriteLine("  runs started: " + runs + ", finished: " + finished);
            Console.WriteLine("  simulated seconds per wall second: " + (gameSeconds / wallSeconds).ToString("F1", inv));
            Console.WriteLine("  bytes allocated per frame, steady riding: " +
                (steadyFrames > 0 ? (steadyBytes / (double)steadyFrames).ToString("F1", inv) : "n/a") + " (over " + steadyFrames + " frames)");
            Console.WriteLine("  peak memory: " + (Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)).ToString("F1", inv) + " MiB");
        }

        // A finished run waits for its panel, a failed one for the game-over panel: then it starts again.
        static bool LevelCompletePanelShown(GameManager game) => TorvikRide.Engine.Time.Time.timeScale == 0f || game.isLevelComplete;
    }
}
