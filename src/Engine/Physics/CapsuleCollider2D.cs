/*
 * Builds a capsule from one circle, or from two circles with a box between them, in the host
 * body's frame. Changing size or direction rebuilds the shapes through ShapeChanged if a host
 * exists. TryMoveShapes is not overridden, so a move relative to the body cannot be followed in
 * place.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A stadium shape inside <see cref="size"/>, its round ends along <see cref="direction"/>.</summary>
    public sealed class CapsuleCollider2D : Collider2D
    {
        Vector2 _size = new(0.5f, 1f);
        CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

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

        public CapsuleDirection2D direction
        {
            get => _direction;
            set
            {
                if (_direction == value) return;
                _direction = value;
                ShapeChanged();
            }
        }

        internal override void BuildShapes(in Matrix3x2 toHost, float density, List<Shape> shapes)
        {
            bool vertical = _direction == CapsuleDirection2D.Vertical;
            float across = MathF.Abs(vertical ? _size.X : _size.Y);
            float along = MathF.Abs(vertical ? _size.Y : _size.X);
            float r = MathF.Max(across * 0.5f, 0.0005f);
            // Upright with size (0.5, 1), r and half are both 0.25: circles centred 0.25 either
            // side of offset reach 0.5 each way.
            float half = MathF.Max(0f, along * 0.5f - r);
            var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
            // A circle cannot stretch, so the larger axis scale sets its radius, while the box
            // takes the whole matrix.
            float radius = r * AetherMath.MaxScale(toHost);
            shapes.Add(new CircleShape(radius, density) { Position = AetherMath.Apply(toHost, offset + axis * half) });
            if (half <= 0f) return;
            shapes.Add(new CircleShape(radius, density) { Position = AetherMath.Apply(toHost, offset - axis * half) });
            var boxSize = vertical ? new Vector2(across, 2f * half) : new Vector2(2f * half, across);
            shapes.Add(BoxCollider2D.Box(toHost, offset, boxSize, density));
        }
    }
}
