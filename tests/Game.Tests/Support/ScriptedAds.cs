using System;
using System.Collections.Generic;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;
using TorvikRide.Platform.Testing;

namespace TorvikRide.Game.Tests.Support
{
    /// <summary>
    /// The advert SDK as a level test scripts it: every kind loads on the next frame while its fill
    /// is on (banners and native overlays always fill). A rewarded advert is watched to the end or closed early (<see cref="WatchToEnd"/>, read
    /// when it is shown); an interstitial closes on its own on a later frame, or stays open until
    /// the test closes it, or fails to open (<see cref="InterstitialShow"/>).
    /// </summary>
    public sealed class ScriptedAds : IMobileAds
    {
        public bool RewardedFill { get; set; } = true;
        public bool InterstitialFill { get; set; } = true;
        /// <summary>Whether the viewer sits through the next rewarded advert.</summary>
        public bool WatchToEnd { get; set; } = true;
        public ScriptedShow InterstitialShow { get; set; } = ScriptedShow.Close;

        public List<ScriptedFullScreenAd> Rewardeds { get; } = new();
        public List<ScriptedFullScreenAd> Interstitials { get; } = new();
        public List<ScriptedNativeOverlay> NativeOverlays { get; } = new();

        public int RewardedShown => Shown(Rewardeds);
        public int InterstitialsShown => Shown(Interstitials);

        /// <summary>The interstitial on screen, for a test that closes it itself.</summary>
        public ScriptedFullScreenAd? OpenInterstitial =>
            Interstitials.Count > 0 && Interstitials[^1].ShowCount > 0 ? Interstitials[^1] : null;

        public bool RaiseAdEventsOnMainThread { get; set; }
        public void SetiOSAppPauseOnBackground(bool pause) { }
        public void SetRequestConfiguration(RequestConfiguration configuration) { }
        public void Initialize(Action onComplete) => PlatformDispatcher.Post(onComplete);

        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded) =>
            Answer(InterstitialFill, onLoaded, () => Keep(Interstitials, new ScriptedFullScreenAd(adUnitId, () => InterstitialShow)));

        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded) =>
            Answer(RewardedFill, onLoaded, () => Keep(Rewardeds,
                new ScriptedFullScreenAd(adUnitId, () => WatchToEnd ? ScriptedShow.RewardThenClose : ScriptedShow.Close)));

        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
            Answer(RewardedFill, onLoaded, () => new ScriptedFullScreenAd(adUnitId, ScriptedShow.RewardThenClose));

        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) =>
            Answer(true, onLoaded, () => Keep(NativeOverlays, new ScriptedNativeOverlay(adUnitId)));

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new ScriptedBannerView(() => false, size);

        static T Keep<T>(List<T> list, T ad)
        {
            list.Add(ad);
            return ad;
        }

        static int Shown(List<ScriptedFullScreenAd> ads)
        {
            int n = 0;
            foreach (var ad in ads) n += ad.ShowCount;
            return n;
        }

        static void Answer<T>(bool fill, Action<T?, AdError?> onLoaded, Func<T> make) where T : class =>
            PlatformDispatcher.Post(() =>
            {
                if (fill) onLoaded(make(), null);
                else onLoaded(null, new AdError("No fill."));
            });
    }
}
