/*
 * Checks that a rewarded advert started through the save manager's yes button raises the starting
 * balance of 500 by 100 coins, and that the new balance is already in the store's file: the store
 * is closed and opened again with no save call here in between.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Services;
using TorvikRide.Platform.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Profile
{
    public class CoinsForAdvertTests
    {
        [Fact]
        public void AWatchedAdvertPaysAHundredLadoosKeptAtOnce()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.OnShow = ScriptedShow.RewardThenClose;
            SaveManager save = null!;
            host.Build(() => save = new GameObject("SaveManager").AddComponent<SaveManager>());
            AdvertTests.BuildAds(host);

            save.onYesButton();
            host.Frames(3);

            Assert.Equal(600, save.playerCoins);
            KeyValueStore.Close();
            KeyValueStore.Open(host.DataDir);
            Assert.Equal(600, KeyValueStore.GetInt(SavedKeys.PlayerCoins));
        }
    }
}
