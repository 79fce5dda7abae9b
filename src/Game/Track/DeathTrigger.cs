using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Track
{
    /// <summary>The kill zone: water or spikes that end the ride, then the continue offer or the failed level.</summary>
    public class DeathTrigger : GameBehaviour
    {
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var vehicle = other.transform.parent?.GetComponent<VehicleController>();
            if (vehicle == null) return;
            Log.Info("Level Over");
            vehicle.TakeHold(vehicle.KnockOut, MovementState.Stunned, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeRotation);
            // No other track trigger reacts until the continue enables the bubble again.
            if (vehicle.playerBubbleCollider != null) vehicle.playerBubbleCollider.enabled = false;
            GameManager.Live?.damagePlayer(100f);
        }
    }
}
