using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Runtime;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Bench
{
    /// <summary>
    /// The autopilot rides a level headless, starting it again whenever a run ends. Only steady riding
    /// is timed (well after the load, the bike driving along at speed): first in blocks of 600 frames
    /// (the warm-up: compiling and tiering the code), then over the measured frames. The warm-up ends
    /// once the compiler made nothing new over the last three blocks and their mean agrees within 5 %
    /// with the three before. Two blocks agreeing is not enough: the runtime recompiles the hot code
    /// optimised only after many calls, and until then blocks agree with each other at several
    /// times the settled cost. Loads and result panels are not in the per-frame figures.
    /// </summary>
    internal static class RideScenario
    {
        const int Block = 600;
        const int MaxWarmupBlocks = 300;
        const int Window = 3;
        const double Settled = 0.05;

        public readonly record struct Result(double MicrosecondsPerFrame, double BytesPerFrame, int WarmupBlocks, bool SettledWarmup, int Runs, int Finished, double PeakMiB)
        {
            public double SimulatedPerWallSecond => 1e6 / 60.0 / MicrosecondsPerFrame;
        }

        /// <summary>Told true before a steady frame and false after it (the allocation listener's window).</summary>
        public static Action<bool>? SteadyFrame;

        public static Result Ride(string scene, int measuredFrames, Action? register = null)
        {
            using var host = Measure.FreshGame();
            register?.Invoke();
            GameContent.Autopilot = true;
            try
            {
                host.LoadScene(scene);
                var state = new RideState(host, scene);
                var costs = new List<double>();
                int quietBlocks = 0;
                bool settled = false;
                while (costs.Count < MaxWarmupBlocks)
                {
                    long compiled = JitInfo.GetCompiledMethodCount();
                    costs.Add(state.RideSteadyFrames(Block, out _));
                    quietBlocks = JitInfo.GetCompiledMethodCount() == compiled ? quietBlocks + 1 : 0;
                    if (quietBlocks >= Window && costs.Count >= 2 * Window)
                    {
                        double last = MeanOf(costs, costs.Count - Window), before = MeanOf(costs, costs.Count - 2 * Window);
                        if (Math.Abs(last - before) <= Settled * Math.Min(last, before)) { settled = true; break; }
                    }
                }
                int blocks = costs.Count;
                double us = state.RideSteadyFrames(measuredFrames, out double bytes);
                return new Result(us, bytes, blocks, settled, state.Runs, state.Finished, Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
            }
            finally { GameContent.Autopilot = false; }
        }

        static double MeanOf(List<double> costs, int from)
        {
            double sum = 0;
            for (int i = from; i < from + Window; i++) sum += costs[i];
            return sum / Window;
        }

        public static string Describe(Result r) =>
            "warmed up over " + r.WarmupBlocks + " blocks of " + Block + " steady frames (" +
            (r.SettledWarmup ? "nothing compiled over the last three, their mean within 5 % of the three before" : "still compiling or moving more than 5 % at the cap") + ")";

        sealed class RideState
        {
            readonly Engine.Testing.TestHost _host;
            readonly string _scene;
            int _sinceLoad;
            public int Runs = 1, Finished;

            public RideState(Engine.Testing.TestHost host, string scene) { _host = host; _scene = scene; }

            /// <summary>Rides until <paramref name="count"/> steady frames were timed; their mean cost in microseconds.</summary>
            public double RideSteadyFrames(int count, out double bytesPerFrame)
            {
                long ticks = 0, bytes = 0;
                int timed = 0, guard = 0;
                while (timed < count)
                {
                    if (++guard > count * 20) throw new InvalidOperationException("The autopilot stopped riding " + _scene + " steadily.");
                    var game = GameManager.Live;
                    bool steady = _sinceLoad > 120 && game != null && game.player is { } v &&
                        v.playerState == MovementState.Driving && v.currentSpeed > 5f && !game.isLevelComplete && !game.isGameOver;
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    if (steady) SteadyFrame?.Invoke(true);
                    long start = Stopwatch.GetTimestamp();
                    _host.Frame();
                    if (steady) SteadyFrame?.Invoke(false);
                    if (steady)
                    {
                        ticks += Stopwatch.GetTimestamp() - start;
                        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                        timed++;
                    }
                    _sinceLoad++;
                    game = GameManager.Live;
                    if (game != null && (game.isLevelComplete || game.isGameOver) && (Engine.Time.Time.timeScale == 0f || game.isLevelComplete))
                    {
                        if (game.isLevelComplete) Finished++;
                        _host.LoadScene(_scene);
                        Runs++;
                        _sinceLoad = 0;
                    }
                }
                bytesPerFrame = bytes / (double)count;
                return ticks * 1e6 / Stopwatch.Frequency / count;
            }
        }
    }
}
