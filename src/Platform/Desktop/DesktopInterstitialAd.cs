/*
 * Shows a three-second advert through the base class's Open, passing no watched callback, so
 * finishing the countdown brings no reward.
 */
using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    public sealed class DesktopInterstitialAd : DesktopFullScreenAd, IInterstitialAd
    {
        public const float Seconds = 3f;

        public DesktopInterstitialAd(string adUnitId, Func<bool>? failsToOpen = null) : base("Interstitial advert", adUnitId, failsToOpen) { }

        public void Show() => Open(Seconds, "Thanks for watching", null);
    }
}
