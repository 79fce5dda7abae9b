/*
 * Builds the weapon objects from code, as prefabs that pair a name with a lambda returning a
 * finished GameObject. They form chains: the cannon pickup holds the shot it fires, the rocket
 * pickup holds the rocket, and the shot, the rocket and the launcher's ball all hold the same
 * burst as their explosion effect. The launcher is no prefab but a method, because its position,
 * target and wake distance differ from one placing to the next. Behaviour lives in the attached
 * components; here they only get their references, sizes and draw order.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Physics3D;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.PowerUps;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The weapon pickups and what they fire: a glowing bat, the cannon and rocket badges, the
    /// cannon's shot, the homing rocket, the bursts, and the launcher with its ball.
    /// </summary>
    public static class WeaponPrefabs
    {
        /// <summary>
        /// The base draw order, one above the 1 to 5 given to the vehicle's parts. The other orders
        /// are offsets from it: launcher 5, pickups and balls 6, rocket 7, burst 8.
        /// </summary>
        public const int WeaponOrder = 6;
        /// <summary>The cannon's shot sinks only a little over its flight, so it reaches a rider on the flat.</summary>
        public const float ShotGravityScale = 0.1f;
        /// <summary>Quicker than a rider's chase, so a rocket catches the rider it turns after.</summary>
        public const float RocketSpeed = 6f;
        /// <summary>
        /// Sizes both the picture and the trigger of the cannon's shot. The launcher's ball has its
        /// own radius and does not follow this one.
        /// </summary>
        public const float BallRadius = 0.2f;

        /// <summary>
        /// Only a picture and its fade, with no body or collider, so a burst takes no part in the
        /// physics.
        /// </summary>
        public static readonly Prefab Burst = new("Burst", () =>
        {
            var go = new GameObject("Burst");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Burst();
            art.sortingOrder = WeaponOrder + 2;
            go.AddComponent<BurstFade>();
            return go;
        });

        public static readonly Prefab Bat = new("BatPickup", () =>
        {
            // The root carries the picture and its glow; the smash sits on a child with the trigger.
            var root = new GameObject("BatPickup");
            var art = root.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Bat();
            art.sortingOrder = WeaponOrder;
            // The outline is switched on here, so the bat glows from the moment it is built.
            art.material.SetFloat(BatSmash.OutlineAlpha, 1f);
            art.material.SetColor(Material.OutlineColor, WeaponArt.PickupGlow);
            // Raised 0.55 with a box 1.3 high, the trigger spans from 0.1 below the root to 1.2
            // above it.
            var hand = Child(root, "Smash", new Vector2(0f, 0.55f));
            var box = hand.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(0.9f, 1.3f);
            hand.AddComponent<BatSmash>();
            return root;
        });

        public static readonly Prefab Shot = new("Cannonball", () =>
        {
            var go = new GameObject("Cannonball");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Ball(BallRadius);
            art.sortingOrder = WeaponOrder;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = ShotGravityScale;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = BallRadius;
            go.AddComponent<CannonTriggerCheck>().explosionEffect = Burst;
            return go;
        });

        public static readonly Prefab Cannon = new("CannonPickup", () =>
        {
            var go = new GameObject("CannonPickup");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.CannonBadge();
            art.sortingOrder = WeaponOrder;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.6f;
            go.AddComponent<CannonFire>().cannonballPrefab = Shot;
            return go;
        });

        public static readonly Prefab Rocket = new("HomingRocket", () =>
        {
            var go = new GameObject("HomingRocket");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Rocket();
            art.sortingOrder = WeaponOrder + 1;
            var rb = go.AddComponent<Rigidbody2D>();
            // Without gravity the rocket does not sag between the missile's course changes.
            rb.gravityScale = 0f;
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // Long along the rocket's own Y axis, so a sprite drawn along X would no longer match
            // its trigger.
            box.size = new Vector2(0.25f, 0.8f);
            var missile = go.AddComponent<HomingMissile>();
            missile.explosionEffect = Burst;
            missile.speed = RocketSpeed;
            return go;
        });

        public static readonly Prefab RocketPickup = new("RocketPickup", () =>
        {
            var go = new GameObject("RocketPickup");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.RocketBadge();
            art.sortingOrder = WeaponOrder;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.6f;
            go.AddComponent<MissileFire>().rocketPrefab = Rocket;
            return go;
        });

        /// <summary>
        /// Built on the 3D body and collider, unlike the shot and the rocket, which are 2D. The
        /// 0.25 appears twice, for picture and collider, and both must change together.
        /// </summary>
        public static readonly Prefab Ball = new("LauncherBall", () =>
        {
            var go = new GameObject("LauncherBall");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Ball(0.25f);
            art.sortingOrder = WeaponOrder;
            go.AddComponent<Rigidbody3D>();
            go.AddComponent<SphereCollider3D>().radius = 0.25f;
            go.AddComponent<Cannonball>().explosionEffect = Burst;
            return go;
        });

        /// <summary>
        /// A launcher on its stand beside the track, aimed at <paramref name="target"/>. It throws
        /// its ball as it wakes, when the vehicle comes within <paramref name="wakeDistance"/> of it.
        /// </summary>
        public static GameObject Launcher(Vector3 at, Transform target, float wakeDistance)
        {
            var stand = new GameObject("LauncherStand");
            stand.transform.position = at;
            var art = stand.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Launcher();
            art.sortingOrder = WeaponOrder - 1;
            var muzzle = Child(stand, "Muzzle", new Vector2(0.3f, 1.35f));
            var gun = Child(stand, "Bola", Vector2.Zero);
            // Switched off before Bola is added, so it cannot wake and throw until its prefab,
            // muzzle and target are set and the approach switch turns it on.
            gun.SetActive(false);
            var bola = gun.AddComponent<Bola>();
            bola.cannonballPrefab = Ball;
            bola.cannonMuzzle = muzzle.transform;
            bola.nearestEnemy = target;
            var zone = stand.AddComponent<BoxCollider2D>();
            zone.isTrigger = true;
            // Centred on the stand, so the width is twice the distance: a wakeDistance of 8 gives
            // a zone 16 wide, reaching 8 to either side and 3 up and down.
            zone.size = new Vector2(wakeDistance * 2f, 6f);
            // The switch sits on the stand, which stays active, and not on the gun it has to wake.
            stand.AddComponent<ApproachSwitch>().target = gun;
            return stand;
        }

        /// <summary>
        /// The offset is taken in the parent's space: under a stand at (10, 2, 0), the muzzle's
        /// (0.3, 1.35) ends up at (10.3, 3.35, 0).
        /// </summary>
        static GameObject Child(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at, 0f);
            return go;
        }
    }
}
