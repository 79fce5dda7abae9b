using System;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>The fluent settings of a tween or sequence; each returns the same tween.</summary>
    public static class TweenSettings
    {
        public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : Tween
        {
            tween._ease = ease;
            tween._overshoot = overshoot;
            return tween;
        }

        /// <summary>Seconds before the tween starts; its start values are read when the delay is over.</summary>
        public static T SetDelay<T>(this T tween, float delay) where T : Tween
        {
            tween._delay = MathF.Max(0f, delay);
            return tween;
        }

        /// <param name="loops">How many times it plays; -1 for ever.</param>
        public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
        {
            tween._loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween._loopType = loopType;
            return tween;
        }

        /// <summary>The end value is added to the start value read when the tween starts.</summary>
        public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
        {
            tween._relative = relative;
            return tween;
        }

        /// <param name="realTime">True: runs on unscaled time, through pauses and slow motion.</param>
        public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
        {
            tween._realTime = realTime;
            return tween;
        }

        /// <summary>The object the tween works on: kill, pause and query by it; a destroyed one ends the tween.</summary>
        public static T SetTarget<T>(this T tween, object? target) where T : Tween
        {
            tween._target = target;
            return tween;
        }

        public static T SetId<T>(this T tween, object? id) where T : Tween
        {
            tween._id = id;
            return tween;
        }

        /// <summary>When the delay is over and the start values have been read.</summary>
        public static T OnStart<T>(this T tween, Action? callback) where T : Tween
        {
            tween._onStart = callback;
            return tween;
        }

        /// <summary>After every change of the value.</summary>
        public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
        {
            tween._onUpdate = callback;
            return tween;
        }

        public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
        {
            tween._onComplete = callback;
            return tween;
        }

        /// <summary>When the tween ends for any reason but its target's destruction, also after completing.</summary>
        public static T OnKill<T>(this T tween, Action? callback) where T : Tween
        {
            tween._onKill = callback;
            return tween;
        }

        /// <summary>
        /// False: the tween's clock runs on as if it played, but it writes nothing to its target (a pulse
        /// nobody can see); true again: it shows where it would have been from its next frame on.
        /// </summary>
        public static T SetShown<T>(this T tween, bool shown) where T : Tween
        {
            tween._hidden = !shown;
            return tween;
        }

        public static T Pause<T>(this T tween) where T : Tween
        {
            tween._paused = true;
            return tween;
        }

        public static T Play<T>(this T tween) where T : Tween
        {
            tween._paused = false;
            return tween;
        }
    }
}
