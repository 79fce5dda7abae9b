/*
 * Checks the engine's clocks, its random ranges and the way child transforms follow a parent. The
 * time tests set host.FrameTime and Time.timeScale, step frames by hand and compare the scaled
 * clock, which is capped and multiplied, with the real one, which is neither. Small components
 * count fixed steps or wait in coroutines, so the clocks are also seen from inside the game.
 */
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
                // During a fixed step deltaTime reads as the step length, 0.02 s, and not as the
                // frame's time.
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
            // Drops the steps of the first frame, which ran at the normal time scale.
            c.Steps = 0;
            Time.Time.timeScale = timeScale;
            host.Frames(60);
            // Sixty frames make one second, so a scale of 0.5 gives 0.5 / 0.02 = 25 steps. One
            // step either way is allowed, because a second may begin or end partway through a
            // step.
            Assert.InRange(c.Steps, expectedPerSecond - 1, expectedPerSecond + 1);
            if (expectedPerSecond > 0) Assert.Equal(0.02f, c.SeenDelta);
        }

        [Fact]
        public void DeltaTimeIsCappedAtAThirdOfASecond()
        {
            using var host = new TestHost();
            host.FrameTime = 2f;
            host.Frame();
            // Only the scaled delta is capped; the two real-time values below keep the full 2 s.
            Assert.Equal(1f / 3f, Time.Time.deltaTime, 5);
            Assert.Equal(2f, Time.Time.unscaledDeltaTime);
            Assert.Equal(2f, Time.Time.realtimeSinceStartup);
        }

        public sealed class Waiter : GameBehaviour
        {
            public bool Scaled, Real;
            public void Begin()
            {
                StartCoroutine(Wait(new Coroutines.WaitForSeconds(5f), () => Scaled = true));
                StartCoroutine(Wait(new Coroutines.WaitForSecondsRealtime(5f), () => Real = true));
            }
            /// <summary>
            /// Hands the wait object to the engine and runs the callback once the coroutine is
            /// resumed.
            /// </summary>
            static System.Collections.IEnumerator Wait(object wait, System.Action done)
            {
                yield return wait;
                done();
            }
        }

        [Fact]
        public void ClocksKeepCountingPastSixDaysOfPlay()
        {
            // A float summed at 1/60 s a frame stops growing at 2^19 s.
            using var host = new TestHost();
            Waiter w = null!;
            host.Build(() => w = new GameObject("w").AddComponent<Waiter>());
            // A single huge frame carries the real clock past 2^19 = 524,288 s. The scaled clock
            // gains only a third of a second from it, so it has to be brought there separately.
            host.FrameTime = 600_000f;
            host.Frame();
            // The cap applies before the scale, so a 1 s frame adds 1/3 × 1000, about 333 s.
            Time.Time.timeScale = 1000f;
            host.FrameTime = 1f;
            host.Frames(1_600); // about 533,000 s of scaled time, a third of a second a frame at most
            Time.Time.timeScale = 1f;
            host.FrameTime = 1f / 60f;
            double scaled = Time.Time.TimeAsDouble, real = Time.Time.UnscaledTimeAsDouble;
            Assert.True(scaled > 524_288d && real > 524_288d);

            w.Begin();
            // 600 frames of 1/60 s make 10 s, enough for both 5 s waits to end.
            host.Frames(600);
            Assert.Equal(10d, Time.Time.TimeAsDouble - scaled, 3);
            Assert.Equal(10d, Time.Time.UnscaledTimeAsDouble - real, 3);
            // Between 2^19 and 2^20 neighbouring floats lie 1/16 apart, so rounding both values
            // can bring 10 down to about 9.94; 9.9 leaves room for that.
            Assert.True(Time.Time.time - (float)scaled > 9.9f);
            Assert.True(w.Scaled && w.Real);
        }

        [Fact]
        public void RandomRangesKeepTheirBounds()
        {
            using var host = new TestHost(seed: 7);
            bool sawLow = false, sawHigh = false;
            for (int i = 0; i < 2000; i++)
            {
                int v = GameRandom.Range(0, 3);
                // The upper bound of the integer range is exclusive: Range(0, 3) gives 0, 1 or 2,
                // and the flags check that both ends do turn up.
                Assert.InRange(v, 0, 2);
                float f = GameRandom.Range(-1f, 1f);
                Assert.InRange(f, -1f, 1f);
                sawLow |= v == 0;
                sawHigh |= v == 2;
            }
            Assert.True(sawLow && sawHigh);
            // Equal bounds return that value, even though the integer upper bound is otherwise
            // excluded.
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
            // The child's offset (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and
            // moved by (10, 5), which gives (10, 7).
            var p = child.transform.position;
            Assert.Equal(10f, p.X, 4);
            Assert.Equal(7f, p.Y, 4);
            Assert.Equal(90f, child.transform.eulerAngles.Z, 3);

            // Passing true keeps the world pose, so the parent's scale of 2 moves into the child's
            // own localScale.
            child.transform.SetParent(null, true);
            Assert.Equal(7f, child.transform.position.Y, 4);
            Assert.Equal(2f, child.transform.localScale.X, 4);
            parent.transform.eulerAngles = new Vector3(0, 0, -30);
            // Angles read back in the range from 0 to 360, so -30 comes out as 330.
            Assert.Equal(330f, parent.transform.eulerAngles.Z, 3);
        }
    }
}
