/*
 * Runs a simulated five-second rewarded interstitial by handing the inherited Open its duration,
 * its message and a callback that gives the caller a Reward of 1 "reward".
 */
using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    public sealed class DesktopRewardedInterstitialAd : DesktopFullScreenAd, IRewardedInterstitialAd
    {
        public const float Seconds = 5f;

        public DesktopRewardedInterstitialAd(string adUnitId, Func<bool>? failsToOpen = null) : base("Rewarded interstitial advert", adUnitId, failsToOpen) { }

        public void Show(Action<Reward> userRewardEarned) =>
            Open(Seconds, "Reward earned!", () => userRewardEarned(new Reward(1, "reward")));
    }
}
