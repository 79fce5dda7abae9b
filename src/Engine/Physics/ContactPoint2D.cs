using System.Numerics;

namespace TorvikRide.Engine.Physics
{
    /// <summary>One point of a touching pair; the normal points from the other collider towards ours.</summary>
    public readonly struct ContactPoint2D
    {
        public ContactPoint2D(Vector2 point, Vector2 normal, Collider2D? collider, Collider2D? otherCollider)
        {
            this.point = point;
            this.normal = normal;
            this.collider = collider;
            this.otherCollider = otherCollider;
        }

        public Vector2 point { get; }
        public Vector2 normal { get; }
        /// <summary>The other collider.</summary>
        public Collider2D? collider { get; }
        /// <summary>Our collider.</summary>
        public Collider2D? otherCollider { get; }
    }
}
