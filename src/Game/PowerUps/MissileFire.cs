/*
 * Spawns a rocket where the pickup lies when the vehicle's bubble touches it, reports the
 * collection to the live GameManager if there is one, and then removes the pickup.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Managers;
using TorvikRide.Platform;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>The homing rocket pickup: touched, it launches a rocket straight up from where it lies.</summary>
    public class MissileFire : GameBehaviour
    {
        public Prefab? rocketPrefab;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var settings = ServiceSettings.Current;
            CombatFx.LogEvent("powerup_collected_rocket");
            GameManager.Live?.TrackCollection("CollectedRockets", settings.achievement_collect_5_rockets, 5,
                "TotalSpecialAttacks", settings.achievement_collect_10_special_attacks);
            // Rotation 0 leaves the rocket's up axis along the world's, whatever the pickup's own
            // rotation.
            if (rocketPrefab != null) Instantiate(rocketPrefab, transform.position, 0f);
            CombatFx.AbilitySfx("rocketlaunch");
            Destroy(gameObject);
        }
    }
}
