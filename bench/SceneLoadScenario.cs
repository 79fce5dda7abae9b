using System;
using System.Collections.Generic;
using System.Diagnostics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Loads scenes through the engine, each from a fresh host: the load itself (build, Awake, OnEnable)
    /// and the load with its first frame (the Starts). The first load of each scene is shown apart: for
    /// a scene no earlier scenario opened it pays for compiling that scene's code. The median is over
    /// the loads after it.
    /// </summary>
    internal static class SceneLoadScenario
    {
        public static void Run(string[] scenes, int loadsEach)
        {
            Console.WriteLine("scenario: scene loads, each from a fresh host (" + loadsEach + " loads per scene)");
            foreach (var scene in scenes)
            {
                var load = new List<double>();
                var withFrame = new List<double>();
                for (int i = 0; i < loadsEach; i++)
                {
                    using var host = Measure.FreshGame();
                    var wall = Stopwatch.StartNew();
                    host.LoadScene(scene);
                    double loaded = wall.Elapsed.TotalMilliseconds;
                    host.Frame();
                    double framed = wall.Elapsed.TotalMilliseconds;
                    if (SceneManager.GetActiveScene().name != scene) throw new InvalidOperationException(scene + " did not load.");
                    load.Add(loaded);
                    withFrame.Add(framed);
                }
                Console.WriteLine("  " + scene.PadRight(9) + " first: " + Measure.Ms(load[0]) + " (with its first frame " + Measure.Ms(withFrame[0]) +
                    "); median of the next " + (loadsEach - 1) + ": " + Measure.Ms(Measure.Median(load.GetRange(1, loadsEach - 1))) +
                    " (with its first frame " + Measure.Ms(Measure.Median(withFrame.GetRange(1, loadsEach - 1))) + ")");
            }
        }
    }
}
