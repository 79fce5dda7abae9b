using System;
using System.Numerics;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Moves to the end value along the tween's ease while hopping: each of the jumps is a
    /// parabola of the jump power above the straight line, timed linearly so every hop lands.
    /// </summary>
    internal sealed class JumpTweener : Tweener<Vector3>
    {
        readonly float _power;
        readonly int _jumps;

        public JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float power, int jumps, float duration)
            : base(getter, setter, endValue, duration)
        {
            _power = power;
            _jumps = Math.Max(1, jumps);
        }

        private protected override Vector3 Evaluate(int loop, float progress, float eased)
        {
            var line = TweenMath<Vector3>.Lerp(_start, _end, eased);
            float s = Math.Clamp(progress, 0f, 1f) * _jumps;
            float f = s - MathF.Floor(s);
            return line + new Vector3(0f, _power * 4f * f * (1f - f), 0f);
        }
    }
}
