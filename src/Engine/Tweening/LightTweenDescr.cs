using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>A scale tween of the lighter library; its settings chain.</summary>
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

        internal LightTweenDescr(GameObject gameObject, Vector3 to, float time)
        {
            _gameObject = gameObject;
            _to = to;
            _time = MathF.Max(0f, time);
        }

        public GameObject gameObject => _gameObject;

        /// <summary>False once it has finished or was cancelled.</summary>
        public bool isTweening => !_done;

        public LightTweenDescr setEase(LightEase ease) { _ease = ease; return this; }

        /// <summary>Seconds before it starts; the start scale is read when the delay is over.</summary>
        public LightTweenDescr setDelay(float delay) { _delay = MathF.Max(0f, delay); return this; }

        /// <param name="loops">How many times it plays, each from the start scale again; -1 for ever.</param>
        public LightTweenDescr setLoopClamp(int loops) { _loops = loops < 0 ? -1 : Math.Max(1, loops); return this; }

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
                _from = _gameObject.transform.localScale;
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
            _gameObject.transform.localScale = _from * (1f - k) + _to * k;
        }

        internal static float Curve(LightEase ease, float t)
        {
            switch (ease)
            {
                case LightEase.PunchScale: return Punch(t);
                case LightEase.OutBack: return Easing.Evaluate(Ease.OutBack, t);
                case LightEase.InBack: return Easing.Evaluate(Ease.InBack, t);
                case LightEase.OutCubic: return Easing.Evaluate(Ease.OutCubic, t);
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
