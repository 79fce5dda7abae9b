using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Collectables
{
    /// <summary>A fuel can on the track: it pulses until the vehicle's bubble takes it, then tops up the tank.</summary>
    public class CollectFuel : GameBehaviour
    {
        Tween? _pulse;

        protected override void Start()
        {
            _pulse = transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 10, 1f).SetLoops(-1);
        }

        /// <summary>
        /// Far from the camera the pulse keeps time but moves nothing: a can along the rest of the track
        /// would otherwise reshape its trigger every frame. Within a view's width of the picture it pulses
        /// as it always would, at the same point of its beat.
        /// </summary>
        protected override void Update()
        {
            if (_pulse == null) return;
            var cam = Camera.main;
            bool near = true;
            if (cam != null)
            {
                var view = cam.visibleBounds;
                float x = transform.position.X, margin = view.size.X;
                near = x >= view.min.X - margin && x <= view.max.X + margin;
            }
            _pulse.SetShown(near);
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent("fuel_collected");
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlaySFX("collect");

            var tank = FuelController.instance;
            if (tank != null)
            {
                tank._currentFuelAmount = Math.Clamp(tank._currentFuelAmount + tank._fuelFillAmount, 0f, tank._maxFuelAmount);
                tank.UpdateUI();
            }

            // The pulse would fight the shrink over the scale.
            _pulse?.Kill();
            transform.TweenScale(0f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => Destroy(gameObject));
        }
    }
}
