/*
 * Steers a pursuer by wheel torque: each frame Update picks braking, reversing, accelerating or
 * coasting from the distance, the side the player is on and the crowd around. Separately from that
 * choice it may start StunSequence, which holds the vehicle, releases it and then waits out a
 * cooldown. The pursuer passes itself to StunPlayer and DrivingState as the holder, and _stunned
 * remembers the vehicle until ReleaseStun. Its own stun has no timer here: after StunEnemy it only
 * brakes until DrivingState is called.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// The test pursuer: drives after the player but keeps its distance, backs off when the player
    /// is behind it, slips onto a ghost layer while other enemies crowd it, and stuns the vehicle
    /// whenever it comes close (no bat, no fuel lost).
    /// </summary>
    public class TestEnemyController : GameBehaviour
    {
        /// <summary>
        /// The namespace's two-state enum, not the one nested in EnemyAI.
        /// </summary>
        public EnemyMovementState enemyState;
        public Transform? player;
        public VehicleController? playerController;
        public float distanceToPlayer;
        public float playerDetectionRadius = 10f;
        public float minDistanceToPlayer = 2f;
        /// <summary>
        /// Widens the gap between braking and accelerating, so the pursuer coasts there instead of
        /// flickering between the two.
        /// </summary>
        public float someTolerance = 0.1f;
        public Rigidbody2D? carRigidbody, frontTire, backTire;
        public float maxSpeed = 15f;
        public float carTorque = 10f;
        public float acceleration = 100f;
        public float deacceleration = 50f;
        public float brakingTime = 2f;
        public float avoidCollisionRadius = 5f;
        public float stunRadius = 5f;
        public float stunTime = 2f;
        public float stunCooldown = 4f;
        public bool canStun = true;
        public int enemyHealth = 3;

        public const string Enemies = "Enemies", EnemyGhost = "EnemyGhost";

        /// <summary>The vehicle this pursuer's stun holds, while it holds it.</summary>
        VehicleController? _stunned;
        /// <summary>
        /// Kept between frames so that Crowded needs no new list for each query.
        /// </summary>
        readonly System.Collections.Generic.List<Collider2D> _near = new();

        protected override void Start()
        {
            enemyState = EnemyMovementState.Driving;
            var found = GameObject.FindGameObjectWithTag("Player");
            player = found?.transform;
            playerController = found?.GetComponent<VehicleController>();
        }

        protected override void Update()
        {
            if (enemyState == EnemyMovementState.Stunned)
            {
                HandleBraking();
                return;
            }
            // Without a player in the scene there is nobody to chase or stun.
            if (!player.IsAlive()) return;
            distanceToPlayer = Vector3.Distance(transform.position, player!.position);
            bool behind = player.position.X < transform.position.X;
            // Too close counts like a crowd: the pursuer brakes and moves to the ghost layer, and
            // returns to its normal layer on the first frame when neither holds.
            if (Crowded() || distanceToPlayer < minDistanceToPlayer)
            {
                HandleBraking();
                SetLayer(transform, Layers.NameToLayer(EnemyGhost));
            }
            else
            {
                SetLayer(transform, Layers.NameToLayer(Enemies));
                // With the defaults, a player ahead at 5 means Accelerate and one behind at 5
                // means Reverse. Ahead at 2.05 neither applies and the pursuer coasts, as it does
                // at 10 or beyond.
                if (behind && distanceToPlayer > minDistanceToPlayer && distanceToPlayer < playerDetectionRadius) Reverse();
                else if (distanceToPlayer > minDistanceToPlayer + someTolerance && distanceToPlayer < playerDetectionRadius) Accelerate();
            }

            var vehicle = playerController;
            // Checked whichever way the pursuer drove this frame, so it can stun while braking or
            // crowded. StunSequence clears canStun, which stops a new sequence from starting on
            // every frame in reach.
            if (distanceToPlayer < stunRadius && enemyState == EnemyMovementState.Driving && vehicle.IsAlive()
                && vehicle!.playerState == MovementState.Driving && canStun)
            {
                Log.Info("Stun player");
                StartCoroutine(StunSequence(vehicle));
            }
        }

        /// <summary>Another enemy's collider within reach; the pursuer's own colliders never count.</summary>
        bool Crowded()
        {
            var p = transform.position;
            Physics2D.OverlapCircle(new Vector2(p.X, p.Y), avoidCollisionRadius, _near);
            for (int i = 0; i < _near.Count; i++)
                if (_near[i].CompareTag("Enemy") && !_near[i].transform.IsChildOf(transform)) return true;
            return false;
        }

        static void SetLayer(Transform t, int layer)
        {
            // A negative number means the project has no layer of that name, and the objects then
            // keep the one they have.
            if (layer < 0) return;
            t.gameObject.layer = layer;
            // Goes down through all the children, so that colliders on the wheels and body change
            // layer together.
            for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
        }

        IEnumerator StunSequence(VehicleController vehicle)
        {
            TorvikRide.Platform.PlatformServices.Device.Vibrate();
            canStun = false;
            // Remembered only if the vehicle accepted the stun, so ReleaseStun never lets go of a
            // hold that was not obtained. The waits run either way: 2 s and then 4 s by default, 6
            // s before the next attempt.
            if (vehicle.StunPlayer(this)) _stunned = vehicle;
            yield return new WaitForSeconds(stunTime);
            ReleaseStun();
            Log.Info("Stun player over");
            yield return new WaitForSeconds(stunCooldown);
            canStun = true;
            Log.Info("Stun cooldown over");
        }

        /// <summary>Ends this pursuer's stun only: an advert or a story stop that holds the vehicle keeps it.</summary>
        void ReleaseStun()
        {
            if (_stunned.IsAlive()) _stunned!.DrivingState(this);
            // Forgetting the vehicle makes a second call harmless, as when OnDisable follows a
            // stun that has already ended.
            _stunned = null;
        }

        // A pursuer destroyed mid-stun must not leave the vehicle stunned for good.
        protected override void OnDisable() => ReleaseStun();

        public void DamageEnemy(int damage)
        {
            // A hit only costs health and brakes the wheels; unlike a hit on EnemyAI, it does not
            // stun.
            enemyHealth -= damage;
            Log.Info("Enemy health: " + enemyHealth.ToString(CultureInfo.InvariantCulture) + ".");
            if (enemyHealth <= 0) Destroy(gameObject);
            HandleBraking();
        }

        public void StunEnemy()
        {
            enemyState = EnemyMovementState.Stunned;
            HandleBraking();
            Log.Info("Enemy Stunned!");
        }

        public void DrivingState()
        {
            enemyState = EnemyMovementState.Driving;
            Log.Info(" Enemy Driving State!");
        }

        public void HandleBraking()
        {
            if (backTire == null) return;
            // Torque against the back wheel's spin and in proportion to it, so braking fades as
            // the wheel slows. A brakingTime of 2, a spin of 100 and a step of 0.02 give -4;
            // brakingTime is thus a strength, not a duration.
            float torque = brakingTime * -backTire.angularVelocity * EngineTime.fixedDeltaTime;
            backTire.AddTorque(torque);
            // The front wheel gets the torque worked out from the back wheel's spin, not from its
            // own.
            frontTire?.AddTorque(torque);
        }

        void Reverse()
        {
            float dt = EngineTime.fixedDeltaTime;
            // The limit is on speed in any direction and cuts off only the wheels; the body's
            // tilting torque below is applied regardless.
            if (carRigidbody != null && carRigidbody.velocity.Length() < maxSpeed)
            {
                backTire?.AddTorque(deacceleration * dt);
                frontTire?.AddTorque(deacceleration * dt);
            }
            carRigidbody?.AddTorque(-carTorque * dt);
        }

        void Accelerate()
        {
            float dt = EngineTime.fixedDeltaTime;
            if (carRigidbody != null && carRigidbody.velocity.Length() < maxSpeed)
            {
                // Negative torque rolls the wheels forward, the opposite sign to Reverse, and the
                // body's torque is mirrored too.
                backTire?.AddTorque(-acceleration * dt);
                frontTire?.AddTorque(-acceleration * dt);
            }
            carRigidbody?.AddTorque(carTorque * dt);
        }
    }
}
