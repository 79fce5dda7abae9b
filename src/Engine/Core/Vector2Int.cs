/*
 * An immutable pair of integers compared by value, with Equals and != both resting on the ==
 * operator.
 */
using System;
using System.Globalization;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>A pair of integers: grid coordinates, sizes in cells.</summary>
    public readonly struct Vector2Int : IEquatable<Vector2Int>
    {
        public readonly int x, y;

        public Vector2Int(int x, int y) { this.x = x; this.y = y; }

        public static Vector2Int zero => default;

        public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
        public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
        public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);
        /// <summary>
        /// A float holds integers exactly only up to 16777216, so 16777217 would arrive as
        /// 16777216.
        /// </summary>
        public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

        public bool Equals(Vector2Int other) => this == other;
        public override bool Equals(object? obj) => obj is Vector2Int v && this == v;
        /// <summary>
        /// Must use the same fields as ==, or equal pairs could get different hashes and be missed
        /// in a dictionary.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(x, y);
        /// <summary>
        /// The invariant culture keeps the text independent of the machine's language settings.
        /// </summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
    }
}
