using System;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Vehicles;

namespace TorvikRide.Content.Scenes
{
    /// <summary>The level's spawn point: it fits the spawned vehicle to this level's HUD and track.</summary>
    public sealed class LevelVehicleFitting : GameBehaviour, IVehicleFitting
    {
        public Action<GameObject>? fit;

        public void Fit(GameObject vehicle) => fit?.Invoke(vehicle);
    }
}
