/*
 * Checks the timing of the flickering lights by stepping a host frame by frame and reading the
 * weight of a post-processing volume. A pulse rises for half a second and falls for half a second.
 * Stopping never cuts a pulse short, it only prevents the next one.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.ConnectWires;
using Xunit;

namespace TorvikRide.Game.Tests.Wires
{
    public class FlickerTests
    {
        [Theory]
        // stopped after (s; -1 never), then the weight seen at 0.5, 1.0, 1.25 and 1.5 s: the pulse in progress always ends
        [InlineData(-1f, 1f, 0f, true, 1f)]
        [InlineData(0.2f, 1f, 0f, false, 0f)]
        [InlineData(0.7f, 1f, 0f, false, 0f)]
        [InlineData(1.2f, 1f, 0f, true, 1f)]
        public void TheLightsPulseEveryHalfSecondUntilStoppedAndEndDark(float stopAt, float atHalf, float atOne, bool risingAgain, float atOneAndHalf)
        {
            using var host = new TestHost();
            FlickeringPP flicker = null!;
            Volume volume = null!;
            host.Build(() =>
            {
                var go = new GameObject("Flicker");
                volume = go.AddComponent<Volume>();
                volume.weight = 0f;
                flicker = go.AddComponent<FlickeringPP>();
                flicker.postProcessingVolume = volume;
            });
            host.Frame();
            flicker.FlickerLoop();
            float t = 0f;
            // Advances to an absolute time, not by a span, since t is shared by all calls. The
            // small tolerance keeps rounding in the sum from adding an extra frame.
            void Until(float s)
            {
                while (t < s - 1e-4f)
                {
                    // True for the one frame whose step reaches stopAt, so the stop is asked for
                    // once.
                    if (stopAt >= 0f && t < stopAt && t + host.FrameTime >= stopAt) flicker.StopFlicker();
                    host.Frame();
                    t += host.FrameTime;
                }
            }
            Until(0.5f);
            Assert.Equal(atHalf, volume.weight, 2);
            Until(1f);
            Assert.Equal(atOne, volume.weight, 2);
            Until(1.25f);
            // Midway through the second rise: a stop at 0.7 came before it and leaves it dark,
            // while one at 1.2 came after it had begun.
            Assert.Equal(risingAgain, volume.weight > 0.05f);
            Until(1.5f);
            Assert.Equal(atOneAndHalf, volume.weight, 2);
            Until(3f);
            // The row that never stops is still pulsing at 3 s, so darkness is asked only of the
            // others.
            if (stopAt >= 0f) Assert.Equal(0f, volume.weight);
        }
    }
}
