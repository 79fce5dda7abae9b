using System;
using System.Numerics;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Kicks a value by the punch and lets it swing back, smaller each time, to the start:
    /// vibrato half-swings, the swings past the start scaled by the elasticity.
    /// </summary>
    internal sealed class PunchTweener : Tweener<Vector3>
    {
        readonly Vector3 _punch;
        readonly int _vibrato;
        readonly float _elasticity;

        public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
            : base(getter, setter, Vector3.Zero, duration)
        {
            _punch = punch;
            _vibrato = Math.Max(1, vibrato);
            _elasticity = Math.Clamp(elasticity, 0f, 1f);
            _ease = Ease.Linear;
        }

        private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) => start;

        private protected override Vector3 Evaluate(int loop, float progress, float eased)
        {
            if (eased <= 0f || eased >= 1f) return _start;
            float swing = MathF.Sin(MathF.PI * _vibrato * eased);
            if (swing < 0f) swing *= _elasticity;
            return _start + _punch * (swing * (1f - eased));
        }
    }
}
