/*
 * Covers the life of a single tween, from its start value through delay, loops, pause and kill to
 * its callbacks. Most tests animate a plain Box through a getter and setter, or a GameObject's
 * transform when targets matter, and advance a TestHost whose default frame is 1/60 s. Control by
 * target (Kill, Pause, Play, IsTweening) is checked next to control through the tween itself.
 * Time.Time.timeScale is shared state, so a test that changes it does so after creating its host.
 * The last test calls TweenSystem.Update directly to measure allocation.
 */
using System;
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class TweenTests
    {
        sealed class Box
        {
            public float Value;
        }

        /// <summary>
        /// Linear easing keeps expected values proportional to time; a tween made without SetEase
        /// would follow out-quad.
        /// </summary>
        static Tweener<float> Linear(Box box, float to, float duration) =>
            Tweens.To(() => box.Value, v => box.Value = v, to, duration).SetEase(Ease.Linear);

        [Fact]
        public void NewTweensEaseOutQuad()
        {
            using var host = new TestHost();
            var box = new Box();
            // No SetEase here, as the default is what is being tested: 1 - 0.75^2 = 0.4375, where
            // linear would give 0.25.
            Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f);
            host.Seconds(0.25f);
            Assert.Equal(0.4375f, box.Value, 4);
        }

        [Fact]
        public void OutBackScaleOvershootsAndLandsExactlyOnItsEnd()
        {
            using var host = new TestHost();
            var go = new GameObject("icon");
            go.transform.localScale = Vector3.Zero;
            var tween = go.transform.TweenScale(0.8f, 0.5f).SetEase(Ease.OutBack);

            float highest = 0f;
            int frames = 0;
            // The frame limit ends the loop even if the tween never finishes; the count check then
            // fails instead of the test hanging.
            while (tween.IsActive() && frames < 100)
            {
                host.Frame();
                frames++;
                highest = MathF.Max(highest, go.transform.localScale.X);
            }

            // 0.5 s at 60 frames per second is 30 frames, so the tween must end on the frame that
            // reaches its duration, not one later.
            Assert.Equal(30, frames);
            // Out-back peaks about 10 % past its end, near 0.88 for a target of 0.8.
            Assert.True(highest > 0.85f, "out-back swings past its end on the way");
            Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), go.transform.localScale);
            Assert.True(tween.IsComplete());
        }

        [Fact]
        public void DelayedTweenStartsFromTheValueWhenItsDelayEnds()
        {
            using var host = new TestHost();
            var box = new Box();
            bool started = false;
            var tween = Linear(box, 10f, 1f).SetDelay(0.5f).OnStart(() => started = true);

            host.Seconds(0.25f);
            Assert.Equal(0f, box.Value);
            Assert.False(started);
            box.Value = 4f; // changed while the tween waits

            host.Seconds(0.75f); // 0.5 s into the tween
            Assert.True(started);
            Assert.Equal(4f, tween.StartValue);
            // At 1 s in total the tween is half done, and halfway from 4 to 10 is 7. With the
            // start read at creation it would be 5.
            Assert.Equal(7f, box.Value, 3);
        }

        [Fact]
        public void RelativeEndIsAddedToTheStartValue()
        {
            using var host = new TestHost();
            var box = new Box { Value = 5f };
            Linear(box, 3f, 0.5f).SetRelative();
            host.Seconds(1f);
            Assert.Equal(8f, box.Value);
        }

        [Theory]
        [InlineData(2, LoopType.Restart, 2.5f, 10f)]
        [InlineData(2, LoopType.Yoyo, 7.5f, 0f)]
        [InlineData(3, LoopType.Yoyo, 7.5f, 10f)]
        [InlineData(2, LoopType.Incremental, 12.5f, 20f)]
        public void LoopsPlayAgainAndEndWhereTheirTypeSays(int loops, LoopType type, float atOneAndAQuarter, float end)
        {
            using var host = new TestHost();
            var box = new Box();
            int completions = 0;
            var tween = Linear(box, 10f, 1f).SetLoops(loops, type).OnComplete(() => completions++);

            // A quarter into the second loop: Restart is at 2.5 again, Yoyo is coming back at 7.5,
            // and Incremental goes on from 10 to 12.5.
            host.Seconds(1.25f);
            Assert.Equal(atOneAndAQuarter, box.Value, 3);
            Assert.True(tween.IsPlaying());

            // One second per loop on top of the 1.25 s already run, so all the loops are over
            // whatever the count. An even number of yoyo loops ends at the start, an odd one at
            // the end.
            host.Seconds(loops);
            Assert.Equal(end, box.Value);
            Assert.Equal(1, completions);
            Assert.False(tween.IsActive());
        }

        [Fact]
        public void EndlessLoopsKeepRunning()
        {
            using var host = new TestHost();
            var box = new Box();
            var tween = Linear(box, 10f, 0.5f).SetLoops(-1, LoopType.Yoyo);

            host.Seconds(100.1f); // 200.2 loops: on a way out, a fifth along
            Assert.True(tween.IsActive());
            Assert.True(tween.IsPlaying());
            Assert.False(tween.IsComplete());
            // Loop 200 counted from zero is even and so runs outwards; a fifth of the way to 10 is
            // 2.
            Assert.Equal(2f, box.Value, 2);
            Assert.Equal(float.PositiveInfinity, tween.Duration());
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void KillStopsTheTweenAndCompletingSetsItsEnd(bool complete)
        {
            using var host = new TestHost();
            var box = new Box();
            int completions = 0, kills = 0;
            var tween = Linear(box, 10f, 1f).OnComplete(() => completions++).OnKill(() => kills++);
            host.Seconds(0.5f);

            tween.Kill(complete);
            float afterKill = box.Value;
            // Runs well past the original end, to show that a killed tween no longer writes to the
            // box.
            host.Seconds(1f);

            Assert.False(tween.IsActive());
            // OnKill fires once whether or not the tween was completed, while OnComplete needs
            // complete to be true.
            Assert.Equal(1, kills);
            Assert.Equal(complete ? 1 : 0, completions);
            Assert.Equal(complete ? 10f : 5f, afterKill, 3);
            Assert.Equal(afterKill, box.Value);
            Assert.Equal(0, Tweens.TotalPlaying());
        }

        [Fact]
        public void KillByTargetEndsOnlyThatTargetsTweens()
        {
            using var host = new TestHost();
            var a = new GameObject("a").transform;
            var b = new GameObject("b").transform;
            a.TweenMoveX(5f, 1f);
            a.TweenScale(2f, 1f);
            b.TweenMoveX(5f, 1f);

            // Kill returns how many tweens it ended. No frame has run yet, so a must still be at
            // its initial position and scale below.
            Assert.Equal(2, Tweens.Kill(a));
            Assert.False(Tweens.IsTweening(a));
            Assert.True(Tweens.IsTweening(b));
            host.Seconds(1.5f);

            Assert.Equal(Vector3.Zero, a.position);
            Assert.Equal(Vector3.One, a.localScale);
            Assert.Equal(5f, b.position.X);
            Assert.False(Tweens.IsTweening(b));
        }

        [Fact]
        public void KillByTargetWithCompleteJumpsToTheEnds()
        {
            using var host = new TestHost();
            var a = new GameObject("a").transform;
            // The long delay shows that completing skips waiting time as well: the end value is
            // set at once, without a single frame.
            a.TweenMoveX(5f, 1f).SetDelay(3f);
            Assert.Equal(1, Tweens.Kill(a, complete: true));
            Assert.Equal(5f, a.position.X);
        }

        [Fact]
        public void TweenOfADestroyedObjectStopsSilently()
        {
            using var host = new TestHost();
            var go = new GameObject("coin");
            bool called = false;
            // The way a wrapper of a component's value is written: a plain tween with its target set.
            Tweens.To(() => go.transform.localPosition.X, x => go.transform.localPosition = new Vector3(x, 0f, 0f), 10f, 1f)
                .SetTarget(go).OnComplete(() => called = true).OnKill(() => called = true);
            // Lets the tween begin moving, so that destroying the object interrupts one in
            // progress.
            host.Frames(5);

            EngineObject.Destroy(go);
            host.Frame(); // the destroy lands at the end of this frame
            // Read only after that frame, since the tween may still move the object before the
            // destroy takes effect.
            float x = go.transform.localPosition.X;
            host.Seconds(2f);

            Assert.Equal(x, go.transform.localPosition.X);
            // Both callbacks set this flag, so neither completion nor kill may be reported for a
            // destroyed target.
            Assert.False(called);
            Assert.False(Tweens.IsTweening(go));
            Assert.Equal(0, Log.ErrorCount);
        }

        [Fact]
        public void TimeScaleZeroHoldsScaledTweensWhileRealTimeOnesRun()
        {
            using var host = new TestHost();
            var scaled = new Box();
            var real = new Box();
            Time.Time.timeScale = 0f;
            var held = Linear(scaled, 1f, 0.5f);
            // SetUpdate(true) puts this tween on real time, which goes on while the time scale is
            // 0.
            Linear(real, 1f, 0.5f).SetUpdate(true);

            host.Seconds(0.5f);

            Assert.Equal(0f, scaled.Value);
            Assert.Equal(1f, real.Value);
            // Held by the time scale is not the same as paused: the tween still counts as playing
            // and needs no Play call to go on.
            Assert.True(held.IsPlaying());

            Time.Time.timeScale = 1f;
            host.Seconds(0.5f);
            Assert.Equal(1f, scaled.Value);
        }

        [Fact]
        public void PauseByTargetHoldsAndPlayResumes()
        {
            using var host = new TestHost();
            var t = new GameObject("t").transform;
            var tween = t.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
            host.Seconds(0.5f);

            // Pause and Play return the number of tweens they affected, and a paused tween drops
            // out of TotalPlaying.
            Assert.Equal(1, Tweens.Pause(t));
            Assert.False(tween.IsPlaying());
            Assert.Equal(0, Tweens.TotalPlaying());
            host.Seconds(1f);
            Assert.Equal(0.5f, t.position.X, 3);

            Assert.Equal(1, Tweens.Play(t));
            // Half a second was left at the pause, so the paused second must not count for the
            // tween to land on 1 now.
            host.Seconds(0.5f);
            Assert.Equal(1f, t.position.X);
        }

        sealed class Waiter : GameBehaviour
        {
            /// <summary>
            /// Starts at -1, which no frame number matches, so a coroutine that never resumes fails
            /// the comparison.
            /// </summary>
            public int ResumedFrame = -1;

            public IEnumerator WaitFor(Tween tween)
            {
                yield return tween.WaitForCompletion();
                ResumedFrame = Time.Time.frameCount;
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void WaitForCompletionResumesInTheFrameTheTweenEnds(bool killed)
        {
            using var host = new TestHost();
            var waiter = new GameObject("waiter").AddComponent<Waiter>();
            var box = new Box();
            int endFrame = -1;
            var tween = Linear(box, 1f, 0.5f).OnComplete(() => endFrame = Time.Time.frameCount);
            // The tween is killed from inside its own update callback, at about half its length.
            // OnComplete does not run then, so OnKill records the frame instead.
            if (killed) tween.OnUpdate(() => { if (box.Value >= 0.5f) tween.Kill(); }).OnKill(() => endFrame = Time.Time.frameCount);
            waiter.StartCoroutine(waiter.WaitFor(tween));

            host.Seconds(1f);

            // Rules out the -1 that both fields start with; otherwise the equality below could
            // hold with nothing having happened.
            Assert.True(endFrame > 1);
            Assert.Equal(endFrame, waiter.ResumedFrame);
        }

        [Fact]
        public void RunningTweensAllocateNothingPerFrame()
        {
            using var host = new TestHost();
            var go = new GameObject("busy");
            var box = new Box();
            // All tweens here loop without end, so each is still being updated throughout the
            // measurement.
            Linear(box, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            go.transform.TweenShakePosition(0.5f).SetLoops(-1);
            go.transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.4f).SetLoops(-1);
            int calls = 0;
            Tweens.Sequence().Append(go.transform.TweenMoveX(3f, 0.2f)).AppendCallback(() => calls++)
                .Append(go.transform.TweenMoveX(0f, 0.2f)).SetLoops(-1);
            LightTween.Scale(go, new Vector3(2f, 2f, 2f), 0.25f).setLoopClamp(-1);
            // Warm-up: one-time work such as starting the tweens may allocate and has to happen
            // before the count begins.
            host.Frames(10);

            long before = GC.GetAllocatedBytesForCurrentThread();
            // Updating the tween system alone keeps the rest of the host's frame out of the
            // figure. The counter covers just this thread, so tests running in parallel do not
            // disturb it.
            for (int i = 0; i < 300; i++) TweenSystem.Update();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // Shows the updates did real work: a loop lasts 0.4 s, and some 310 steps of 1/60 s
            // cover almost 13 of them.
            Assert.True(calls > 10);
        }
    }
}
