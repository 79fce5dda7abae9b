/*
 * Passes setup calls and the loading of full-screen and native adverts on to an inner scripted
 * SDK, and answers banner requests itself. Its banners load nothing and raise no events; they only
 * set a flag on the object that created them, which a test can read. The flag belongs to that
 * owner and not to a single banner, so with several banners the last Show, Hide or Destroy decides
 * it.
 */
using System;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Tests.Progression
{
    /// <summary>The scripted advert SDK, with a banner that remembers whether it was last shown or hidden.</summary>
    public sealed class BannerWatchingAds : IMobileAds
    {
        /// <summary>
        /// Receives the forwarded calls; CreateBanner does not go through it, so banner requests
        /// leave no trace here.
        /// </summary>
        public ScriptedAds Inner { get; } = new();
        /// <summary>
        /// The private setter is still open to the nested Banner class, which does the writing. The
        /// flag starts false, and creating a banner leaves it as it is.
        /// </summary>
        public bool BannerVisible { get; private set; }

        public bool RaiseAdEventsOnMainThread { get => Inner.RaiseAdEventsOnMainThread; set => Inner.RaiseAdEventsOnMainThread = value; }
        public void SetiOSAppPauseOnBackground(bool pause) => Inner.SetiOSAppPauseOnBackground(pause);
        public void SetRequestConfiguration(RequestConfiguration configuration) => Inner.SetRequestConfiguration(configuration);
        public void Initialize(Action onComplete) => Inner.Initialize(onComplete);
        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) => Inner.LoadInterstitial(adUnitId, onLoaded);
        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded) => Inner.LoadRewarded(adUnitId, onLoaded);
        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) => Inner.LoadRewardedInterstitial(adUnitId, onLoaded);
        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) => Inner.LoadNativeOverlay(adUnitId, options, onLoaded);
        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner(this, size);

        sealed class Banner : IBannerView
        {
            readonly BannerWatchingAds _owner;
            public Banner(BannerWatchingAds owner, AdSize size) { _owner = owner; Size = size; }
            /// <summary>
            /// Empty accessors satisfy the interface and drop the handler, so code that waits for a
            /// loaded or failed event from this banner gets none.
            /// </summary>
            public event Action? OnBannerAdLoaded { add { } remove { } }
            public event Action<AdError>? OnBannerAdLoadFailed { add { } remove { } }
            public event Action<AdValue>? OnAdPaid { add { } remove { } }
            public event Action? OnAdImpressionRecorded { add { } remove { } }
            public event Action? OnAdClicked { add { } remove { } }
            public event Action? OnAdFullScreenContentOpened { add { } remove { } }
            public event Action? OnAdFullScreenContentClosed { add { } remove { } }
            public AdSize Size { get; }
            public void LoadAd() { }
            public void Show() => _owner.BannerVisible = true;
            public void Hide() => _owner.BannerVisible = false;
            public void Destroy() => _owner.BannerVisible = false;
            public ResponseInfo GetResponseInfo() => new("watched banner");
        }
    }
}
