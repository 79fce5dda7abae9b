using System;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>A tween of one value, read through a getter and written through a setter.</summary>
    public class Tweener<T> : Tween where T : struct
    {
        readonly Func<T> _getter;
        readonly Action<T> _setter;
        readonly T _endValue;
        private protected T _start;
        private protected T _end;

        internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
        {
            _getter = getter ?? throw new ArgumentNullException(nameof(getter));
            _setter = setter ?? throw new ArgumentNullException(nameof(setter));
            _endValue = endValue;
        }

        /// <summary>The value read when the tween started (default until then).</summary>
        public T StartValue => _start;

        /// <summary>The value it heads for; once started, a relative target is already added to the start.</summary>
        public T EndValue => _started ? _end : _endValue;

        internal override void ReadStart()
        {
            _start = _getter();
            _end = ResolveEnd(_start, _endValue);
        }

        private protected virtual T ResolveEnd(T start, T end) => _relative ? TweenMath<T>.Add(start, end) : end;

        internal override void Render(int loop, float loopTime)
        {
            float progress = _duration > 0f ? loopTime / _duration : 1f;
            if (_loopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
            float eased = Easing.Evaluate(_ease, progress, _overshoot);
            _setter(Evaluate(loop, progress, eased));
        }

        /// <param name="progress">Linear progress through the loop (already turned round on a yoyo's way back).</param>
        private protected virtual T Evaluate(int loop, float progress, float eased) =>
            TweenMath<T>.Lerp(_start, _end, _loopType == LoopType.Incremental ? loop + eased : eased);
    }
}
