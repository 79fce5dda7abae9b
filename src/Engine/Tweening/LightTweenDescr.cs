using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>A tween of the lighter library (a scale, or a move along world X); its settings chain.</summary>
    public sealed class LightTweenDescr
    {
        /// <summary>Where the punch curve peaks; after it the swings die away to the start.</summary>
        const float PunchPeak = 0.15f;
        const int PunchSwings = 3;

        internal readonly GameObject _gameObject;
        readonly Vector3 _to;
        readonly float _time;
        Vector3 _from;
        float _delay;
        float _elapsed;
        LightEase _ease = LightEase.Linear;
        int _loops = 1;
        int _loopsDone;
        Action? _onComplete;
        bool _ignoreTimeScale;
        bool _started;
        internal bool _done;
        internal bool _uncounted;

        readonly bool _moveX;

        internal LightTweenDescr(GameObject gameObject, Vector3 to, float time, bool moveX = false)
        {
            _gameObject = gameObject;
            _to = to;
            _time = MathF.Max(0f, time);
            _moveX = moveX;
        }

        public GameObject gameObject => _gameObject;

        /// <summary>False once it has finished or was cancelled.</summary>
        public bool isTweening => !_done;

        public LightTweenDescr setEase(LightEase ease) { _ease = ease; return this; }

        /// <summary>Seconds before it starts; the start scale is read when the delay is over.</summary>
        public LightTweenDescr setDelay(float delay) { _delay = MathF.Max(0f, delay); return this; }

        /// <param name="loops">How many times it plays, each from the start scale again; -1 for ever.</param>
        public LightTweenDescr setLoopClamp(int loops) { _loops = loops < 0 ? -1 : Math.Max(1, loops); return this; }

        /// <summary>
        /// Leaves this tween out of <see cref="LightTween.IsTweeningAny"/>: for moves that run without
        /// end in the background (the menu's tilt parallax), which would otherwise hold back every
        /// pop-up that waits for the library to be quiet.
        /// </summary>
        public LightTweenDescr setUncounted() { _uncounted = true; return this; }

        public LightTweenDescr setOnComplete(Action? onComplete) { _onComplete = onComplete; return this; }

        /// <param name="ignoreTimeScale">True: runs on unscaled time.</param>
        public LightTweenDescr setIgnoreTimeScale(bool ignoreTimeScale) { _ignoreTimeScale = ignoreTimeScale; return this; }

        internal void Advance(float scaled, float real)
        {
            float dt = _ignoreTimeScale ? real : scaled;
            if (dt <= 0f) return;
            if (_delay > 0f)
            {
                _delay -= dt;
                if (_delay > 0f) return;
                dt = -_delay;
                _delay = 0f;
            }
            if (!_started)
            {
                _started = true;
                _from = _moveX ? new Vector3(_gameObject.transform.position.X, 0f, 0f) : _gameObject.transform.localScale;
            }
            _elapsed += dt;
            while (_time <= 0f || _elapsed >= _time - Tween.Epsilon)
            {
                if (_loops >= 0 && _loopsDone + 1 >= _loops)
                {
                    Apply(1f);
                    _done = true;
                    LightTween.NoteDone();
                    Tween.Fire(_onComplete);
                    return;
                }
                _loopsDone++;
                _elapsed = MathF.Max(0f, _elapsed - _time);
                if (_loops < 0 && _elapsed > _time) _elapsed %= _time;
            }
            Apply(_elapsed / _time);
        }

        void Apply(float t)
        {
            float k = Curve(_ease, t);
            var value = _from * (1f - k) + _to * k;
            if (!_moveX) { _gameObject.transform.localScale = value; return; }
            var transform = _gameObject.transform;
            var position = transform.position;
            transform.position = new Vector3(value.X, position.Y, position.Z);
        }

        internal static float Curve(LightEase ease, float t)
        {
            switch (ease)
            {
                case LightEase.PunchScale: return Punch(t);
                case LightEase.OutBack: return Easing.Evaluate(Ease.OutBack, t);
                case LightEase.InBack: return Easing.Evaluate(Ease.InBack, t);
                case LightEase.OutCubic: return Easing.Evaluate(Ease.OutCubic, t);
                case LightEase.InOutSine: return Easing.Evaluate(Ease.InOutSine, t);
                default: return Math.Clamp(t, 0f, 1f);
            }
        }

        /// <summary>A quarter sine up to 1 at the peak, then swings shrinking linearly to 0 at the end.</summary>
        static float Punch(float t)
        {
            if (t <= 0f || t >= 1f) return 0f;
            if (t < PunchPeak) return MathF.Sin(MathF.PI / 2f * t / PunchPeak);
            float u = (t - PunchPeak) / (1f - PunchPeak);
            return (1f - u) * MathF.Cos(MathF.PI * PunchSwings * u);
        }
    }
}
