using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.QTE;
using Xunit;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.QTE
{
    public class SmashSequenceTests
    {
        /// <summary>Lets the gauge grow in (its fill is 0 then, so the drain costs nothing).</summary>
        static void WaitForGrow(TestHost host) => host.Seconds(0.35f);

        // Each click adds 0.1 and the gauge drains 0.2 a second, so it is full when
        // 0.1 × clicks − 0.2 × seconds between the first click and the last reaches 1.
        [Theory]
        [InlineData(10, 1, true)]   // ten fingers at once: full
        [InlineData(1, 10, false)]  // ten clicks one after another: the drain between them leaves it short
        [InlineData(1, 11, true)]
        [InlineData(5, 2, false)]   // two frames of drain already cost the tenth click
        [InlineData(6, 2, true)]
        public void GaugeFillsWhenClicksOutrunTheDrain(int fingers, int bursts, bool full)
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.SmashSequence(host, 1, outcomes);
            var element = manager.events[0].element;

            manager.StartQTESequence();
            WaitForGrow(host);
            for (int i = 0; i < bursts; i++) QteScene.Burst(host, element.gameObject, fingers);

            Assert.Equal(!full, element.isActive);
            if (full)
            {
                Assert.Equal(1f, element.timerImage.fillAmount);
                Assert.Equal(Color.green, element.timerImage.color);
                host.Seconds(0.5f);
                Assert.Equal("onSuccess", outcomes.Raised);
                Assert.Equal(1, Log.Count("QTE Sequence completed successfully with 2 lives remaining!"));
                Assert.False(element.gameObject.activeSelf);
            }
            else
            {
                Assert.InRange(element.timerImage.fillAmount, 0.85f, 0.999f);
                Assert.Equal("none", outcomes.Raised);
            }
        }

        [Fact]
        public void GaugeLeftAloneFailsAtTwoSecondsAndTheNextComesUpAfterItsShake()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.SmashSequence(host, 2, outcomes);
            var first = manager.events[0].element;
            var second = manager.events[1].element;

            manager.StartQTESequence();
            float shownAt = Time.time;
            Assert.True(host.RunUntil(() => !first.isActive, 600));
            float failedAt = Time.time;
            Assert.Equal(Color.red, first.timerImage.color);
            Assert.True(host.RunUntil(() => second.isActive, 600));
            float nextAt = Time.time;

            Assert.Equal(2f, failedAt - shownAt, 0.02f);
            Assert.Equal(0.8f, nextAt - failedAt, 0.02f);
            Assert.Equal(1, manager.GetRemainingLives());
            Assert.Equal("none", outcomes.Raised);

            // The second miss uses the last life.
            host.Seconds(3f);
            Assert.Equal("onFailure", outcomes.Raised);
            Assert.Equal(1, Log.Count("QTE Sequence failed. All lives used."));
        }

        [Fact]
        public void GaugeGrowsBackToTheScaleItWasBuiltWith()
        {
            using var host = new TestHost();
            var normal = new Vector3(0.8f, 0.8f, 1f);
            var manager = QteScene.SmashSequence(host, 1, new Outcomes(), normal);
            var element = manager.events[0].element;

            manager.StartQTESequence();
            Assert.Equal(Vector3.Zero, element.transform.localScale);
            WaitForGrow(host);

            // Taken after Activate() had set it to 0, the gauge would stay invisible and unclickable.
            Assert.Equal(normal, element.localScale);
            Assert.Equal(normal, element.transform.localScale);
            QteScene.Burst(host, element.gameObject, 1);
            Assert.Equal(0.1f, element.timerImage.fillAmount, 0.01f);
        }

        [Fact]
        public void EmptyListWarnsAndRaisesNothing()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.SmashSequence(host, 0, outcomes);

            manager.StartQTESequence();
            host.Seconds(3f);

            Assert.Equal("none", outcomes.Raised);
            Assert.False(manager.isSequenceActive);
            Assert.Contains(Log.Tail, l => l.Level == LogLevel.Warning && l.Text == "No events set up in the Quick Time Event Manager.");
        }
    }
}
