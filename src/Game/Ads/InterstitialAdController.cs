/*
 * Loads, shows and replaces a full-screen advert, and ends the level run according to how the
 * advert ends. LoadAd fills _interstitialAd through a callback; ShowAd records the game status and
 * shows the held advert. A close leads to OnClosed, which ends the run itself, raises the closed
 * event and loads the next advert. A failed opening leads to OnFailedToOpen, which reloads and
 * leaves the run to the failure subscribers. The status links these steps, so it has to stay set
 * until the outcome has been handled.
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
    /// <summary>Full-screen adverts at the end of a level run; the game status decides what their end does.</summary>
    public sealed class InterstitialAdController : GameBehaviour
    {
        public string _adUnitId = ServiceSettings.Current.InterstitialAdUnitId;
        IInterstitialAd? _interstitialAd;
        Coroutine? _retry;

        /// <summary>"Win", "Lose" or empty: set by every show request, read when the advert ends.</summary>
        public string _currentGameStatus = string.Empty;

        /// <summary>
        /// The first controller to wake holds this slot while it is alive; a later one does not
        /// take it over, so CurrentGameStatus reads the holder's status and not necessarily that of
        /// the controller asked to show.
        /// </summary>
        static InterstitialAdController? _live;

        /// <summary>
        /// Raised when a shown advert closes, not when a load ends. The event is static, so a
        /// subscriber stays attached after the controller is destroyed, until it removes itself.
        /// </summary>
        public static event Action? OnLoadInterstitialAdClosed;
        public static event Action? FailedToLoadInterstitialAd;

        /// <summary>The game status of the live controller (what a failure subscriber decides by).</summary>
        public static string CurrentGameStatus => _live.IsAlive() ? _live!._currentGameStatus : string.Empty;

        /// <summary>
        /// True as soon as an advert is held, even one whose CanShowAd is false; ShowAd tests both.
        /// </summary>
        public bool HasAd => _interstitialAd != null;

        protected override void Awake()
        {
            if (!_live.IsAlive()) _live = this;
        }

        protected override void OnDestroy()
        {
            if (_live == this) _live = null;
        }

        public void LoadAd()
        {
            // The old advert goes before the request is made, so HasAd is false while the load
            // runs and stays false if it fails.
            if (_interstitialAd != null) DestroyAd();
            Log.Info("Loading interstitial ad.");
            PlatformServices.Ads.LoadInterstitial(_adUnitId, (ad, error) =>
            {
                // The answer can arrive after this controller is destroyed; nothing would then
                // hold the advert, so it is released here.
                if (!this.IsAlive()) { ad?.Destroy(); return; }
                if (error != null)
                {
                    Log.Error("Interstitial ad failed to load an ad with error : " + error);
                    return;
                }
                if (ad == null)
                {
                    Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
                    return;
                }
                Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
                _interstitialAd = ad;
                RegisterEventHandlers(ad);
            });
        }

        public void ShowAd(string gameStatus)
        {
            // Stored before the readiness test because subscribers to the failure event in the
            // other branch decide by it.
            _currentGameStatus = gameStatus ?? string.Empty;
            if (_interstitialAd != null && _interstitialAd.CanShowAd())
            {
                Log.Info("Showing interstitial ad.");
                _interstitialAd.Show();
                if (AdManager.Instance.IsAlive()) AdManager.Instance.HideNavigationBar();
            }
            else
            {
                Log.Error("Interstitial ad is not ready yet.");
                EventUtil.Invoke(FailedToLoadInterstitialAd);
            }
        }

        public void DestroyAd()
        {
            if (_interstitialAd == null) return;
            Log.Info("Destroying interstitial ad.");
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }

        public void LogResponseInfo()
        {
            if (_interstitialAd != null) Log.Info(_interstitialAd.GetResponseInfo().ToString());
        }

        public void LoadAdWithRetry(float retryDelay)
        {
            // Stopping the earlier routine keeps two retry loops from running at once, where one
            // loop's LoadAd could destroy the advert the other had just obtained. The condition
            // reads the field because LoadAd returns no result.
            if (_retry != null) StopCoroutine(_retry);
            _retry = StartCoroutine(AdLoadRetry.Until(() => _interstitialAd != null, LoadAd, retryDelay,
                "Retrying to load interstitial ad...", "Interstitial ad loaded successfully."));
        }

        void RegisterEventHandlers(IInterstitialAd ad)
        {
            AdNotificationLog.Register(ad, "Interstitial ad");
            ad.OnAdFullScreenContentClosed += () => { if (this.IsAlive()) OnClosed(); };
            ad.OnAdFullScreenContentFailed += error => { if (this.IsAlive()) OnFailedToOpen(error); };
        }

        void OnClosed()
        {
            Log.Info("Interstitial ad full screen content closed.");
            if (_currentGameStatus == "Win") FindLevel()?.LevelFinished();
            else if (_currentGameStatus == "Lose") FindLevel()?.LevelFailed();
            // The run has been ended by now, so the status is cleared before the event and a
            // subscriber cannot end it a second time by that status.
            _currentGameStatus = string.Empty;
            EventUtil.Invoke(OnLoadInterstitialAdClosed);
            LoadAd();
        }

        void OnFailedToOpen(AdError error)
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            LoadAd();
            // The status is still set, so the level's subscriber finishes or fails the run.
            EventUtil.Invoke(FailedToLoadInterstitialAd);
            _currentGameStatus = string.Empty;
        }

        static ILevelOutcome? FindLevel()
        {
            var level = FindObjectOfType<ILevelOutcome>();
            if (level == null) Log.Warning("No level run to end after the interstitial ad.");
            return level;
        }
    }
}
