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
            if (vehicle.carRigidbody != null) vehicle.carRigidbody.constraints = RigidbodyConstraints2D.FreezePositionX;
            if (vehicle.frontTire != null) vehicle.frontTire.constraints = RigidbodyConstraints2D.FreezeRotation;
            if (vehicle.backTire != null) vehicle.backTire.constraints = RigidbodyConstraints2D.FreezeRotation;
            // A driving vehicle lifts every constraint at its next frame; held in a frozen state,
            // the stop lasts the whole half second.
            vehicle.playerState = MovementState.MiniGame;

            yield return new WaitForSeconds(HoldSeconds);

            if (vehicle.frontTire != null) vehicle.frontTire.constraints = RigidbodyConstraints2D.None;
            if (vehicle.backTire != null) vehicle.backTire.constraints = RigidbodyConstraints2D.None;
            if (vehicle.carRigidbody != null) vehicle.carRigidbody.constraints = RigidbodyConstraints2D.None;
            vehicle.playerState = MovementState.Driving;
        }

        static void Halt(Rigidbody2D? body)
        {
            if (body == null) return;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
    }
}
