/*
 * Adds a Show without a reward callback to the full-screen advert.
 */
namespace TorvikRide.Platform.Ads
{
    public interface IInterstitialAd : IFullScreenAd
    {
        void Show();
    }
}
