using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The tank and its gauge: fuel burns while forward is held, cans refill part of it, and an
    /// empty tank freezes the vehicle and offers a full one for a rewarded advert.
    /// </summary>
    public class FuelController : GameBehaviour
    {
        static FuelController? _instance;

        /// <summary>The live tank; absent once its scene object is gone.</summary>
        public static FuelController? instance
        {
            get => _instance.IsAlive() ? _instance : null;
            set => _instance = value;
        }

        public Image? _fuelImage;
        public float _fuelDrainSpeed = 1f;
        public float _maxFuelAmount = 100f;
        public float _currentFuelAmount;
        public GameObject? _FuelLogo;
        public Vector3 _FuelLogoOriginalScale = Vector3.One;
        public Vector3 _FuelLogoBlinkScale = new(0.2f, 0.2f, 0.2f);
        public float _fuelFillAmount = 40f;
        public bool gameOver;
        public Tween? _fuelLogoTween;
        public bool isAdtriggered;
        public GameObject? lowfuel;

        /// <summary>Below this share of the tank the gauge's icon blinks.</summary>
        const float BlinkBelow = 0.4f;
        /// <summary>Below this many units the low-fuel warning shows.</summary>
        const float LowFuelUnits = 10f;

        /// <summary>The empty-tank offer's claim on the rewarded advert; its failures end the run as a death's do.</summary>
        public AdvertRequester FuelRequester { get; }

        /// <summary>The requester flag: true while the refill's rewarded advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => FuelRequester.IsWaiting;
            set { if (value) FuelRequester.Claim(); else FuelRequester.Withdraw(); }
        }

        public FuelController() =>
            FuelRequester = new AdvertRequester(adWatched, outcome => GameManager.Live?.ContinueOfferUnpaid(outcome));

        protected override void Awake()
        {
            if (instance == null) instance = this;
        }

        protected override void OnEnable() => FuelRequester.Listen();
        protected override void OnDisable() => FuelRequester.StopListening();

        protected override void OnDestroy()
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
        }

        protected override void Start()
        {
            _currentFuelAmount = _maxFuelAmount;
            UpdateUI();
        }

        protected override void Update()
        {
            if (gameOver) return;
            var vehicle = Vehicle;
            if (_currentFuelAmount <= 0f)
            {
                bool begun = vehicle != null && vehicle.playerState != MovementState.Ad && !isAdtriggered;
                FuelAd();
                // One event per empty tank: the handling that follows leaves the vehicle in Ad.
                if (begun) LogAnalytics("fuel_depleted");
            }
            else if (vehicle != null && vehicle.fbuttonPressed)
            {
                // Not clamped: the last step may leave the tank a little below empty.
                _currentFuelAmount -= EngineTime.deltaTime * _fuelDrainSpeed;
                UpdateUI();
            }

            if (lowfuel != null)
            {
                if (_currentFuelAmount < LowFuelUnits && !lowfuel.activeSelf) lowfuel.SetActive(true);
                else if (_currentFuelAmount >= LowFuelUnits && lowfuel.activeSelf) lowfuel.SetActive(false);
            }
        }

        public void DecreaseFuel(float amount)
        {
            _currentFuelAmount = Math.Clamp(_currentFuelAmount - amount, 0f, _maxFuelAmount);
            UpdateUI();
        }

        public void FillFuel()
        {
            _currentFuelAmount = Math.Clamp(_currentFuelAmount + _fuelFillAmount, 0f, _maxFuelAmount);
            UpdateUI();
        }

        public void UpdateUI()
        {
            float fill = _maxFuelAmount > 0f ? _currentFuelAmount / _maxFuelAmount : 0f;
            if (_fuelImage != null) _fuelImage.fillAmount = fill;
            float shown = _fuelImage != null ? _fuelImage.fillAmount : Math.Clamp(fill, 0f, 1f);
            bool blinking = _fuelLogoTween != null && _fuelLogoTween.IsPlaying();
            if (shown < BlinkBelow)
            {
                if (!blinking && _FuelLogo != null)
                    _fuelLogoTween = _FuelLogo.transform.TweenPunchScale(_FuelLogoBlinkScale, 0.5f, 10, 1f).SetLoops(-1);
            }
            else if (blinking)
            {
                _fuelLogoTween!.Kill();
                if (_FuelLogo != null) _FuelLogo.transform.localScale = _FuelLogoOriginalScale;
            }
        }

        public void FuelAd()
        {
            var vehicle = Vehicle;
            var game = GameManager.Live;
            if (vehicle == null || game == null) return;
            // No offer once the run has its outcome or one on its way.
            if (game.IsRunDecided || vehicle.playerState == MovementState.Ad || isAdtriggered) return;

            if (game.isRewardedAdWatched)
            {
                Hold(vehicle);
                game.NoRewardButton();
                return;
            }

            Log.Error("Fuel is empty");
            var ads = AdManager.Instance.IsAlive() ? AdManager.Instance : null;
            bool loaded = ads != null && ads.IsRvAdLoaded();
            Hold(vehicle);
            if (loaded)
            {
                game.ShowAdPanel();
                game.isFuelAdPanelActive = true;
                var watch = LevelManager.Live?.AdWatchButton;
                if (watch != null)
                {
                    watch.onClick.RemoveAllListeners();
                    watch.onClick.AddListener(OnclickYesButton);
                }
                isAdtriggered = true;
                ads!.HideBannerAd();
            }
            else game.NoRewardButton();
        }

        public void OnclickYesButton() => GameManager.Live?.YesRewardButton(false);

        /// <summary>Paid only for the refill's own advert.</summary>
        public void adWatched()
        {
            var ads = AdManager.Instance.IsAlive() ? AdManager.Instance : null;
            ads?.ShowBannerAd();
            LogAnalytics("ad_watched_fuel");
            _currentFuelAmount = _maxFuelAmount;
            UpdateUI();
            var game = GameManager.Live;
            if (game != null)
            {
                game.isFuelAdPanelActive = false;
                // A refill counts against the same allowance as the death continue.
                game.IncrementRewardWatched();
            }
            var vehicle = Vehicle;
            vehicle?.ReleaseHold(this);
            isAdtriggered = false;
        }

        void Hold(VehicleController vehicle) =>
            vehicle.TakeHold(this, MovementState.Ad, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeAll);

        static VehicleController? Vehicle
        {
            get
            {
                var player = GameManager.Live?.player;
                return player.IsAlive() ? player : null;
            }
        }

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }
    }
}
