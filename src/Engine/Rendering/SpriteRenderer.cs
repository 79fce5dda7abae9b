/*
 * Works out the area a sprite covers, first as a rectangle in the object's own units and then as a
 * world box. Size feeds GetLocalRect, which feeds bounds; neither result is cached, so each read
 * uses the current fields and transform. Setters that can alter the rectangle call ExtentChanged,
 * and skip it when the value is unchanged.
 */
using System;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>Draws a sprite at its object's transform, tinted by <see cref="color"/> (alpha included).</summary>
    public sealed class SpriteRenderer : Renderer
    {
        Vector2 _size = Vector2.One;
        Sprite? _sprite;
        bool _flipX, _flipY;
        SpriteDrawMode _drawMode;

        public Sprite? sprite
        {
            get => _sprite;
            set { if (_sprite == value) return; _sprite = value; ExtentChanged(); }
        }

        /// <summary>
        /// A tint leaves the rectangle as it is, so no ExtentChanged here.
        /// </summary>
        public Color color { get; set; } = Color.white;

        public bool flipX
        {
            get => _flipX;
            set { if (_flipX == value) return; _flipX = value; ExtentChanged(); }
        }

        public bool flipY
        {
            get => _flipY;
            set { if (_flipY == value) return; _flipY = value; ExtentChanged(); }
        }

        public SpriteDrawMode drawMode
        {
            get => _drawMode;
            set { if (_drawMode == value) return; _drawMode = value; ExtentChanged(); }
        }

        /// <summary>The drawn size in the object's units: the sprite's own size in simple mode, else as set.</summary>
        public Vector2 size
        {
            get => _drawMode == SpriteDrawMode.Simple && _sprite != null ? _sprite.size : _size;
            // In simple mode with a sprite the value is stored but not read back until the mode or
            // sprite changes.
            set { if (_size == value) return; _size = value; ExtentChanged(); }
        }

        internal override bool HasContent => _sprite != null;

        /// <summary>The drawn rectangle in the object's units, from its position, after flipping.</summary>
        public void GetLocalRect(out Vector2 min, out Vector2 max)
        {
            var s = size;
            var p = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
            // The pivot is a fraction of the size: size (2, 1) with pivot (0.25, 0.5) gives min
            // (-0.5, -0.5) and max (1.5, 0.5); flipX then makes X run from -1.5 to 0.5.
            min = -p * s;
            max = min + s;
            // Flipping mirrors the picture about the pivot point.
            if (flipX) (min.X, max.X) = (-max.X, -min.X);
            if (flipY) (min.Y, max.Y) = (-max.Y, -min.Y);
        }

        public override Bounds bounds
        {
            get
            {
                var t = transform;
                if (sprite == null) return new Bounds(t.position, Vector3.Zero);
                GetLocalRect(out var min, out var max);
                var m = t.localToWorld;
                // Under rotation any corner can be outermost, so all four are transformed: a
                // centred unit square turned 45 degrees reaches about 0.707 each way, not 0.5.
                var a = Vector2.Transform(min, m);
                var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
                var c = Vector2.Transform(max, m);
                var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
                var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
                var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
                // The box is flat, with both ends at the object's own Z.
                float z = t.position.Z;
                return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
            }
        }

        public override string ToString() => name + " (SpriteRenderer" + (sprite != null ? ", " + sprite.name : String.Empty) + ")";
    }
}
