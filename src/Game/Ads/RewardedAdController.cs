/*
 * Shows rewarded adverts and tells subscribers whether the reward was granted, missed or
 * impossible to offer. LoadAd fills _rewardedAd through a callback, and ShowAd clears
 * _hasEarnedReward and shows the advert. The reward callback sets that flag and raises
 * onRewardedAdClosed; OnClosed then reads the flag to decide whether to raise RewardCanceled. An
 * advert that is not ready or fails to open raises FailedToLoadRewardedAd instead. After a close
 * or a failed opening the next advert is requested at once.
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
    /// <summary>
    /// Adverts that pay the player. The events do not say who asked, so every subscriber
    /// checks its own requester flag.
    /// </summary>
    public sealed class RewardedAdController : GameBehaviour
    {
        public string _adUnitId = ServiceSettings.Current.RewardedAdUnitId;
        IRewardedAd? _rewardedAd;
        /// <summary>
        /// Belongs to the latest show: false when it begins, true once the reward is granted. It
        /// keeps its value after the close, until the next advert is shown.
        /// </summary>
        public bool _hasEarnedReward;
        Coroutine? _retry;

        /// <summary>The reward was granted (before the advert closes).</summary>
        public static event Action? onRewardedAdClosed;
        /// <summary>A show was asked for and no advert could be shown.</summary>
        public static event Action? FailedToLoadRewardedAd;
        /// <summary>The advert closed without its reward.</summary>
        public static event Action? RewardCanceled;

        public void LoadAd()
        {
            // Releasing the old advert first makes IsAdLoaded false until the new one arrives.
            if (_rewardedAd != null) DestroyAd();
            Log.Info("Loading rewarded ad.");
            PlatformServices.Ads.LoadRewarded(_adUnitId, (ad, error) =>
            {
                // A late answer for a destroyed controller would leave the advert without an
                // owner, so it is released instead of stored.
                if (!this.IsAlive()) { ad?.Destroy(); return; }
                if (error != null)
                {
                    Log.Error("Rewarded ad failed to load an ad with error : " + error);
                    return;
                }
                if (ad == null)
                {
                    Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
                    return;
                }
                Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
                _rewardedAd = ad;
                RegisterEventHandlers(ad);
            });
        }

        /// <summary>
        /// Stricter than the test in LoadAdWithRetry, which is satisfied by a held advert even if
        /// it cannot be shown.
        /// </summary>
        public bool IsAdLoaded() => _rewardedAd != null && _rewardedAd.CanShowAd();

        public void ShowAd()
        {
            if (_rewardedAd != null && _rewardedAd.CanShowAd())
            {
                Log.Info("Showing rewarded ad.");
                // Reset before Show, or a reward from the previous advert would hide that this one
                // was closed early.
                _hasEarnedReward = false;
                if (AdManager.Instance.IsAlive()) AdManager.Instance.HideNavigationBar();
                _rewardedAd.Show(reward => { if (this.IsAlive()) OnRewardEarned(reward); });
            }
            else
            {
                Log.Error("Rewarded ad is not ready yet.");
                EventUtil.Invoke(FailedToLoadRewardedAd);
            }
        }

        public void DestroyAd()
        {
            if (_rewardedAd == null) return;
            Log.Info("Destroying rewarded ad.");
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }

        public void LogResponseInfo()
        {
            if (_rewardedAd != null) Log.Info(_rewardedAd.GetResponseInfo().ToString());
        }

        public void LoadAdWithRetry(float retryDelay)
        {
            // One retry loop at a time: two of them could destroy each other's adverts, since
            // LoadAd begins by releasing the held one.
            if (_retry != null) StopCoroutine(_retry);
            _retry = StartCoroutine(AdLoadRetry.Until(() => _rewardedAd != null, LoadAd, retryDelay,
                "Retrying to load rewarded ad...", "Rewarded ad loaded successfully."));
        }

        void OnRewardEarned(Reward reward)
        {
            Log.Info(string.Format("Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            // Set before the event and before the close arrives. A completed show runs false,
            // true, close without RewardCanceled; an abandoned one runs false, close,
            // RewardCanceled.
            _hasEarnedReward = true;
            EventUtil.Invoke(onRewardedAdClosed);
        }

        void RegisterEventHandlers(IRewardedAd ad)
        {
            AdNotificationLog.Register(ad, "Rewarded ad");
            ad.OnAdFullScreenContentClosed += () => { if (this.IsAlive()) OnClosed(); };
            ad.OnAdFullScreenContentFailed += error => { if (this.IsAlive()) OnFailedToOpen(error); };
        }

        void OnClosed()
        {
            Log.Info("Rewarded ad full screen content closed.");
            Log.Info("Has earned reward: " + (_hasEarnedReward ? "True" : "False"));
            if (!_hasEarnedReward)
            {
                Log.Info("User did not complete watching the ad.");
                EventUtil.Invoke(RewardCanceled);
            }
            // Loading comes after the event, so RewardCanceled subscribers run while the closed
            // advert is still held.
            LoadAd();
        }

        void OnFailedToOpen(AdError error)
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            // Here the reload comes first: the failed advert is already released when the
            // subscribers run, so they cannot ask for it to be shown again.
            LoadAd();
            // The requester is waiting on an outcome (a death leaves the rider frozen until one comes).
            EventUtil.Invoke(FailedToLoadRewardedAd);
        }
    }
}
