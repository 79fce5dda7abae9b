using System;
using TorvikRide.Engine.Core;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// The advert SDK simulated in the window: adverts load after a short wait (or fail, when
    /// the settings say so) and show as in-game panels.
    /// </summary>
    public sealed class DesktopMobileAds : IMobileAds
    {
        /// <summary>How long a simulated load takes, in real seconds.</summary>
        public const float LoadSeconds = 0.5f;

        public bool RaiseAdEventsOnMainThread { get; set; }

        static bool Failing => ServiceSettings.Current.AdsFail;

        public void SetiOSAppPauseOnBackground(bool pause) { }

        public void SetRequestConfiguration(RequestConfiguration configuration) =>
            Log.Info("Desktop adverts: " + configuration.TestDeviceIds.Count + " test devices configured.");

        public void Initialize(Action onComplete) => PlatformDispatcher.Post(onComplete, 0.2f);

        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () => new DesktopInterstitialAd(adUnitId));

        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () => new DesktopRewardedAd(adUnitId));

        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () => new DesktopRewardedInterstitialAd(adUnitId));

        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () => new DesktopNativeOverlayAd(adUnitId));

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
            new DesktopBannerView(adUnitId, size, () => Failing);

        static void Answer<T>(Action<T?, AdError?> onLoaded, Func<T> make) where T : class
        {
            bool fail = Failing;
            PlatformDispatcher.Post(() =>
            {
                if (fail) onLoaded(null, new AdError("No fill (desktop adverts set to fail)."));
                else onLoaded(make(), null);
            }, LoadSeconds);
        }
    }
}
