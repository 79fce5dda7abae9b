using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Track
{
    /// <summary>
    /// Cuts a cell out of a procedural sprite: a small tile of the cell's size in the colour the
    /// sprite shows at the cell's centre. Our sprites are shapes, not textures, so a piece takes
    /// the colour of the topmost shape under it.
    /// </summary>
    public static class SpriteCutter
    {
        /// <summary>Cell (i, j) of a grid of x × y cells over the sprite's box, counted from its lower left.</summary>
        public static Sprite Cut(Sprite source, int gridX, int gridY, int i, int j)
        {
            float w = source.width / gridX, h = source.height / gridY;
            var min = new Vector2(source.bounds.center.X - source.width * 0.5f, source.bounds.center.Y - source.height * 0.5f);
            var centre = min + new Vector2(w * (i + 0.5f), h * (j + 0.5f));
            var colour = ColourAt(source, centre);
            return Sprite.Rect(source.name + "_piece", w, h, colour, pixelsPerUnit: source.pixelsPerUnit);
        }

        /// <summary>The colour of the topmost layer covering a point given from the sprite's pivot; clear when none does.</summary>
        public static Color ColourAt(Sprite source, Vector2 point)
        {
            var layers = source.layers;
            for (int k = layers.Count - 1; k >= 0; k--)
                if (Covers(layers[k], point)) return layers[k].color;
            return Color.clear;
        }

        static bool Covers(SpriteLayer layer, Vector2 p)
        {
            var d = p - layer.offset;
            float hw = layer.width * 0.5f, hh = layer.height * 0.5f;
            switch (layer.shape)
            {
                case SpriteShape.Rectangle:
                case SpriteShape.RoundedRectangle:
                    return MathF.Abs(d.X) <= hw && MathF.Abs(d.Y) <= hh;
                case SpriteShape.Circle:
                case SpriteShape.Ellipse:
                    if (hw <= 0f || hh <= 0f) return false;
                    float u = d.X / hw, v = d.Y / hh;
                    return u * u + v * v <= 1f;
                case SpriteShape.Polygon:
                    return InPolygon(layer.points, p);
                default:
                    return false;
            }
        }

        static bool InPolygon(IReadOnlyList<Vector2> pts, Vector2 p)
        {
            bool inside = false;
            for (int a = 0, b = pts.Count - 1; a < pts.Count; b = a++)
            {
                var pa = pts[a]; var pb = pts[b];
                if ((pa.Y > p.Y) != (pb.Y > p.Y) && p.X < (pb.X - pa.X) * (p.Y - pa.Y) / (pb.Y - pa.Y) + pa.X)
                    inside = !inside;
            }
            return inside;
        }
    }
}
