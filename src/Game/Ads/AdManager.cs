using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Ads
{
    /// <summary>The game's one entry to adverts; forwards to its controllers and survives scene loads.</summary>
    public class AdManager : GameBehaviour
    {
        public static AdManager? Instance;
        public InterstitialAdController? interstitialAdController;
        public RewardedAdController? rewardedAdController;

        protected override void Awake()
        {
            if (Instance.IsAlive())
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        // No banner is shown on the desktop.
        public void ShowBannerAd() { }
        public void HideBannerAd() { }

        public void ShowInterstitialAd(string gameStatus) => interstitialAdController?.ShowAd(gameStatus);
        public void ShowRewardedAd() => rewardedAdController?.ShowAd();
        public bool IsRvAdLoaded() => rewardedAdController != null && rewardedAdController.IsAdLoaded();
    }
}
