using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Our own rasteriser, the same picture as <see cref="SpriteRasterizer"/> without Skia: it draws where
    /// Skia's native library cannot be loaded, and it is the reference Skia's pictures are held to. Each
    /// layer is filled by its signed distance from the edge, which gives smooth edges and an outline
    /// lying inside the shape; tiles wholly inside or outside a shape skip the distance. The image
    /// covers the sprite's box, top row first, in premultiplied RGBA.
    /// </summary>
    public sealed class SdfSpriteRasterizer
    {
        float[] _accum = Array.Empty<float>();
        float[] _dist = Array.Empty<float>();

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

            ToBytes(_accum.AsSpan(0, n), pixels.Slice(0, n));
        }

        /// <summary>Channels in [0, 1] to bytes, rounded, many at a time.</summary>
        static void ToBytes(ReadOnlySpan<float> from, Span<byte> to)
        {
            int step = Vector<byte>.Count, i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var scale = new Vector<float>(255f);
                var half = new Vector<float>(0.5f);
                var top = new Vector<float>(255f);
                int f = Vector<float>.Count;
                for (; i + step <= from.Length; i += step)
                {
                    var a = Vector.ConvertToInt32(Vector.Min(Vector.Max(new Vector<float>(from.Slice(i)) * scale + half, Vector<float>.Zero), top));
                    var b = Vector.ConvertToInt32(Vector.Min(Vector.Max(new Vector<float>(from.Slice(i + f)) * scale + half, Vector<float>.Zero), top));
                    var c = Vector.ConvertToInt32(Vector.Min(Vector.Max(new Vector<float>(from.Slice(i + 2 * f)) * scale + half, Vector<float>.Zero), top));
                    var d = Vector.ConvertToInt32(Vector.Min(Vector.Max(new Vector<float>(from.Slice(i + 3 * f)) * scale + half, Vector<float>.Zero), top));
                    var bytes = Vector.Narrow(Vector.Narrow(Vector.AsVectorUInt32(a), Vector.AsVectorUInt32(b)), Vector.Narrow(Vector.AsVectorUInt32(c), Vector.AsVectorUInt32(d)));
                    bytes.CopyTo(to.Slice(i));
                }
            }
            for (; i < from.Length; i++)
            {
                float v = from[i];
                to[i] = (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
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

        /// <summary>Rows are filled in bands of this many, and bands are skipped or filled plainly in tiles of this many columns.</summary>
        const int Tile = 8;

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

            bool polygon = layer.shape == SpriteShape.Polygon;
            if (polygon) PreparePolygon(layer, px, c0, c1, r0, r1, outlinePx + 2f);

            var job = new LayerJob(this, layer, px, outlinePx, c0, c1, r0, r1);
            int bands = (r1 - r0) / Tile + 1;
            for (int band = 0; band < bands; band++) job.Band(band);
        }

        /// <summary>One layer's fill, a band of rows at a time.</summary>
        sealed class LayerJob
        {
            readonly SdfSpriteRasterizer _owner;
            readonly SpriteLayer _layer;
            readonly Pixels _px;
            readonly float _outlinePx;
            readonly int _c0, _c1, _r0, _r1;
            /// <summary>How far from the edge, in pixels, a tile's centre must lie for every pixel of it to be plain fill or empty.</summary>
            readonly float _tileMargin;
            readonly bool _plainRows;

            public LayerJob(SdfSpriteRasterizer owner, SpriteLayer layer, in Pixels px, float outlinePx, int c0, int c1, int r0, int r1)
            {
                _owner = owner; _layer = layer; _px = px; _outlinePx = outlinePx;
                _c0 = c0; _c1 = c1; _r0 = r0; _r1 = r1;
                // The ellipse's distance estimate can change faster than one pixel a pixel, so it gets room to spare.
                float halfDiagonal = Tile * 0.7072f;
                _tileMargin = (layer.shape is SpriteShape.Circle or SpriteShape.Ellipse ? 2f * halfDiagonal : halfDiagonal) + 1.5f;
                // A flat fill or a vertical gradient has one colour along a row.
                _plainRows = layer.gradientColor == null || layer.gradient == GradientDirection.Vertical;
            }

            public void Band(int band)
            {
                int ra = _r0 + band * Tile, rb = Math.Min(_r1, ra + Tile - 1);
                if (_layer.shape == SpriteShape.Polygon) { PolygonBand(ra, rb); return; }
                float yMid = _px.Y(ra) - (rb - ra) * 0.5f * _px.Uy;
                for (int ca = _c0; ca <= _c1; ca += Tile)
                {
                    int cb = Math.Min(_c1, ca + Tile - 1);
                    float xMid = _px.X(ca) + (cb - ca) * 0.5f * _px.Ux;
                    float sd = Sdf(_layer, new Vector2(xMid, yMid), _px.Ux, _px.Uy);
                    if (sd > _tileMargin) continue;
                    bool plain = sd < -(_outlinePx + _tileMargin);
                    for (int row = ra; row <= rb; row++)
                    {
                        float y = _px.Y(row);
                        if (plain) { FillPlain(row, y, ca, cb); continue; }
                        for (int col = ca; col <= cb; col++)
                        {
                            float x = _px.X(col);
                            Shade(row, col, x, y, Sdf(_layer, new Vector2(x, y), _px.Ux, _px.Uy));
                        }
                    }
                }
            }

            void PolygonBand(int ra, int rb)
            {
                var crossings = System.Buffers.ArrayPool<float>.Shared.Rent(_layer.points.Count);
                int bw = _c1 - _c0 + 1;
                var dist = _owner._dist;
                for (int row = ra; row <= rb; row++)
                {
                    float y = _px.Y(row);
                    int count = RowCrossings(_layer, y, crossings);
                    int next = 0;
                    bool inside = false;
                    int rowBase = (row - _r0) * bw - _c0;
                    int plainFrom = -1;
                    for (int col = _c0; col <= _c1; col++)
                    {
                        float x = _px.X(col);
                        while (next < count && crossings[next] <= x) { inside = !inside; next++; }
                        float d = dist[rowBase + col];
                        if (d == float.MaxValue)
                        {
                            // Far from every edge: empty outside, plain fill inside (gathered into runs).
                            if (inside && plainFrom < 0) plainFrom = col;
                            else if (!inside && plainFrom >= 0) { FillPlain(row, y, plainFrom, col - 1); plainFrom = -1; }
                            continue;
                        }
                        if (plainFrom >= 0) { FillPlain(row, y, plainFrom, col - 1); plainFrom = -1; }
                        Shade(row, col, x, y, inside ? -d : d);
                    }
                    if (plainFrom >= 0) FillPlain(row, y, plainFrom, _c1);
                }
                System.Buffers.ArrayPool<float>.Shared.Return(crossings);
            }

            /// <summary>Columns ca to cb of a row lie wholly inside the fill, clear of the edge and the outline.</summary>
            void FillPlain(int row, float y, int ca, int cb)
            {
                var accum = _owner._accum;
                int i = (row * _px.W + ca) * 4;
                if (!_plainRows)
                {
                    for (int col = ca; col <= cb; col++, i += 4) Blend(accum, i, FillColor(_layer, _px.X(col), y), 1f);
                    return;
                }
                var c = FillColor(_layer, _px.X(ca), y);
                if (c.a <= 0f) return;
                if (c.a >= 1f)
                {
                    for (int col = ca; col <= cb; col++, i += 4)
                    {
                        accum[i] = c.r; accum[i + 1] = c.g; accum[i + 2] = c.b; accum[i + 3] = 1f;
                    }
                    return;
                }
                for (int col = ca; col <= cb; col++, i += 4) Blend(accum, i, c, 1f);
            }

            void Shade(int row, int col, float x, float y, float sdPx)
            {
                float cover = Math.Clamp(0.5f - sdPx, 0f, 1f);
                if (cover <= 0f) return;
                var c = FillColor(_layer, x, y);
                if (_outlinePx > 0f)
                {
                    float t = Math.Clamp(sdPx + _outlinePx + 0.5f, 0f, 1f);
                    if (t > 0f) c = Color.LerpUnclamped(c, _layer.outlineColor, t);
                }
                Blend(_owner._accum, (row * _px.W + col) * 4, c, cover);
            }

            static void Blend(float[] accum, int i, Color c, float cover)
            {
                float a = c.a * cover;
                if (a <= 0f) return;
                float keep = 1f - a;
                accum[i] = c.r * a + accum[i] * keep;
                accum[i + 1] = c.g * a + accum[i + 1] * keep;
                accum[i + 2] = c.b * a + accum[i + 2] * keep;
                accum[i + 3] = a + accum[i + 3] * keep;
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

        /// <summary>The x where the row's centre line crosses the polygon's edges, sorted, into crossings (one per edge at most).</summary>
        static int RowCrossings(SpriteLayer layer, float y, float[] crossings)
        {
            var pts = layer.points;
            int n = 0;
            for (int e = 0; e < pts.Count; e++)
            {
                var a = pts[e];
                var b = pts[(e + 1) % pts.Count];
                // Half-open on y, so a corner on the line counts once.
                if ((a.Y <= y) == (b.Y <= y)) continue;
                crossings[n++] = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            Array.Sort(crossings, 0, n);
            return n;
        }
    }
}
