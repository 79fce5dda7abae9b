using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; scaled by the larger axis.</summary>
    public sealed class CircleCollider2D : Collider2D
    {
        float _radius = 0.5f;

        public float radius
        {
            get => _radius;
            set
            {
                if (_radius == value) return;
                _radius = value;
                ShapeChanged();
            }
        }

        internal override void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes)
        {
            shapes.Add(new CircleShape(ScaledRadius(toHost), density) { Position = AetherMath.Apply(toHost, offset) });
        }

        /// <summary>A weightless circle that moves on its body (a rider's head, a coin flying to the rider) is moved in place, not rebuilt.</summary>
        internal override bool TryMoveShapes(in Matrix3x2 toHost)
        {
            if (_fixtures.Count != 1 || _fixtures[0].Shape is not CircleShape circle || circle.Density != 0f) return false;
            circle.Radius = ScaledRadius(toHost);
            circle.Position = AetherMath.Apply(toHost, offset);
            RefreshProxies();
            if (_onShared) ShapesChangedInPlace();
            else _host!.Awake = true;
            return true;
        }

        float ScaledRadius(in Matrix3x2 toHost) => MathF.Max(MathF.Abs(_radius) * AetherMath.MaxScale(toHost), 0.0005f);
    }
}
