/*
 * Start records the resting scale before any tween changes it, then AnimateButton grows the button
 * and shrinks it back, each tween's completion starting the other.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>Makes a button that offers a rewarded advert pulse for as long as it exists.</summary>
    public class AdButtonAnimator : GameBehaviour
    {
        public float scaleUpMultiplier = 1.2f;
        public float animationDuration = 0.5f;
        public Vector3 originalScale;

        Action? _down, _again;

        protected override void Start()
        {
            originalScale = transform.localScale;
            AnimateButton();
        }

        public void AnimateButton()
        {
            // The lambda reads _again when it runs, so the assignment below comes in time; ??=
            // builds both delegates once for all pulses.
            _down ??= () => transform.TweenScale(originalScale, animationDuration).SetEase(Ease.InQuad).OnComplete(_again);
            _again ??= AnimateButton;
            if (!this.IsAlive()) return;
            transform.TweenScale(originalScale * scaleUpMultiplier, animationDuration).SetEase(Ease.OutQuad).OnComplete(_down);
        }
    }
}
