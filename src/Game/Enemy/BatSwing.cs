using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// The swing both sides' bats make: the root turns to the swing angle, shakes the view and
    /// cracks, springs back upright and shrinks away.
    /// </summary>
    public static class BatSwing
    {
        /// <param name="swingEnded">When the swing reaches its angle, before the bat springs back.</param>
        /// <param name="gone">When the bat has shrunk to nothing.</param>
        public static void Play(Transform root, float angle, float duration, Ease ease, float shrinkDuration, Ease shrinkEase,
            Action swingEnded, Action gone)
        {
            root.rotationZ = 0f;
            root.TweenRotate(new Vector3(0f, 0f, angle), duration).SetEase(ease).OnComplete(() =>
            {
                swingEnded();
                if (!root.IsAlive()) return;
                root.TweenRotate(Vector3.Zero, duration).SetEase(Ease.OutElastic).OnComplete(() =>
                {
                    if (!root.IsAlive()) return;
                    root.TweenScale(Vector3.Zero, shrinkDuration).SetEase(shrinkEase).OnComplete(gone);
                });
            });
            CombatFx.Shake();
            CombatFx.Sfx("bat_hit");
        }
    }
}
