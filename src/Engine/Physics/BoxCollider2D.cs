using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
    public sealed class BoxCollider2D : Collider2D
    {
        Vector2 _size = Vector2.One;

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

        internal static PolygonShape Box(in Matrix3x2 toHost, Vector2 center, Vector2 size, float density)
        {
            // A box too thin to have area would give the solver no normals.
            float hx = MathF.Max(MathF.Abs(size.X), 0.001f) * 0.5f;
            float hy = MathF.Max(MathF.Abs(size.Y), 0.001f) * 0.5f;
            var v = new Vertices(4)
            {
                AetherMath.Apply(toHost, center + new Vector2(-hx, -hy)),
                AetherMath.Apply(toHost, center + new Vector2(hx, -hy)),
                AetherMath.Apply(toHost, center + new Vector2(hx, hy)),
                AetherMath.Apply(toHost, center + new Vector2(-hx, hy)),
            };
            v.ForceCounterClockWise();
            return new PolygonShape(v, density);
        }
    }
}
