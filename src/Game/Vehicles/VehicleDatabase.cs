namespace TorvikRide.Game.Vehicles
{
    /// <summary>The vehicles the simple browser steps through.</summary>
    public sealed class VehicleDatabase
    {
        public Vehicle[] vehicles = System.Array.Empty<Vehicle>();

        public int vehicleCount => vehicles.Length;

        public Vehicle GetVehicle(int index) => vehicles[index];
    }
}
