using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// A rider's health on the screen, above its head: hidden at full health, it flashes down to
    /// each new value with a little squash and bounce.
    /// </summary>
    public class EnemyHealthBar : GameBehaviour
    {
        public GameObject? HealthBG;
        public Image? HealthBar;
        public Vector3 offset;
        public float animationSpeed = 0.2f;
        public float bounceScale = 1.1f;
        public float bounceDuration = 0.1f;
        public Vector3 originalScale = Vector3.One;

        Tween? _fill;

        protected override void Awake()
        {
            if (HealthBG != null) originalScale = HealthBG.transform.localScale;
        }

        // The bar lives on the screen's canvas, outside the rider: it goes when its rider goes.
        protected override void OnDestroy()
        {
            if (HealthBG.IsAlive() && !HealthBG!.transform.IsChildOf(transform)) Destroy(HealthBG);
        }

        protected override void LateUpdate()
        {
            var cam = TorvikRide.Engine.Rendering.Camera.main;
            var rider = transform.parent;
            if (HealthBG == null || cam == null || rider == null) return;
            var screen = cam.WorldToScreenPoint(rider.position + offset);
            if (HealthBG.transform is RectTransform rect) rect.anchoredPosition = new Vector2(screen.X, screen.Y);
            else HealthBG.transform.position = new Vector3(screen.X, screen.Y, 0f);
        }

        public void SetHealth(int health, int maxHealth)
        {
            health = Math.Clamp(health, 0, Math.Max(0, maxHealth));
            if (HealthBG != null) HealthBG.SetActive(health < maxHealth);
            if (HealthBar == null) return;
            float target = maxHealth > 0 ? health / (float)maxHealth : 0f;
            var bg = HealthBG?.transform;
            _fill?.Kill();
            _fill = HealthBar.TweenFillAmount(target, animationSpeed).SetEase(Ease.Flash)
                .OnStart(() =>
                {
                    if (bg.IsAlive()) bg!.TweenScale(originalScale * 0.9f, animationSpeed * 0.5f).SetEase(Ease.Linear);
                })
                .OnComplete(() =>
                {
                    // However the flash ends, the bar shows the new health.
                    if (HealthBar.IsAlive()) HealthBar.fillAmount = target;
                    if (!bg.IsAlive()) return;
                    bg!.TweenScale(originalScale * bounceScale, bounceDuration).SetEase(Ease.InBounce, 1.5f)
                        .OnComplete(() => { if (bg.IsAlive()) bg!.TweenScale(originalScale, bounceDuration * 0.5f).SetEase(Ease.Linear); });
                });
        }
    }
}
