/*
 * Turns a tween's progress into eased progress with pure arithmetic, holding no state between
 * calls. Evaluate settles both ends first, then picks one formula by the Ease value. The bounce
 * and flash curves go through helpers of their own, and whole powers through Pow. In-out curves
 * join two half-size curves at t = 0.5, where both halves give 0.5.
 */
using System;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>The easing curves: progress t in [0, 1] to eased progress (0 at 0, 1 at 1).</summary>
    public static class Easing
    {
        /// <summary>
        /// With this value InBack dips to about -0.1 near t = 0.42 before it rises; Flash rounds it
        /// to 2 flashes.
        /// </summary>
        public const float DefaultOvershoot = 1.70158f;

        const float HalfPi = MathF.PI / 2f;
        const float ElasticPeriod = 2f * MathF.PI / 3f;     // a period of 0.3 of the span
        /// <summary>
        /// Multiplied by 20t, this makes one swing last 0.225 of the whole span, which is 0.45 of
        /// each half.
        /// </summary>
        const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f; // 0.45 when both ends swing
        /// <summary>
        /// This is BounceSpan squared, so the first arc reaches exactly 1 at t = 1 / 2.75; change
        /// the two together.
        /// </summary>
        const float BounceScale = 7.5625f;
        const float BounceSpan = 2.75f;

        /// <param name="overshoot">How far the back curves swing past their ends; for
        /// <see cref="Ease.Flash"/>, the number of flashes (rounded, at least one).</param>
        public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
        {
            // Every curve starts exactly at 0 and lands exactly on 1, so a finished tween sits on its end value.
            if (t <= 0f) return 0f;
            // Past here t lies strictly between 0 and 1, or is NaN, which passes both tests; the
            // end checks repeated in the cases below change nothing.
            if (t >= 1f) return 1f;
            switch (ease)
            {
                case Ease.Linear: return t;
                case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
                case Ease.OutSine: return MathF.Sin(t * HalfPi);
                case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
                case Ease.InQuad: return t * t;
                case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
                // The second half is the first turned round: at t = 0.75 the base is 0.5, giving 1
                // - 0.25 / 2 = 0.875.
                case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
                case Ease.InCubic: return t * t * t;
                case Ease.OutCubic: return 1f - Pow(1f - t, 3);
                case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
                case Ease.InQuart: return Pow(t, 4);
                case Ease.OutQuart: return 1f - Pow(1f - t, 4);
                case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
                case Ease.InQuint: return Pow(t, 5);
                case Ease.OutQuint: return 1f - Pow(1f - t, 5);
                case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
                // The power is still about 0.001 as t nears 0, so only the early return gives an
                // exact 0.
                case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
                case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
                case Ease.InOutExpo:
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
                // Max keeps a rounding error from making the root's argument negative, which would
                // give NaN.
                case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
                case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
                case Ease.InOutCirc:
                    return t < 0.5f
                        ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                        : (MathF.Sqrt(MathF.Max(0f, 1f - Pow(-2f * t + 2f, 2))) + 1f) / 2f;
                case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
                case Ease.OutBack:
                    {
                        float u = t - 1f;
                        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
                    }
                case Ease.InOutBack:
                    {
                        // Each half covers only half the range, so the overshoot is enlarged to
                        // keep the swing visible; the s terms cancel at t = 0.5.
                        float s = overshoot * 1.525f;
                        return t < 0.5f
                            ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                            : (Pow(2f * t - 2f, 2) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
                    }
                case Ease.InElastic:
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    // The 10.75 shift puts the sine at -1 when t = 1, so the curve meets 1 without
                    // a jump.
                    return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
                case Ease.OutElastic:
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
                case Ease.InOutElastic:
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    // At t = 0.5 the sine is -1 and the power 1, so both branches give 0.5.
                    return t < 0.5f
                        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;
                case Ease.InBounce: return 1f - OutBounce(1f - t);
                case Ease.OutBounce: return OutBounce(t);
                case Ease.InOutBounce:
                    // Each half rescales t to its own 0 to 1: t = 0.75 reads OutBounce(0.5).
                    return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
                case Ease.Flash: return Flash(t, overshoot);
                default: return t;
            }
        }

        /// <summary>
        /// Four parabolas, each touching 1 where the next begins; their low points are 0, 0.75,
        /// 0.9375 and 0.984375, so every bounce is a quarter as deep as the last.
        /// </summary>
        static float OutBounce(float t)
        {
            if (t < 1f / BounceSpan) return BounceScale * t * t;
            if (t < 2f / BounceSpan) { t -= 1.5f / BounceSpan; return BounceScale * t * t + 0.75f; }
            if (t < 2.5f / BounceSpan) { t -= 2.25f / BounceSpan; return BounceScale * t * t + 0.9375f; }
            t -= 2.625f / BounceSpan;
            return BounceScale * t * t + 0.984375f;
        }

        /// <summary>
        /// Up and down n times in straight strokes, ending up: 2n − 1 strokes, so a blink that
        /// fades in and out still finishes at its target.
        /// </summary>
        static float Flash(float t, float flashes)
        {
            // Zero and negative counts become 1, which is a plain linear rise; a tie rounds to the
            // even number, so 2.5 gives 2.
            int n = Math.Max(1, (int)MathF.Round(flashes));
            int strokes = 2 * n - 1;
            if (t <= 0f) return 0f;
            if (t >= 1f) return 1f;
            float s = t * strokes;
            int stroke = (int)s;
            float f = s - stroke;
            // Even strokes rise and odd ones fall. With 2 flashes there are 3 strokes: t = 0.4
            // gives s = 1.2, stroke 1, f = 0.2, so about 0.8.
            return stroke % 2 == 0 ? f : 1f - f;
        }

        /// <summary>
        /// Repeated multiplication for small whole exponents; a negative x works, as InOutBack
        /// needs, and n = 0 gives 1.
        /// </summary>
        static float Pow(float x, int n)
        {
            float r = 1f;
            for (int i = 0; i < n; i++) r *= x;
            return r;
        }
    }
}
