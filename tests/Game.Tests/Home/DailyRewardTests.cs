using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Home
{
    public class DailyRewardTests
    {
        const int StartCoins = 1000;

        /// <summary>
        /// What the gift panel shows when the menu opens, given the last claim (hours before now;
        /// null for never, NaN for an unreadable value) and how many tiles this cycle has had, and
        /// what pressing the waiting tile then pays. The countdown is read a couple of seconds after
        /// the menu opened, so only its start is given.
        /// </summary>
        [Theory]
        // A first run: the first gift waits at once and the countdown is already over.
        [InlineData(null, 0, "Aoooooo", 50, "00:00:00:00")]
        // One claimed 23 hours ago: nothing yet, the next one in an hour.
        [InlineData(23.0, 1, "voooooo", 0, "00:00:59:5")]
        [InlineData(24.0, 1, "vAooooo", 75, "00:00:00:00")]
        [InlineData(47.0, 3, "vvvAooo", 150, "00:00:00:00")]
        // Two days away break the run: back to the first gift, nothing claimed.
        [InlineData(48.0, 3, "Aoooooo", 50, "00:00:00:00")]
        [InlineData(24.0 * 9, 6, "Aoooooo", 50, "00:00:00:00")]
        // The seventh gift of the cycle.
        [InlineData(30.0, 6, "vvvvvvA", 500, "00:00:00:00")]
        // The clock moved back five hours since the last claim: the next gift is a day from now, not 29 hours.
        [InlineData(-5.0, 2, "vvooooo", 0, "00:23:59:5")]
        // An unreadable stored time counts as never claimed.
        [InlineData(double.NaN, 0, "Aoooooo", 50, "00:00:00:00")]
        public void TheGiftPanelFollowsTheDaysSinceTheLastClaim(double? hoursAgo, int claimed, string tiles, int pays, string countdown)
        {
            using var home = new HomeFixture();
            KeyValueStore.SetInt(SavedKeys.PlayerCoins, StartCoins);
            if (hoursAgo is double h)
            {
                if (double.IsNaN(h)) KeyValueStore.SetString(DailyRewards.LastRewardTimeKey, "tuesday");
                else HomeFixture.StoreLastClaim(HomeFixture.StartWall.AddHours(-h));
            }
            HomeFixture.StoreClaimed(claimed);
            home.Open();

            Assert.Equal(tiles, home.Tiles());
            Assert.StartsWith(countdown, home.Rewards.countdownText!.text);
            if (hoursAgo is double bad && double.IsNaN(bad))
                Assert.True(home.Host.LogContains("The stored last daily reward time cannot be read, so it is taken as never: tuesday"));
            if (tiles.Contains('o') && !tiles.Contains('v') && hoursAgo is >= 48.0)
                for (int i = 0; i < 7; i++) Assert.False(KeyValueStore.HasKey(DailyRewards.RewardsCollectedKey + i));

            int waiting = tiles.IndexOf('A');
            if (waiting >= 0) home.Tap(home.Rewards.rewards[waiting].gameObject);
            home.Host.Frames(2);
            Assert.Equal(StartCoins + pays, home.Profile.playerCoins);
            Assert.Equal(StartCoins + pays, KeyValueStore.GetInt(SavedKeys.PlayerCoins));
            if (waiting < 0) return;

            Assert.Equal(1, home.Analytics.Count("daily_reward_claimed"));
            // The claim is dated now, and the next gift is a day away.
            var stored = DateTime.FromBinary(long.Parse(KeyValueStore.GetString(DailyRewards.LastRewardTimeKey)));
            Assert.InRange((stored - HomeFixture.StartWall).TotalSeconds, 0.0, 30.0);
            home.Host.Seconds(1.5f);
            Assert.StartsWith("00:23:59:", home.Rewards.countdownText!.text);
            if (waiting == 6)
            {
                // The seventh gift starts a new cycle and offers no advert.
                Assert.Equal("ooooooo", home.Tiles());
                Assert.False(home.Rewards.watchAdPanel!.activeSelf);
                for (int i = 0; i < 7; i++) Assert.Equal(0, KeyValueStore.GetInt(DailyRewards.RewardsCollectedKey + i));
            }
            else
            {
                Assert.Equal('v', home.Tiles()[waiting]);
                Assert.True(home.Rewards.watchAdPanel!.activeSelf);
                Assert.Equal(1, KeyValueStore.GetInt(DailyRewards.RewardsCollectedKey + waiting));
            }
        }

        [Fact]
        public void TheNextGiftWaitsUntilADayAfterTheClaimAndARestartKeepsTheClaims()
        {
            var dataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "torvik-gifts-" + Guid.NewGuid().ToString("N"));
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                home.Open();
                home.Tap(home.Rewards.rewards[0].gameObject);
                home.Tap("NoThanks");
                home.Host.Seconds(1f);
                Assert.Equal("voooooo", home.Tiles());
            }
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                // The next run, a day less a minute later: the claim is kept and the countdown runs out on its own.
                home.DeviceNow = HomeFixture.Start.AddHours(24).AddMinutes(-1);
                home.Open();
                Assert.Equal("voooooo", home.Tiles());
                Assert.StartsWith("00:00:0", home.Rewards.countdownText!.text);
                home.Host.Seconds(70f);
                Assert.Equal("00:00:00:00", home.Rewards.countdownText.text);
                Assert.True(home.Host.LogContains("Countdown finished. Ready to collect the next reward."));
                Assert.Equal("vAooooo", home.Tiles());
            }
        }

        [Theory]
        [InlineData(true, 2 * 50)]
        [InlineData(false, 50)]
        public void TheAdvertOfferPaysTheGiftAgainOnlyWhenWatched(bool watched, int paid)
        {
            using var home = new HomeFixture();
            home.Open();
            home.Ads.WatchToEnd = watched;
            int before = home.Profile.playerCoins;
            home.Tap(home.Rewards.rewards[0].gameObject);
            home.Tap("Watch");
            home.Host.Seconds(1f);
            Assert.Equal(before + paid, home.Profile.playerCoins);
            Assert.False(home.Rewards.adWatchedThroughThisScript);
            Assert.Equal(0, home.Rewards.rewardCoinsForAd);
        }

        [Fact]
        public void AGiftAdvertClosedEarlyIsNotPaidByTheNextOffersAdvert()
        {
            using var home = new HomeFixture();
            home.Open();
            home.Ads.WatchToEnd = false;
            int before = home.Profile.playerCoins;
            home.Tap(home.Rewards.rewards[0].gameObject);
            home.Tap("Watch");
            home.Host.Seconds(1f);
            Assert.Equal(before + 50, home.Profile.playerCoins);

            // The coin offer's advert, watched to the end, pays the coin offer alone.
            home.Ads.WatchToEnd = true;
            home.Host.Seconds(1f);
            home.Profile.onYesButton();
            home.Host.Seconds(1f);
            Assert.Equal(before + 50 + SaveManager.CoinsPerAdvert, home.Profile.playerCoins);
        }

        [Fact]
        public void WithoutTheServerTimeNoGiftChangesAndNothingIsStored()
        {
            using var home = new HomeFixture(withTime: false);
            home.Open();
            home.Rewards.SetNextRewardTimeForTesting(TimeSpan.Zero);
            home.Host.Seconds(3f);
            Assert.Equal("ooooooo", home.Tiles());
            Assert.False(home.Rewards.IsRewardAvailable());
            Assert.False(KeyValueStore.HasKey(DailyRewards.LastRewardTimeKey));
            Assert.False(home.Host.LogContains("Countdown finished"));
        }

        [Fact]
        public void TheGiftClockKeepsRunningForwardWhenThePanelIsShownAgain()
        {
            using var home = new HomeFixture();
            home.Open();
            home.Tap(home.Rewards.rewards[0].gameObject);
            home.Tap("NoThanks");
            home.Host.Seconds(120f);
            var panel = home.Rewards.gameObject;
            panel.SetActive(false);
            home.Host.Frame();
            panel.SetActive(true);
            home.Host.Frames(3);
            // Two minutes have passed since the claim, however often the panel was shown.
            Assert.StartsWith("00:23:57:", home.Rewards.countdownText!.text);
            Assert.InRange((home.Rewards.GetCurrentTime() - HomeFixture.StartWall).TotalSeconds, 120.0, 150.0);
        }
    }
}
