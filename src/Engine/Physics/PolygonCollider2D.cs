/*
 * Stores the outlines of a polygon collider and turns them into convex physics shapes. Edits
 * through points, pathCount or SetPath change the stored list and then call ShapeChanged.
 * BuildShapes reads that list and appends to the caller's shapes. Arrays are cloned on the way in
 * and out, so editing a returned array does nothing until it is set again.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>One or more closed outlines; concave ones are cut into convex pieces.</summary>
    public sealed class PolygonCollider2D : Collider2D
    {
        /// <summary>
        /// Holds at least one entry, since pathCount clamps to 1; points relies on index 0.
        /// </summary>
        readonly List<Vector2[]> _paths = new()
        {
            new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
        };

        /// <summary>The first outline.</summary>
        public Vector2[] points
        {
            get => (Vector2[])_paths[0].Clone();
            set => SetPath(0, value);
        }

        public int pathCount
        {
            get => _paths.Count;
            set
            {
                int n = Math.Max(1, value);
                while (_paths.Count > n) _paths.RemoveAt(_paths.Count - 1);
                while (_paths.Count < n) _paths.Add(Array.Empty<Vector2>());
                ShapeChanged();
            }
        }

        public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

        /// <summary>
        /// Grows the list as needed: index 3 on a single outline leaves empty ones at 1 and 2,
        /// which BuildShapes skips. A null path is stored as empty.
        /// </summary>
        public void SetPath(int index, Vector2[] path)
        {
            if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
            while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
            _paths[index] = (Vector2[])(path ?? Array.Empty<Vector2>()).Clone();
            ShapeChanged();
        }

        internal override void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes)
        {
            foreach (var path in _paths)
            {
                if (path.Length < 3) continue;
                var v = new Vertices(path.Length);
                // The offset is added before the transform, so toHost rotates and scales it too.
                foreach (var p in path) v.Add(AetherMath.Apply(toHost, p + offset));
                if (Math.Abs(v.GetSignedArea()) < 1e-6f) continue;
                // Either winding passes the area test above, and a mirroring toHost reverses it;
                // the steps below need counter-clockwise order.
                v.ForceCounterClockWise();
                if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
                {
                    shapes.Add(new PolygonShape(v, density));
                    continue;
                }
                // Also reached by convex outlines with more than MaxPolygonVertices points. Sliver
                // pieces are dropped.
                foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f, false))
                    if (piece.Count >= 3 && Math.Abs(piece.GetSignedArea()) > 1e-7f) shapes.Add(new PolygonShape(piece, density));
            }
        }
    }
}
