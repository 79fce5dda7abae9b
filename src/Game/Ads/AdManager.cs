using System.Collections;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// The game's one door to advertising: starts the advert SDK once, loads the first adverts
    /// when it is ready, swaps in the larger banner while the special scene is loaded, and
    /// forwards the game's requests to the three controllers.
    /// </summary>
    public sealed class AdManager : GameBehaviour
    {
        public static AdManager Instance { get; private set; } = null!;

        public InterstitialAdController? interstitialAdController;
        public RewardedAdController? rewardedAdController;
        public BannerViewController? bannerViewController;

        public string specialSceneName = "GameDetails";
        public AdSize specialSceneBannerSize = AdSize.MediumRectangle;
        public bool isInitialized;
        public bool isInSpecialScene;

        /// <summary>The devices that get test adverts: the simulator and one phone.</summary>
        public static List<string> TestDeviceIds => new()
        {
            ServiceSettings.Current.SimulatorTestDeviceId,
            ServiceSettings.Current.PhysicalTestDeviceId,
        };

        bool _subscribed;
        bool _unloadPending;

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, Instance)) return;
            Instance = this;
            SceneManager.sceneLoaded += OnSceneLoaded;
            SceneManager.sceneUnloaded += OnSceneUnloaded;
            _subscribed = true;
        }

        protected override void Start()
        {
            if (Instance != this) return;
            var ads = PlatformServices.Ads;
            ads.SetiOSAppPauseOnBackground(true);
            ads.RaiseAdEventsOnMainThread = true;
            var configuration = new RequestConfiguration();
            configuration.TestDeviceIds.AddRange(TestDeviceIds);
            ads.SetRequestConfiguration(configuration);
            ads.Initialize(() =>
            {
                if (!this.IsAlive()) return;
                isInitialized = true;
                Log.Info("Google Mobile Ads initialization complete.");
                InitializeAds();
            });
        }

        protected override void OnDestroy()
        {
            if (_subscribed)
            {
                SceneManager.sceneLoaded -= OnSceneLoaded;
                SceneManager.sceneUnloaded -= OnSceneUnloaded;
                _subscribed = false;
            }
            if (Instance == this) Instance = null!;
        }

        public void InitializeAds()
        {
            if (!isInitialized)
            {
                Log.Error("Trying to initialize ads before Google Mobile Ads SDK is initialized.");
                return;
            }
            if (interstitialAdController.IsAlive()) interstitialAdController!.LoadAd();
            if (rewardedAdController.IsAlive()) rewardedAdController!.LoadAd();
            LoadDefaultBannerAd();
        }

        public void LoadDefaultBannerAd()
        {
            if (!bannerViewController.IsAlive()) return;
            bannerViewController!.DestroyAd();
            bannerViewController.CreateBannerView();
            bannerViewController.LoadAd();
        }

        public void LoadSpecialBannerAd()
        {
            if (!bannerViewController.IsAlive()) return;
            bannerViewController!.DestroyAd();
            bannerViewController.CreateSpecialBannerView(specialSceneBannerSize);
            bannerViewController.LoadAd();
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            _unloadPending = false;
            if (scene.name == specialSceneName && !isInSpecialScene)
            {
                isInSpecialScene = true;
                LoadSpecialBannerAd();
            }
            else if (scene.name != specialSceneName && isInSpecialScene)
            {
                isInSpecialScene = false;
                LoadDefaultBannerAd();
            }
        }

        // Leaving the special scene by loading another one is handled by that load's notification,
        // which follows the unload at once; reloading the special scene itself keeps the one larger
        // banner. Only an unload that no load follows (an additive scene) restores the standard
        // banner here, a frame later.
        void OnSceneUnloaded(Scene scene)
        {
            if (scene.name != specialSceneName || !isInSpecialScene || _unloadPending) return;
            _unloadPending = true;
            StartCoroutine(RestoreUnlessLoadFollowed());
        }

        IEnumerator RestoreUnlessLoadFollowed()
        {
            yield return null;
            if (!_unloadPending) yield break;
            _unloadPending = false;
            if (!isInSpecialScene) yield break;
            isInSpecialScene = false;
            LoadDefaultBannerAd();
        }

        public void ShowBannerAd()
        {
            if (bannerViewController.IsAlive()) bannerViewController!.ShowAd();
        }

        public void HideBannerAd()
        {
            if (bannerViewController.IsAlive()) bannerViewController!.HideAd();
        }

        public void ShowInterstitialAd(string gameStatus)
        {
            if (interstitialAdController.IsAlive()) interstitialAdController!.ShowAd(gameStatus);
        }

        public void ShowRewardedAd()
        {
            if (rewardedAdController.IsAlive()) rewardedAdController!.ShowAd();
        }

        /// <summary>Whether a rewarded advert can be shown now; false without a rewarded controller.</summary>
        public bool IsRvAdLoaded() => rewardedAdController.IsAlive() && rewardedAdController!.IsAdLoaded();

        public void LoadInterstitialAd()
        {
            if (interstitialAdController.IsAlive()) interstitialAdController!.LoadAd();
        }

        public void LoadRewardedAd()
        {
            if (rewardedAdController.IsAlive() && !rewardedAdController!.IsAdLoaded()) rewardedAdController.LoadAd();
        }

        public void HideNavigationBar() => PlatformServices.Device.HideNavigationBar();
    }
}
