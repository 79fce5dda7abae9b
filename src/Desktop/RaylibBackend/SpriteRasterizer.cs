using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Turns a procedural sprite into pixels once, so the window can draw it as a textured quad
    /// every frame. Each layer is filled by its signed distance from the edge, which gives smooth
    /// edges and an outline lying inside the shape. The image covers the sprite's box, top row
    /// first, in premultiplied RGBA.
    /// </summary>
    public sealed class SpriteRasterizer
    {
        float[] _accum = Array.Empty<float>();
        float[] _dist = Array.Empty<float>();
        float[] _crossings = new float[64];

        /// <summary>How much scratch memory the rasteriser holds between pictures, in bytes.</summary>
        public long ScratchBytes => (_accum.Length + _dist.Length) * 4L;

        /// <summary>Lets go of the scratch buffers (tens of megabytes after a large picture); the next picture makes them again.</summary>
        public void ReleaseScratch()
        {
            _accum = Array.Empty<float>();
            _dist = Array.Empty<float>();
        }

        /// <summary>Rasterises into a fresh byte array of width × height × 4.</summary>
        public byte[] Rasterize(Sprite sprite, int width, int height)
        {
            var pixels = new byte[width * height * 4];
            Rasterize(sprite, width, height, pixels);
            return pixels;
        }

        public void Rasterize(Sprite sprite, int width, int height, Span<byte> pixels)
        {
            if (width <= 0 || height <= 0) return;
            int n = width * height * 4;
            if (_accum.Length < n) _accum = new float[n];
            Array.Clear(_accum, 0, n);

            var b = sprite.bounds;
            var min = new Vector2(b.min.X, b.min.Y);
            float ux = sprite.width / width, uy = sprite.height / height;
            if (ux <= 0f || uy <= 0f) { pixels.Slice(0, n).Clear(); return; }
            var px = new Pixels(min.X, min.Y + sprite.height, ux, uy, width, height);

            var layers = sprite.layers;
            for (int i = 0; i < layers.Count; i++) DrawLayer(layers[i], px);

            for (int i = 0; i < n; i++)
            {
                float v = _accum[i];
                pixels[i] = (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
            }
        }

        /// <summary>Maps pixels to sprite units: x grows right from the left edge, rows go down from the top.</summary>
        readonly struct Pixels
        {
            public readonly float Left, Top, Ux, Uy;
            public readonly int W, H;
            public Pixels(float left, float top, float ux, float uy, int w, int h) { Left = left; Top = top; Ux = ux; Uy = uy; W = w; H = h; }
            public float X(int col) => Left + (col + 0.5f) * Ux;
            public float Y(int row) => Top - (row + 0.5f) * Uy;
            public float PixelSize => 0.5f * (Ux + Uy);
        }

        void DrawLayer(SpriteLayer layer, in Pixels px)
        {
            if (layer.width <= 0f && layer.height <= 0f) return;
            float pixel = px.PixelSize;
            float outlinePx = layer.outlineWidth > 0f ? layer.outlineWidth * layer.height / pixel : 0f;
            var lo = layer.min; var hi = layer.max;
            int c0 = Math.Max(0, (int)MathF.Floor((lo.X - px.Left) / px.Ux) - 2);
            int c1 = Math.Min(px.W - 1, (int)MathF.Ceiling((hi.X - px.Left) / px.Ux) + 2);
            int r0 = Math.Max(0, (int)MathF.Floor((px.Top - hi.Y) / px.Uy) - 2);
            int r1 = Math.Min(px.H - 1, (int)MathF.Ceiling((px.Top - lo.Y) / px.Uy) + 2);
            if (c0 > c1 || r0 > r1) return;

            if (layer.shape == SpriteShape.Polygon) PreparePolygon(layer, px, c0, c1, r0, r1, outlinePx + 2f);

            int bw = c1 - c0 + 1;
            for (int row = r0; row <= r1; row++)
            {
                float y = px.Y(row);
                int crossings = layer.shape == SpriteShape.Polygon ? RowCrossings(layer, y) : 0;
                for (int col = c0; col <= c1; col++)
                {
                    float x = px.X(col);
                    float sdPx;
                    if (layer.shape == SpriteShape.Polygon)
                    {
                        bool inside = InsideRow(x, crossings);
                        float d = _dist[(row - r0) * bw + (col - c0)];
                        sdPx = inside ? -d : d;
                    }
                    else sdPx = Sdf(layer, new Vector2(x, y), px.Ux, px.Uy);

                    float cover = Math.Clamp(0.5f - sdPx, 0f, 1f);
                    if (cover <= 0f) continue;
                    var c = FillColor(layer, x, y);
                    if (outlinePx > 0f)
                    {
                        float t = Math.Clamp(sdPx + outlinePx + 0.5f, 0f, 1f);
                        if (t > 0f) c = Color.LerpUnclamped(c, layer.outlineColor, t);
                    }
                    float a = c.a * cover;
                    if (a <= 0f) continue;
                    int i = (row * px.W + col) * 4;
                    float keep = 1f - a;
                    _accum[i] = c.r * a + _accum[i] * keep;
                    _accum[i + 1] = c.g * a + _accum[i + 1] * keep;
                    _accum[i + 2] = c.b * a + _accum[i + 2] * keep;
                    _accum[i + 3] = a + _accum[i + 3] * keep;
                }
            }
        }

        static Color FillColor(SpriteLayer layer, float x, float y)
        {
            if (layer.gradientColor is not { } g) return layer.color;
            float t;
            switch (layer.gradient)
            {
                case GradientDirection.Horizontal:
                    t = layer.width > 0f ? (x - layer.min.X) / layer.width : 0f;
                    break;
                case GradientDirection.Radial:
                    {
                        var d = new Vector2(x, y) - layer.offset;
                        var half = new Vector2(MathF.Max(layer.width * 0.5f, 1e-6f), MathF.Max(layer.height * 0.5f, 1e-6f));
                        t = (d / half).Length();
                        break;
                    }
                default:
                    t = layer.height > 0f ? (y - layer.min.Y) / layer.height : 0f;
                    break;
            }
            return Color.Lerp(layer.color, g, t);
        }

        /// <summary>Signed distance in pixels (negative inside), measured in the image, so a stretched raster stays sharp.</summary>
        static float Sdf(SpriteLayer layer, Vector2 p, float ux, float uy)
        {
            var scale = new Vector2(1f / ux, 1f / uy);
            var q0 = (p - layer.offset) * scale;
            var half = new Vector2(layer.width * 0.5f, layer.height * 0.5f) * scale;
            switch (layer.shape)
            {
                case SpriteShape.Rectangle:
                    return Box(Vector2.Abs(q0) - half);
                case SpriteShape.RoundedRectangle:
                    {
                        float r = layer.cornerRadius * MathF.Min(scale.X, scale.Y);
                        return Box(Vector2.Abs(q0) - (half - new Vector2(r))) - r;
                    }
                default:
                    {
                        // Circles and ellipses: the distance estimate of an ellipse (exact for a circle).
                        var r = new Vector2(MathF.Max(half.X, 1e-6f), MathF.Max(half.Y, 1e-6f));
                        float k0 = (q0 / r).Length();
                        float k1 = (q0 / (r * r)).Length();
                        if (k1 < 1e-9f) return -MathF.Min(r.X, r.Y);
                        return k0 * (k0 - 1f) / k1;
                    }
            }
        }

        static float Box(Vector2 q) => Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);

        // ---- polygons: inside by crossings along each row, distance only near the edges ----

        void PreparePolygon(SpriteLayer layer, in Pixels px, int c0, int c1, int r0, int r1, float bandPx)
        {
            int bw = c1 - c0 + 1, bh = r1 - r0 + 1;
            int n = bw * bh;
            if (_dist.Length < n) _dist = new float[n];
            Array.Fill(_dist, float.MaxValue, 0, n);

            var pts = layer.points;
            for (int e = 0; e < pts.Count; e++)
            {
                // Edge ends in pixel space (columns right, rows down), so distances come out in pixels.
                var a = ToPixel(pts[e], px);
                var b = ToPixel(pts[(e + 1) % pts.Count], px);
                float yMin = MathF.Min(a.Y, b.Y) - bandPx, yMax = MathF.Max(a.Y, b.Y) + bandPx;
                int ra = Math.Max(r0, (int)MathF.Floor(yMin)), rb = Math.Min(r1, (int)MathF.Ceiling(yMax));
                for (int row = ra; row <= rb; row++)
                {
                    float yc = row + 0.5f;
                    float t0, t1;
                    float dy = b.Y - a.Y;
                    if (MathF.Abs(dy) < 1e-6f)
                    {
                        if (MathF.Abs(a.Y - yc) > bandPx) continue;
                        t0 = 0f; t1 = 1f;
                    }
                    else
                    {
                        t0 = (yc - bandPx - a.Y) / dy; t1 = (yc + bandPx - a.Y) / dy;
                        if (t0 > t1) (t0, t1) = (t1, t0);
                        t0 = MathF.Max(0f, t0); t1 = MathF.Min(1f, t1);
                        if (t0 > t1) continue;
                    }
                    float xa = a.X + (b.X - a.X) * t0, xb = a.X + (b.X - a.X) * t1;
                    int ca = Math.Max(c0, (int)MathF.Floor(MathF.Min(xa, xb) - bandPx));
                    int cb = Math.Min(c1, (int)MathF.Ceiling(MathF.Max(xa, xb) + bandPx));
                    int rowBase = (row - r0) * bw - c0;
                    for (int col = ca; col <= cb; col++)
                    {
                        float d = SegmentDistance(new Vector2(col + 0.5f, yc), a, b);
                        ref float slot = ref _dist[rowBase + col];
                        if (d < slot) slot = d;
                    }
                }
            }
        }

        static Vector2 ToPixel(Vector2 p, in Pixels px) => new((p.X - px.Left) / px.Ux, (px.Top - p.Y) / px.Uy);

        static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
            return (p - (a + ab * t)).Length();
        }

        /// <summary>The x where the row's centre line crosses the polygon's edges, sorted.</summary>
        int RowCrossings(SpriteLayer layer, float y)
        {
            var pts = layer.points;
            int n = 0;
            for (int e = 0; e < pts.Count; e++)
            {
                var a = pts[e];
                var b = pts[(e + 1) % pts.Count];
                // Half-open on y, so a corner on the line counts once.
                if ((a.Y <= y) == (b.Y <= y)) continue;
                float x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                if (n == _crossings.Length) Array.Resize(ref _crossings, n * 2);
                _crossings[n++] = x;
            }
            Array.Sort(_crossings, 0, n);
            return n;
        }

        bool InsideRow(float x, int count)
        {
            bool inside = false;
            for (int i = 0; i < count && _crossings[i] <= x; i++) inside = !inside;
            return inside;
        }
    }
}
