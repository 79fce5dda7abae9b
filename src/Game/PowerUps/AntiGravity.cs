using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>A pickup that switches gravity off for the vehicle for a while: it floats, and forward and back push it along.</summary>
    public class AntiGravity : GameBehaviour
    {
        public VehicleController? player;
        public float antiGravityTime = 5f;

        bool _used;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (_used || !other.CompareTag("Player Bubble")) return;
            var vehicle = other.GetComponentInParent<VehicleController>();
            if (vehicle == null) return;
            _used = true;
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.enabled = false;
            var circle = GetComponent<CircleCollider2D>();
            if (circle != null) circle.enabled = false;
            player = vehicle;
            Log.Info("AntiGravity activated!");
            StartCoroutine(Float(vehicle));
            Destroy(gameObject, antiGravityTime + 1f);
        }

        // The float is this pickup's own hold: its end lets go of that and nothing else, so a
        // story stop or an advert that holds the vehicle meanwhile keeps it.
        IEnumerator Float(VehicleController vehicle)
        {
            vehicle.AntiGrav(this);
            yield return new WaitForSeconds(antiGravityTime);
            if (vehicle.IsAlive()) vehicle.regularGrav(this);
        }

        protected override void OnDestroy()
        {
            if (player.IsAlive() && player!.HasHold(this)) player.regularGrav(this);
        }
    }
}
