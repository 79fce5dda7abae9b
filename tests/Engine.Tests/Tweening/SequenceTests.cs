/*
 * Tests how a Sequence places tweens, intervals and callbacks on one timeline and plays them as a
 * unit. Most tests use the shared timeline from Build, whose pieces write to the fields of a plain
 * Point, then step a TestHost to chosen moments and compare the fields with hand-worked positions.
 * Looping, yoyo and kill-with-complete are checked against that same timeline, so changing a
 * duration in Build shifts the expected numbers in several tests.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class SequenceTests
    {
        sealed class Point
        {
            public float X, Y, Z;
        }

        /// <summary>
        /// Linear easing replaces the default curve in these three helpers, so a value at a given
        /// moment is plain proportion.
        /// </summary>
        static Tweener<float> X(Point p, float to, float d) => Tweens.To(() => p.X, v => p.X = v, to, d).SetEase(Ease.Linear);
        static Tweener<float> Y(Point p, float to, float d) => Tweens.To(() => p.Y, v => p.Y = v, to, d).SetEase(Ease.Linear);
        static Tweener<float> Z(Point p, float to, float d) => Tweens.To(() => p.Z, v => p.Z = v, to, d).SetEase(Ease.Linear);

        /// <summary>
        /// 0–1 s: x to 1, with y to 1 joined (0–0.5 s) and z to 1 inserted at 0.25 s (0.25–0.75 s);
        /// then 0.5 s of nothing, a callback at 1.5 s, and x on to 3 (1.5–2.5 s).
        /// </summary>
        static Sequence Build(Point p, List<float> calls)
        {
            // Order matters: Join starts Y together with the X tween appended just before it,
            // while Insert uses an absolute time and leaves the end of the sequence where it was.
            return Tweens.Sequence()
                .Append(X(p, 1f, 1f))
                .Join(Y(p, 1f, 0.5f))
                .Insert(0.25f, Z(p, 1f, 0.5f))
                .AppendInterval(0.5f)
                .AppendCallback(() => calls.Add(Time.Time.time))
                .Append(X(p, 3f, 1f));
        }

        [Fact]
        public void SequencePlacesEachPieceOnItsTimeline()
        {
            using var host = new TestHost();
            var p = new Point();
            var calls = new List<float>();
            var seq = Build(p, calls);
            Assert.Equal(2.5f, seq.Duration());

            // Z started at 0.25 s and is half through its 0.5 s, while Y has just ended.
            host.Seconds(0.5f);
            Assert.Equal(0.5f, p.X, 3);
            Assert.Equal(1f, p.Y);
            Assert.Equal(0.5f, p.Z, 3);

            host.Seconds(0.75f); // 1.25 s: in the interval
            Assert.Equal(1f, p.X);
            Assert.Equal(1f, p.Z);
            Assert.Empty(calls);

            host.Seconds(0.75f); // 2 s: the second x tween, started from where the first ended
            Assert.Single(calls);
            // One decimal is enough, since the callback runs on a frame and records that frame's
            // time.
            Assert.Equal(1.5f, calls[0], 1);
            Assert.Equal(2f, p.X, 3);

            host.Seconds(0.6f);
            Assert.Equal(3f, p.X);
            Assert.True(seq.IsComplete());
            Assert.False(seq.IsActive());
            Assert.Single(calls);
        }

        [Fact]
        public void PrependedIntervalDelaysEverythingPlaced()
        {
            using var host = new TestHost();
            var p = new Point();
            // The prepended interval moves the already placed tween from 0–0.5 s to 0.5–1 s, so at
            // 0.75 s it is halfway.
            var seq = Tweens.Sequence().Append(X(p, 1f, 0.5f)).PrependInterval(0.5f);
            host.Seconds(0.5f);
            Assert.Equal(0f, p.X, 3);
            host.Seconds(0.25f);
            Assert.Equal(0.5f, p.X, 3);
            Assert.Equal(1f, seq.Duration());
        }

        [Fact]
        public void RestartingSequenceReplaysFromTheFirstStartAndFiresCallbacksEachLoop()
        {
            using var host = new TestHost();
            var p = new Point();
            var calls = new List<float>();
            var seq = Build(p, calls).SetLoops(2);

            host.Seconds(2.5f + 0.5f); // half a second into the second loop
            // The second loop runs x from 0 again. Starting it from the 3 that the first loop left
            // would give another value here.
            Assert.Equal(0.5f, p.X, 3);
            // The second loop's callback is due at 2.5 + 1.5 = 4 s, so only the first has fired.
            Assert.Single(calls);

            host.Seconds(2.1f);
            Assert.Equal(3f, p.X);
            Assert.Equal(2, calls.Count);
            Assert.True(seq.IsComplete());
        }

        [Fact]
        public void YoyoSequenceComesBackToTheStart()
        {
            using var host = new TestHost();
            var p = new Point();
            var seq = Build(p, new List<float>()).SetLoops(2, LoopType.Yoyo);

            // Half a second back from the end is 2 s on the timeline, where x is halfway between 1
            // and 3.
            host.Seconds(2.5f + 0.5f); // on the way back: x is half way down its second tween
            Assert.Equal(2f, p.X, 3);

            host.Seconds(2.1f);
            Assert.Equal(0f, p.X);
            Assert.Equal(0f, p.Y);
            Assert.Equal(0f, p.Z);
            Assert.True(seq.IsComplete());
        }

        [Fact]
        public void KillingASequenceWithCompleteRunsEveryPieceToItsEnd()
        {
            using var host = new TestHost();
            var p = new Point();
            var calls = new List<float>();
            var seq = Build(p, calls);
            host.Seconds(0.2f);

            // At 0.2 s z, the callback and the second x tween have not begun. Completing must
            // still play them, in order, for x to end on 3 and the callback to run once.
            seq.Kill(complete: true);

            Assert.Equal(3f, p.X);
            Assert.Equal(1f, p.Y);
            Assert.Equal(1f, p.Z);
            Assert.Single(calls);
            Assert.Equal(0, Tweens.TotalPlaying());
        }

        [Fact]
        public void TweensInASequenceAreNotAdvancedOnTheirOwn()
        {
            using var host = new TestHost();
            var p = new Point();
            var inner = X(p, 1f, 0.5f);
            Tweens.Sequence().AppendInterval(1f).Append(inner);
            // On its own the inner tween would have finished at 0.5 s; inside the sequence it
            // waits for the 1 s interval.
            host.Seconds(0.75f);
            Assert.Equal(0f, p.X);
            Assert.Equal(1, Tweens.TotalPlaying()); // the sequence counts once
            inner.Kill(); // only the sequence can end it
            host.Seconds(0.75f);
            Assert.Equal(1f, p.X);
        }
    }
}
