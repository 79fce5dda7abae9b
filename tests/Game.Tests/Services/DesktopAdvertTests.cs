/*
 * Runs the game's AdManager and its controllers against the desktop advert service: rewarded
 * payment, the failure path and the banner strip. Tests install the scripted platform first, then
 * BuildAds swaps in the desktop adverts and waits for the first loads. RewardRequester stands for
 * the part of the game that asks for a reward and records what it was told and paid.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Platform;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class DesktopAdvertTests
    {
        /// <summary>
        /// The service has to be in place before the AdManager exists, and the controllers are
        /// linked in the same Build. The 1.5 seconds let the first adverts load or fail, so
        /// settings that affect loading must be set before this call.
        /// </summary>
        static AdManager BuildAds(TestHost host)
        {
            PlatformServices.Ads = new DesktopMobileAds();
            AdManager manager = null!;
            host.Build(() =>
            {
                var go = new GameObject("AdManager");
                manager = go.AddComponent<AdManager>();
                manager.interstitialAdController = go.AddComponent<InterstitialAdController>();
                manager.rewardedAdController = go.AddComponent<RewardedAdController>();
                manager.bannerViewController = go.AddComponent<BannerViewController>();
            });
            host.Seconds(1.5f);
            return manager;
        }

        /// <summary>
        /// Watched to the end, the requester hears onRewardedAdClosed and is paid 1. Closed after
        /// one second, it hears RewardCanceled and is paid 0.
        /// </summary>
        [Theory]
        [InlineData(false, "onRewardedAdClosed", 1)]
        [InlineData(true, "RewardCanceled", 0)]
        public void RewardedPanelPaysOnlyWhenWatchedToTheEnd(bool closeEarly, string heard, int paid)
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            RewardRequester asker = null!;
            host.Build(() => asker = new GameObject("Continue").AddComponent<RewardRequester>());
            var ads = BuildAds(host);
            Assert.True(ads.IsRvAdLoaded());

            asker.Ask();
            var panel = EngineObject.FindObjectOfType<DesktopAdPanel>();
            Assert.NotNull(panel);
            host.Seconds(1f);
            if (closeEarly) panel!.Close();
            // Waits past the advert's full length in both cases, so a payment arriving late after
            // an early close would be caught too.
            host.Seconds(DesktopRewardedAd.Seconds + 1f);

            Assert.Equal(new[] { heard }, asker.Heard);
            Assert.Equal(paid, asker.Paid);
            Assert.Null(EngineObject.FindObjectOfType<DesktopAdPanel>());
            host.Seconds(1f);
            Assert.True(ads.IsRvAdLoaded()); // the next one loaded
        }

        [Fact]
        public void FailingAdvertsTakeTheNotReadyPath()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            // Set before BuildAds, because the first loads happen in there.
            ServiceSettings.Current.AdsFail = true;
            RewardRequester asker = null!;
            host.Build(() => asker = new GameObject("Continue").AddComponent<RewardRequester>());
            var ads = BuildAds(host);

            asker.Ask();

            // No time is stepped after Ask: with no advert loaded, the requester gets its answer
            // within the call itself.
            Assert.Equal(new[] { "FailedToLoadRewardedAd" }, asker.Heard);
            Assert.True(host.LogContains("Rewarded ad failed to load an ad with error : No fill (desktop adverts set to fail)."));
            Assert.False(ads.bannerViewController!.IsBannerShowing());
        }

        [Fact]
        public void BannerIsAStripAtTheBottomThatHides()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            var ads = BuildAds(host);
            Assert.True(ads.bannerViewController!.IsBannerShowing());
            // Searches again on each call instead of keeping a reference, so null means that no
            // such canvas is found at that moment.
            Canvas? strip() => System.Array.Find(EngineObject.FindObjectsOfType<Canvas>(), c => c.name == "Banner advert");

            Assert.NotNull(strip());
            ads.HideBannerAd();
            Assert.Null(strip());
            ads.ShowBannerAd();
            Assert.NotNull(strip());
        }
    }
}
