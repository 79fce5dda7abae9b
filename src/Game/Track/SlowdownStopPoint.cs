using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Track
{
    /// <summary>Stands at a slowdown zone's stop point: the vehicle reaching it gets its control back.</summary>
    public class SlowdownStopPoint : GameBehaviour
    {
        public SlowdownBike? zone;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag("Player Bubble") && zone != null) zone.ReleaseVehicle();
        }
    }
}
