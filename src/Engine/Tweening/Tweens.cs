using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Makes tweens and controls them by target. A tween made here starts advancing with the
    /// next tween pass (this frame's, if that has not run yet) and is killed when it completes.
    /// </summary>
    public static class Tweens
    {
        public static Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
            Register(new Tweener<float>(getter, setter, to, duration));

        public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
            Register(new Tweener<Vector2>(getter, setter, to, duration));

        public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
            Register(new Tweener<Vector3>(getter, setter, to, duration));

        public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
            Register(new Tweener<Color>(getter, setter, to, duration));

        public static Sequence Sequence() => Register(new Sequence());

        internal static T Register<T>(T tween) where T : Tween
        {
            TweenSystem.Add(tween);
            return tween;
        }

        /// <summary>Kills every tween whose target (or id) this is; with <paramref name="complete"/> they jump to their ends first.</summary>
        /// <returns>How many were killed.</returns>
        public static int Kill(object? targetOrId, bool complete = false)
        {
            var all = TweenSystem.All;
            int count = all.Count, killed = 0;
            for (int i = 0; i < count; i++)
            {
                var t = all[i];
                if (!IsLive(t) || !Matches(t, targetOrId)) continue;
                t.Kill(complete);
                killed++;
            }
            return killed;
        }

        public static int KillAll(bool complete = false)
        {
            var all = TweenSystem.All;
            int count = all.Count, killed = 0;
            for (int i = 0; i < count; i++)
            {
                var t = all[i];
                if (!IsLive(t)) continue;
                t.Kill(complete);
                killed++;
            }
            return killed;
        }

        /// <summary>True while a tween of this target (or id) is alive, playing or paused.</summary>
        public static bool IsTweening(object? targetOrId)
        {
            var all = TweenSystem.All;
            for (int i = 0; i < all.Count; i++)
                if (IsLive(all[i]) && Matches(all[i], targetOrId)) return true;
            return false;
        }

        /// <summary>Tweens on their own (a sequence counts once) that are alive and not paused.</summary>
        public static int TotalPlaying()
        {
            var all = TweenSystem.All;
            int n = 0;
            for (int i = 0; i < all.Count; i++)
                if (IsLive(all[i]) && !all[i]._paused) n++;
            return n;
        }

        public static int Complete(object? targetOrId)
        {
            var all = TweenSystem.All;
            int count = all.Count, done = 0;
            for (int i = 0; i < count; i++)
            {
                var t = all[i];
                if (!IsLive(t) || !Matches(t, targetOrId)) continue;
                t.Complete();
                done++;
            }
            return done;
        }

        public static int Pause(object? targetOrId) => SetPaused(targetOrId, true);
        public static int Play(object? targetOrId) => SetPaused(targetOrId, false);

        static int SetPaused(object? targetOrId, bool paused)
        {
            var all = TweenSystem.All;
            int n = 0;
            for (int i = 0; i < all.Count; i++)
            {
                var t = all[i];
                if (!IsLive(t) || !Matches(t, targetOrId) || t._paused == paused) continue;
                t._paused = paused;
                n++;
            }
            return n;
        }

        // A tween of a destroyed object counts as gone at once, though the next pass is what removes it.
        static bool IsLive(Tween t) => !t._killed && t._parent == null && !TweenSystem.TargetGone(t);

        static bool Matches(Tween t, object? targetOrId) =>
            targetOrId != null && (ReferenceEquals(t._target, targetOrId) || (t._id != null && t._id.Equals(targetOrId)));
    }
}
