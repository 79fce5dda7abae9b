/*
 * Plays through the garage of the real menu scene by tapping its buttons, found by name. The steps
 * build on each other: the scooter is bought out of the coins saved at the start, and the gift
 * then unlocks the racer, two steps further on. Results are read both from the labels and from the
 * key-value store, so a screen that shows a change without saving it fails.
 */
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Progression;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class GarageSceneTests
    {
        /// <summary>A child's way through the real menu: open the garage, step to the scooter, buy it, ride it; the gift gives the racer.</summary>
        [Fact]
        public void TheGaragesButtonsBuyChooseAndGiveVehicles()
        {
            using var menu = new MenuFixture();
            // Saved before the menu is entered, so that the scene starts with 500 coins.
            KeyValueStore.SetInt(SavedKeys.PlayerCoins, 500);
            menu.Enter(MainMenuScene.Name);
            menu.Host.Seconds(MenuFixture.IntroSeconds);
            menu.Tap(GameObject.Find("GarageButton")!);
            menu.Host.Seconds(0.6f);
            Assert.Equal("Selected", GameObject.Find("SelectButton")!.GetComponentInChildren<Text>()!.text);

            menu.Tap(GameObject.Find("NextButton")!);
            Assert.Equal("$300", GameObject.Find("PriceText")!.GetComponent<Text>()!.text);
            menu.Tap(GameObject.Find("BuyButton")!);
            menu.Tap(GameObject.Find("SelectButton")!);
            Assert.Equal("scooter", KeyValueStore.GetString(SavedKeys.SelectedVehicle));
            // 500 - 300 = 200: choosing the scooter after the purchase costs nothing more.
            Assert.Equal(200, KeyValueStore.GetInt(SavedKeys.PlayerCoins));
            Assert.Equal("200", GameObject.Find("CoinText")!.GetComponent<Text>()!.text);

            menu.Tap(GameObject.Find("NextButton")!);
            menu.Tap(GameObject.Find("NextButton")!);
            Assert.NotNull(GameObject.Find("LockedButton"));
            // A null from Find stands for a button that isn't showing.
            Assert.Null(GameObject.Find("BuyButton"));
            menu.Tap(GameObject.Find("GiftButton")!);
            Assert.Null(GameObject.Find("GiftButton"));
            menu.Tap(GameObject.Find("SelectButton")!);
            Assert.Equal("racer", KeyValueStore.GetString(SavedKeys.SelectedVehicle));
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.RewardVehicleUnlocked));
        }
    }
}
