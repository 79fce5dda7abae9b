/*
 * Gives the game adverts that a test controls and can look into. Load calls are counted or passed
 * on at once, while their answers wait in PlatformDispatcher until it runs; banners alone are made
 * and returned directly. The load methods share Answer, which chooses between an error and a new
 * advert, and the interstitial and rewarded ones also share Keep, which lists what was made.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Testing
{
    /// <summary>
    /// The advert SDK as a test scripts it: initialisation and loads answer on the next frame
    /// (loads fail while <see cref="FailLoads"/> is set), and each advert does what
    /// <see cref="OnShow"/> says when shown. Everything made is kept for the test to inspect.
    /// </summary>
    public sealed class ScriptedMobileAds : IMobileAds
    {
        public bool RaiseAdEventsOnMainThread { get; set; }
        public bool PauseOnBackground { get; private set; }
        public RequestConfiguration? Configuration { get; private set; }
        /// <summary>When false, <see cref="Initialize"/> waits for <see cref="CompleteInitialization"/>.</summary>
        public bool InitializeAutomatically { get; set; } = true;
        public bool FailLoads { get; set; }
        public ScriptedShow OnShow { get; set; } = ScriptedShow.Wait;

        public List<ScriptedFullScreenAd> Interstitials { get; } = new();
        public List<ScriptedFullScreenAd> Rewardeds { get; } = new();
        public List<ScriptedBannerView> Banners { get; } = new();
        public List<ScriptedNativeOverlay> NativeOverlays { get; } = new();
        public int InterstitialLoads { get; private set; }
        public int RewardedLoads { get; private set; }

        /// <summary>
        /// Not cleared after use, so another CompleteInitialization posts the same callback again.
        /// </summary>
        Action? _initialized;

        public void SetiOSAppPauseOnBackground(bool pause) => PauseOnBackground = pause;
        public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

        public void Initialize(Action onComplete)
        {
            _initialized = onComplete;
            if (InitializeAutomatically) CompleteInitialization();
        }

        public void CompleteInitialization()
        {
            var done = _initialized;
            // Before Initialize there is no callback, and the call does nothing.
            if (done != null) PlatformDispatcher.Post(done);
        }

        public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> onLoaded)
        {
            InterstitialLoads++;
            // The advert is made when the answer runs, not here, so it takes the OnShow value of
            // that moment.
            Answer(onLoaded, () => Keep(Interstitials, adUnitId));
        }

        public void LoadRewarded(string adUnitId, Action<IRewardedAd?, AdError?> onLoaded)
        {
            RewardedLoads++;
            Answer(onLoaded, () => Keep(Rewardeds, adUnitId));
        }

        /// <summary>
        /// These adverts reach only the callback: no list keeps them and no counter counts the
        /// load.
        /// </summary>
        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () => new ScriptedFullScreenAd(adUnitId, OnShow));

        public void LoadNativeOverlay(string adUnitId, NativeAdOptions options, Action<INativeOverlayAd?, AdError?> onLoaded) =>
            Answer(onLoaded, () =>
            {
                var ad = new ScriptedNativeOverlay(adUnitId);
                NativeOverlays.Add(ad);
                return ad;
            });

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
        {
            // The ad unit and position are not passed on, so a test cannot read them back from
            // here.
            var banner = new ScriptedBannerView(this, size);
            Banners.Add(banner);
            return banner;
        }

        /// <summary>The banners made and not destroyed.</summary>
        public int LiveBanners
        {
            get
            {
                int n = 0;
                // Destroyed banners stay in the list, so they are skipped here: three made and one
                // destroyed gives 2.
                foreach (var b in Banners) if (!b.Destroyed) n++;
                return n;
            }
        }

        ScriptedFullScreenAd Keep(List<ScriptedFullScreenAd> list, string adUnitId)
        {
            var ad = new ScriptedFullScreenAd(adUnitId, OnShow);
            list.Add(ad);
            return ad;
        }

        void Answer<T>(Action<T?, AdError?> onLoaded, Func<T> make) where T : class
        {
            // Fixed at the call, unlike OnShow: clearing FailLoads while an answer is queued does
            // not rescue that load.
            bool fail = FailLoads;
            PlatformDispatcher.Post(() =>
            {
                // On failure make is not called, so the lists do not grow even though the load
                // counter has.
                if (fail) onLoaded(null, new AdError("scripted no fill"));
                else onLoaded(make(), null);
            });
        }
    }
}
