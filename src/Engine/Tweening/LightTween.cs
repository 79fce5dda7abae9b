using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// The lighter tween library: scale tweens and moves along X of game objects. It keeps its own list, so its
    /// queries see only its own tweens, never the main library's.
    /// </summary>
    public static class LightTween
    {
        static readonly List<LightTweenDescr> _tweens = new();
        static bool _dirty;

        /// <summary>Tweens held, running or waiting to be swept.</summary>
        internal static int Count => _tweens.Count;

        /// <summary>Tweens the object's local scale to the value over the time.</summary>
        public static LightTweenDescr Scale(GameObject go, Vector3 to, float time)
        {
            if (go == null) throw new System.ArgumentNullException(nameof(go));
            var d = new LightTweenDescr(go, to, time);
            _tweens.Add(d);
            return d;
        }

        /// <summary>Moves the object along world X to the value over the time; Y and Z stay where they are.</summary>
        public static LightTweenDescr MoveX(GameObject go, float to, float time)
        {
            if (go == null) throw new System.ArgumentNullException(nameof(go));
            var d = new LightTweenDescr(go, new Vector3(to, 0f, 0f), time, moveX: true);
            _tweens.Add(d);
            return d;
        }

        /// <summary>Stops this object's tweens of this library where they are, without their callbacks.</summary>
        public static void Cancel(GameObject go)
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var d = _tweens[i];
                if (!d._done && d._gameObject == go) { d._done = true; _dirty = true; }
            }
        }

        public static void CancelAll()
        {
            for (int i = 0; i < _tweens.Count; i++) _tweens[i]._done = true;
            _dirty = true;
        }

        public static bool IsTweening(GameObject go)
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var d = _tweens[i];
                if (!d._done && d._gameObject == go && d._gameObject.IsAlive()) return true;
            }
            return false;
        }

        /// <summary>
        /// Whether any tween of this library is running anywhere, waiting out its delay included;
        /// background tweens (<see cref="LightTweenDescr.setUncounted"/>) are left out.
        /// </summary>
        public static bool IsTweeningAny()
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var d = _tweens[i];
                if (!d._done && !d._uncounted && d._gameObject.IsAlive()) return true;
            }
            return false;
        }

        internal static void NoteDone() => _dirty = true;

        internal static void Reset()
        {
            _tweens.Clear();
            _dirty = false;
        }

        internal static void Update(float scaled, float real)
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var d = _tweens[i];
                if (d._done) continue;
                if (!d._gameObject.IsAlive()) { d._done = true; _dirty = true; continue; }
                d.Advance(scaled, real);
            }
            if (_dirty)
            {
                _tweens.RemoveAll(static d => d._done);
                _dirty = false;
            }
        }
    }
}
