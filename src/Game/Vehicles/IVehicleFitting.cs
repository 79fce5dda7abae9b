using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>
    /// What a level fits to the vehicle it was given (its HUD wiring, its pickup colliders):
    /// a component on the spawn point, called once the vehicle stands there.
    /// </summary>
    public interface IVehicleFitting
    {
        void Fit(GameObject vehicle);
    }
}
