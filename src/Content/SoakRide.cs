using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content
{
    /// <summary>
    /// A long headless run: the autopilot rides level after level, lap after lap, while a second
    /// hand presses the riding buttons at random. At the start of every level it counts what the
    /// engine holds, so a lap that leaves more behind than the one before shows.
    /// </summary>
    public static class SoakRide
    {
        public readonly record struct Census(int Lap, string Level, int Objects, int Tweens, int StepLists, long ManagedBytes);

        public sealed class Report
        {
            public readonly List<Census> Starts = new();
            public int Frames;
            public double SimulatedSeconds;
            /// <summary>Error lines carrying an exception's stack trace.</summary>
            public int ExceptionLines;
            public int LevelsFinished, LevelsFailed;

            /// <summary>The counts taken at each level's start in two laps.</summary>
            public IEnumerable<(Census a, Census b)> Compare(int lapA, int lapB)
            {
                foreach (var a in Starts)
                {
                    if (a.Lap != lapA) continue;
                    foreach (var b in Starts)
                        if (b.Lap == lapB && b.Level == a.Level) yield return (a, b);
                }
            }

            public long ManagedBytesAtLapStart(int lap)
            {
                foreach (var c in Starts) if (c.Lap == lap) return c.ManagedBytes;
                return 0;
            }
        }

        static readonly string[] RidingTags = { "MF", "RF", "RB" };
        // Fingers of the second hand, beside the autopilot's 1 to 3.
        const int FirstFinger = 4;

        public static Report Run(TestHost host, IReadOnlyList<string> levels, int laps, float secondsPerLevel, int seed)
        {
            var report = new Report();
            var random = new Random(seed);
            void Count(LogLine line)
            {
                if (line.Level == LogLevel.Error && line.Text.Contains("   at ", StringComparison.Ordinal)) report.ExceptionLines++;
            }
            Log.LineLogged += Count;
            try
            {
                for (int lap = 1; lap <= laps; lap++)
                    foreach (var level in levels)
                    {
                        host.LoadScene(level);
                        host.Frame();
                        report.Starts.Add(new Census(lap, level, EngineCensus.Objects, EngineCensus.Tweens, EngineCensus.StepLists, GC.GetTotalMemory(true)));
                        Ride(host, secondsPerLevel, random, report);
                    }
            }
            finally { Log.LineLogged -= Count; }
            return report;
        }

        static void Ride(TestHost host, float seconds, Random random, Report report)
        {
            var held = new int[RidingTags.Length];
            int frames = (int)MathF.Ceiling(seconds / host.FrameTime);
            for (int i = 0; i < frames; i++)
            {
                // Now and then a finger goes down on a riding button, and stays for a while.
                for (int b = 0; b < RidingTags.Length; b++)
                {
                    if (held[b] > 0 && --held[b] == 0) PointerInjector.PointerUp(FirstFinger + b);
                    else if (held[b] == 0 && random.NextDouble() < 0.02)
                    {
                        var button = GameObject.FindGameObjectWithTag(RidingTags[b]);
                        if (button == null) continue;
                        PointerInjector.PointerDown(FirstFinger + b, button);
                        held[b] = random.Next(5, 90);
                    }
                }
                host.Frame();
                report.Frames++;
                report.SimulatedSeconds += host.FrameTime;
                var game = GameManager.Live;
                if (game != null && (game.isLevelComplete || game.isGameOver))
                {
                    if (game.isLevelComplete) report.LevelsFinished++;
                    else report.LevelsFailed++;
                    break;
                }
            }
            for (int b = 0; b < RidingTags.Length; b++) if (held[b] > 0) PointerInjector.PointerUp(FirstFinger + b);
            host.Frame();
        }
    }
}
