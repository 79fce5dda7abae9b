using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>
    /// A sprite's shape as a number that is the same on every run: everything the rasteriser reads (the box,
    /// the pivot, every layer's shape, place, colours, outline, corners and points), and nothing else (not its name).
    /// </summary>
    public static class ShapeKey
    {
        public static ulong Of(Sprite sprite)
        {
            var c = Checksum64.Start();
            c.Add((int)sprite.shape);
            c.Add(sprite.width); c.Add(sprite.height);
            c.Add(sprite.pivot.X); c.Add(sprite.pivot.Y);
            c.Add(sprite.bounds.min.X); c.Add(sprite.bounds.min.Y);
            var layers = sprite.layers;
            c.Add(layers.Count);
            for (int i = 0; i < layers.Count; i++)
            {
                var l = layers[i];
                c.Add((int)l.shape);
                c.Add(l.offset.X); c.Add(l.offset.Y); c.Add(l.width); c.Add(l.height);
                Add(ref c, l.color);
                c.Add(l.gradientColor.HasValue ? 1 : 0);
                if (l.gradientColor is { } g) Add(ref c, g);
                c.Add((int)l.gradient);
                Add(ref c, l.outlineColor);
                c.Add(l.outlineWidth); c.Add(l.cornerRadius);
                var points = l.points;
                c.Add(points.Count);
                for (int p = 0; p < points.Count; p++) { c.Add(points[p].X); c.Add(points[p].Y); }
            }
            return c.Finish();
        }

        static void Add(ref Checksum64 c, Color color)
        {
            c.Add(color.r); c.Add(color.g); c.Add(color.b); c.Add(color.a);
        }
    }
}
