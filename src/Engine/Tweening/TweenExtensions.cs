using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>Ready-made tweens of transforms; each has the transform as its target.</summary>
    public static class TweenExtensions
    {
        // ---- move ----

        public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
            On(transform, new Tweener<Vector3>(() => transform.position, v => transform.position = v, endValue, duration));

        public static Tweener<float> TweenMoveX(this Transform transform, float endValue, float duration) =>
            On(transform, new Tweener<float>(() => transform.position.X, x =>
            {
                var p = transform.position;
                transform.position = new Vector3(x, p.Y, p.Z);
            }, endValue, duration));

        public static Tweener<float> TweenMoveY(this Transform transform, float endValue, float duration) =>
            On(transform, new Tweener<float>(() => transform.position.Y, y =>
            {
                var p = transform.position;
                transform.position = new Vector3(p.X, y, p.Z);
            }, endValue, duration));

        public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
            On(transform, new Tweener<Vector3>(() => transform.localPosition, v => transform.localPosition = v, endValue, duration));

        public static Tweener<float> TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
            On(transform, new Tweener<float>(() => transform.localPosition.X, x =>
            {
                var p = transform.localPosition;
                transform.localPosition = new Vector3(x, p.Y, p.Z);
            }, endValue, duration));

        public static Tweener<float> TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
            On(transform, new Tweener<float>(() => transform.localPosition.Y, y =>
            {
                var p = transform.localPosition;
                transform.localPosition = new Vector3(p.X, y, p.Z);
            }, endValue, duration));

        /// <summary>Moves to the end value in hops of the jump power above the straight line.</summary>
        public static Tweener<Vector3> TweenJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
            On(transform, new JumpTweener(() => transform.position, v => transform.position = v, endValue, jumpPower, numJumps, duration));

        // ---- scale ----

        public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
            On(transform, new Tweener<Vector3>(() => transform.localScale, v => transform.localScale = v, endValue, duration));

        /// <summary>Scales every axis to the same value.</summary>
        public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
            transform.TweenScale(new Vector3(endValue, endValue, endValue), duration);

        // ---- rotate (about z; the other axes are ignored) ----

        public static Tweener<float> TweenRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
            On(transform, new RotateTweener(() => transform.rotationZ, z => transform.rotationZ = z, endValue.Z, duration, mode));

        public static Tweener<float> TweenLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
            On(transform, new RotateTweener(() => transform.localEulerAngles.Z, z => SetLocalZ(transform, z), endValue.Z, duration, mode));

        // ---- shake (random offsets from the start, back to it at the end) ----

        /// <param name="strength">The largest offset, in world units.</param>
        /// <param name="vibrato">Shakes per second.</param>
        /// <param name="randomness">How far, in degrees (0–180), each shake's direction strays from straight back.</param>
        /// <param name="fadeOut">Shakes shrink to nothing by the end.</param>
        public static Tweener<Vector3> TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            On(transform, new ShakeTweener(() => transform.localPosition, v => transform.localPosition = v,
                PlanePath(duration, strength, vibrato, randomness, fadeOut), duration));

        /// <summary>A shake whose reach differs by axis: (0.5, 0, 0) shakes sideways only.</summary>
        public static Tweener<Vector3> TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true)
        {
            var path = PlanePath(duration, 1f, vibrato, randomness, fadeOut);
            for (int i = 0; i < path.Length; i++) path[i] *= strength;
            return On(transform, new ShakeTweener(() => transform.localPosition, v => transform.localPosition = v, path, duration));
        }

        /// <param name="strength">The largest turn, in degrees.</param>
        public static Tweener<Vector3> TweenShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            On(transform, new ShakeTweener(() => new Vector3(0f, 0f, transform.localEulerAngles.Z), v => SetLocalZ(transform, v.Z),
                AnglePath(duration, strength, vibrato, randomness, fadeOut), duration));

        public static Tweener<Vector3> TweenShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            On(transform, new ShakeTweener(() => transform.localScale, v => transform.localScale = v,
                PlanePath(duration, strength, vibrato, randomness, fadeOut), duration));

        /// <summary>
        /// Shakes any value in the plane around its start, for a holder that adds the shake to a
        /// position of its own making (a follow camera) instead of fighting over a transform.
        /// </summary>
        public static Tweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            Tweens.Register(new ShakeTweener(getter, setter, PlanePath(duration, strength, vibrato, randomness, fadeOut), duration));

        // ---- punch (a kick that swings back to the start) ----

        /// <param name="punch">Added to the scale at the kick's peak.</param>
        /// <param name="vibrato">Half-swings over the duration.</param>
        /// <param name="elasticity">0: never swings past the start; 1: swings past it as far as towards the punch.</param>
        public static Tweener<Vector3> TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            On(transform, new PunchTweener(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity));

        public static Tweener<Vector3> TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            On(transform, new PunchTweener(() => transform.localPosition, v => transform.localPosition = v, punch, duration, vibrato, elasticity));

        /// <param name="punch">Only z counts: degrees of the kick.</param>
        public static Tweener<Vector3> TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            On(transform, new PunchTweener(() => new Vector3(0f, 0f, transform.localEulerAngles.Z), v => SetLocalZ(transform, v.Z),
                new Vector3(0f, 0f, punch.Z), duration, vibrato, elasticity));

        // ---- UI ----

        public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
            On(rect, new Tweener<Vector2>(() => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration));

        public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
            On(rect, new Tweener<Vector2>(() => rect.sizeDelta, v => rect.sizeDelta = v, endValue, duration));

        // ---- helpers ----

        static T On<T>(Transform transform, T tween) where T : Tween
        {
            if (transform == null) throw new ArgumentNullException(nameof(transform));
            tween._target = transform;
            return Tweens.Register(tween);
        }

        static void SetLocalZ(Transform transform, float z)
        {
            var e = transform.localEulerAngles;
            transform.localEulerAngles = new Vector3(e.X, e.Y, z);
        }

        static int ShakeCount(float duration, int vibrato) => Math.Max(1, (int)MathF.Round(vibrato * duration));

        static float Fade(int i, int n, bool fadeOut) => fadeOut ? (float)(n - i) / n : 1f;

        /// <summary>Offsets in the plane: each shake heads roughly back the way the last came, give or take the randomness.</summary>
        static Vector3[] PlanePath(float duration, float strength, int vibrato, float randomness, bool fadeOut)
        {
            int n = ShakeCount(duration, vibrato);
            randomness = Math.Clamp(randomness, 0f, 180f);
            var path = new Vector3[n + 2];
            float angle = GameRandom.Range(0f, 360f);
            for (int i = 0; i < n; i++)
            {
                if (i > 0) angle += 180f + GameRandom.Range(-randomness, randomness);
                float r = angle * Mathf.Deg2Rad;
                path[i + 1] = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * (strength * Fade(i, n, fadeOut));
            }
            return path;
        }

        /// <summary>Turns about z, alternating in sign; randomness shortens some of them.</summary>
        static Vector3[] AnglePath(float duration, float strength, int vibrato, float randomness, bool fadeOut)
        {
            int n = ShakeCount(duration, vibrato);
            float least = 1f - Math.Clamp(randomness, 0f, 180f) / 180f;
            var path = new Vector3[n + 2];
            float sign = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
            for (int i = 0; i < n; i++)
            {
                path[i + 1] = new Vector3(0f, 0f, sign * strength * Fade(i, n, fadeOut) * GameRandom.Range(least, 1f));
                sign = -sign;
            }
            return path;
        }
    }
}
