/*
 * Owns the banner view at the bottom of the screen and announces its load results through static
 * events. A view has to be created before LoadAd, and changing the size means creating a new view,
 * as AdManager does when the special scene comes or goes. Each load handler remembers the view it
 * was registered on and ignores results once that view is no longer the current one.
 * LoadAdWithRetry repeats create and load until the current view has loaded.
 */
using System;
using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Events;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Ads
{
    /// <summary>The banner strip at the bottom of the screen; one banner view at most.</summary>
    public sealed class BannerViewController : GameBehaviour
    {
        public string _adUnitId = ServiceSettings.Current.BannerAdUnitId;
        /// <summary>
        /// Null until a view is created and again after DestroyAd; the methods that use it treat
        /// null as nothing to act on.
        /// </summary>
        IBannerView? _bannerView;
        // The view whose last load succeeded.
        IBannerView? _loadedView;
        public bool isBannerShowing;
        Coroutine? _retry;

        public static event Action? OnBannerLoaded;
        public static event Action? OnBannerFailed;

        public bool HasBannerView => _bannerView != null;
        public AdSize? BannerSize => _bannerView?.Size;

        public void CreateBannerView() => CreateView(AdSize.Banner);

        public void CreateSpecialBannerView(AdSize adSize) => CreateView(adSize);

        void CreateView(AdSize size)
        {
            // Keeps the limit of one view. A caller that has already destroyed the old one loses
            // nothing, since DestroyAd returns when there is none.
            DestroyAd();
            var view = PlatformServices.Ads.CreateBanner(_adUnitId, size, AdPosition.Bottom);
            _bannerView = view;
            // Handlers go on before the caller can start a load, so no result is missed.
            RegisterEventHandlers(view);
        }

        public void LoadAd()
        {
            if (_bannerView == null)
            {
                Log.Error("Banner view is null. Create a banner view before loading an ad.");
                return;
            }
            _bannerView.LoadAd();
        }

        public void ShowAd() => _bannerView?.Show();

        public void HideAd() => _bannerView?.Hide();

        public void DestroyAd()
        {
            if (_bannerView == null) return;
            Log.Info("Destroying banner view.");
            _bannerView.Destroy();
            // Besides marking the slot empty, this makes late load results from the destroyed view
            // fail the comparison in the handlers.
            _bannerView = null;
        }

        public bool IsBannerShowing() => isBannerShowing;

        public void LogResponseInfo()
        {
            if (_bannerView != null) Log.Info(_bannerView.GetResponseInfo().ToString());
        }

        public void LoadAdWithRetry(float retryDelay)
        {
            // Two loops running together would keep destroying each other's views, so a new
            // request replaces the earlier one.
            if (_retry != null) StopCoroutine(_retry);
            // Success means a banner that actually loaded, not merely a view that exists.
            _retry = StartCoroutine(AdLoadRetry.Until(() => _bannerView != null && _loadedView == _bannerView,
                () => { CreateBannerView(); LoadAd(); }, retryDelay,
                "Retrying to load banner ad...", "Banner ad loaded successfully."));
        }

        void RegisterEventHandlers(IBannerView view)
        {
            view.OnBannerAdLoaded += () =>
            {
                // A result can arrive after its view was replaced, for instance by the larger
                // banner; accepting it would announce a banner that is gone.
                if (!this.IsAlive() || view != _bannerView) return;
                Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
                _loadedView = view;
                EventUtil.Invoke(OnBannerLoaded);
                isBannerShowing = true;
            };
            view.OnBannerAdLoadFailed += error =>
            {
                if (!this.IsAlive() || view != _bannerView) return;
                Log.Error("Banner view failed to load an ad with error : " + error);
                // A view that loaded once and then fails a later load no longer counts as loaded,
                // so a retry started afterwards builds a new one instead of ending at its first
                // check.
                _loadedView = null;
                EventUtil.Invoke(OnBannerFailed);
                isBannerShowing = false;
            };
            view.OnAdPaid += value => Log.Info(string.Format("Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
            view.OnAdImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
            view.OnAdClicked += () => Log.Info("Banner view was clicked.");
            view.OnAdFullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
            view.OnAdFullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
        }
    }
}
