using System;

namespace TorvikRide.Platform.Ads
{
    /// <summary>A rewarded advert: the reward callback comes before the closed notification.</summary>
    public interface IRewardedAd : IFullScreenAd
    {
        void Show(Action<Reward> userRewardEarned);
    }
}
