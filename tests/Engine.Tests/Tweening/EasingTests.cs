/*
 * Checks the easing curves as pure functions of progress, with no host, clock or tween involved.
 * One theory compares single points inside each listed curve with hand-worked values, and a second
 * takes its cases from the enum itself and pins both ends of each curve. The last test covers the
 * optional overshoot argument of Easing.Evaluate, which the other tests leave at its default.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Tweening;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class EasingTests
    {
        // Values worked out by hand from the curves' formulas (overshoot 1.70158, elastic period 0.3, bounce 7.5625 / 2.75).
        [Theory]
        [InlineData(Ease.Linear, 0.25f, 0.25f)]
        [InlineData(Ease.InSine, 0.5f, 0.29289322f)]     // 1 - cos(pi/4)
        [InlineData(Ease.OutSine, 0.25f, 0.38268343f)]   // sin(pi/8)
        [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)] // (1 - cos(pi/4)) / 2
        [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
        [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
        [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
        [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
        [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
        [InlineData(Ease.InCubic, 0.5f, 0.125f)]
        [InlineData(Ease.OutCubic, 0.25f, 0.578125f)]
        [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
        [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
        [InlineData(Ease.OutQuart, 0.25f, 0.68359375f)]
        [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
        [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
        [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
        [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
        [InlineData(Ease.InExpo, 0.5f, 0.03125f)]        // 2^-5
        [InlineData(Ease.OutExpo, 0.25f, 0.8232233f)]    // 1 - 2^-2.5
        [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
        [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]      // 1 - sqrt(0.75)
        [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
        [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
        [InlineData(Ease.InBack, 0.5f, -0.0876975f)]     // 2.70158/8 - 1.70158/4
        [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
        [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
        [InlineData(Ease.InElastic, 0.5f, -0.015625f)]   // -2^-5 * sin(pi/6)
        [InlineData(Ease.OutElastic, 0.25f, 0.9116117f)] // 1 - 2^-2.5 / 2
        [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
        [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
        [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
        [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
        [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
        [InlineData(Ease.OutBounce, 0.75f, 0.97265625f)]
        [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
        [InlineData(Ease.Flash, 0.25f, 0.75f)]           // two flashes: up, down, up
        [InlineData(Ease.Flash, 0.5f, 0.5f)]
        public void CurveHasItsValueMidway(Ease ease, float t, float expected)
        {
            // Compared to five decimals, because the expected values are rounded. An in-out curve
            // runs its in half at double speed and half height, so InOutQuad at 0.25 is
            // InQuad(0.5) / 2 = 0.125.
            Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
        }

        /// <summary>
        /// Reads the enum at run time, so a newly added Ease is tested at both ends without an edit
        /// here. xUnit needs this member to be public and static, with one object array per case.
        /// </summary>
        public static IEnumerable<object[]> AllEases()
        {
            foreach (Ease e in Enum.GetValues<Ease>()) yield return new object[] { e };
        }

        [Theory]
        [MemberData(nameof(AllEases))]
        public void EveryCurveStartsAtZeroAndLandsExactlyOnOne(Ease ease)
        {
            // No tolerance here: a plain 2^(10t - 10) would give about 0.001 at 0, so a curve like
            // InExpo has to hit its ends exactly.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }

        [Fact]
        public void OvershootShapesTheBackCurve()
        {
            // With no overshoot, out-back is out-cubic.
            Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.5f), Easing.Evaluate(Ease.OutBack, 0.5f, 0f), 6);
            // At 0.5 out-back works out as 0.875 + overshoot / 8, so 3 gives 1.25 against about
            // 1.088 for the default.
            Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, 3f) > Easing.Evaluate(Ease.OutBack, 0.5f));
        }
    }
}
