/*
 * Holds a rectangle as a corner and a signed size, with the edges, centre and corners worked out
 * on each read. A negative width or height is kept as given; the min and max properties sort the
 * edges, and Contains relies on them.
 */
using System;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>An axis-aligned rectangle: x, y is its lower-left corner (y up).</summary>
    public struct Rect : IEquatable<Rect>
    {
        public float x, y, width, height;

        public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
        public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

        public Vector2 position => new(x, y);
        public Vector2 size => new(width, height);
        public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
        public Vector2 min => new(xMin, yMin);
        public Vector2 max => new(xMax, yMax);
        /// <summary>
        /// With x = 5 and width = -2 the edges are 3 and 5, so xMin is 3 while position.X stays 5.
        /// </summary>
        public float xMin => MathF.Min(x, x + width);
        public float xMax => MathF.Max(x, x + width);
        public float yMin => MathF.Min(y, y + height);
        public float yMax => MathF.Max(y, y + height);

        /// <summary>Edges included, so a point on the border of two touching cells is in both.</summary>
        public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

        /// <summary>
        /// Compares the stored fields exactly, so (5, 0, -2, 1) and (3, 0, 2, 1) differ although
        /// they cover the same area.
        /// </summary>
        public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
        public override bool Equals(object? obj) => obj is Rect r && Equals(r);
        public override int GetHashCode() => HashCode.Combine(x, y, width, height);
        public static bool operator ==(Rect a, Rect b) => a.Equals(b);
        public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
        public override string ToString() => FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
    }
}
