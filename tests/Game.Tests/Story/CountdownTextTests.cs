using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    public class CountdownTextTests
    {
        [Theory]
        [InlineData(10f, "10")]
        [InlineData(4.6f, "5")]
        // A half goes to the even number.
        [InlineData(2.5f, "2")]
        [InlineData(3.5f, "4")]
        [InlineData(0.4f, "0")]
        [InlineData(-0.004f, "0")]
        [InlineData(-1.7f, "0")]
        public void ShowsWholeSecondsAndNeverANegativeNumber(float left, string shown)
        {
            using var host = new TestHost();
            Text text = null!;
            host.Build(() => text = GameObject.CreateUi("Timer").AddComponent<Text>());
            new CountdownText(text).Show(left);
            Assert.Equal(shown, text.text);
        }

        /// <summary>
        /// Counts a countdown down frame by frame, the way a stop does; records the seconds left at
        /// each pulse's peak and when it first turned red.
        /// </summary>
        static (float[] pulses, float redAt) Run(TestHost host, Text text, float from)
        {
            var countdown = new CountdownText(text);
            var pulses = new System.Collections.Generic.List<float>();
            float left = from, redAt = float.NaN;
            bool resting = true;
            while (left > -0.5f)
            {
                host.Frame();
                left -= host.FrameTime;
                countdown.Show(left);
                if (float.IsNaN(redAt) && text.color == Color.red) redAt = left;
                // A pulse swells to about twice the size once, early on; its later swings are smaller.
                bool rest = text.transform.localScale.X < 1.8f;
                if (resting && !rest) pulses.Add(left);
                resting = rest;
            }
            return (pulses.ToArray(), redAt);
        }

        [Fact]
        public void TurnsRedAndPulsesAboutOnceASecondThroughTheLastThreeAndAHalf()
        {
            using var host = new TestHost();
            Text text = null!;
            host.Build(() => text = GameObject.CreateUi("Timer").AddComponent<Text>());

            var (pulses, redAt) = Run(host, text, 6f);

            Assert.InRange(redAt, 3.5f - 0.05f, 3.5f);
            Assert.Equal(4, pulses.Length);
            // A pulse peaks 0.075 s after it starts; the next starts as the last has settled.
            Assert.InRange(pulses[0], 3.5f - 0.15f, 3.5f - 0.05f);
            for (int i = 1; i < pulses.Length; i++) Assert.InRange(pulses[i - 1] - pulses[i], 0.98f, 1.05f);
            Assert.Equal("0", text.text);
            // Each pulse settles back to the rest size.
            host.Seconds(1.2f);
            Assert.Equal(new Vector3(1f, 1f, 0f), text.transform.localScale);
        }

        [Theory]
        [InlineData(true, 2.5f)]
        [InlineData(false, 3.5f)]
        public void APulseWaitsWhileAnyTweenOfTheLighterLibraryRuns(bool lighterLibrary, float firstPulseAt)
        {
            using var host = new TestHost();
            Text text = null!;
            GameObject tick = null!;
            host.Build(() =>
            {
                text = GameObject.CreateUi("Timer").AddComponent<Text>();
                tick = GameObject.CreateUi("Tick");
            });
            // A tick pops elsewhere on the board for the two seconds from 4.5 s left to 2.5 s left.
            if (lighterLibrary) LightTween.Scale(tick, Vector3.One, 2f);
            else tick.transform.TweenScale(Vector3.One, 2f);

            var (pulses, redAt) = Run(host, text, 4.5f);

            Assert.InRange(pulses[0], firstPulseAt - 0.15f, firstPulseAt - 0.05f);
            Assert.InRange(redAt, firstPulseAt - 0.1f, firstPulseAt);
        }
    }
}
