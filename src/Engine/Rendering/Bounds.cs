/*
 * Stores a box as centre and size and works out its corners on demand, so the tests and both
 * Encapsulate overloads start from min and max. It is a mutable struct: Encapsulate changes only
 * the copy it is called on.
 */
using System;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>An axis-aligned box: a centre and a size. Sprites are flat, so their boxes have no depth.</summary>
    public struct Bounds : IEquatable<Bounds>
    {
        public Vector3 center;
        public Vector3 size;

        public Bounds(Vector3 center, Vector3 size) { this.center = center; this.size = size; }

        /// <summary>
        /// Corners (0, 0, 0) and (4, 2, 0) give centre (2, 1, 0) and size (4, 2, 0). They are not
        /// sorted, so swapped corners give a negative size.
        /// </summary>
        public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

        public Vector3 extents => size * 0.5f;
        public Vector3 min => center - extents;
        public Vector3 max => center + extents;

        public bool Contains(Vector3 p)
        {
            var lo = min; var hi = max;
            // Edges count as inside; a box without depth holds only points at exactly its own z.
            return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y && p.Z >= lo.Z && p.Z <= hi.Z;
        }

        public bool Intersects(Bounds other)
        {
            var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
            // Boxes that merely share an edge intersect, but flat ones at different depths do not.
            return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
        }

        /// <summary>Overlap in the drawing plane only; depth orders drawing and never hides a sprite.</summary>
        internal bool Overlaps2D(Bounds other)
        {
            var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
            return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y;
        }

        /// <summary>
        /// The present box always counts, even an empty one: a default box grown by (4, 2, 0) also
        /// spans the origin, so start from a first point.
        /// </summary>
        public void Encapsulate(Vector3 p)
        {
            // Both corners are taken before centre or size changes, since min and max are computed
            // from them.
            var lo = Vector3.Min(min, p); var hi = Vector3.Max(max, p);
            center = (lo + hi) * 0.5f; size = hi - lo;
        }

        public void Encapsulate(Bounds b)
        {
            var lo = Vector3.Min(min, b.min); var hi = Vector3.Max(max, b.max);
            center = (lo + hi) * 0.5f; size = hi - lo;
        }

        /// <summary>
        /// Compares floats exactly, with no tolerance for rounding.
        /// </summary>
        public bool Equals(Bounds o) => center == o.center && size == o.size;
        public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
        public override int GetHashCode() => HashCode.Combine(center, size);
        public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
        public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
        public override string ToString() => FormattableString.Invariant($"Center: {center}, Extents: {extents}");
    }
}
