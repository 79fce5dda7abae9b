using System;
using System.IO;
using System.Text.Json;
using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>
    /// A level's textures (its pictures and its font's sizes) are all made while it loads: riding it
    /// afterwards, through its pickups, its crates and its story stop, makes none on the window's thread
    /// (every such picture would be a hitch of tens of milliseconds).
    /// </summary>
    public class RideTextureTests
    {
        static readonly TimeSpan LoadedMachine = TimeSpan.FromMinutes(4);

        [WindowTheory]
        // A meadow with a balloon stop, broken crates and coins; a town with a hut stop.
        [InlineData("Level1", 1200)]
        [InlineData("Level16", 2400)]
        public void RidingALevelAfterItsLoadRasterisesNothing(string level, int frames)
        {
            var dir = Path.Combine(Path.GetTempPath(), "torvik-ride-textures-" + Guid.NewGuid().ToString("N"));
            try
            {
                var run = GameProcess.Run($"--autopilot --scene {level} --frames {frames} --fixed-time --local-time --seed 1 --data-dir \"{dir}\"",
                    LoadedMachine, window: true);
                Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                int at = run.Output.IndexOf("summary {", StringComparison.Ordinal);
                Assert.True(at >= 0, run.Output);
                using var summary = JsonDocument.Parse(run.Output[(at + "summary ".Length)..].Split('\n')[0]);
                var s = summary.RootElement;
                // The ride really happened: nearly every frame was a riding one, and pictures were made for it.
                Assert.True(s.GetProperty("rideFrames").GetInt32() > frames * 3 / 4, run.Output);
                Assert.True(s.GetProperty("rasterized").GetInt32() > 50, run.Output);
                Assert.True(s.GetProperty("rasterizedWhileRiding").GetInt32() == 0, run.Output);
                // Nor anywhere else in the level: paused, at its stop, over a panel.
                Assert.True(s.GetProperty("rasterizedInLevel").GetInt32() == 0, run.Output);
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }
    }
}
