/*
 * Holds a world box as centre and full size, working out its half-extents and corners on each
 * read.
 */
using System.Numerics;

namespace TorvikRide.Engine.Physics
{
    /// <summary>An axis-aligned box in world space.</summary>
    public readonly struct Bounds2D
    {
        public Bounds2D(Vector2 center, Vector2 size)
        {
            this.center = center;
            this.size = size;
        }

        public Vector2 center { get; }
        public Vector2 size { get; }
        public Vector2 extents => size * 0.5f;
        public Vector2 min => center - extents;
        public Vector2 max => center + extents;

        public bool Contains(Vector2 point)
        {
            var lo = min;
            var hi = max;
            return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
        }

        /// <summary>
        /// Corners (1, 2) and (5, 4) give centre (3, 3) and size (4, 2). Each min must not exceed
        /// its max: a negative size makes Contains false everywhere.
        /// </summary>
        public static Bounds2D FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

        public override string ToString() => $"Center: {center}, Size: {size}";
    }
}
