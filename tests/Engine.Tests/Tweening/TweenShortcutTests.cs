/*
 * Exercises the shortcut methods that start tweens directly on a transform or RectTransform:
 * rotate, punch, shake, jump, single-axis moves and the UI properties. A test makes an object
 * under a TestHost, starts the shortcut, steps the clock and compares the transform with a worked
 * position. Where only the bounds of a motion are known, as for punch and shake, it steps frame by
 * frame until the tween is inactive and keeps the extremes.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class TweenShortcutTests
    {
        [Theory]
        [InlineData(RotateMode.Fast, 350f, 10f, 360f)]          // the short way, through 0
        [InlineData(RotateMode.FastBeyond360, 0f, 720f, 360f)]  // two whole turns
        [InlineData(RotateMode.LocalAxisAdd, 30f, 90f, 75f)]    // 90 more
        public void RotationTurnsTheWayItsModeSays(RotateMode mode, float from, float to, float halfway)
        {
            using var host = new TestHost();
            var t = new GameObject("wheel").transform;
            // The starting angle has to be in place before the tween runs, since Fast picks its
            // direction from it: 350 to 10 is 20 degrees forward through 360, not 340 back.
            t.rotationZ = from;
            t.TweenRotate(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);

            host.Seconds(0.5f);
            // rotationZ is read unwrapped here, so 360 can be told from 0 and a whole turn from no
            // turn.
            Assert.Equal(halfway, t.rotationZ, 2);
            host.Seconds(0.6f);
            float end = mode == RotateMode.LocalAxisAdd ? from + to : to;
            // eulerAngles is compared within 0 to 360, so the expected end is wrapped: 720 becomes
            // 0. Adding 360 before the second remainder covers negative angles, because % keeps
            // the sign in C#.
            Assert.Equal(((end % 360f) + 360f) % 360f, t.eulerAngles.Z, 3);
        }

        [Fact]
        public void PunchScaleSwingsAndReturnsToItsStart()
        {
            using var host = new TestHost();
            var t = new GameObject("button").transform;
            var tween = t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 4, elasticity: 0.5f);
            float highest = 1f, lowest = 1f;
            // Extremes fall between the ends, so each frame is sampled, including the last, which
            // must restore the start.
            while (tween.IsActive())
            {
                host.Frame();
                highest = MathF.Max(highest, t.localScale.X);
                lowest = MathF.Min(lowest, t.localScale.X);
            }
            Assert.True(highest > 1.3f && highest < 1.5f, "kicked towards the punch");
            // The floor of 0.75 is the start less half the 0.5 punch, matching the elasticity of
            // 0.5.
            Assert.True(lowest < 0.95f && lowest > 0.75f, "swings past the start, less far than the punch");
            Assert.Equal(Vector3.One, t.localScale);
        }

        [Fact]
        public void ShakeStaysWithinItsStrengthAndEndsWhereItStarted()
        {
            using var host = new TestHost();
            var t = new GameObject("camera").transform;
            var start = new Vector3(3f, 2f, -10f);
            t.localPosition = start;
            var tween = t.TweenShakePosition(0.5f, strength: 0.4f);
            float farthest = 0f;
            while (tween.IsActive())
            {
                host.Frame();
                var d = t.localPosition - start;
                // The shake stays in the XY plane, so a camera keeps its depth of -10.
                Assert.Equal(0f, d.Z);
                farthest = MathF.Max(farthest, d.Length());
            }
            // The lower bound proves that it moved at all; the tiny margin above 0.4 allows for
            // float rounding in the length.
            Assert.True(farthest > 0.1f && farthest <= 0.4f + 1e-5f, "shook by up to its strength: " + farthest);
            Assert.Equal(start, t.localPosition);
        }

        [Fact]
        public void JumpHopsOverTheLineAndLands()
        {
            using var host = new TestHost();
            var t = new GameObject("bike").transform;
            t.TweenJump(new Vector3(4f, 0f, 0f), jumpPower: 2f, numJumps: 2, duration: 1f).SetEase(Ease.Linear);

            // Two hops in 1 s take 0.5 s and 2 units each, so at 0.25 s the object is 1 unit along
            // and at the full height of 2.
            host.Seconds(0.25f); // top of the first hop
            Assert.Equal(1f, t.position.X, 3);
            Assert.Equal(2f, t.position.Y, 3);
            host.Seconds(0.25f); // touching down between hops
            Assert.Equal(0f, t.position.Y, 3);
            host.Seconds(0.6f);
            Assert.Equal(new Vector3(4f, 0f, 0f), t.position);
        }

        [Fact]
        public void SingleAxisMovesLeaveTheOtherAxesAlone()
        {
            using var host = new TestHost();
            var parent = new GameObject("parent").transform;
            // The parent's offset separates world from local X: the child starts at world X 11,
            // and a local target of -1 is world 9.
            parent.position = new Vector3(10f, 0f, 0f);
            var t = new GameObject("child").transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(1f, 2f, 3f);

            // Both tweens run over the same frames on one transform. Each must write just its own
            // axis, or it would undo the other's progress.
            t.TweenMoveY(7f, 0.5f);
            t.TweenLocalMoveX(-1f, 0.5f);
            host.Seconds(0.6f);

            Assert.Equal(7f, t.position.Y, 4);
            Assert.Equal(new Vector3(-1f, 7f, 3f), t.localPosition);
        }

        [Fact]
        public void RectTransformTweensDriveAnchoredPositionAndSize()
        {
            using var host = new TestHost();
            // The cast works because ui: true gives the object a RectTransform as its transform.
            var rect = (RectTransform)new GameObject("panel", ui: true).transform;
            rect.TweenAnchorPos(new Vector2(200f, -50f), 0.3f);
            rect.TweenSizeDelta(new Vector2(400f, 300f), 0.3f);
            Assert.True(Tweens.IsTweening(rect));
            host.Seconds(0.4f);
            Assert.Equal(new Vector2(200f, -50f), rect.anchoredPosition);
            Assert.Equal(new Vector2(400f, 300f), rect.sizeDelta);
        }
    }
}
