/*
 * Pairs a mesh with a tint and tells RenderWorld.CollectVisible whether there is anything to draw
 * and which world box to test against the camera's view.
 */
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>Draws a <see cref="ColorMesh"/> at its object's transform, tinted by <see cref="color"/> (alpha included).</summary>
    public sealed class MeshRenderer : Renderer
    {
        public ColorMesh? mesh { get; set; }
        public Color color { get; set; } = Color.white;

        internal override bool HasContent => mesh != null && mesh.triangleCount > 0;

        public override Bounds bounds
        {
            get
            {
                var t = transform;
                if (mesh == null) return new Bounds(t.position, Vector3.Zero);
                var m = t.localToWorld;
                var lo = mesh.min; var hi = mesh.max;
                // All four corners are transformed because a turn can make any of them the
                // outermost: a box from (0, 0) to (1, 1) turned 45 degrees spans about -0.707 to
                // 0.707 in x and 0 to 1.414 in y.
                var a = Vector2.Transform(lo, m);
                var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
                var c = Vector2.Transform(hi, m);
                var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
                float z = t.position.Z;
                return Bounds.FromMinMax(new Vector3(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), z),
                    new Vector3(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), z));
            }
        }

        public override string ToString() => name + " (MeshRenderer" + (mesh != null ? ", " + mesh.name : string.Empty) + ")";
    }
}
