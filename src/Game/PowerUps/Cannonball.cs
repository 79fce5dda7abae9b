using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics3D;
using TorvikRide.Game.Enemy;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>
    /// The launcher's ball: it bursts on the first thing it meets, pushes the point bodies nearby
    /// away and takes a point of health from a rider for each of its spheres in the blast.
    /// </summary>
    public class Cannonball : GameBehaviour
    {
        public float lifetime = 5f;
        public float explosionRadius = 3f;
        public float explosionForce = 1000f;
        public Prefab? explosionEffect;

        bool _exploded;

        protected override void Start() => Destroy(gameObject, lifetime);

        protected override void OnCollisionEnter(Collision3D collision)
        {
            if (_exploded) return;
            _exploded = true;
            var at = transform.position;
            if (explosionEffect != null) Instantiate(explosionEffect, at, 0f);
            foreach (var c in PointPhysics.OverlapSphere(at, explosionRadius))
            {
                c.attachedRigidbody?.AddExplosionForce(explosionForce, at, explosionRadius);
                CombatFx.RiderOf(c)?.DamageEnemy(1);
            }
            Destroy(gameObject);
        }
    }
}
