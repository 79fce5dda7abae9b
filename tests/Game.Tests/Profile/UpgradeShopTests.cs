/*
 * Drives the upgrade panel of the main menu by taps and checks the stored values, the labels, the
 * log and the analytics counts. OpenShop puts the profile into the store, enters the menu and
 * opens the panel; a test then finds objects by name and taps them. Tests about lasting data close
 * the store after the tap and reopen it from its file, so that only written values are compared.
 */
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Progression;
using Xunit;

namespace TorvikRide.Game.Tests.Profile
{
    public class UpgradeShopTests
    {
        /// <summary>The real main menu with a stored profile, its upgrade panel opened with a tap.</summary>
        static MenuFixture OpenShop(string? key = null, int duration = 0, int? coins = null)
        {
            var menu = new MenuFixture();
            // The profile has to be in the store before the menu is entered, since the shop shows
            // what it finds there. With the default arguments nothing is written and the game's
            // own starting values apply.
            if (key != null) KeyValueStore.SetInt(key, duration);
            if (coins.HasValue) KeyValueStore.SetInt(SavedKeys.PlayerCoins, coins.Value);
            menu.Enter(MainMenuScene.Name);
            // The home intro makes the buttons pressable.
            menu.Host.Seconds(MenuFixture.IntroSeconds);
            menu.Tap(GameObject.Find("UpgradesButton")!);
            menu.Host.Seconds(0.6f);
            return menu;
        }

        static string Text(string name) => GameObject.Find(name)!.GetComponent<Text>()!.text;
        static string Price(string powerUp) => GameObject.Find(powerUp + "Buy")!.transform.Find("Label")!.GetComponent<Text>()!.text;

        /// <summary>
        /// The rows fit a price that grows by a fixed step per second of duration: Magnet costs 100
        /// at 3 s, 150 at 4, 200 at 5 and 250 at 6. Rewind goes from 150 at 2 s to 225 at 3.
        /// Exactly 100 coins buy a level and leave 0, while 99 buy nothing.
        /// </summary>
        [Theory]
        // power-up, its key, stored duration, coins; then duration, coins and price after one tap on its buy button
        [InlineData("Magnet", "MagnetPower", 3, 500, 4, 400, "150")]
        [InlineData("Rewind", "RewindPower", 2, 500, 3, 350, "225")]
        [InlineData("Booster", "BoosterPower", 5, 500, 6, 400, "200")]
        [InlineData("Magnet", "MagnetPower", 3, 100, 4, 0, "150")]
        [InlineData("Magnet", "MagnetPower", 5, 1000, 6, 800, "250")]
        [InlineData("Magnet", "MagnetPower", 3, 99, 3, 99, "100")]
        [InlineData("Booster", "BoosterPower", 10, 5000, 10, 5000, "600")]
        public void BuyingALevelChargesItsPriceAndRaisesTheNext(string powerUp, string key, int stored, int coins,
            int duration, int coinsAfter, string priceAfter)
        {
            using var menu = OpenShop(key, stored, coins);
            menu.Tap(GameObject.Find(powerUp + "Buy")!);

            // A longer duration is the sign of a purchase; a refused tap expects duration, coins
            // and price unchanged and no upgrade event.
            bool bought = duration > stored;
            Assert.Equal(duration, KeyValueStore.GetInt(key));
            Assert.Equal(coinsAfter, KeyValueStore.GetInt(SavedKeys.PlayerCoins));
            Assert.Equal(coinsAfter.ToString(), Text("CoinText"));
            Assert.Equal(priceAfter, Price(powerUp));
            Assert.Equal("Duration - " + duration + " Sec", Text(powerUp + "Duration"));
            Assert.Equal(bought ? 1 : 0, menu.Analytics.Count("upgrade_" + powerUp.ToLowerInvariant()));
            if (!bought && stored >= 10) Assert.True(menu.Host.LogContains(powerUp + " power-up is already fully upgraded!"));
            // Short of coins, the offer of ladoos for an advert opens.
            bool poor = !bought && stored < 10;
            // A power-up already at 10 s is refused for another reason: with 5000 coins neither
            // this message nor the advert panel may appear.
            Assert.Equal(poor, menu.Host.LogContains("Not enough coins"));
            Assert.Equal(poor, GameObject.Find("WatchAdPanel") != null);
        }

        [Fact]
        public void FreshProfileShowsTheBasePrices()
        {
            using var menu = OpenShop();
            Assert.Equal(("100", "150", "100"), (Price("Magnet"), Price("Rewind"), Price("Booster")));
        }

        [Fact]
        public void TheLastLevelOfAPowerUpUnlocksTheFullUpgradeAchievement()
        {
            // One second below the rewind's last level of 7 s, with coins enough for this purchase
            // and for the Magnet one that follows.
            using var menu = OpenShop(SavedKeys.RewindPower, 6, 5000);
            var achievements = AchievementManager.Instance;
            const string id = "achievement_fully_upgrade_any_powerup";

            menu.Tap(GameObject.Find("RewindBuy")!);

            Assert.Equal(7, KeyValueStore.GetInt(SavedKeys.RewindPower));
            Assert.True(menu.Host.LogContains("Achievement Unlocked: Fully Upgraded a Power-up!"));
            Assert.Equal(100f, achievements.achievementProgress![id]);
            // A later purchase of another power-up reports it again while the rewind stays full.
            Log.ClearTail();
            // The log tail was emptied just before, so the line checked next must come from this
            // purchase and not from the rewind one.
            menu.Tap(GameObject.Find("MagnetBuy")!);
            Assert.True(menu.Host.LogContains("Achievement Unlocked: Fully Upgraded a Power-up!"));
        }

        [Fact]
        public void APurchaseSurvivesTheGameBeingKilledRightAfter()
        {
            using var menu = OpenShop();
            menu.Tap(GameObject.Find("MagnetBuy")!);

            KeyValueStore.Close();
            KeyValueStore.Open(menu.Host.DataDir);
            // The fallbacks 500 and 3 are the values before the purchase, so a write that did not
            // reach the file fails here.
            Assert.Equal(400, KeyValueStore.GetInt(SavedKeys.PlayerCoins, 500));
            Assert.Equal(4, KeyValueStore.GetInt(SavedKeys.MagnetPower, 3));
        }

        [Fact]
        public void TheChosenAbilityIsSavedAtOnceAndShownWhenTheMenuOpensAgain()
        {
            using var menu = OpenShop();
            var magnet = GameObject.Find("Magnet")!.GetComponent<Toggle>()!;
            Assert.True(magnet.isOn);

            menu.Tap(GameObject.Find("Booster")!);
            Assert.False(magnet.isOn);
            KeyValueStore.Close();
            KeyValueStore.Open(menu.Host.DataDir);
            Assert.Equal("Booster", KeyValueStore.GetString(SavedKeys.AbilityKey));

            menu.Enter(LevelManager.MainMenuScene);
            // The home intro makes the buttons pressable.
            menu.Host.Seconds(MenuFixture.IntroSeconds);
            menu.Tap(GameObject.Find("UpgradesButton")!);
            menu.Host.Seconds(0.6f);
            Assert.True(GameObject.Find("Booster")!.GetComponent<Toggle>()!.isOn);
            Assert.False(GameObject.Find("Magnet")!.GetComponent<Toggle>()!.isOn);
            // A tap on the chosen one keeps it chosen.
            menu.Tap(GameObject.Find("Booster")!);
            Assert.True(GameObject.Find("Booster")!.GetComponent<Toggle>()!.isOn);
        }
    }
}
