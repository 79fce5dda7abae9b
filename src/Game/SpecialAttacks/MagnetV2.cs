using System;
using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Managers;
using TorvikRide.Platform;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// The magnet: for its saved number of seconds every ladoo of the level within reach flies to
    /// the bike, then the button refills. The same component lying on the track with a trigger and
    /// a picture is a one-time pickup that the bike sets off by touching it.
    /// </summary>
    public class MagnetV2 : GameBehaviour
    {
        public const string VehicleTag = "TorvikCar";

        public GameObject? coinDetectorObj;
        public float magnetPowerUpTime = 3f;
        public float maxDistance = 50f;
        public float rechargeTime = 5f;
        public GameObject? magnetButton;
        public Image? magnetButtonImg, magnetIconImage;
        public Image? magnetcircleImage;
        public Color chargeStartColor = Color.white;
        public Color chargeEndColor = new(0.5f, 0.5f, 0.5f, 1f);
        public Color gizmoColor = new(1f, 0f, 0f, 0.3f);
        public bool drawGizmos = true;
        public Coin[] allCoins = Array.Empty<Coin>();
        public bool isRecharged = true;

        // Which of this magnet's own sequences a hidden HUD may have cut off.
        bool _pulling, _refilling;

        protected override void Start()
        {
            coinDetectorObj = GameObject.FindGameObjectWithTag("Coin Detector");
            allCoins = FindObjectsOfType<Coin>();
            magnetPowerUpTime = SavedKeys.GetInt(SavedKeys.MagnetPower);
            magnetcircleImage = magnetButton.IsAlive() ? magnetButton!.GetComponent<Image>() : null;
            ResetMagnetButton();
        }

        protected override void OnEnable()
        {
            var player = GameManager.Live?.player;
            if (!player.IsAlive()) return;
            if (_pulling)
            {
                // This magnet's own pull was cut off (a pickup's magnet may have ended the vehicle's flag meanwhile).
                StopAllCoroutines();
                ReleaseCoins();
                player!.isMagnetOn = false;
                StartCoroutine(Refill());
            }
            else if (_refilling)
            {
                // A refill cut off by a hidden HUD starts again from empty, so the button cannot stay dead.
                StartCoroutine(Refill());
            }
        }

        public void InitiateMagnet()
        {
            if (!isRecharged) return;
            GameManager.Live?.TrackUsage(SavedKeys.MagnetUsageCount, ServiceSettings.Current.achievement_use_magnet_powerup_5_times);
            StartCoroutine(Pull());
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(VehicleTag) || !isRecharged) return;
            InitiateMagnet();
            var circle = GetComponent<CircleCollider2D>();
            if (circle != null) circle.enabled = false;
            if (transform.childCount > 0) Destroy(transform.GetChild(0).gameObject);
        }

        IEnumerator Pull()
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent("magnet_used");
            isRecharged = false;
            _pulling = true;
            if (coinDetectorObj.IsAlive()) coinDetectorObj!.SetActive(true);
            var player = GameManager.Live?.player;
            if (player.IsAlive()) player!.isMagnetOn = true;
            foreach (var coin in allCoins)
                if (coin.IsAlive()) coin.EnableMovement(maxDistance);
            float elapsed = 0f;
            while (elapsed < magnetPowerUpTime)
            {
                AbilityButtonFill.Drain(magnetButtonImg, magnetIconImage, magnetcircleImage, chargeStartColor, chargeEndColor, elapsed, magnetPowerUpTime);
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            ReleaseCoins();
            player = GameManager.Live?.player;
            if (player.IsAlive()) player!.isMagnetOn = false;
            StartCoroutine(Refill());
        }

        /// <summary>Coins already flying keep flying.</summary>
        void ReleaseCoins()
        {
            foreach (var coin in allCoins)
                if (coin.IsAlive()) coin.DisableMovement();
        }

        IEnumerator Refill()
        {
            _pulling = false;
            _refilling = true;
            float elapsed = 0f;
            while (elapsed < rechargeTime)
            {
                AbilityButtonFill.Refill(magnetButtonImg, elapsed, rechargeTime);
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            ResetMagnetButton();
        }

        public void ResetMagnetButton()
        {
            AbilityButtonFill.Reset(magnetButtonImg, magnetIconImage, magnetcircleImage);
            isRecharged = true;
            _refilling = false;
        }

        public void ToggleGizmos(bool state) => drawGizmos = state;
    }
}
