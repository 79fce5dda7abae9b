using System;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Tests.Support
{
    /// <summary>
    /// The advert SDK as a test scripts it: rewarded adverts load on the next frame while
    /// <see cref="RewardedFill"/> is on and are watched to the end or closed early; interstitials
    /// never load, so every one takes the not-ready path and its status decides at once.
    /// </summary>
    public sealed class ScriptedAds : IMobileAds
    {
        public bool RewardedFill { get; set; } = true;
        /// <summary>Whether the viewer sits through the next rewarded advert.</summary>
        public bool WatchToEnd { get; set; } = true;
        public int RewardedShown { get; private set; }

        public bool RaiseAdEventsOnMainThread { get; set; }
        public void SetiOSAppPauseOnBackground(bool pause) { }
        public void SetRequestConfiguration(RequestConfiguration configuration) { }
        public void Initialize(Action onComplete) => PlatformDispatcher.Post(onComplete);

        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) =>
            PlatformDispatcher.Post(() => onLoaded(null, new AdError("No fill.")));

        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded)
        {
            bool fill = RewardedFill;
            PlatformDispatcher.Post(() =>
            {
                if (fill) onLoaded(new Rewarded(this), null);
                else onLoaded(null, new AdError("No fill."));
            });
        }

        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
            PlatformDispatcher.Post(() => onLoaded(null, new AdError("No fill.")));

        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) =>
            PlatformDispatcher.Post(() => onLoaded(null, new AdError("No fill.")));

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner(size);

        sealed class Rewarded : IRewardedAd
        {
            readonly ScriptedAds _owner;
            bool _used;
            public Rewarded(ScriptedAds owner) => _owner = owner;

            public event Action<AdValue>? OnAdPaid { add { } remove { } }
            public event Action? OnAdImpressionRecorded { add { } remove { } }
            public event Action? OnAdClicked { add { } remove { } }
            public event Action? OnAdFullScreenContentOpened { add { } remove { } }
            public event Action? OnAdFullScreenContentClosed;
            public event Action<AdError>? OnAdFullScreenContentFailed { add { } remove { } }

            public bool CanShowAd() => !_used;
            public void Destroy() => _used = true;
            public ResponseInfo GetResponseInfo() => new("scripted rewarded");

            public void Show(Action<Reward> userRewardEarned)
            {
                _used = true;
                _owner.RewardedShown++;
                bool watched = _owner.WatchToEnd;
                PlatformDispatcher.Post(() =>
                {
                    if (watched) userRewardEarned(new Reward(1, "continue"));
                    OnAdFullScreenContentClosed?.Invoke();
                });
            }
        }

        sealed class Banner : IBannerView
        {
            public Banner(AdSize size) => Size = size;
            public event Action? OnBannerAdLoaded { add { } remove { } }
            public event Action<AdError>? OnBannerAdLoadFailed { add { } remove { } }
            public event Action<AdValue>? OnAdPaid { add { } remove { } }
            public event Action? OnAdImpressionRecorded { add { } remove { } }
            public event Action? OnAdClicked { add { } remove { } }
            public event Action? OnAdFullScreenContentOpened { add { } remove { } }
            public event Action? OnAdFullScreenContentClosed { add { } remove { } }
            public AdSize Size { get; }
            public void LoadAd() { }
            public void Show() { }
            public void Hide() { }
            public void Destroy() { }
            public ResponseInfo GetResponseInfo() => new("scripted banner");
        }
    }
}
