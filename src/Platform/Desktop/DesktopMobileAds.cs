/*
 * Creates the simulated adverts and decides which of them fail. The four full-screen and overlay
 * loads go through Answer, which settles the outcome at once and calls onLoaded after LoadSeconds
 * with either an advert or an error, the other being null. A banner is returned immediately and
 * runs its own loads, asking the same DesktopAdFaults each time.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// The advert SDK simulated in the window: adverts load after a short wait and show as
    /// in-game panels; the settings can make them fail to load or to open (see <see cref="DesktopAdFaults"/>).
    /// </summary>
    public sealed class DesktopMobileAds : IMobileAds
    {
        /// <summary>How long a simulated load takes, in real seconds.</summary>
        public const float LoadSeconds = 0.5f;

        public bool RaiseAdEventsOnMainThread { get; set; }

        /// <summary>
        /// One instance serves all the adverts made here, so a failure set for the first time only
        /// is used up once, not once for each advert.
        /// </summary>
        readonly DesktopAdFaults _faults = new();

        public void SetiOSAppPauseOnBackground(bool pause) { }

        public void SetRequestConfiguration(RequestConfiguration configuration) =>
            Log.Info("Desktop adverts: " + configuration.TestDeviceIds.Count + " test devices configured.");

        public void Initialize(Action onComplete) => PlatformDispatcher.Post(onComplete, 0.2f);

        /// <summary>
        /// The open check is passed as a function and asked at show time, so it follows the
        /// settings in force then, not those at the load.
        /// </summary>
        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) =>
            Answer(AdKind.Interstitial, onLoaded, () => new DesktopInterstitialAd(adUnitId, () => _faults.OpenFails(AdKind.Interstitial)));

        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded) =>
            Answer(AdKind.Rewarded, onLoaded, () => new DesktopRewardedAd(adUnitId, () => _faults.OpenFails(AdKind.Rewarded)));

        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
            Answer(AdKind.RewardedInterstitial, onLoaded,
                () => new DesktopRewardedInterstitialAd(adUnitId, () => _faults.OpenFails(AdKind.RewardedInterstitial)));

        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) =>
            Answer(AdKind.NativeOverlay, onLoaded, () => new DesktopNativeOverlayAd(adUnitId));

        /// <summary>
        /// The position is not passed on, because the simulated banner draws itself at the bottom
        /// of the screen.
        /// </summary>
        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
            new DesktopBannerView(adUnitId, size, () => _faults.LoadFails(AdKind.Banner));

        void Answer<T>(AdKind kind, Action<T?, AdError?> onLoaded, Func<T> make) where T : class
        {
            // Settled before the wait: with LoadOnce and two loads started together, the first
            // call fails and the second succeeds. The advert itself is made only when a successful
            // answer is due.
            bool fail = _faults.LoadFails(kind);
            PlatformDispatcher.Post(() =>
            {
                if (fail) onLoaded(null, new AdError("No fill (desktop adverts set to fail)."));
                else onLoaded(make(), null);
            }, LoadSeconds);
        }
    }
}
