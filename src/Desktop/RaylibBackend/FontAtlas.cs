using System;
using System.IO;
using System.Numerics;
using Raylib_cs;
using TorvikRide.Engine.Core;
using EColor = TorvikRide.Engine.Rendering.Color;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// The game's font, rasterised into atlases at a few sizes (DejaVu Sans where the machine has
    /// it, else Raylib's own), with a glyph table so drawing a text allocates nothing. Each size is
    /// rasterised the first time a text asks for it, so the start does not wait for sizes no screen shows yet.
    /// </summary>
    internal sealed class FontAtlas : IDisposable
    {
        static readonly int[] Sizes = { 32, 64, 128 };
        const int MapSize = 0x2700;

        sealed class Face
        {
            public Font Font;
            public int[] Map = Array.Empty<int>();
            public float[] Advance = Array.Empty<float>();
            public bool Owned;
        }

        readonly Face?[] _regular;
        readonly Face?[] _bold;
        readonly string? _regularPath;
        readonly string? _boldPath;
        readonly int[] _codepoints;

        /// <summary>How many sizes were rasterised so far (both weights counted).</summary>
        public int LoadedFaces { get; private set; }

        public string Source { get; }

        static readonly string[] RegularPaths =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        };

        static readonly string[] BoldPaths =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        };

        public FontAtlas()
        {
            var regular = FirstExisting(RegularPaths);
            var bold = FirstExisting(BoldPaths) ?? regular;
            Source = regular ?? "Raylib's default font";
            if (regular == null) Log.Warning("No TrueType font found; drawing text with Raylib's default font.");
            _regularPath = regular;
            _boldPath = bold;
            _codepoints = Codepoints();
            _regular = new Face?[Sizes.Length];
            _bold = bold == regular ? _regular : new Face?[Sizes.Length];
        }

        static string? FirstExisting(string[] paths)
        {
            foreach (var p in paths) if (File.Exists(p)) return p;
            return null;
        }

        static int[] Codepoints()
        {
            var list = new System.Collections.Generic.List<int>();
            for (int c = 32; c < 127; c++) list.Add(c);
            for (int c = 160; c < 256; c++) list.Add(c);
            int[] extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
                0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x25B6, 0x25C0, 0x2764 };
            list.AddRange(extra);
            return list.ToArray();
        }

        static unsafe Face Load(string? path, int size, int[] codepoints)
        {
            var face = new Face();
            if (path != null)
            {
                face.Font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
                face.Owned = true;
            }
            else face.Font = Raylib.GetFontDefault();

            // The whole frame blends premultiplied, so the atlas is premultiplied too.
            if (face.Owned)
            {
                var img = Raylib.LoadImageFromTexture(face.Font.Texture);
                Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageAlphaPremultiply(ref img);
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
                Raylib.UnloadTexture(face.Font.Texture);
                face.Font.Texture = tex;
            }
            Raylib.SetTextureFilter(face.Font.Texture, TextureFilter.Bilinear);

            face.Map = new int[MapSize];
            Array.Fill(face.Map, -1);
            face.Advance = new float[face.Font.GlyphCount];
            for (int i = 0; i < face.Font.GlyphCount; i++)
            {
                var g = face.Font.Glyphs[i];
                if (g.Value >= 0 && g.Value < MapSize) face.Map[g.Value] = i;
                face.Advance[i] = g.AdvanceX != 0 ? g.AdvanceX : face.Font.Recs[i].Width;
            }
            return face;
        }

        Face Pick(float pixelSize, bool bold)
        {
            var faces = bold ? _bold : _regular;
            int at = faces.Length - 1;
            for (int i = 0; i < faces.Length; i++)
                if (Sizes[i] >= pixelSize * 0.9f) { at = i; break; }
            if (faces[at] is { } face) return face;
            LoadedFaces++;
            return faces[at] = Load(bold ? _boldPath : _regularPath, Sizes[at], _codepoints);
        }

        static int Glyph(Face f, char c)
        {
            int i = c < MapSize ? f.Map[c] : -1;
            if (i < 0) i = f.Map['?'];
            return i;
        }

        /// <summary>How wide a run of the text is at a pixel size.</summary>
        public float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
        {
            var f = Pick(pixelSize, bold);
            float scale = pixelSize / f.Font.BaseSize;
            float w = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                int g = Glyph(f, text[i]);
                if (g >= 0) w += f.Advance[g] * scale;
            }
            return w;
        }

        public float Advance(char c, float pixelSize, bool bold)
        {
            var f = Pick(pixelSize, bold);
            int g = Glyph(f, c);
            return g >= 0 ? f.Advance[g] * pixelSize / f.Font.BaseSize : 0f;
        }

        /// <summary>
        /// Draws one line whose top-left corner is at <paramref name="origin"/>; <paramref name="right"/>
        /// and <paramref name="down"/> are the unit axes of the line on screen (y up).
        /// </summary>
        public unsafe void DrawLine(ReadOnlySpan<char> text, Vector2 origin, Vector2 right, Vector2 down, float pixelSize, bool bold, EColor color)
        {
            var f = Pick(pixelSize, bold);
            float scale = pixelSize / f.Font.BaseSize;
            float pad = f.Font.GlyphPadding;
            var tex = f.Font.Texture;
            float tw = tex.Width, th = tex.Height;
            float x = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                int g = Glyph(f, text[i]);
                if (g < 0) continue;
                var info = f.Font.Glyphs[g];
                var rec = f.Font.Recs[g];
                if (text[i] != ' ' && rec.Width > 0f)
                {
                    float gx = x + (info.OffsetX - pad) * scale;
                    float gy = (info.OffsetY - pad) * scale;
                    float gw = (rec.Width + 2f * pad) * scale, gh = (rec.Height + 2f * pad) * scale;
                    var tl = origin + right * gx + down * gy;
                    var tr = tl + right * gw;
                    var bl = tl + down * gh;
                    var br = bl + right * gw;
                    Quads.Draw(tex, bl, tl, tr, br, color,
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
                }
                x += f.Advance[g] * scale;
            }
        }

        public void Dispose()
        {
            foreach (var set in new[] { _regular, _bold })
                foreach (var face in set)
                    if (face is { Owned: true }) { Raylib.UnloadFont(face.Font); face.Owned = false; }
        }
    }
}
