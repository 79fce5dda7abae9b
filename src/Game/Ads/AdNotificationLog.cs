using TorvikRide.Engine.Core;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// The notifications every full-screen advert only logs (paid, impression, click, opened), in the
    /// texts of its kind: "Interstitial ad", "Rewarded ad", "Rewarded interstitial ad".
    /// </summary>
    public static class AdNotificationLog
    {
        public static void Register(IFullScreenAd ad, string subject)
        {
            ad.OnAdPaid += value => Log.Info(string.Format("{0} paid {1} {2}.", subject, value.Value, value.CurrencyCode));
            ad.OnAdImpressionRecorded += () => Log.Info(subject + " recorded an impression.");
            ad.OnAdClicked += () => Log.Info(subject + " was clicked.");
            ad.OnAdFullScreenContentOpened += () => Log.Info(subject + " full screen content opened.");
        }
    }
}
