using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Track
{
    /// <summary>A bridge that brings the vehicle to a dead stop for half a second, once.</summary>
    public class BridgeStop : GameBehaviour
    {
        /// <summary>How long the vehicle stands before it may ride on.</summary>
        public const float HoldSeconds = 0.5f;

        VehicleController? _holding;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var vehicle = other.transform.parent?.GetComponent<VehicleController>();
            if (vehicle == null) return;
            StartCoroutine(StopPlayer(vehicle));
            var own = GetComponent<BoxCollider2D>();
            if (own != null) own.enabled = false;
        }

        public IEnumerator StopPlayer(VehicleController vehicle)
        {
            Halt(vehicle.carRigidbody);
            Halt(vehicle.frontTire);
            Halt(vehicle.backTire);
            Freeze(vehicle);
            // The vehicle stays Driving (its rider keeps riding and the forward button stays held),
            // and a driving vehicle lifts every constraint each frame: so the hold is set again
            // after every frame's updates, before the next physics step, for the whole half second.
            _holding = vehicle;

            yield return new WaitForSeconds(HoldSeconds);

            _holding = null;
            if (vehicle.frontTire != null) vehicle.frontTire.constraints = RigidbodyConstraints2D.None;
            if (vehicle.backTire != null) vehicle.backTire.constraints = RigidbodyConstraints2D.None;
            if (vehicle.carRigidbody != null) vehicle.carRigidbody.constraints = RigidbodyConstraints2D.None;
            vehicle.playerState = MovementState.Driving;
        }

        protected override void LateUpdate()
        {
            if (_holding.IsAlive()) Freeze(_holding!);
        }

        static void Freeze(VehicleController vehicle)
        {
            if (vehicle.carRigidbody != null) vehicle.carRigidbody.constraints = RigidbodyConstraints2D.FreezePositionX;
            if (vehicle.frontTire != null) vehicle.frontTire.constraints = RigidbodyConstraints2D.FreezeRotation;
            if (vehicle.backTire != null) vehicle.backTire.constraints = RigidbodyConstraints2D.FreezeRotation;
        }

        static void Halt(Rigidbody2D? body)
        {
            if (body == null) return;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
    }
}
