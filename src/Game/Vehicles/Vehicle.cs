using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>One vehicle of the database: its picture, its price, and the name its choice is stored by.</summary>
    public sealed class Vehicle
    {
        public Sprite? VehicleSprite;
        public int VehiclePrice;
        public bool IsVehicleUnlocked;
        public string VehicleName = "";
    }
}
