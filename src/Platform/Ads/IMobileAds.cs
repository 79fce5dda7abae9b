using System;

namespace TorvikRide.Platform.Ads
{
    /// <summary>
    /// The mobile-advertising SDK as the game uses it. Every answer (initialisation, a load, an
    /// advert's notifications) arrives on a later frame, never inside the call.
    /// </summary>
    public interface IMobileAds
    {
        void SetiOSAppPauseOnBackground(bool pause);
        /// <summary>Raise advert notifications on the main thread (the game sets it before anything else).</summary>
        bool RaiseAdEventsOnMainThread { get; set; }
        void SetRequestConfiguration(RequestConfiguration configuration);
        void Initialize(Action onComplete);

        void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded);
        void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded);
        void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded);
        void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded);
        IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
    }
}
