using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// The simple pursuer: while the player is near it turns its wheels toward the player, and it
    /// brakes once the player is no longer alive. It never attacks.
    /// </summary>
    public class EnemyController : GameBehaviour
    {
        public Rigidbody2D? carRigidbody, frontTire, backTire;
        public float carTorque = 10f;
        public float acceleration = 100f;
        public float maxSpeed = 15f;
        public Transform? playerTransform;
        public float playerDetectionRadius = 10f;
        public bool isPlayerAlive = true;

        protected override void Start()
        {
            playerTransform = GameObject.FindGameObjectWithTag("Player")?.transform;
            isPlayerAlive = true;
        }

        protected override void FixedUpdate()
        {
            float dt = EngineTime.fixedDeltaTime;
            if (!isPlayerAlive)
            {
                if (backTire == null) return;
                float brake = backTire.angularVelocity * -2f * dt;
                backTire.AddTorque(brake);
                frontTire?.AddTorque(brake);
                return;
            }
            // Without a player in the scene there is nobody to chase.
            if (!playerTransform.IsAlive()) return;
            var at = transform.position;
            var to = playerTransform!.position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(to.X, to.Y)) >= playerDetectionRadius) return;
            var dir = CombatFx.Direction(at, to);
            Wheels(acceleration * -dir.X * dt);
            carRigidbody?.AddTorque(dir.Y * carTorque * dt);
            if (carRigidbody != null && carRigidbody.velocity.Length() < maxSpeed) Wheels(acceleration * -(dir.X + dir.Y) * dt);
        }

        void Wheels(float torque)
        {
            backTire?.AddTorque(torque);
            frontTire?.AddTorque(torque);
        }
    }
}
