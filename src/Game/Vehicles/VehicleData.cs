using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>One garage vehicle: the name the choice is stored and matched by, and its template.</summary>
    public class VehicleData : GameBehaviour
    {
        public string vehicleName = "";
        public Prefab? vehiclePrefab;
    }
}
