using System;
using System.Collections.Generic;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Whether a level's length changes a frame's cost: the first level's track (its pieces and its
    /// pickups, without its story stop and its word's letters) ridden once as it is and once laid end to end eight times.
    /// The rider meets the same kind of ground in both; only the amount of track away from him differs.
    /// </summary>
    internal static class LengthScenario
    {
        public static void Run(int measuredFrames)
        {
            Console.WriteLine("scenario: the same track once and laid eight times end to end (headless, steady riding)");
            var once = RideScenario.Ride("BenchTrack1", measuredFrames, () => Register("BenchTrack1", 1));
            var eight = RideScenario.Ride("BenchTrack8", measuredFrames, () => Register("BenchTrack8", 8));
            Console.WriteLine("  once:  " + Measure.Us(once.MicrosecondsPerFrame) + " per frame (" + RideScenario.Describe(once) + ")");
            Console.WriteLine("  eight: " + Measure.Us(eight.MicrosecondsPerFrame) + " per frame (" + RideScenario.Describe(eight) + ")");
            Console.WriteLine("  eight times as long costs " + (eight.MicrosecondsPerFrame / once.MicrosecondsPerFrame).ToString("F2", Measure.Inv) + " times as much per frame");
        }

        static void Register(string name, int times)
        {
            var track = Level1.Layout;
            float length = track.Finish;
            var segments = new List<TrackSegment>();
            var objects = new List<TrackObject>();
            var checkpoints = new List<float>();
            for (int k = 0; k < times; k++)
            {
                segments.AddRange(track.Segments);
                foreach (var o in track.Objects)
                    if (o.Kind != TrackObjectKind.Letter) objects.Add(o with { X = o.X + k * length });
                foreach (var c in track.Checkpoints) checkpoints.Add(c + k * length);
            }
            var layout = new LevelLayout(name, segments, checkpoints, track.Start, objects);
            SceneManager.Register(name, () => LevelScene.Build(layout, theme: Palette.Kelmora));
        }
    }
}
