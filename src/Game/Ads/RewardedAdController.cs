using System;
using System.Collections;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// Adverts that pay the player. The stand-in advert plays for one frame; it is ready only while
    /// <see cref="readyAdverts"/> is above zero, and grants its reward only when watched to the end.
    /// </summary>
    public class RewardedAdController : GameBehaviour
    {
        public static event Action? onRewardedAdClosed;
        public static event Action? FailedToLoadRewardedAd;
        public static event Action? RewardCanceled;

        /// <summary>How many adverts the stand-in has ready (none on the desktop).</summary>
        public int readyAdverts;
        /// <summary>Whether the viewer watches the next advert to the end.</summary>
        public bool watchToEnd = true;
        public bool _hasEarnedReward;

        public bool IsAdLoaded() => readyAdverts > 0;

        public void ShowAd()
        {
            if (!IsAdLoaded())
            {
                Log.Error("Rewarded ad is not ready yet.");
                FailedToLoadRewardedAd?.Invoke();
                return;
            }
            Log.Info("Showing rewarded ad.");
            _hasEarnedReward = false;
            readyAdverts--;
            StartCoroutine(Play());
        }

        // Like a real advert, its outcome arrives on a later frame, never inside the show call.
        IEnumerator Play()
        {
            yield return null;
            if (watchToEnd)
            {
                Log.Info("Rewarded ad granted a reward: 1 coins");
                _hasEarnedReward = true;
                onRewardedAdClosed?.Invoke();
            }
            Log.Info("Rewarded ad full screen content closed.");
            Log.Info("Has earned reward: " + (_hasEarnedReward ? "True" : "False"));
            if (!_hasEarnedReward)
            {
                Log.Info("User did not complete watching the ad.");
                RewardCanceled?.Invoke();
            }
        }
    }
}
