/*
 * Drives the garage from one index, currentVehicle, which is used alike for the display objects,
 * the named parts, the prices and the save manager's ownership flags. Start turns the stored name
 * into that index and shows its vehicle; next and previous move the index by one. CheckButtons
 * rebuilds the buttons and labels from the index after each of these steps, and after buying or
 * selecting. Buying changes coins and ownership through the save manager, while selecting writes a
 * name to the key-value store, so a purchase alone does not change the chosen vehicle.
 */
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>
    /// The garage: one vehicle shown at a time with previous / next, its price, and one of buy,
    /// select or locked. Buying spends the profile's coins; the choice is stored by name.
    /// </summary>
    public class VehicleChanger : GameBehaviour
    {
        public GameObject?[] vehicles = System.Array.Empty<GameObject?>();
        public SaveManager? saveManager;
        public int currentVehicle;
        public GameObject? nextButton, previousButton;
        public Vector2 scale;
        public VehicleData?[] vehicleParts = System.Array.Empty<VehicleData?>();
        /// <summary>
        /// An index, not a flag: the position of the vehicle whose name was last matched in or
        /// written to the store.
        /// </summary>
        public int isSelected;
        public GameObject? selectButton, buyButton, lockedButton;
        public Text? priceText;
        public int[] vehiclePrices = System.Array.Empty<int>();
        public string savedVehicleName = "";
        /// <summary>
        /// While true, each index but 0 shows as locked and can be neither bought nor selected,
        /// even when it is owned.
        /// </summary>
        public bool lockOtherVehicles = true;

        public const string SelectLabel = "Select", SelectedLabel = "Selected";

        bool _started;

        protected override void OnEnable()
        {
            // The first enable comes before the saved choice is read; Start checks then.
            if (_started) CheckButtons();
        }

        protected override void Start()
        {
            _started = true;
            ShowSavedVehicle();
            CheckButtons();
        }

        public void ShowSavedVehicle()
        {
            savedVehicleName = SavedKeys.GetString(SavedKeys.SelectedVehicle);
            int found = -1;
            for (int i = 0; i < vehicleParts.Length; i++)
                if (vehicleParts[i] != null && vehicleParts[i]!.vehicleName == savedVehicleName) { found = i; break; }
            if (found >= 0)
            {
                Log.Info("Found the saved vehicle");
                Log.Info("Vehicle name: " + savedVehicleName);
                currentVehicle = isSelected = found;
            }
            else Log.Warning("The saved vehicle \"" + savedVehicleName + "\" is not in the garage; the first one is shown.");
            // Visits each display object, so that whatever was active before, only the one at
            // currentVehicle stays on.
            for (int i = 0; i < vehicles.Length; i++)
                if (vehicles[i].IsAlive()) vehicles[i]!.SetActive(i == currentVehicle);
        }

        /// <summary>Whether the vehicle shown may be bought or selected at all.</summary>
        bool Offered => !(lockOtherVehicles && currentVehicle != 0) &&
            (Owned(currentVehicle) || currentVehicle != SaveManager.RewardVehicleIndex || (saveManager?.rewardVehicleUnlocked ?? false));

        /// <summary>
        /// A missing save manager or an index without a flag counts as not owned, so callers need
        /// no range check of their own.
        /// </summary>
        bool Owned(int index) => saveManager != null && index >= 0 && index < saveManager.vehicleUnlocled.Length && saveManager.vehicleUnlocled[index];

        int Price(int index) => index >= 0 && index < vehiclePrices.Length ? vehiclePrices[index] : 0;

        public void CheckButtons()
        {
            SetActive(previousButton, currentVehicle > 0);
            SetActive(nextButton, currentVehicle < vehicles.Length - 1);
            if (priceText != null) priceText.text = "$" + Price(currentVehicle).ToString(CultureInfo.InvariantCulture);

            // The order of the cases matters: the general lock beats ownership, and ownership
            // beats the reward vehicle's lock, so an owned reward vehicle stays selectable.
            if (lockOtherVehicles && currentVehicle != 0) Show(locked: true);
            else if (Owned(currentVehicle)) Show(select: true);
            else if (currentVehicle != SaveManager.RewardVehicleIndex || (saveManager?.rewardVehicleUnlocked ?? false))
            {
                Show(buy: true);
                var buy = buyButton?.GetComponent<Button>();
                // Exactly enough is enough: at a price of 500, 500 coins enable the button and 499
                // do not.
                if (buy != null) buy.interactable = saveManager != null && saveManager.playerCoins >= Price(currentVehicle);
            }
            else
            {
                // The reward vehicle before it is given: buttons left from the vehicle before would
                // let it be bought with coins or ridden unowned.
                Show(locked: true);
                Log.Info("Locked");
            }

            var select = selectButton?.GetComponent<Button>();
            bool chosen = isSelected == currentVehicle;
            if (select != null) select.interactable = !chosen;
            var label = selectButton?.GetComponentInChildren<Text>(true);
            if (label != null) label.text = chosen ? SelectedLabel : SelectLabel;
        }

        void Show(bool select = false, bool buy = false, bool locked = false)
        {
            SetActive(selectButton, select);
            SetActive(buyButton, buy);
            SetActive(lockedButton, locked);
        }

        static void SetActive(GameObject? go, bool on)
        {
            if (go.IsAlive()) go!.SetActive(on);
        }

        /// <summary>
        /// A tween on this object blocks both step methods, so a quick second press is ignored
        /// until the movement ends.
        /// </summary>
        bool Busy => Tweens.IsTweening(transform) || Tweens.IsTweening(gameObject);

        public void NextVehicle()
        {
            Log.Info("Next Vehicle");
            // The ends do not wrap. With an empty array the test is 0 >= -1, so Step is not
            // reached and indexes nothing.
            if (Busy || currentVehicle >= vehicles.Length - 1) return;
            Step(+1);
        }

        public void PreviousVehicle()
        {
            if (Busy || currentVehicle <= 0) return;
            Step(-1);
        }

        /// <summary>
        /// Does no range check; the callers must have made sure that the neighbouring index exists.
        /// The old vehicle is hidden before the index moves, as afterwards its position is no
        /// longer known.
        /// </summary>
        void Step(int by)
        {
            SetActive(vehicles[currentVehicle], false);
            currentVehicle += by;
            SetActive(vehicles[currentVehicle], true);
            CheckButtons();
        }

        public void SaveSelectedVehicle()
        {
            // An index past the end of vehicleParts gives null and is refused below, since there
            // would be no name to store.
            var data = currentVehicle < vehicleParts.Length ? vehicleParts[currentVehicle] : null;
            if (data == null || !Offered || !Owned(currentVehicle))
            {
                Log.Warning("Only an owned vehicle can be selected");
                return;
            }
            KeyValueStore.SetString(SavedKeys.SelectedVehicle, data.vehicleName);
            KeyValueStore.Save();
            isSelected = currentVehicle;
            CheckButtons();
        }

        public void BuyVehicle()
        {
            var save = saveManager;
            if (save == null || currentVehicle < 0 || currentVehicle >= save.vehicleUnlocled.Length) return;
            // Checks again what the buttons already express, so a call from elsewhere cannot
            // charge twice for an owned vehicle or sell a locked one.
            if (!Offered || Owned(currentVehicle))
            {
                Log.Warning("This vehicle is not for sale");
                return;
            }
            int price = Price(currentVehicle);
            if (save.playerCoins >= price)
            {
                // Coins and ownership both change before SaveData, so one save holds the whole
                // purchase: 700 coins at a price of 500 leave 200 and a set flag.
                save.playerCoins -= price;
                save.vehicleUnlocled[currentVehicle] = true;
                save.SaveData();
                save.UpdateCoinsText();
                // The vehicle is owned now, so this swaps the buy button for select.
                CheckButtons();
            }
            else if (!(save.watchAdPanel.IsAlive() && save.watchAdPanel!.activeSelf)) save.ShowwatchAdPanel();
        }
    }
}
