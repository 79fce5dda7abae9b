/*
 * Steps through the database with one index, selectedOption, and copies the entry it points at to
 * the sprite, the cost field and the price text. Start calls Load, which turns the stored name
 * back into an index. Browsing only redraws; the choice is stored when Save is called, and another
 * Load drops an unsaved one.
 */
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>
    /// A simple browser over the vehicle database: previous / next with wrap-around, the picture
    /// and the price. It keeps the choice as the garage does, by name, so that the spawner reads
    /// what either browser stored and neither erases the other's choice with a number.
    /// </summary>
    public class VehicleManager : GameBehaviour
    {
        public VehicleDatabase? vehicleDatabase;
        public SpriteRenderer? vehicleSprite;
        public int vehicleCost;
        public int selectedOption;
        public Text? vehicleCostText;

        /// <summary>
        /// Zero also stands for a missing database, so a method that has passed its Count check can
        /// use vehicleDatabase without a null test.
        /// </summary>
        int Count => vehicleDatabase?.vehicleCount ?? 0;

        protected override void Start() => Load();

        public void NextOption()
        {
            if (Count == 0) return;
            selectedOption++;
            if (selectedOption >= Count) selectedOption = 0;
            UpdateVehicle(selectedOption);
        }

        public void PreviousOption()
        {
            if (Count == 0) return;
            selectedOption--;
            // With 4 entries, stepping back from 0 gives -1, which becomes 3.
            if (selectedOption < 0) selectedOption = Count - 1;
            UpdateVehicle(selectedOption);
        }

        public void UpdateVehicle(int index)
        {
            if (Count == 0) return;
            if (index < 0 || index >= Count)
            {
                Log.Warning("Vehicle " + index.ToString(CultureInfo.InvariantCulture) + " is beyond the database; the first one is shown.");
                // Resets the field along with the argument, so that a later Save stores the
                // vehicle shown.
                index = selectedOption = 0;
            }
            var vehicle = vehicleDatabase!.GetVehicle(index);
            if (vehicleSprite != null) vehicleSprite.sprite = vehicle.VehicleSprite;
            vehicleCost = vehicle.VehiclePrice;
            if (vehicleCostText != null) vehicleCostText.text = "$" + vehicleCost.ToString(CultureInfo.InvariantCulture);
        }

        public void Save()
        {
            if (Count == 0 || selectedOption < 0 || selectedOption >= Count) return;
            KeyValueStore.SetString(SavedKeys.SelectedVehicle, vehicleDatabase!.GetVehicle(selectedOption).VehicleName);
            KeyValueStore.Save();
        }

        public void Load()
        {
            string name = SavedKeys.GetString(SavedKeys.SelectedVehicle);
            // Stays 0 when no name matches, so the first vehicle is shown.
            selectedOption = 0;
            for (int i = 0; i < Count; i++)
                if (vehicleDatabase!.GetVehicle(i).VehicleName == name) { selectedOption = i; break; }
            UpdateVehicle(selectedOption);
        }
    }
}
