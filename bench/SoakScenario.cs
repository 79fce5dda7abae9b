/*
 * Rides all the levels in one host, lap after lap, then prints the report that SoakRide.Run
 * returns, so that anything piling up shows as a rise from an early lap to the last.
 */
using System;
using System.Diagnostics;
using System.Linq;
using TorvikRide.Content;

namespace TorvikRide.Bench
{
    /// <summary>
    /// The long run: the autopilot rides all thirty levels lap after lap headless, with random presses
    /// beside it; prints what the engine holds at the levels' starts and the memory at the start and end.
    /// </summary>
    internal static class SoakScenario
    {
        public static void Run(int laps, float secondsPerLevel)
        {
            var levels = Enumerable.Range(1, 30).Select(n => "Level" + n).ToArray();
            using var host = Measure.FreshGame();
            // The flag is static and outlives the host, so the finally clears it even when the
            // ride throws; otherwise later code in this process would find it still on.
            GameContent.Autopilot = true;
            var wall = Stopwatch.StartNew();
            SoakRide.Report report;
            try { report = SoakRide.Run(host, levels, laps, secondsPerLevel, seed: 2026); }
            finally { GameContent.Autopilot = false; }
            double seconds = wall.Elapsed.TotalSeconds;

            var inv = Measure.Inv;
            Console.WriteLine("scenario: soak, " + laps + " laps of all 30 levels, up to " + secondsPerLevel.ToString("F0", inv)
                + " s each, with random presses beside the autopilot");
            Console.WriteLine("  frames: " + report.Frames + ", simulated: " + (report.SimulatedSeconds / 60.0).ToString("F1", inv)
                + " min, wall: " + seconds.ToString("F1", inv) + " s");
            Console.WriteLine("  levels finished: " + report.LevelsFinished + ", failed: " + report.LevelsFailed + ", exception lines: " + report.ExceptionLines);
            // With 5 laps this compares lap 2 with lap 5, keeping first-use growth in lap 1 out of
            // the comparison; with 2 laps it is 1 against 2, and with a single lap the same line
            // prints twice.
            int from = laps >= 3 ? 2 : 1;
            foreach (int lap in new[] { from, laps })
            {
                // The counts below are totals over the lap's level starts, not per level.
                var starts = report.Starts.Where(c => c.Lap == lap).ToList();
                Console.WriteLine("  lap " + lap + " level starts: objects " + starts.Sum(c => c.Objects) + ", tweens " + starts.Sum(c => c.Tweens)
                    + ", step lists " + starts.Sum(c => c.StepLists) + "; managed heap at the lap's start "
                    + (report.ManagedBytesAtLapStart(lap) / (1024.0 * 1024.0)).ToString("F1", inv) + " MiB");
            }
            // The peak belongs to the whole process, so it includes whatever ran before this
            // scenario.
            Console.WriteLine("  managed heap: first level " + (report.Starts[0].ManagedBytes / (1024.0 * 1024.0)).ToString("F1", inv)
                + " MiB, last level " + (report.Starts[^1].ManagedBytes / (1024.0 * 1024.0)).ToString("F1", inv)
                + " MiB; peak working set " + (Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)).ToString("F1", inv) + " MiB");
        }
    }
}
