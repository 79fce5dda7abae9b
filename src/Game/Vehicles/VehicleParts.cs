using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>The picture of a vehicle's body on its garage display.</summary>
    public class VehicleParts : GameBehaviour
    {
        public Image? vehicleBodyImage;
    }
}
