using System;
using System.Numerics;
using SkiaSharp;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using EColor = TorvikRide.Engine.Rendering.Color;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Turns a procedural sprite into pixels once, so the window can draw it as a textured quad
    /// every frame: the sprite's box, top row first, in premultiplied RGBA. Skia draws the layers
    /// (several times faster than our own distance-field fill, with the same look); each layer's
    /// outline lies inside its shape: the shape in the outline's colour, then the fill inset by the
    /// outline's width. Where Skia's native library cannot be loaded, our own rasteriser draws instead.
    /// Not for use by two threads at once.
    /// </summary>
    public sealed class SpriteRasterizer : IDisposable
    {
        static readonly Lazy<bool> SkiaLoads = new(ProbeSkia);

        readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
        readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
        readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        readonly SKColor[] _stops = new SKColor[2];
        SdfSpriteRasterizer? _fallback;

        public SpriteRasterizer()
        {
            if (!SkiaLoads.Value) _fallback = new SdfSpriteRasterizer();
        }

        /// <summary>False where Skia's native library could not be loaded and our own rasteriser draws.</summary>
        public bool DrawsWithSkia => _fallback == null;

        /// <summary>How much scratch memory the rasteriser holds between pictures, in bytes.</summary>
        public long ScratchBytes => _fallback?.ScratchBytes ?? 0L;

        /// <summary>Lets go of the scratch memory; the next picture makes it again.</summary>
        public void ReleaseScratch() => _fallback?.ReleaseScratch();

        /// <summary>Rasterises into a fresh byte array of width × height × 4.</summary>
        public byte[] Rasterize(Sprite sprite, int width, int height)
        {
            var pixels = new byte[width * height * 4];
            Rasterize(sprite, width, height, pixels);
            return pixels;
        }

        public unsafe void Rasterize(Sprite sprite, int width, int height, Span<byte> pixels)
        {
            if (width <= 0 || height <= 0) return;
            if (_fallback != null) { _fallback.Rasterize(sprite, width, height, pixels); return; }
            int n = width * height * 4;
            if (pixels.Length < n) throw new ArgumentException("The pixel buffer is smaller than width × height × 4.", nameof(pixels));
            float ux = sprite.width / width, uy = sprite.height / height;
            if (ux <= 0f || uy <= 0f) { pixels.Slice(0, n).Clear(); return; }
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                var b = sprite.bounds;
                var map = new Map(b.min.X, b.min.Y + sprite.height, ux, uy);
                var layers = sprite.layers;
                for (int i = 0; i < layers.Count; i++) DrawLayer(canvas, layers[i], map);
                canvas.Flush();
            }
        }

        /// <summary>Sprite units to image pixels: x right from the left edge, y down from the top.</summary>
        readonly struct Map
        {
            public readonly float Left, Top, Ux, Uy;
            public Map(float left, float top, float ux, float uy) { Left = left; Top = top; Ux = ux; Uy = uy; }
            public SKPoint P(Vector2 v) => new((v.X - Left) / Ux, (Top - v.Y) / Uy);
        }

        void DrawLayer(SKCanvas canvas, SpriteLayer layer, in Map map)
        {
            if (layer.width <= 0f && layer.height <= 0f) return;
            var lo = map.P(new Vector2(layer.min.X, layer.max.Y));
            var hi = map.P(new Vector2(layer.max.X, layer.min.Y));
            var box = new SKRect(lo.X, lo.Y, hi.X, hi.Y);
            float outlinePx = layer.outlineWidth > 0f ? layer.outlineWidth * layer.height / (0.5f * (map.Ux + map.Uy)) : 0f;
            float radius = layer.cornerRadius / MathF.Max(map.Ux, map.Uy);

            using var polygon = layer.shape == SpriteShape.Polygon ? Polygon(layer, map) : null;
            using var shader = Shader(layer, map, box);
            _fill.Shader = shader;
            _fill.Color = shader == null ? C(layer.color) : SKColors.Black;
            try
            {
                if (outlinePx <= 0f)
                {
                    Draw(canvas, layer.shape, box, radius, polygon, _fill);
                    return;
                }
                var inner = box;
                inner.Inflate(-outlinePx, -outlinePx);
                using var innerPolygon = polygon != null ? Inset(polygon, outlinePx) : null;
                bool opaque = layer.color.a >= 0.999f && (layer.gradientColor?.a ?? 1f) >= 0.999f && layer.outlineColor.a >= 0.999f;
                // Anything see-through is put together on its own first, so the fill replaces the outline instead of lying over it.
                if (!opaque)
                {
                    var bounds = box;
                    bounds.Inflate(2f, 2f);
                    canvas.SaveLayer(bounds, null);
                }
                _outline.Color = C(layer.outlineColor);
                Draw(canvas, layer.shape, box, radius, polygon, _outline);
                _fill.BlendMode = opaque ? SKBlendMode.SrcOver : SKBlendMode.Src;
                if (inner.Width > 0f && inner.Height > 0f)
                    Draw(canvas, layer.shape, inner, MathF.Max(0f, radius - outlinePx), innerPolygon, _fill);
                if (!opaque) canvas.Restore();
            }
            finally
            {
                _fill.Shader = null;
                _fill.BlendMode = SKBlendMode.SrcOver;
            }
        }

        static void Draw(SKCanvas canvas, SpriteShape shape, SKRect box, float radius, SKPath? polygon, SKPaint paint)
        {
            switch (shape)
            {
                case SpriteShape.Rectangle: canvas.DrawRect(box, paint); break;
                case SpriteShape.RoundedRectangle: canvas.DrawRoundRect(box, radius, radius, paint); break;
                case SpriteShape.Polygon: canvas.DrawPath(polygon!, paint); break;
                default: canvas.DrawOval(box, paint); break;
            }
        }

        static SKPath Polygon(SpriteLayer layer, in Map map)
        {
            using var builder = new SKPathBuilder();
            var pts = layer.points;
            builder.MoveTo(map.P(pts[0]));
            for (int i = 1; i < pts.Count; i++) builder.LineTo(map.P(pts[i]));
            builder.Close();
            return builder.Detach();
        }

        /// <summary>What of the polygon lies further than <paramref name="by"/> pixels inside its edge (round at the corners).</summary>
        SKPath Inset(SKPath polygon, float by)
        {
            _stroke.StrokeWidth = 2f * by;
            using var band = _stroke.GetFillPath(polygon);
            if (band == null) return new SKPath(polygon);
            return polygon.Op(band, SKPathOp.Difference) ?? new SKPath();
        }

        /// <summary>Vertical runs bottom to top, horizontal left to right, radial from the centre to the box's rim.</summary>
        SKShader? Shader(SpriteLayer layer, in Map map, SKRect box)
        {
            if (layer.gradientColor is not { } g) return null;
            _stops[0] = C(layer.color);
            _stops[1] = C(g);
            switch (layer.gradient)
            {
                case GradientDirection.Horizontal:
                    return SKShader.CreateLinearGradient(new SKPoint(box.Left, 0f), new SKPoint(box.Right, 0f), _stops, SKShaderTileMode.Clamp);
                case GradientDirection.Radial:
                    {
                        var c = map.P(layer.offset);
                        float rx = MathF.Max(box.Width * 0.5f, 1e-3f), ry = MathF.Max(box.Height * 0.5f, 1e-3f);
                        var local = SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(c.X, c.Y));
                        return SKShader.CreateRadialGradient(SKPoint.Empty, 1f, _stops, null, SKShaderTileMode.Clamp, local);
                    }
                default:
                    return SKShader.CreateLinearGradient(new SKPoint(0f, box.Bottom), new SKPoint(0f, box.Top), _stops, SKShaderTileMode.Clamp);
            }
        }

        static SKColor C(EColor c) => new(Quads.B(c.r), Quads.B(c.g), Quads.B(c.b), Quads.B(c.a));


        static bool ProbeSkia()
        {
            try
            {
                using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
                if (surface != null) return true;
                Log.Warning("Skia could not make a picture; sprites are drawn by our own rasteriser.");
            }
            catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or BadImageFormatException or EntryPointNotFoundException)
            {
                Log.Warning("Skia's native library could not be loaded (" + ex.Message + "); sprites are drawn by our own rasteriser.");
            }
            return false;
        }

        public void Dispose()
        {
            _fill.Dispose();
            _outline.Dispose();
            _stroke.Dispose();
        }
    }
}
