using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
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
