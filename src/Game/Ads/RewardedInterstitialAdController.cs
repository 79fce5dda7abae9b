/*
 * Loads and shows a rewarded interstitial advert, with AdLoadedStatus as the sign that one has
 * arrived. LoadAd releases the previous advert, requests another and stores it when the callback
 * succeeds; ShowAd shows it if it is ready. The reward, the close and a failed opening are just
 * logged, so a further advert needs another call to LoadAd.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Ads
{
    /// <summary>A rewarded interstitial advert; it raises no game event and is bound to scene controls only.</summary>
    public sealed class RewardedInterstitialAdController : GameBehaviour
    {
        public GameObject? AdLoadedStatus;
        public string _adUnitId = ServiceSettings.Current.RewardedInterstitialAdUnitId;
        IRewardedInterstitialAd? _rewardedInterstitialAd;

        public void LoadAd()
        {
            // The field still holds an advert that has already been shown, so this is also where a
            // used one is released.
            if (_rewardedInterstitialAd != null)
            {
                Log.Info("Destroying rewarded interstitial ad.");
                _rewardedInterstitialAd.Destroy();
                _rewardedInterstitialAd = null;
                AdLoadedStatus?.SetActive(false);
            }
            Log.Info("Loading rewarded interstitial ad.");
            PlatformServices.Ads.LoadRewardedInterstitial(_adUnitId, (ad, error) =>
            {
                // If the controller was destroyed during the load, the advert is released and the
                // scene indicator is left alone.
                if (!this.IsAlive()) { ad?.Destroy(); return; }
                if (error != null)
                {
                    Log.Error("Rewarded interstitial ad failed to load an ad with error : " + error);
                    return;
                }
                if (ad == null)
                {
                    Log.Error("Unexpected error: Rewarded interstitial load event fired with null ad and null error.");
                    return;
                }
                Log.Info("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
                _rewardedInterstitialAd = ad;
                AdNotificationLog.Register(ad, "Rewarded interstitial ad");
                ad.OnAdFullScreenContentClosed += () => Log.Info("Rewarded interstitial ad full screen content closed.");
                ad.OnAdFullScreenContentFailed += e => Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + e);
                AdLoadedStatus?.SetActive(true);
            });
        }

        public void ShowAd()
        {
            if (_rewardedInterstitialAd != null && _rewardedInterstitialAd.CanShowAd())
                _rewardedInterstitialAd.Show(reward => Log.Info("Rewarded interstitial ad rewarded : " + reward.Amount));
            else
                Log.Error("Rewarded interstitial ad is not ready yet.");
            // Switched off on both paths, whether or not an advert was shown; the next successful
            // load switches it on again.
            AdLoadedStatus?.SetActive(false);
        }
    }
}
