using System;
using System.Collections.Generic;
using System.Diagnostics;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Bench
{
    /// <summary>
    /// The autopilot rides a level headless, starting it again whenever a run ends. Only steady riding
    /// is timed (well after the load, the bike driving along at speed): first in blocks of 600 frames
    /// until two blocks in a row agree within 5 % (the warm-up: compiling and tiering the code), then
    /// over the measured frames. Loads and result panels are not in the per-frame figures.
    /// </summary>
    internal static class RideScenario
    {
        const int Block = 600;
        const int MaxWarmupBlocks = 30;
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
                double previous = double.NaN;
                int blocks = 0;
                bool settled = false;
                while (blocks < MaxWarmupBlocks)
                {
                    double now = state.RideSteadyFrames(Block, out _);
                    blocks++;
                    if (!double.IsNaN(previous) && Math.Abs(now - previous) <= Settled * Math.Min(now, previous)) { settled = true; break; }
                    previous = now;
                }
                double us = state.RideSteadyFrames(measuredFrames, out double bytes);
                return new Result(us, bytes, blocks, settled, state.Runs, state.Finished, Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
            }
            finally { GameContent.Autopilot = false; }
        }

        public static string Describe(Result r) =>
            "warmed up over " + r.WarmupBlocks + " blocks of " + Block + " steady frames (" +
            (r.SettledWarmup ? "two in a row within 5 %" : "still moving more than 5 % at the cap") + ")";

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
