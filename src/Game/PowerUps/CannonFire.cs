/*
 * Turns a touch by the vehicle's bubble into one cannon shot at the nearest enemy. The trigger
 * callback picks the enemy and then the front or rear cannon, storing the choice in firepos and
 * cannon. It hides the pickup and starts Shoot, which reads those fields after a delay, fires,
 * puts the cannon away and destroys the pickup. The object has to outlive the touch because the
 * coroutine runs on it.
 */
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Platform;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>
    /// The cannon pickup: the vehicle's front or rear cannon, whichever faces the nearest enemy,
    /// comes out and fires one shot half a second later.
    /// </summary>
    public class CannonFire : GameBehaviour
    {
        public Prefab? cannonballPrefab;
        public float shootForce = 10f;
        public VehicleController? player;
        public GameObject? firepos;
        public GameObject? cannon;

        protected override void Start() => player = FindObjectOfType<VehicleController>();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var settings = ServiceSettings.Current;
            CombatFx.LogEvent("powerup_collected_cannonfire");
            GameManager.Live?.TrackCollection("CollectedCannons", settings.achievement_collect_5_cannons, 5,
                "TotalSpecialAttacks", settings.achievement_collect_10_special_attacks);

            if (!player.IsAlive()) return;
            var vehicle = player!;
            var enemy = NearestEnemy(vehicle.transform.position);
            // With nobody to shoot at, the pickup stays where it is.
            if (enemy == null) return;

            var toEnemy = enemy.transform.position - vehicle.transform.position;
            // The sign of the dot product tells which side the enemy is on, relative to where the
            // vehicle faces. With right at (1, 0, 0), the vehicle at x = 2 and an enemy at x = 5,
            // it is 3 and the front cannon is used; an enemy at x = -1 gives -3 and the rear one.
            // Zero, an enemy exactly above or below, also goes to the rear.
            if (Vector3.Dot(toEnemy, vehicle.transform.right) > 0f)
            {
                firepos = vehicle.cannonFirePosFront;
                cannon = vehicle.cannonFront;
                shootForce = System.MathF.Abs(shootForce);
            }
            else
            {
                firepos = vehicle.cannonFirePosBack;
                cannon = vehicle.cannonBack;
            }

            cannon?.SetActive(true);
            CombatFx.Sfx("equip");
            Log.Info("Cannon Fire activated!");
            var circle = GetComponent<CircleCollider2D>();
            // With its collider off, the pickup cannot be triggered again during the second and a
            // half that Shoot takes.
            if (circle != null) circle.enabled = false;
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.enabled = false;
            StartCoroutine(Shoot());
        }

        /// <summary>The enemy nearest in the plane, however far; the first found wins a tie.</summary>
        static GameObject? NearestEnemy(Vector3 from)
        {
            GameObject? best = null;
            float bestDistance = float.MaxValue;
            foreach (var e in GameObject.FindGameObjectsWithTag("Enemy"))
            {
                var p = e.transform.position;
                float d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(from.X, from.Y));
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = e;
                }
            }
            return best;
        }

        IEnumerator Shoot()
        {
            yield return new WaitForSeconds(0.5f);
            // The fire point may have been destroyed during the wait; the shot is then skipped,
            // but the cannon is still put away below.
            if (firepos.IsAlive() && cannonballPrefab != null)
            {
                var muzzle = firepos!.transform;
                var shot = Instantiate(cannonballPrefab, muzzle.position, Quaternion.Identity);
                CombatFx.Sfx("cannonfire");
                var right = muzzle.right;
                // The muzzle's right axis sets the direction: right at (1, 0) with a force of 10
                // gives an impulse of (10, 0).
                shot.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(right.X, right.Y) * shootForce, ForceMode2D.Impulse);
                Log.Info("Cannonball fired!");
            }
            yield return new WaitForSeconds(1f);
            if (cannon.IsAlive()) cannon!.SetActive(false);
            Destroy(gameObject);
        }
    }
}
