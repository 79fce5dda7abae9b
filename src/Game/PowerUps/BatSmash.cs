/*
 * Takes a bat from lying in the level to one blow against an enemy, with both steps arriving
 * through the same trigger callback. PickUp arms the bat through the inherited flags isPickedUp
 * and canSmash, and hangs its root on the vehicle's spawn point. Smash needs canSmash set, deals
 * the damage and clears the flag, then leaves the animation to the inherited Swing, whose last
 * callback destroys the object.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Platform;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>
    /// The bat pickup: it pops onto the vehicle and smashes the first enemy rider it touches,
    /// once, then springs back and shrinks away. It sits on a child of the bat's root, which
    /// carries the picture with its outline; every tween acts on that root.
    /// </summary>
    public class BatSmash : BatBehaviour
    {

        public const string OutlineAlpha = Material.OutlineAlpha;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            // Once isPickedUp is set, another touch of a bubble cannot re-arm a bat that has
            // already struck, and an enemy is ignored while canSmash is false.
            if (other.CompareTag("Player Bubble") && !isPickedUp) PickUp(other);
            else if (other.CompareTag("Enemy") && canSmash) Smash(other);
        }

        void PickUp(Collider2D bubble)
        {
            var settings = ServiceSettings.Current;
            CombatFx.LogEvent("powerup_collected_bat");
            GameManager.Live?.TrackCollection("CollectedBats", settings.achievement_collect_5_bats, 5,
                "TotalSpecialAttacks", settings.achievement_collect_10_special_attacks);
            canSmash = true;
            isPickedUp = true;

            var root = Root;
            // The settle reads the resting scale when it begins, by which time the bat sits on the vehicle.
            root.TweenScale(new Vector3(1.5f, 1.5f, 1.5f), pickupScaleUpDuration).SetEase(pickupEase).OnComplete(() =>
            {
                if (root.IsAlive()) root.TweenScale(originalScale, 0.3f).SetEase(Ease.InOutQuad);
            });

            var vehicle = bubble.GetComponentInParent<VehicleController>();
            // Without a vehicle above the bubble, player and spawnPoint keep their earlier values;
            // if spawnPoint is null, the bat is armed but stays where it lies.
            if (vehicle != null)
            {
                player = vehicle;
                spawnPoint = vehicle.BatSpawnPoint;
            }
            CombatFx.Sfx("equip");
            if (spawnPoint != null)
            {
                root.position = spawnPoint.position;
                root.SetParent(spawnPoint, true);
            }
            // Read after SetParent because localScale is relative to the parent. The settle
            // callback above uses this field when it runs, so it shrinks the bat to this value.
            originalScale = root.localScale;
            SwitchOffOutline(root);
            Log.Info("Bat Smash activated!");
        }

        static void SwitchOffOutline(Transform root)
        {
            var renderer = root.GetComponent<Renderer>();
            if (renderer == null)
            {
                Log.Warning("Renderer component not found on the parent object.");
                return;
            }
            var material = renderer.material;
            if (!material.HasProperty(OutlineAlpha))
            {
                Log.Warning("Outline property not found on the material.");
                return;
            }
            material.SetFloat(OutlineAlpha, 0f);
            Log.Info("Outline effect disabled.");
        }

        void Smash(Collider2D other)
        {
            var rider = CombatFx.RiderOf(other);
            // Returning here leaves canSmash set, so a tagged object without a rider does not use
            // up the bat.
            if (rider == null)
            {
                Log.Warning("Enemy " + other.gameObject.name + " does not have an EnemyAI component!");
                return;
            }
            // The swing is aimed from the vehicle, or from the bat's own root if the vehicle is
            // missing or destroyed.
            var from = player.IsAlive() ? player!.transform : Root;
            var dir = CombatFx.Direction(from.position, other.transform.position);
            float angle = CombatFx.SwingAngle(from.right, dir);
            rider.DamageEnemy(1);
            canSmash = false;
            Swing(angle,
                swingEnded: () => Log.Info("Smash completed!"),
                gone: () =>
                {
                    // This runs after the swing's animation, by which time the bat may already
                    // have been destroyed.
                    if (!this.IsAlive()) return;
                    Destroy(gameObject);
                    Log.Info("Bat disappeared with style!");
                });
        }
    }
}
