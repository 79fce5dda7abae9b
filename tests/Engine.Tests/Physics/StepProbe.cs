using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// Counts the stays it hears and runs every kind of world query each fixed step, keeping only
    /// numbers, so that anything allocated in a step is the engine's own.
    /// </summary>
    public class StepProbe : GameBehaviour
    {
        public int TriggerStays, CollisionStays, CastHits, RayHits, Overlaps;

        protected override void OnTriggerStay2D(Collider2D other) => TriggerStays++;
        protected override void OnCollisionStay2D(Collision2D c)
        {
            if (c.contactCount > 0 && c.GetContact(0).normal.Y != 0f) CollisionStays++;
        }

        protected override void FixedUpdate()
        {
            var p = transform.position;
            var at = new Vector2(p.X, p.Y + 2f);
            if (Physics2D.CircleCast(at, 0.25f, -Vector2.UnitY, 5f)) CastHits++;
            if (Physics2D.CircleCast(at + new Vector2(6f, 0f), 0.25f, -Vector2.UnitY, 5f)) CastHits++;
            if (Physics2D.Raycast(at, -Vector2.UnitY, 5f)) RayHits++;
            if (Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.2f) != null) Overlaps++;
            if (Physics2D.OverlapBox(new Vector2(p.X, p.Y), new Vector2(0.3f, 0.3f), 30f) != null) Overlaps++;
            if (Physics2D.OverlapPoint(new Vector2(p.X, p.Y)) != null) Overlaps++;
        }
    }
}
