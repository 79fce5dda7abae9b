using System;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>A tween of an angle about z in degrees, turning the way its mode says.</summary>
    internal sealed class RotateTweener : Tweener<float>
    {
        readonly RotateMode _mode;

        public RotateTweener(Func<float> getter, Action<float> setter, float endValue, float duration, RotateMode mode)
            : base(getter, setter, endValue, duration)
        {
            _mode = mode;
        }

        private protected override float ResolveEnd(float start, float end)
        {
            if (_relative || _mode == RotateMode.LocalAxisAdd) return start + end;
            if (_mode == RotateMode.FastBeyond360) return end;
            return start + Mathf.DeltaAngle(start, end);
        }
    }
}
