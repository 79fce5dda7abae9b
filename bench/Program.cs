/*
 * Entry point of the bench: the first argument picks one scenario, which runs alone and ends the
 * program. With no known scenario name the whole set runs in a fixed order, start-up first and the
 * window last. RideLevel runs and prints one headless ride and also returns its result, which lets
 * Main set Level1 beside the longest level. Numbers in the arguments are parsed in the invariant
 * culture, so "2.5" reads the same on any machine, and text that is no number throws.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using TorvikRide.Content;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Bench
{
    /// <summary>
    /// KillScenario starts this same program again as its child, so Main looks for the child's two
    /// arguments before any scenario name. "kill 50" also has two arguments but another first word,
    /// and so reaches the parent scenario.
    /// </summary>
    public static class Program
    {
        /// <summary>Starts of the window to the menu: the first with an empty data folder, the rest with what it kept.</summary>
        const int WindowStarts = 6;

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
            if (args.Length > 0 && args[0] == "allocations")
            {
                AllocationScenario.Run(args.Length > 1 ? args[1] : "Level1");
                return 0;
            }
            if (args.Length > 0 && args[0] == "raster")
            {
                RasterScenario.Run(outDir: args.Length > 1 ? args[1] : "raster-pictures", new[] { "MainMenu", "Level1", "Level16" });
                return 0;
            }
            if (args.Length > 0 && args[0] == "ride")
            {
                RideLevel(args.Length > 1 ? args[1] : "Level1", args.Length > 2 ? int.Parse(args[2], Measure.Inv) : 12000);
                return 0;
            }
            if (args.Length > 0 && args[0] == "length")
            {
                LengthScenario.Run(measuredFrames: args.Length > 1 ? int.Parse(args[1], Measure.Inv) : 12000);
                return 0;
            }
            if (args.Length > 0 && args[0] == "window")
            {
                WindowScenario.Run(starts: WindowStarts, rideFrames: 1200);
                return 0;
            }
            // Start-up first, while nothing is compiled yet, as in a real start.
            StartupScenario.Run(repeats: 5);
            // Kept for the comparison printed after the second ride, where the higher figure is
            // the faster ride.
            var first = RideLevel("Level1");
            string longestScene = LongestLevel();
            var longest = RideLevel(longestScene);
            Console.WriteLine("  " + longestScene + " beside Level1: " + longest.SimulatedPerWallSecond.ToString("F0", Measure.Inv) + " and " +
                first.SimulatedPerWallSecond.ToString("F0", Measure.Inv) + " simulated seconds per wall second");
            LengthScenario.Run(measuredFrames: 12000);
            SceneLoadScenario.Run(new[] { "MainMenu", "Level1", "Level16" }, loadsEach: 6);
            // The flag may stand anywhere in the arguments. As the first one it matches no
            // scenario name, so the full set runs without the window.
            if (!args.AsSpan().Contains("--no-window")) WindowScenario.Run(starts: WindowStarts, rideFrames: 1200);
            return 0;
        }

        /// <summary>The autopilot rides the level headless: steady frames after the warm-up.</summary>
        static RideScenario.Result RideLevel(string scene, int measuredFrames = 12000)
        {
            // The frame count passed here is of measured frames; the result also carries the runs
            // started and finished.
            var r = RideScenario.Ride(scene, measuredFrames);
            Console.WriteLine("scenario: autopilot rides " + scene + " headless, " + RideScenario.Describe(r));
            Console.WriteLine("  runs started: " + r.Runs + ", finished: " + r.Finished);
            Console.WriteLine("  steady riding: " + Measure.Us(r.MicrosecondsPerFrame) + " per frame, " +
                r.SimulatedPerWallSecond.ToString("F0", Measure.Inv) + " simulated seconds per wall second");
            Console.WriteLine("  bytes allocated per frame, steady riding: " + r.BytesPerFrame.ToString("F1", Measure.Inv));
            Console.WriteLine("  peak memory: " + r.PeakMiB.ToString("F1", Measure.Inv) + " MiB");
            return r;
        }

        /// <summary>The level whose finish lies furthest along its track.</summary>
        static string LongestLevel()
        {
            // Level numbers start at 1. The comparison is strict, so of two levels with equally
            // distant finishes the lower number wins.
            int longest = 1;
            for (int level = 2; level <= ThemedLevels.Count; level++)
                if (ThemedLevels.LayoutOf(level).Finish > ThemedLevels.LayoutOf(longest).Finish) longest = level;
            return ThemedLevels.SceneName(longest);
        }

    }
}
