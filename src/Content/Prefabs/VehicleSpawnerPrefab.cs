using TorvikRide.Engine.Core;
using TorvikRide.Game.Vehicles;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The spawner that lives for the whole run, with one template per garage vehicle.</summary>
    public static class VehicleSpawnerPrefab
    {
        public const string Name = "VehicleSpawner";

        public static SpawnVehicle Ensure()
        {
            if (SpawnVehicle.Live is { } live) return live;
            var go = new GameObject(Name);
            var spawner = go.AddComponent<SpawnVehicle>();
            spawner.vehicles = VehicleCatalogue.Templates();
            return spawner;
        }
    }
}
