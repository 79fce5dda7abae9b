using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Enemy;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>A cannon's shot: it bursts on the first enemy rider it meets, and lives ten seconds at most.</summary>
    public class CannonTriggerCheck : GameBehaviour
    {
        public Prefab? explosionEffect;

        const float Lifetime = 10f, ExplosionLifetime = 2f;

        protected override void Start() => Destroy(gameObject, Lifetime);

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Enemy")) return;
            CombatFx.RiderOf(other)?.DamageEnemy(1);
            if (explosionEffect != null)
                Destroy(Instantiate(explosionEffect, other.transform.position, transform.rotationZ), ExplosionLifetime);
            CombatFx.Sfx("cannonblast");
            Destroy(gameObject);
        }
    }
}
