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
            // The vehicle stays Driving (its rider keeps riding and the forward button stays held);
            // a driving hold keeps its freeze for the whole half second, and its release frees the
            // vehicle only if nothing else (an offer, a story stop) holds it meanwhile.
            vehicle.TakeHold(this, MovementState.Driving, RigidbodyConstraints2D.FreezePositionX, RigidbodyConstraints2D.FreezeRotation, zeroVelocity: true);

            yield return new WaitForSeconds(HoldSeconds);

            if (vehicle.IsAlive()) vehicle.ReleaseHold(this);
        }
    }
}
