/*
 * Adds a Show that reports the earned reward through a callback.
 */
using System;

namespace TorvikRide.Platform.Ads
{
    public interface IRewardedInterstitialAd : IFullScreenAd
    {
        void Show(Action<Reward> userRewardEarned);
    }
}
