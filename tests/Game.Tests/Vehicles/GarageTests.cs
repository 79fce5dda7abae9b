/*
 * Checks the garage screen through a GarageRig: which button shows for a vehicle, what a purchase
 * changes, and which name is stored as the choice. Each test builds its own rig and disposes of it
 * at the end. Where stored values matter, the rig is given a callback that writes them to the
 * key-value store, so the garage opens on them. The tests then step with NextVehicle or set fields
 * directly, and call the garage's methods themselves, because buying and choosing act on the
 * vehicle being shown.
 */
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class GarageTests
    {
        /// <summary>
        /// One value is enough for a row, as each of the three buttons is compared with it: exactly
        /// one is expected to be active.
        /// </summary>
        public enum Action { Select, Buy, Locked }

        /// <summary>
        /// Which one of select, buy and locked shows, whether buy can be pressed, and the select
        /// button's state; each row starts from all three showing, as stale buttons left by the vehicle before.
        /// </summary>
        [Theory]
        //          lock   index owned  reward coins selected shows         buyOn  label       prev   next
        [InlineData(true,  0,    true,  false, 0,    0,       Action.Select, false, "Selected", false, true)]
        [InlineData(true,  2,    false, false, 9999, 0,       Action.Locked, false, "Select",   true,  true)]
        [InlineData(true,  3,    true,  true,  9999, 0,       Action.Locked, false, "Select",   true,  false)]
        [InlineData(false, 1,    true,  false, 0,    1,       Action.Select, false, "Selected", true,  true)]
        [InlineData(false, 1,    false, false, 300,  0,       Action.Buy,    true,  "Select",   true,  true)]
        [InlineData(false, 1,    false, false, 299,  0,       Action.Buy,    false, "Select",   true,  true)]
        [InlineData(false, 3,    false, false, 9999, 0,       Action.Locked, false, "Select",   true,  false)]
        [InlineData(false, 3,    false, true,  1500, 0,       Action.Buy,    true,  "Select",   true,  false)]
        [InlineData(false, 3,    true,  true,  0,    0,       Action.Select, false, "Select",   true,  false)]
        public void TheButtonsShowWhatTheShownVehicleAllows(bool lockOthers, int index, bool owned, bool rewardGiven, int coins,
            int selected, Action shows, bool buyPressable, string selectLabel, bool previous, bool next)
        {
            using var rig = new GarageRig();
            // The state goes straight into the fields, past the store and NextVehicle, so
            // CheckButtons is judged on these values alone.
            rig.Garage.lockOtherVehicles = lockOthers;
            rig.Save.vehicleUnlocled[index] = owned;
            rig.Save.rewardVehicleUnlocked = rewardGiven;
            rig.Save.playerCoins = coins;
            rig.Garage.currentVehicle = index;
            // This is the index of the chosen vehicle, not a flag: index 1 with 1 here expects
            // "Selected", index 3 with 0 here expects "Select".
            rig.Garage.isSelected = selected;
            rig.Select.gameObject.SetActive(true);
            rig.Buy.gameObject.SetActive(true);
            rig.Locked.gameObject.SetActive(true);

            rig.Garage.CheckButtons();

            Assert.Equal(shows == Action.Select, rig.Select.gameObject.activeSelf);
            Assert.Equal(shows == Action.Buy, rig.Buy.gameObject.activeSelf);
            Assert.Equal(shows == Action.Locked, rig.Locked.gameObject.activeSelf);
            // Compared only while buy shows, so a false in the other rows says nothing about the
            // hidden button. At index 1, 300 coins make it pressable and 299 do not, so having
            // exactly the price is enough.
            if (shows == Action.Buy) Assert.Equal(buyPressable, rig.Buy.interactable);
            // The label is checked even when the select button is hidden: the locked and buy rows
            // all expect "Select".
            Assert.Equal(selectLabel, rig.SelectLabel);
            // Label and pressability change together; the vehicle already chosen cannot be chosen
            // again.
            Assert.Equal(selectLabel == "Select", rig.Select.interactable);
            Assert.Equal("$" + GarageRig.Prices[index], rig.Price.text);
            // Browsing stops at both ends here: previous is hidden at index 0 and next at index 3,
            // the last one.
            Assert.Equal(previous, rig.Previous.gameObject.activeSelf);
            Assert.Equal(next, rig.Next.gameObject.activeSelf);
        }

        [Theory]
        [InlineData(300, true)]
        [InlineData(299, false)]
        public void BuyingTakesThePriceWhenThereAreEnoughCoinsAndOffersTheAdvertWhenOneIsShort(int coins, bool bought)
        {
            // The coins are seeded in the store because the last check reads them back from there.
            using var rig = new GarageRig(() => KeyValueStore.SetInt(SavedKeys.PlayerCoins, coins));
            rig.Garage.lockOtherVehicles = false;
            rig.Garage.NextVehicle();
            Assert.Equal(1, rig.Garage.currentVehicle);

            rig.Garage.BuyVehicle();
            rig.Host.Frame();

            Assert.Equal(bought, rig.Save.vehicleUnlocled[1]);
            Assert.Equal(bought ? 0 : coins, rig.Save.playerCoins);
            // With 299 coins nothing is taken or unlocked, and the offer opens instead; with 300
            // it must stay closed.
            Assert.Equal(!bought, rig.Offer.activeSelf);
            // The test does not call CheckButtons after the purchase, so the switch from buy to
            // select has to come from the purchase itself.
            Assert.Equal(bought, rig.Select.gameObject.activeSelf);
            // What was bought is kept, and nothing when nothing was.
            Assert.Equal(bought ? 1 : 0, KeyValueStore.GetInt(SavedKeys.VehicleUnlocked(1), 0));
            // The fallback of -1 matches neither expected amount, so a missing key cannot pass for
            // zero coins.
            Assert.Equal(bought ? 0 : coins, KeyValueStore.GetInt(SavedKeys.PlayerCoins, -1));
        }

        [Fact]
        public void TheChosenVehicleIsStoredByNameAndShownSelectedWhenTheGarageOpensAgain()
        {
            // Vehicle 2 is unlocked in the store beforehand, so that it can be chosen without
            // being bought first.
            using var rig = new GarageRig(() => KeyValueStore.SetInt(SavedKeys.VehicleUnlocked(2), 1));
            rig.Garage.lockOtherVehicles = false;
            rig.Garage.NextVehicle();
            rig.Garage.NextVehicle();
            rig.Garage.SaveSelectedVehicle();
            Assert.Equal("quad", KeyValueStore.GetString(SavedKeys.SelectedVehicle));
            Assert.Equal("Selected", rig.SelectLabel);

            // A fresh garage over the same store.
            rig.Garage.PreviousVehicle();
            // Browsing back to index 0 and clearing isSelected wipes the state left by the save.
            // The 2s checked below can then come only from the stored name.
            rig.Garage.PreviousVehicle();
            rig.Garage.isSelected = 0;
            rig.Garage.ShowSavedVehicle();
            Assert.Equal(2, rig.Garage.currentVehicle);
            Assert.Equal(2, rig.Garage.isSelected);
            // The model on show has to follow the index; otherwise the first vehicle would still
            // stand there.
            Assert.True(rig.Garage.vehicles[2]!.activeSelf);
            Assert.False(rig.Garage.vehicles[0]!.activeSelf);
        }

        [Fact]
        public void ASavedNameNoGarageVehicleCarriesShowsTheFirstAsChosen()
        {
            // With its capital the name matches no vehicle in this garage. The garage then falls
            // back to index 0 and labels it as chosen, so there is still a selection.
            using var rig = new GarageRig(() => KeyValueStore.SetString(SavedKeys.SelectedVehicle, "Bike"));
            Assert.Equal(0, rig.Garage.currentVehicle);
            Assert.Equal("Selected", rig.SelectLabel);
            Assert.True(rig.Host.LogContains("The saved vehicle \"Bike\" is not in the garage"));
        }

        /// <summary>A tap on a button left over from the vehicle before neither buys nor chooses the reward vehicle.</summary>
        [Fact]
        public void TheRewardVehicleCanBeNeitherBoughtNorChosenBeforeItIsGiven()
        {
            // 5000 is well above the 1500 that buys this vehicle in the button rows once it is
            // given, so a refusal cannot come from a lack of coins.
            using var rig = new GarageRig(() => KeyValueStore.SetInt(SavedKeys.PlayerCoins, 5000));
            rig.Garage.lockOtherVehicles = false;
            for (int i = 0; i < 3; i++) rig.Garage.NextVehicle();
            Assert.True(rig.Locked.gameObject.activeSelf);

            // Both methods are called although neither button shows, so the refusal has to sit in
            // the methods and not only in what is visible.
            rig.Garage.BuyVehicle();
            rig.Garage.SaveSelectedVehicle();

            Assert.False(rig.Save.vehicleUnlocled[3]);
            Assert.Equal(5000, rig.Save.playerCoins);
            Assert.Equal("bike", SavedKeys.GetString(SavedKeys.SelectedVehicle));

            // Once the reward is given, the same save call stores "racer", which shows that the
            // earlier refusal depended on the reward.
            rig.Save.UnlockRewardVehicle();
            rig.Garage.CheckButtons();
            rig.Garage.SaveSelectedVehicle();
            Assert.Equal("racer", SavedKeys.GetString(SavedKeys.SelectedVehicle));
        }
    }
}
