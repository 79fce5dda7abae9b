using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>Rewards only when watched to the end; the reward is posted before the close.</summary>
    public sealed class DesktopRewardedAd : DesktopFullScreenAd, IRewardedAd
    {
        public const float Seconds = 5f;

        public DesktopRewardedAd(string adUnitId, Func<bool>? failsToOpen = null) : base("Rewarded advert", adUnitId, failsToOpen) { }

        public void Show(Action<Reward> userRewardEarned) =>
            Open(Seconds, "Reward earned!", () => userRewardEarned(new Reward(1, "reward")));
    }
}
