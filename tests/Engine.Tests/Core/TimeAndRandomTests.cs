using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class TimeAndRandomTests
    {
        public sealed class StepCounter : GameBehaviour
        {
            public int Steps;
            public float SeenDelta;
            protected override void FixedUpdate()
            {
                Steps++;
                SeenDelta = Time.Time.deltaTime;
            }
        }

        [Theory]
        [InlineData(1f, 50)]
        [InlineData(0.5f, 25)]
        [InlineData(0.1f, 5)]
        [InlineData(0f, 0)]
        public void FixedStepsFollowScaledTime(float timeScale, int expectedPerSecond)
        {
            using var host = new TestHost();
            StepCounter c = null!;
            host.Build(() => c = new GameObject("c").AddComponent<StepCounter>());
            host.Frame();
            c.Steps = 0;
            Time.Time.timeScale = timeScale;
            host.Frames(60);
            Assert.InRange(c.Steps, expectedPerSecond - 1, expectedPerSecond + 1);
            if (expectedPerSecond > 0) Assert.Equal(0.02f, c.SeenDelta);
        }

        [Fact]
        public void DeltaTimeIsCappedAtAThirdOfASecond()
        {
            using var host = new TestHost();
            host.FrameTime = 2f;
            host.Frame();
            Assert.Equal(1f / 3f, Time.Time.deltaTime, 5);
            Assert.Equal(2f, Time.Time.unscaledDeltaTime);
            Assert.Equal(2f, Time.Time.realtimeSinceStartup);
        }

        [Fact]
        public void RandomRangesKeepTheirBounds()
        {
            using var host = new TestHost(seed: 7);
            bool sawLow = false, sawHigh = false;
            for (int i = 0; i < 2000; i++)
            {
                int v = GameRandom.Range(0, 3);
                Assert.InRange(v, 0, 2);
                float f = GameRandom.Range(-1f, 1f);
                Assert.InRange(f, -1f, 1f);
                sawLow |= v == 0;
                sawHigh |= v == 2;
            }
            Assert.True(sawLow && sawHigh);
            Assert.Equal(5, GameRandom.Range(5, 5));
            Assert.Equal(2.5f, GameRandom.Range(2.5f, 2.5f));
        }

        [Fact]
        public void ChildTransformsFollowTheirParent()
        {
            using var host = new TestHost();
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            child.transform.localPosition = new Vector3(1, 0, 0);
            parent.transform.position = new Vector3(10, 5, 0);
            parent.transform.eulerAngles = new Vector3(0, 0, 90);
            parent.transform.localScale = new Vector3(2, 2, 1);
            var p = child.transform.position;
            Assert.Equal(10f, p.X, 4);
            Assert.Equal(7f, p.Y, 4);
            Assert.Equal(90f, child.transform.eulerAngles.Z, 3);

            child.transform.SetParent(null, true);
            Assert.Equal(7f, child.transform.position.Y, 4);
            Assert.Equal(2f, child.transform.localScale.X, 4);
            parent.transform.eulerAngles = new Vector3(0, 0, -30);
            Assert.Equal(330f, parent.transform.eulerAngles.Z, 3);
        }
    }
}
