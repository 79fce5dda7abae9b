/*
 * Reports the rider's arrival to EnemyAI.ReachedDestination when its trigger touches pointB,
 * compared by object, so touching anything else, such as a different end point, does nothing.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Enemy
{
    /// <summary>A rider's trigger that notices the end point of its run.</summary>
    public class EnemyDestination : GameBehaviour
    {
        public EnemyAI? enemyAI;

        protected override void Start() => enemyAI = GetComponentInParent<EnemyAI>();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (enemyAI == null || enemyAI.pointB == null) return;
            if (other.gameObject == enemyAI.pointB.gameObject) enemyAI.ReachedDestination();
        }
    }
}
