using System;
using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// One immutable shape of a sprite, placed relative to the sprite's pivot point in world
    /// units. Layers are drawn in order, so a coin is a disc, then its rim, then its shine.
    /// The outline lies inside the shape's edge, so the shape's box is its drawn extent.
    /// </summary>
    public sealed class SpriteLayer
    {
        static readonly Vector2[] NoPoints = Array.Empty<Vector2>();
        readonly Vector2[] _points;

        public SpriteShape shape { get; }
        /// <summary>The centre of the layer's box, from the sprite's pivot point.</summary>
        public Vector2 offset { get; }
        public float width { get; }
        public float height { get; }
        public Color color { get; }
        /// <summary>The colour the fill blends to; null for a flat fill.</summary>
        public Color? gradientColor { get; }
        public GradientDirection gradient { get; }
        public Color outlineColor { get; }
        /// <summary>The outline's thickness as a fraction of the layer's height; 0 for none.</summary>
        public float outlineWidth { get; }
        /// <summary>The corner radius of a rounded rectangle, in world units, at most half the shorter side.</summary>
        public float cornerRadius { get; }
        /// <summary>A polygon's corners, from the sprite's pivot point, in order (either winding).</summary>
        public IReadOnlyList<Vector2> points => _points;

        SpriteLayer(SpriteShape shape, Vector2 offset, float width, float height, Color color, Color? gradientColor,
            GradientDirection gradient, Color? outlineColor, float outlineWidth, float cornerRadius, Vector2[] points)
        {
            if (shape == SpriteShape.Composite) throw new ArgumentException("A layer is a single shape.", nameof(shape));
            this.shape = shape;
            this.offset = offset;
            this.width = MathF.Max(0f, width);
            this.height = MathF.Max(0f, height);
            this.color = color;
            this.gradientColor = gradientColor;
            this.gradient = gradientColor.HasValue ? (gradient == GradientDirection.None ? GradientDirection.Vertical : gradient) : GradientDirection.None;
            this.outlineColor = outlineColor ?? Color.clear;
            this.outlineWidth = outlineColor.HasValue ? MathF.Max(0f, outlineWidth) : 0f;
            this.cornerRadius = MathF.Min(MathF.Max(0f, cornerRadius), 0.5f * MathF.Min(this.width, this.height));
            _points = points;
        }

        public static SpriteLayer Rect(Vector2 offset, float width, float height, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null, GradientDirection gradient = GradientDirection.Vertical) =>
            new(SpriteShape.Rectangle, offset, width, height, color, gradientColor, gradient, outlineColor, outlineWidth, 0f, NoPoints);

        public static SpriteLayer RoundedRect(Vector2 offset, float width, float height, float cornerRadius, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null, GradientDirection gradient = GradientDirection.Vertical) =>
            new(SpriteShape.RoundedRectangle, offset, width, height, color, gradientColor, gradient, outlineColor, outlineWidth, cornerRadius, NoPoints);

        public static SpriteLayer Circle(Vector2 offset, float radius, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null, GradientDirection gradient = GradientDirection.Radial) =>
            new(SpriteShape.Circle, offset, 2f * radius, 2f * radius, color, gradientColor, gradient, outlineColor, outlineWidth, 0f, NoPoints);

        public static SpriteLayer Ellipse(Vector2 offset, float width, float height, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null, GradientDirection gradient = GradientDirection.Radial) =>
            new(SpriteShape.Ellipse, offset, width, height, color, gradientColor, gradient, outlineColor, outlineWidth, 0f, NoPoints);

        public static SpriteLayer Polygon(IReadOnlyList<Vector2> points, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null, GradientDirection gradient = GradientDirection.Vertical)
        {
            if (points == null || points.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
            var copy = new Vector2[points.Count];
            var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
            for (int i = 0; i < copy.Length; i++)
            {
                copy[i] = points[i];
                lo = Vector2.Min(lo, copy[i]); hi = Vector2.Max(hi, copy[i]);
            }
            return new(SpriteShape.Polygon, (lo + hi) * 0.5f, hi.X - lo.X, hi.Y - lo.Y, color, gradientColor, gradient, outlineColor, outlineWidth, 0f, copy);
        }

        /// <summary>The lower-left corner of the layer's box, from the sprite's pivot point.</summary>
        public Vector2 min => offset - new Vector2(width, height) * 0.5f;
        public Vector2 max => offset + new Vector2(width, height) * 0.5f;

        /// <summary>The same layer moved by delta (used when a sprite's pivot moves).</summary>
        internal SpriteLayer Shifted(Vector2 delta)
        {
            if (delta == Vector2.Zero) return this;
            var pts = _points.Length == 0 ? NoPoints : new Vector2[_points.Length];
            for (int i = 0; i < pts.Length; i++) pts[i] = _points[i] + delta;
            return new(shape, offset + delta, width, height, color, gradientColor, gradient,
                outlineWidth > 0f ? outlineColor : null, outlineWidth, cornerRadius, pts);
        }

        internal void AddToHash(ref HashCode h)
        {
            h.Add((int)shape); h.Add(offset); h.Add(width); h.Add(height);
            h.Add(color.GetHashCode()); h.Add(gradientColor?.GetHashCode() ?? 0); h.Add((int)gradient);
            h.Add(outlineColor.GetHashCode()); h.Add(outlineWidth); h.Add(cornerRadius);
            for (int i = 0; i < _points.Length; i++) h.Add(_points[i]);
        }

        internal bool SameShape(SpriteLayer o)
        {
            if (shape != o.shape || offset != o.offset || width != o.width || height != o.height) return false;
            if (color != o.color || gradientColor != o.gradientColor || gradient != o.gradient) return false;
            if (outlineColor != o.outlineColor || outlineWidth != o.outlineWidth || cornerRadius != o.cornerRadius) return false;
            if (_points.Length != o._points.Length) return false;
            for (int i = 0; i < _points.Length; i++) if (_points[i] != o._points[i]) return false;
            return true;
        }
    }
}
