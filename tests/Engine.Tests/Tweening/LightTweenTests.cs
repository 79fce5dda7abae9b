/*
 * Drives LightTween through a simulated game: a test creates a TestHost, starts tweens on
 * GameObjects, steps the host by frames or seconds and then reads the transform back. The checks
 * cover easing, delays, loops, cancelling, time scale and destroyed objects, along with what
 * IsTweeningAny and IsTweening report. The host has to exist before the objects and tweens, and
 * nothing moves until it is stepped. Waits that should see a tween finish usually run a little
 * past its end, so that frame rounding cannot decide the result.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class LightTweenTests
    {
        [Fact]
        public void AnyTweeningSeesOnlyThisLibrarysTweens()
        {
            // Both libraries animate the same object here. The Tweens scale lasts 1 s and only
            // about 0.83 s pass in total, so it is still running when LightTween reports that
            // nothing is.
            using var host = new TestHost();
            var go = new GameObject("text");
            go.transform.TweenScale(2f, 1f);
            host.Frames(2);
            Assert.True(Tweens.IsTweening(go.transform));
            Assert.False(LightTween.IsTweeningAny());

            LightTween.Scale(go, new Vector3(2f, 2f, 0f), 0.5f).setDelay(0.2f);
            Assert.True(LightTween.IsTweeningAny());
            Assert.True(LightTween.IsTweening(go));
            // The delay and the tween take 0.2 + 0.5 = 0.7 s. The tween counts as running during
            // its delay too, as the checks before this step show.
            host.Seconds(0.8f);
            Assert.False(LightTween.IsTweeningAny());
            Assert.False(LightTween.IsTweening(go));
        }

        [Fact]
        public void PunchPeaksAtTheTargetAndSettlesOnTheStartThenChainsOnComplete()
        {
            using var host = new TestHost();
            var go = new GameObject("coinIcon");
            int completions = 0;
            // The completion callback starts another tween on the same object, so LightTween has
            // to accept new tweens while it is finishing one.
            LightTween.Scale(go, new Vector3(1.5f, 1.5f, 1f), 1f).setEase(LightEase.PunchScale).setOnComplete(() =>
            {
                completions++;
                LightTween.Scale(go, Vector3.One, 0.5f).setEase(LightEase.OutCubic);
            });

            float highest = 0f;
            // Sixty frames of 1/60 s are exactly the punch's one second. The peak lies between the
            // ends, so it has to be sampled frame by frame.
            for (int i = 0; i < 60; i++)
            {
                host.Frame();
                highest = MathF.Max(highest, go.transform.localScale.X);
            }
            Assert.Equal(1.5f, highest, 2);
            // The follow-up tween already exists at this point, but it goes from one to one and so
            // cannot hide a punch that failed to settle.
            Assert.Equal(Vector3.One, go.transform.localScale);
            Assert.Equal(1, completions);
            Assert.True(LightTween.IsTweeningAny()); // the follow-up tween
            host.Seconds(0.6f);
            Assert.False(LightTween.IsTweeningAny());
        }

        [Theory]
        [InlineData(LightEase.Linear, 0.5f)]
        [InlineData(LightEase.OutCubic, 0.875f)]
        [InlineData(LightEase.OutBack, 1.0876975f)]
        [InlineData(LightEase.InBack, -0.0876975f)]
        public void CurvesShapeTheScaleHalfway(LightEase ease, float fraction)
        {
            using var host = new TestHost();
            var go = new GameObject("g");
            LightTween.Scale(go, new Vector3(3f, 3f, 3f), 1f).setEase(ease);
            host.Seconds(0.5f);
            // The scale goes from 1 to 3, so the value is 1 + 2 * fraction: OutCubic gives 2.75,
            // and InBack dips below the start to about 0.825.
            Assert.Equal(1f + 2f * fraction, go.transform.localScale.X, 3);
        }

        [Fact]
        public void ClampedLoopsRestartFromTheStartReadAfterTheDelay()
        {
            using var host = new TestHost();
            var go = new GameObject("pulse");
            int completions = 0;
            LightTween.Scale(go, new Vector3(2f, 2f, 2f), 0.5f).setDelay(0.5f).setLoopClamp(2).setOnComplete(() => completions++);

            host.Seconds(0.25f);
            go.transform.localScale = new Vector3(4f, 4f, 4f); // changed during the delay
            host.Seconds(0.5f); // 0.25 s into the first loop
            // Halfway from 4 to 2 is 3. Had the start been read when the tween was created, this
            // would be 1.5, halfway from 1 to 2.
            Assert.Equal(3f, go.transform.localScale.X, 3);
            host.Seconds(0.5f); // 0.25 s into the second loop: from the start again
            Assert.Equal(3f, go.transform.localScale.X, 3);
            Assert.Equal(0, completions);
            // This brings the clock to 1.55 s, just past the delay and two loops (0.5 + 2 * 0.5
            // s). The callback fires once for the whole tween, not once per loop.
            host.Seconds(0.3f);
            Assert.Equal(new Vector3(2f, 2f, 2f), go.transform.localScale);
            Assert.Equal(1, completions);
        }

        [Fact]
        public void CancelStopsOneObjectsTweensWithoutTheirCallbacks()
        {
            using var host = new TestHost();
            var a = new GameObject("a");
            var b = new GameObject("b");
            bool aDone = false;
            LightTween.Scale(a, new Vector3(2f, 2f, 2f), 0.5f).setOnComplete(() => aDone = true);
            LightTween.Scale(b, new Vector3(2f, 2f, 2f), 0.5f);
            host.Seconds(0.25f);

            LightTween.Cancel(a);
            // Taken partway through the tween, so it differs from both the start and the end: a
            // cancel that jumped to either would fail the comparison below.
            var aScale = a.transform.localScale;
            host.Seconds(0.5f);

            Assert.False(aDone);
            Assert.False(LightTween.IsTweening(a));
            Assert.Equal(aScale, a.transform.localScale);
            Assert.Equal(new Vector3(2f, 2f, 2f), b.transform.localScale);
        }

        [Fact]
        public void IgnoringTimeScaleRunsThroughAPause()
        {
            using var host = new TestHost();
            var a = new GameObject("a");
            var b = new GameObject("b");
            // Set before the tweens start, so b never gets any scaled time and stays at its
            // initial 1.
            Time.Time.timeScale = 0f;
            LightTween.Scale(a, new Vector3(2f, 2f, 2f), 0.5f).setIgnoreTimeScale(true);
            LightTween.Scale(b, new Vector3(2f, 2f, 2f), 0.5f);
            host.Seconds(0.6f);
            Assert.Equal(2f, a.transform.localScale.X);
            Assert.Equal(1f, b.transform.localScale.X);
        }

        [Fact]
        public void DestroyedObjectsTweenEnds()
        {
            using var host = new TestHost();
            var go = new GameObject("gone");
            bool done = false;
            LightTween.Scale(go, new Vector3(2f, 2f, 2f), 0.5f).setOnComplete(() => done = true);
            // Destroyed before any frame has run. The full second that follows is twice the
            // tween's length, so a surviving tween would have called back by then.
            EngineObject.Destroy(go);
            host.Seconds(1f);
            Assert.False(done);
            Assert.False(LightTween.IsTweeningAny());
        }

        [Fact]
        public void AMoveEasesInAndOutAlongXOnlyAndABackgroundOneIsNotCountedAsRunning()
        {
            using var host = new TestHost { FrameTime = 0.01f };
            var go = new GameObject("bike");
            go.transform.position = new Vector3(1f, 2f, 3f);
            // An uncounted tween is still found by IsTweening for its object but is left out of
            // IsTweeningAny.
            LightTween.MoveX(go, 3f, 1f).setEase(LightEase.InOutSine).setUncounted();
            Assert.True(LightTween.IsTweening(go));
            Assert.False(LightTween.IsTweeningAny());
            host.Seconds(0.25f);
            // In-out sine: a quarter of the time covers 1 - cos(pi/4), about 15 % of the way.
            Assert.Equal(1f + 2f * (1f - MathF.Cos(MathF.PI / 4f)) / 2f, go.transform.position.X, 2);
            host.Seconds(0.25f);
            Assert.Equal(2f, go.transform.position.X, 2);
            host.Seconds(0.6f);
            // The exact comparison also proves that Y and Z kept their starting 2 and 3.
            Assert.Equal(new Vector3(3f, 2f, 3f), go.transform.position);
            Assert.False(LightTween.IsTweening(go));
        }
    }
}
