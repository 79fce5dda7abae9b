/*
 * Reports each banana-tagged collider that enters this trigger to the manager, then stops the
 * banana and destroys it; anything with another tag is ignored.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>The basket's mouth: a banana that drops into it is caught and taken away.</summary>
    public class GoalTracker : GameBehaviour
    {
        public CatchBananaManager? manager;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(CatchBananaManager.BananaTag)) return;
            // With no manager set nothing is counted, yet the banana is still removed.
            manager?.BananaCollected();
            var circle = other.GetComponent<CircleCollider2D>();
            if (circle != null) circle.enabled = false;
            var body = other.GetComponent<Rigidbody2D>();
            if (body != null) body.velocity = System.Numerics.Vector2.Zero;
            Destroy(other.gameObject);
        }
    }
}
