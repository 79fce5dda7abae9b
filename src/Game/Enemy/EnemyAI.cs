/*
 * Runs an enemy rider as a state machine held in enemyState: Update decides when an idle rider
 * starts to chase and steers it, while FixedUpdate keeps the body level. An attack passes from
 * Chase through AttackDecision and TryStun to EnemyAttack, which lands the stun later, clears
 * canStun and calls StartStunCooldown when the stun ends. DamageEnemy stuns the rider, and
 * Recovery sets it driving again unless health has run out. Defeat and arrival both end in
 * SinkUprightAndVanish. Coroutines outlive the state they started in, so they must check it again
 * after a wait.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// An enemy rider: waits beside the track until the vehicle has come near and gone by, then
    /// rides after it, keeps just behind it and swings a bat once it has kept close long enough.
    /// Weapons take its health; each hit stuns it, the last one defeats it.
    /// </summary>
    public class EnemyAI : GameBehaviour
    {
        /// <summary>
        /// Hides the namespace's own EnemyMovementState inside this class. The numbers differ
        /// (Driving is 1 here and 0 there), so a value must not be cast from one to the other.
        /// </summary>
        public enum EnemyMovementState { Idle = 0, Driving = 1, Stunned = 2, Dead = 3 }

        public bool isFlyingEnemy;
        public Transform? pointA;
        public Transform? pointB;
        public Transform? player;
        public float detectionRange = 5f;
        public float attackRange = 1f;
        public float acceleration = 5f;
        public float maxMoveSpeed = 5f;
        public Rigidbody2D? rb, tireFrb, tireBrb;
        public SkeletonAnimation? enemyAnim;
        public float raycastDistance = 2f;
        public LayerMask groundLayer;
        public EnemyMovementState enemyState;
        public AnimationReference? idleAnim, drivingAnim, stunnedAnim, attackAnim;
        /// <summary>
        /// Scales both righting torques in FixedUpdate: the one proportional to tilt on the ground,
        /// and the fixed push beyond recoveryAngle.
        /// </summary>
        public float stabilizationTorque = 150f;
        public float recoveryAngle = 90f;
        public float recoveryTorqueMultiplier = 2f;
        public float attackCooldown = 2f;
        /// <summary>
        /// Starting at -1 with a cooldown of 2 lets the first attack through once the game clock
        /// reaches 1.
        /// </summary>
        public float lastAttackTime = -1f;
        public EnemyAttack? enemyAttack;
        /// <summary>
        /// Seconds that serve two stuns: the rider's own wait in Recovery, and how long EnemyAttack
        /// holds the vehicle.
        /// </summary>
        public float stunTime = 2f;
        /// <summary>
        /// Goes false only when the bat's swing lands, not when the attack starts; until then
        /// attackCooldown alone keeps a second swing away. StunCooldown sets it back.
        /// </summary>
        public bool canStun = true;
        public int maxEnemyHealth = 3;
        public int enemyHealth;
        public bool enemyAlive = true;
        public EnemyHealthBar? healthBar;
        public float minimumFollowTime = 2f;
        public float currentFollowTime;
        /// <summary>
        /// Start of the current unbroken spell within range; Chase moves it forward on each frame
        /// spent out of range.
        /// </summary>
        public float lastFollowStartTime;
        public Vector3 targetPosition;
        public bool isFollowingPlayer;
        public VehicleController? playerController;
        public TorvikRide.Engine.Rendering.Camera? mainCamera;
        /// <summary>
        /// Measured along the vehicle's own axes, so the following point turns with the vehicle: X
        /// is the distance behind it, Y the distance below.
        /// </summary>
        public Vector2 followOffset = new(2f, 0f);
        public bool hasPlayerBeenDetected;

        /// <summary>Set on arrival at the end point: the rider stays there whatever hits it.</summary>
        bool _arrived;

        /// <summary>A defeated or arrived rider sinks upright onto the ground and vanishes this long after.</summary>
        const float VanishDelay = 5f, VanishDuration = 0.5f;
        /// <summary>
        /// Much longer than raycastDistance, so a rider caught in mid-air can still find the slope
        /// beneath it.
        /// </summary>
        const float GroundRayLength = 100f;

        protected override void Start()
        {
            // Health must be filled before the bar is told: equal values mean full health, which
            // keeps the bar hidden.
            enemyHealth = maxEnemyHealth;
            healthBar?.SetHealth(enemyHealth, enemyHealth);
            rb = GetComponent<Rigidbody2D>();
            playerController = FindObjectOfType<VehicleController>();
            player = playerController?.transform;
            if (rb != null)
            {
                // A centre of mass half a unit below the body's origin makes the rider harder to
                // tip over.
                rb.centerOfMass = new Vector2(0f, -0.5f);
                rb.gravityScale = 1f;
                rb.angularDrag = 5f;
            }
            mainCamera = TorvikRide.Engine.Rendering.Camera.main;
            enemyState = EnemyMovementState.Idle;
            hasPlayerBeenDetected = false;
        }

        // ---- each frame ----

        protected override void Update()
        {
            if (enemyState == EnemyMovementState.Dead)
            {
                // Repeated on each frame of defeat. Freezing X alone lets the body fall to the
                // ground without sliding along it, and clears a rotation freeze left by
                // ReachedDestination.
                FreezeX(rb, false);
                FreezeX(tireFrb, false);
                FreezeX(tireBrb, false);
                return;
            }
            // A stunned rider is left to its physics until Recovery changes the state.
            if (enemyState == EnemyMovementState.Stunned || !player.IsAlive()) return;
            float d = DistanceToPlayer();
            if (enemyState == EnemyMovementState.Idle)
            {
                // Being in range only sets the flag; leaving it again starts the chase. With a
                // range of 5, a distance of 4.8 marks the vehicle as seen and a later 5.1 sets the
                // rider off.
                if (d <= detectionRange) hasPlayerBeenDetected = true;
                else if (hasPlayerBeenDetected) BeginChase();
                // Asked again because BeginChase may just have changed the state, and a rider
                // setting off must not have its velocity zeroed. Its first Chase comes on the next
                // frame.
                if (enemyState == EnemyMovementState.Idle)
                {
                    Loop(idleAnim);
                    if (rb != null) rb.velocity = Vector2.Zero;
                }
                return;
            }
            Chase(d);
        }

        float DistanceToPlayer()
        {
            var a = transform.position;
            var b = player!.position;
            return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }

        /// <summary>The chase begins: a wider range, and the run's end point for when the vehicle is out of it.</summary>
        void BeginChase()
        {
            enemyState = EnemyMovementState.Driving;
            // Replaces the configured range for good. A chase that began just past 5 therefore
            // counts as near at once, instead of starting out of range.
            detectionRange = 7f;
            // Fixed once, as the chase begins. Without an end point the rider heads back to where
            // it stood at that moment.
            targetPosition = pointB != null ? pointB.position : transform.position;
            isFollowingPlayer = true;
            lastFollowStartTime = EngineTime.time;
            currentFollowTime = 0f;
        }

        void Chase(float d)
        {
            float now = EngineTime.time;
            bool near = d <= detectionRange;
            // Measures one unbroken spell: a single frame out of range resets it, so the vehicle
            // can shake off an attack by briefly pulling away.
            if (near) currentFollowTime = now - lastFollowStartTime;
            else
            {
                lastFollowStartTime = now;
                currentFollowTime = 0f;
            }

            Vector3 destination = targetPosition;
            if (near)
            {
                var t = player!;
                // For a level vehicle at (10, 0) and the default offset (2, 0), the rider aims for
                // (8, 0).
                destination = t.position - followOffset.X * t.right - followOffset.Y * t.up;
            }
            if (rb != null)
            {
                var dir = CombatFx.Direction(transform.position, destination);
                var v = rb.velocity;
                // The share of the speed gap closed this frame. At 0.02 s and an acceleration of 5
                // it is 0.1, so a rider at rest aiming for 5 reaches 0.5. The clamp keeps a long
                // frame from overshooting the wanted speed.
                float blend = Math.Clamp(EngineTime.deltaTime * acceleration, 0f, 1f);
                // Only X is steered; Y is kept so that gravity and bumps still act on the rider.
                rb.velocity = new Vector2(v.X + (dir.X * maxMoveSpeed - v.X) * blend, v.Y);
            }

            if (d <= attackRange && currentFollowTime >= minimumFollowTime) AttackDecision();
            Loop(drivingAnim);
        }

        void AttackDecision()
        {
            float now = EngineTime.time;
            // The cooldown also runs after an attempt that TryStun turned down, so a refused
            // attack is retried only after attackCooldown, not on the next frame.
            if (now < lastAttackTime + attackCooldown) return;
            Log.Info("Enemy Attacks!");
            TryStun();
            lastAttackTime = now;
        }

        void TryStun()
        {
            var vehicle = playerController;
            var game = GameManager.Live;
            // A vehicle that is not riding is left alone, so neither fuel nor a swing is spent on
            // one that is already held.
            if (enemyState != EnemyMovementState.Driving || !vehicle.IsAlive() || vehicle!.playerState != MovementState.Driving || !canStun) return;
            if (game != null && game.isFuelAdPanelActive) return;
            Log.Info("Stun player");
            enemyAttack?.AttackPlayer();
            var tank = FuelController.instance;
            // Fuel goes as soon as the bat comes out, before the swing lands and whether or not
            // the stun then takes hold.
            if (tank.IsAlive()) tank!.DecreaseFuel(5f);
            // Track 1 plays over the looping animation, which Loop keeps on track 0.
            if (isFlyingEnemy && attackAnim != null) enemyAnim?.AnimationState.SetAnimation(1, attackAnim.name, false);
        }

        /// <summary>The rider may stun again once its cooldown after a stun has passed.</summary>
        internal void StartStunCooldown() => StartCoroutine(StunCooldown());

        IEnumerator StunCooldown()
        {
            // Starts only after the vehicle's stun is over, so by default canStun stays false for
            // 2 s of stun plus 2 s of cooldown.
            yield return new WaitForSeconds(attackCooldown);
            canStun = true;
            Log.Info("Stun cooldown over");
        }

        // ---- each physics step ----

        protected override void FixedUpdate()
        {
            // Stunned and defeated riders are still levelled; only an idle one is left alone.
            if (enemyState == EnemyMovementState.Idle || rb == null) return;
            float dt = EngineTime.fixedDeltaTime;
            float a = VehicleController.SignedAngle(rb.rotation);
            var p = transform.position;
            bool grounded = Physics2D.Raycast(new Vector2(p.X, p.Y), new Vector2(0f, -1f), raycastDistance, groundLayer);
            // The torque opposes the tilt and grows with it: at 30 degrees and the default 150 it
            // is -225 times the step. Off the ground there is no such torque, and the spin merely
            // loses 2% a step.
            if (grounded) rb.AddTorque(-0.05f * stabilizationTorque * a * dt);
            else rb.angularVelocity *= 0.98f;
            // A rider tipped past recoveryAngle gets a further push of fixed size, 300 times the
            // step by default, even in the air.
            if (MathF.Abs(a) > recoveryAngle)
                rb.AddTorque((a >= 0f ? -1f : 1f) * stabilizationTorque * recoveryTorqueMultiplier * dt);
        }

        // ---- hits ----

        public void DamageEnemy(int damage)
        {
            // A defeated rider's colliders stay touchable until it vanishes; further hits are nothing.
            if (enemyState == EnemyMovementState.Dead) return;
            // A rider hit before its chase began sets off after the run's end, as a chase would.
            if (enemyState == EnemyMovementState.Idle && !_arrived) BeginChase();
            enemyHealth -= damage;
            healthBar?.SetHealth(enemyHealth, maxEnemyHealth);
            // Runs for the final blow too. The Recovery it starts does no harm there, because it
            // checks for Dead before it sets the rider driving.
            StunEnemy();
            CombatFx.Vibrate();
            CombatFx.Shake();
            Log.Info("Enemy health: " + enemyHealth.ToString(CultureInfo.InvariantCulture) + ".");
            if (enemyHealth > 0) return;

            CombatFx.LogEvent("enemy_defeated");
            enemyState = EnemyMovementState.Dead;
            Loop(stunnedAnim);
            enemyAlive = false;
            SinkUprightAndVanish();
        }

        public void StunEnemy()
        {
            enemyState = EnemyMovementState.Stunned;
            Log.Info("Enemy Stunned!");
            if (rb != null) rb.velocity = Vector2.Zero;
            Loop(stunnedAnim);
            StartCoroutine(Recovery());
        }

        IEnumerator Recovery()
        {
            if (enemyState == EnemyMovementState.Dead) yield break;
            // The rider may be defeated during this wait, hence the second check after it.
            yield return new WaitForSeconds(stunTime);
            if (enemyState != EnemyMovementState.Dead) DrivingState();
        }

        public void DrivingState()
        {
            // Defeat and arrival are final: a Recovery still pending from an earlier hit ends here
            // without effect.
            if (enemyState == EnemyMovementState.Dead || _arrived) return;
            enemyState = EnemyMovementState.Driving;
            Log.Info("Enemy Driving State!");
        }

        public void ReachedDestination()
        {
            if (rb != null) rb.velocity = Vector2.Zero;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Reached Destination: ({0:F2}, {1:F2}, {2:F2})",
                targetPosition.X, targetPosition.Y, targetPosition.Z));
            _arrived = true;
            // Stunned serves as the parked state: no Recovery is started, and _arrived makes
            // DrivingState refuse.
            enemyState = EnemyMovementState.Stunned;
            FreezeX(rb, false);
            // The wheels lose their rotation as well so that they cannot roll; the body keeps its
            // own and can still be levelled.
            FreezeX(tireFrb, true);
            FreezeX(tireBrb, true);
            SinkUprightAndVanish();
        }

        void SinkUprightAndVanish()
        {
            var p = transform.position;
            var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), new Vector2(0f, -1f), GroundRayLength, groundLayer);
            // Turns the rider's up direction onto the ground's normal: (0, 1) gives 90 - 90 = 0
            // degrees, and a normal leaning left at 135 gives 45. With no ground below, the angle
            // stays as it is.
            if (hit) transform.rotationZ = MathF.Atan2(hit.normal.Y, hit.normal.X) * Mathf.Rad2Deg - 90f;
            StartCoroutine(Vanish());
        }

        IEnumerator Vanish()
        {
            yield return new WaitForSeconds(VanishDelay);
            var shrink = transform.TweenScale(Vector3.Zero, VanishDuration).SetEase(Ease.OutBack);
            // Destruction has to wait for the tween, or the rider would disappear before it had
            // shrunk.
            yield return shrink.WaitForCompletion();
            Destroy(gameObject);
        }

        static void FreezeX(Rigidbody2D? body, bool andRotation)
        {
            if (body == null) return;
            // Assigns the whole set of constraints, so whatever was frozen before and is not named
            // here is released.
            body.constraints = RigidbodyConstraints2D.FreezePositionX | (andRotation ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.None);
        }

        /// <summary>Loops an animation on track 0 unless it is already the current one.</summary>
        void Loop(AnimationReference? animation)
        {
            if (animation == null || enemyAnim == null) return;
            var current = enemyAnim.AnimationState.GetCurrent(0);
            // Callers ask for their loop every frame; setting it again each time would hold the
            // animation at its start.
            if (current != null && current.Animation?.Name == animation.name) return;
            enemyAnim.AnimationState.SetAnimation(0, animation.name, true);
        }
    }
}
