using System;
using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// An immutable procedural picture: one shape, or a stack of shape layers, with a size in
    /// world units and a pivot. Nothing about it changes after creation, so the desktop can
    /// rasterise it once and draw it as a textured quad, keyed by <see cref="Id"/> (or by
    /// <see cref="ShapeHash"/> and <see cref="HasSameShape"/> to share one texture between equal sprites).
    /// </summary>
    public sealed class Sprite
    {
        static int _nextId;
        readonly SpriteLayer[] _layers;

        /// <summary>Unique in the process; never reused.</summary>
        public int Id { get; }
        public string name { get; }
        public SpriteShape shape { get; }
        /// <summary>Width and height in world units.</summary>
        public float width { get; }
        public float height { get; }
        public Vector2 size => new(width, height);
        /// <summary>Pixels of the 1920 × 1080 canvas per world unit when the sprite is shown in the UI.</summary>
        public float pixelsPerUnit { get; }
        /// <summary>The point the sprite is placed and turned about, from (0, 0) lower left to (1, 1) upper right.</summary>
        public Vector2 pivot { get; }
        /// <summary>Every shape, drawn in order; a simple sprite has exactly one.</summary>
        public IReadOnlyList<SpriteLayer> layers => _layers;
        /// <summary>The sprite's box in its own units, from the pivot point.</summary>
        public Bounds bounds { get; }
        /// <summary>Equal for sprites that draw the same picture (name and id aside).</summary>
        public int ShapeHash { get; }

        // A simple sprite reads as its one layer; a composite keeps its detail in the layers.
        SpriteLayer First => _layers[0];
        public Color color => shape == SpriteShape.Composite ? Color.white : First.color;
        public Color? gradientColor => shape == SpriteShape.Composite ? null : First.gradientColor;
        public GradientDirection gradient => shape == SpriteShape.Composite ? GradientDirection.None : First.gradient;
        public Color outlineColor => shape == SpriteShape.Composite ? Color.clear : First.outlineColor;
        public float outlineWidth => shape == SpriteShape.Composite ? 0f : First.outlineWidth;
        public float cornerRadius => shape == SpriteShape.Composite ? 0f : First.cornerRadius;
        public IReadOnlyList<Vector2> points => shape == SpriteShape.Composite ? Array.Empty<Vector2>() : First.points;

        Sprite(string name, SpriteShape shape, SpriteLayer[] layers, Vector2 rectMin, Vector2 rectSize, float pixelsPerUnit)
        {
            Id = ++_nextId;
            this.name = name ?? string.Empty;
            this.shape = shape;
            _layers = layers;
            width = rectSize.X;
            height = rectSize.Y;
            this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
            pivot = new Vector2(width > 0f ? -rectMin.X / width : 0.5f, height > 0f ? -rectMin.Y / height : 0.5f);
            bounds = new Bounds(new Vector3(rectMin + rectSize * 0.5f, 0f), new Vector3(rectSize, 0f));
            var h = new HashCode();
            h.Add((int)shape); h.Add(rectMin); h.Add(rectSize);
            foreach (var l in layers) l.AddToHash(ref h);
            ShapeHash = h.ToHashCode();
        }

        static Sprite Single(string name, SpriteLayer centred, Vector2? pivot, float pixelsPerUnit)
        {
            var size = new Vector2(centred.width, centred.height);
            var p = pivot ?? new Vector2(0.5f, 0.5f);
            var min = -p * size;
            return new Sprite(name, centred.shape, new[] { centred.Shifted(min + size * 0.5f) }, min, size, pixelsPerUnit);
        }

        public static Sprite Rect(string name, float width, float height, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null,
            GradientDirection gradient = GradientDirection.Vertical, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
            Single(name, SpriteLayer.Rect(Vector2.Zero, width, height, color, outlineColor, outlineWidth, gradientColor, gradient), pivot, pixelsPerUnit);

        public static Sprite RoundedRect(string name, float width, float height, float cornerRadius, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null,
            GradientDirection gradient = GradientDirection.Vertical, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
            Single(name, SpriteLayer.RoundedRect(Vector2.Zero, width, height, cornerRadius, color, outlineColor, outlineWidth, gradientColor, gradient), pivot, pixelsPerUnit);

        public static Sprite Circle(string name, float radius, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null,
            GradientDirection gradient = GradientDirection.Radial, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
            Single(name, SpriteLayer.Circle(Vector2.Zero, radius, color, outlineColor, outlineWidth, gradientColor, gradient), pivot, pixelsPerUnit);

        public static Sprite Ellipse(string name, float width, float height, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null,
            GradientDirection gradient = GradientDirection.Radial, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
            Single(name, SpriteLayer.Ellipse(Vector2.Zero, width, height, color, outlineColor, outlineWidth, gradientColor, gradient), pivot, pixelsPerUnit);

        /// <summary>A polygon whose points are given from the pivot point: (0, 0) is where the sprite sits.</summary>
        public static Sprite Polygon(string name, IReadOnlyList<Vector2> points, Color color,
            Color? outlineColor = null, float outlineWidth = 0f, Color? gradientColor = null,
            GradientDirection gradient = GradientDirection.Vertical, float pixelsPerUnit = 100f)
        {
            var layer = SpriteLayer.Polygon(points, color, outlineColor, outlineWidth, gradientColor, gradient);
            return new Sprite(name, SpriteShape.Polygon, new[] { layer }, layer.min, layer.max - layer.min, pixelsPerUnit);
        }

        /// <summary>Layers placed from the pivot point, drawn first to last; (0, 0) is where the sprite sits.</summary>
        public static Sprite Composite(string name, params SpriteLayer[] layers) => Composite(name, 100f, layers);

        public static Sprite Composite(string name, float pixelsPerUnit, params SpriteLayer[] layers)
        {
            if (layers == null || layers.Length == 0) throw new ArgumentException("A composite sprite needs at least one layer.", nameof(layers));
            var copy = new SpriteLayer[layers.Length];
            var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
            for (int i = 0; i < layers.Length; i++)
            {
                copy[i] = layers[i] ?? throw new ArgumentException("A layer is missing.", nameof(layers));
                lo = Vector2.Min(lo, copy[i].min); hi = Vector2.Max(hi, copy[i].max);
            }
            return new Sprite(name, SpriteShape.Composite, copy, lo, hi - lo, pixelsPerUnit);
        }

        /// <summary>The same picture placed about another pivot (a new sprite with its own id).</summary>
        public Sprite WithPivot(Vector2 newPivot)
        {
            var s = size;
            var delta = (pivot - newPivot) * s;
            var moved = new SpriteLayer[_layers.Length];
            for (int i = 0; i < moved.Length; i++) moved[i] = _layers[i].Shifted(delta);
            return new Sprite(name, shape, moved, -newPivot * s, s, pixelsPerUnit);
        }

        public bool HasSameShape(Sprite? other)
        {
            if (other is null) return false;
            if (ReferenceEquals(this, other)) return true;
            if (ShapeHash != other.ShapeHash || shape != other.shape || width != other.width || height != other.height
                || pivot != other.pivot || _layers.Length != other._layers.Length) return false;
            for (int i = 0; i < _layers.Length; i++) if (!_layers[i].SameShape(other._layers[i])) return false;
            return true;
        }

        public override string ToString() => name + " (Sprite " + Id + ")";
    }
}
