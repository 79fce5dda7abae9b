/*
 * Turns a list of local points into one open line for the solver: assigning points stores a copy
 * and calls ShapeChanged, and BuildShapes maps that copy through toHost into an edge or a chain.
 */
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>An open chain of line segments (the track's ground). Has no area, so no mass.</summary>
    public sealed class EdgeCollider2D : Collider2D
    {
        /// <summary>Points closer than this are merged: the solver cannot handle a zero-length segment.</summary>
        const float MinSegment = 0.005f;

        Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

        public Vector2[] points
        {
            // A copy goes out, so editing the returned array changes nothing until it is assigned
            // back.
            get => (Vector2[])_points.Clone();
            set
            {
                _points = (Vector2[])(value ?? System.Array.Empty<Vector2>()).Clone();
                ShapeChanged();
            }
        }

        public int pointCount => _points.Length;
        public int edgeCount => System.Math.Max(0, _points.Length - 1);

        internal override void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes)
        {
            var v = new Vertices(_points.Length);
            foreach (var p in _points)
            {
                var q = AetherMath.Apply(toHost, p + offset);
                // Measured after the transform and from the last point kept: mapped x values 0,
                // 0.003 and 0.006 keep 0 and 0.006.
                if (v.Count > 0 && (q - v[v.Count - 1]).Length() < MinSegment) continue;
                v.Add(q);
            }
            if (v.Count < 2) return;
            if (v.Count == 2) shapes.Add(new EdgeShape(v[0], v[1]));
            else shapes.Add(new ChainShape(v, false));
        }
    }
}
