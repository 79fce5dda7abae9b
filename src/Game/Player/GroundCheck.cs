using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Player
{
    /// <summary>A trigger under the wheels: touching "Ground" grounds the vehicle.</summary>
    public class GroundCheck : GameBehaviour
    {
        public VehicleController? player;

        protected override void Start()
        {
            player = GetComponentInParent<VehicleController>();
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (player != null && other.CompareTag("Ground")) player.isGrounded = true;
        }

        protected override void OnTriggerStay2D(Collider2D other)
        {
            if (player != null && other.CompareTag("Ground")) player.isGrounded = true;
        }

        // Not counted per piece: leaving one piece while on another clears the flag until the next stay.
        protected override void OnTriggerExit2D(Collider2D other)
        {
            if (player != null && other.CompareTag("Ground")) player.isGrounded = false;
        }
    }
}
