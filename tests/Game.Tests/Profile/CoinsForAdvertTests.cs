using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Services;
using TorvikRide.Platform.Testing;
using Xunit;
using Rewarded = TorvikRide.Game.Tests.Services.AdvertTests.Rewarded;

namespace TorvikRide.Game.Tests.Profile
{
    public class CoinsForAdvertTests
    {
        [Theory]
        // how the offer's own advert goes, the coins it pays
        [InlineData(Rewarded.RewardThenClose, 100)]
        [InlineData(Rewarded.CloseEarly, 0)]
        [InlineData(Rewarded.NotReady, 0)]
        [InlineData(Rewarded.FailToOpen, 0)]
        public void TheOfferPaysOnlyForItsOwnWatchedAdvertNotForALaterOne(Rewarded path, int paid)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.FailLoads = path == Rewarded.NotReady;
            platform.Ads.OnShow = path switch
            {
                Rewarded.RewardThenClose => ScriptedShow.RewardThenClose,
                Rewarded.FailToOpen => ScriptedShow.FailToOpen,
                _ => ScriptedShow.Close,
            };
            SaveManager save = null!;
            RewardRequester energy = null!;
            host.Build(() =>
            {
                save = new GameObject("SaveManager").AddComponent<SaveManager>();
                energy = new GameObject("Energy").AddComponent<RewardRequester>();
            });
            var ads = AdvertTests.BuildAds(host);

            save.onYesButton();
            // The adverts loaded from now on are watched to the end.
            platform.Ads.FailLoads = false;
            platform.Ads.OnShow = ScriptedShow.RewardThenClose;
            host.Frames(3);
            Assert.Equal(500 + paid, save.playerCoins);
            Assert.Equal(500 + paid, SavedKeys.GetInt(SavedKeys.PlayerCoins));
            Assert.False(save.adWatchedThroughThisScript);

            // Another offer's advert pays that offer alone.
            ads.LoadRewardedAd();
            host.Frames(3);
            energy.Ask();
            host.Frames(3);
            Assert.Equal(1, energy.Paid);
            Assert.Equal(500 + paid, save.playerCoins);
        }
    }
}
