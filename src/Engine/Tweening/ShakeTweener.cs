using System;
using System.Numerics;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Shakes a value around its start along a path of random offsets drawn when the tween is
    /// made, and comes back to the start at the end.
    /// </summary>
    internal sealed class ShakeTweener : Tweener<Vector3>
    {
        readonly Vector3[] _path;

        /// <param name="path">Offsets from the start, first and last zero, passed at equal steps.</param>
        public ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] path, float duration)
            : base(getter, setter, Vector3.Zero, duration)
        {
            _path = path;
            _ease = Ease.Linear;
        }

        private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) => start;

        private protected override Vector3 Evaluate(int loop, float progress, float eased)
        {
            float s = Math.Clamp(eased, 0f, 1f) * (_path.Length - 1);
            int i = (int)s;
            if (i >= _path.Length - 1) return _start + _path[^1];
            float f = s - i;
            return _start + _path[i] * (1f - f) + _path[i + 1] * f;
        }
    }
}
