/*
 * Flies a rocket in one of two modes, chosen by targetFound. Start looks for the nearest enemy
 * once and either locks on or calls FlyStraight. While locked, FixedUpdate steers at each physics
 * step; when the target goes, it switches to FlyStraight for good, as no new search is made. A
 * trigger contact with the right tag ends the flight in either mode.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Enemy;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>
    /// The homing rocket: it locks onto the nearest enemy rider within reach when it starts and
    /// turns into it; with nobody in reach, or once its target has gone, it flies straight and
    /// bursts by itself after five seconds.
    /// </summary>
    public class HomingMissile : GameBehaviour
    {
        public Transform? target;
        public EnemyAI? targetEnemy;
        public bool targetFound;
        public float speed = 5f;
        public float rotateSpeed = 200f;
        public Rigidbody2D? rb;
        public Prefab? explosionEffect;
        /// <summary>
        /// Despite its name, this is the greatest distance at which a target is locked; an enemy at
        /// exactly 10 still counts.
        /// </summary>
        public float minRadius = 10f;

        const float StraightLifetime = 5f, ExplosionLifetime = 2f;

        protected override void Start()
        {
            rb = GetComponent<Rigidbody2D>();
            GameObject? nearest = null;
            float best = float.MaxValue;
            var at = transform.position;
            foreach (var e in GameObject.FindGameObjectsWithTag("Enemy"))
            {
                float d = Vector3.Distance(e.transform.position, at);
                if (d < best)
                {
                    best = d;
                    nearest = e;
                }
            }
            if (nearest != null && best <= minRadius)
            {
                target = nearest.transform;
                targetEnemy = nearest.GetComponentInParent<EnemyAI>();
                targetFound = true;
            }
            else FlyStraight();
        }

        void FlyStraight()
        {
            targetFound = false;
            if (rb != null)
            {
                // Clears the spin left by steering, which would otherwise keep turning the rocket
                // while its velocity stays fixed.
                rb.angularVelocity = 0f;
                rb.velocity = Up() * speed;
            }
            // The countdown starts on entering this mode, so a rocket that loses its target after
            // 3 seconds is removed at about 8.
            Destroy(gameObject, StraightLifetime);
        }

        Vector2 Up()
        {
            var up = transform.up;
            return new Vector2(up.X, up.Y);
        }

        protected override void FixedUpdate()
        {
            if (!targetFound || rb == null) return;
            // A target that vanished (a defeated rider goes after a while) leaves the rocket flying on.
            if (!target.IsAlive() || !target!.gameObject.activeInHierarchy)
            {
                FlyStraight();
                return;
            }
            var to = new Vector2(target.position.X - rb.position.X, target.position.Y - rb.position.Y);
            float len = to.Length();
            // A rocket sitting on its target has no direction to normalise; the zero vector makes
            // the turn zero instead of dividing by zero.
            var dir = len < 0.00001f ? Vector2.Zero : to / len;
            var up = Up();
            // The cross product of two unit vectors is the sine of the angle between them, so
            // turning eases off as the rocket lines up. With up at (0, 1) and the target to the
            // right at (1, 0), turn is 1 and the angular velocity -200, which is clockwise.
            float turn = dir.X * up.Y - dir.Y * up.X;
            rb.angularVelocity = -turn * rotateSpeed;
            rb.velocity = up * speed;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Rocket")) return;
            CombatFx.RiderOf(other)?.DamageEnemy(1);
            if (explosionEffect != null)
                Destroy(Instantiate(explosionEffect, other.transform.position, transform.rotationZ), ExplosionLifetime);
            CombatFx.AbilitySfx("rockethit");
            Destroy(gameObject);
        }
    }
}
