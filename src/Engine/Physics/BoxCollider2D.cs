using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
    public sealed class BoxCollider2D : Collider2D
    {
        Vector2 _size = Vector2.One;

        /// <summary>Corners of a box being reshaped; only ever used inside one call.</summary>
        static readonly Vertices _corners = new(4);

        public Vector2 size
        {
            get => _size;
            set
            {
                if (_size == value) return;
                _size = value;
                ShapeChanged();
            }
        }

        internal override void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes)
        {
            shapes.Add(Box(toHost, offset, _size, density));
        }

        /// <summary>
        /// A weightless box on a static body (a pickup that pulses) is reshaped in place:
        /// rebuilding it every step would make new shapes, fixtures and proxies each time.
        /// </summary>
        internal override bool TryMoveShapes(in Matrix3x2 toHost)
        {
            if (!(_ownsHost || _onShared) || _fixtures.Count != 1 || _fixtures[0].Shape is not PolygonShape box || box.Density != 0f) return false;
            if (!Reshape(box, toHost, offset, _size)) return false;
            RefreshProxies();
            ShapesChangedInPlace();
            return true;
        }

        internal static PolygonShape Box(in Matrix3x2 toHost, Vector2 center, Vector2 size, float density)
        {
            var v = new Vertices(4);
            Corners(toHost, center, size, v);
            return new PolygonShape(v, density);
        }

        /// <summary>
        /// Writes the box into a four-cornered shape, corners and normals exactly as a new shape of it
        /// would have them; false, leaving the shape alone, when the library would not make four corners of it.
        /// </summary>
        internal static bool Reshape(PolygonShape shape, in Matrix3x2 toHost, Vector2 center, Vector2 size)
        {
            var corners = _corners;
            Corners(toHost, center, size, corners);
            Span<int> order = stackalloc int[4];
            var vertices = shape.Vertices;
            var normals = shape.Normals;
            if (vertices.Count != 4 || normals.Count != 4 || HullOrder(corners, order) != 4) return false;
            for (int i = 0; i < 4; i++) vertices[i] = corners[order[i]];
            for (int i = 0; i < 4; i++)
            {
                var edge = vertices[(i + 1) & 3] - vertices[i];
                var normal = new AVector2(edge.Y, -edge.X);
                normal.Normalize();
                normals[i] = normal;
            }
            return true;
        }

        static void Corners(in Matrix3x2 toHost, Vector2 center, Vector2 size, Vertices into)
        {
            // A box too thin to have area would give the solver no normals.
            float hx = MathF.Max(MathF.Abs(size.X), 0.001f) * 0.5f;
            float hy = MathF.Max(MathF.Abs(size.Y), 0.001f) * 0.5f;
            into.Clear();
            into.Add(AetherMath.Apply(toHost, center + new Vector2(-hx, -hy)));
            into.Add(AetherMath.Apply(toHost, center + new Vector2(hx, -hy)));
            into.Add(AetherMath.Apply(toHost, center + new Vector2(hx, hy)));
            into.Add(AetherMath.Apply(toHost, center + new Vector2(-hx, hy)));
            into.ForceCounterClockWise();
        }

        /// <summary>
        /// The order in which the library's convex hull (a gift wrap) lists the points: from the rightmost,
        /// the lowest of those on a tie, turning so that every other point lies to the left, a farther
        /// point winning among points in line. Gives the number of hull points, or -1 past four.
        /// </summary>
        static int HullOrder(Vertices points, Span<int> order)
        {
            int n = points.Count;
            int first = 0;
            for (int i = 1; i < n; i++)
            {
                float x = points[i].X;
                if (x > points[first].X || (x == points[first].X && points[i].Y < points[first].Y)) first = i;
            }
            int count = 0;
            int current = first;
            while (true)
            {
                if (count == order.Length) return -1;
                order[count] = current;
                int next = 0;
                for (int j = 1; j < n; j++)
                {
                    if (next == current)
                    {
                        next = j;
                        continue;
                    }
                    var toNext = points[next] - points[current];
                    var toJ = points[j] - points[current];
                    float turn = MathUtils.Cross(ref toNext, ref toJ);
                    if (turn < 0f) next = j;
                    if (turn == 0f && toJ.LengthSquared() > toNext.LengthSquared()) next = j;
                }
                count++;
                current = next;
                if (next == first) return count;
            }
        }
    }
}
