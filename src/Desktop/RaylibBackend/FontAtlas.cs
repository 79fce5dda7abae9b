using System;
using System.IO;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Raylib_cs;
using TorvikRide.Desktop.Caching;
using TorvikRide.Engine.Core;
using EColor = TorvikRide.Engine.Rendering.Color;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// The game's font, rasterised into atlases at a few sizes (DejaVu Sans where the machine has
    /// it, else Raylib's own), with a glyph table so drawing a text allocates nothing. Each size is
    /// made the first time a text asks for it, so the start does not wait for sizes no screen shows yet, and
    /// baked into the data folder, so a later start reads it back instead of rasterising the font again.
    /// </summary>
    internal sealed class FontAtlas : IDisposable
    {
        static readonly int[] Sizes = { 32, 64, 128 };
        /// <summary>Empty pixels around each glyph in the atlas, so smoothing never bleeds a neighbour in.</summary>
        const int GlyphPadding = 4;
        const int MapSize = 0x2700;

        /// <summary>One size of one weight: the atlas texture and where each glyph is in it.</summary>
        sealed class Face
        {
            public readonly Texture2D Texture;
            public bool Owned;
            public readonly int BaseSize;
            public readonly float Padding;
            public readonly Rectangle[] Recs;
            public readonly float[] OffsetX, OffsetY, Advance;
            public readonly int[] Map = new int[MapSize];

            public Face(Texture2D texture, bool owned, FontAtlasCache.Glyph[] glyphs, int baseSize, int padding)
            {
                Texture = texture;
                Owned = owned;
                BaseSize = baseSize;
                Padding = padding;
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                int n = glyphs.Length;
                Recs = new Rectangle[n];
                OffsetX = new float[n];
                OffsetY = new float[n];
                Advance = new float[n];
                Array.Fill(Map, -1);
                for (int i = 0; i < n; i++)
                {
                    var g = glyphs[i];
                    if (g.Value >= 0 && g.Value < MapSize) Map[g.Value] = i;
                    Recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
                    OffsetX[i] = g.OffsetX;
                    OffsetY[i] = g.OffsetY;
                    Advance[i] = g.AdvanceX != 0 ? g.AdvanceX : g.Width;
                }
            }
        }

        readonly Face?[] _regular;
        readonly Face?[] _bold;
        readonly string? _regularPath;
        readonly string? _boldPath;
        readonly int[] _codepoints;

        /// <summary>How many sizes were made so far (both weights counted).</summary>
        public int LoadedFaces { get; private set; }
        /// <summary>Of those, how many were read from the cache.</summary>
        public int FacesFromCache { get; private set; }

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

        readonly FontAtlasCache? _cache;
        readonly Task<Prepared?>?[] _aheadRegular = new Task<Prepared?>?[Sizes.Length];
        readonly Task<Prepared?>?[] _aheadBold = new Task<Prepared?>?[Sizes.Length];

        /// <param name="cache">where the atlases are baked and read back; none when null</param>
        public FontAtlas(FontAtlasCache? cache = null)
        {
            _cache = cache;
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

        /// <summary>A face made ready off the window's thread: its atlas, and whether it came from the cache.</summary>
        sealed record Prepared(FontAtlasCache.Atlas Atlas, bool FromCache);

        /// <summary>The face from its cached atlas when there is a good one, else rasterised from the font file (and cached).</summary>
        Face Load(string? path, int size, bool bold, Task<Prepared?>? ahead)
        {
            var ready = ahead != null ? ahead.GetAwaiter().GetResult() : path != null ? Prepare(_cache, path, size, bold, _codepoints) : null;
            if (ready == null)
            {
                var builtIn = Raylib.GetFontDefault();
                return new Face(builtIn.Texture, owned: false, GlyphsOf(builtIn), builtIn.BaseSize, builtIn.GlyphPadding);
            }
            if (ready.FromCache) FacesFromCache++;
            var atlas = ready.Atlas;
            return new Face(Upload(atlas), owned: true, atlas.Glyphs, atlas.BaseSize, atlas.Padding);
        }

        /// <summary>Reads the face's atlas from the cache, or rasterises and bakes it; only the processor's work, so on any thread.</summary>
        static Prepared? Prepare(FontAtlasCache? cache, string path, int size, bool bold, int[] codepoints)
        {
            var atlas = cache?.TryLoad(path, size, bold, codepoints);
            bool fromCache = atlas != null;
            if (atlas == null)
            {
                atlas = Rasterize(path, size, codepoints);
                if (atlas == null) return null;
                cache?.Store(path, size, bold, codepoints, atlas);
            }
            return new Prepared(atlas, fromCache);
        }

        /// <summary>
        /// Starts making every face ready on worker threads now (read from the cache, or on the first start rasterised
        /// and baked), so the window's opening hides the work instead of the first frames waiting for it one face at
        /// a time. The faces no screen asked for by the end of the start are let go with <see cref="ForgetAhead"/>.
        /// </summary>
        public void PrepareAhead()
        {
            if (_regularPath == null) return;
            for (int i = 0; i < Sizes.Length; i++)
            {
                _aheadRegular[i] = Ahead(_regularPath, Sizes[i], bold: false);
                if (_bold != _regular) _aheadBold[i] = Ahead(_boldPath!, Sizes[i], bold: true);
            }
        }

        Task<Prepared?> Ahead(string path, int size, bool bold)
        {
            var cache = _cache;
            var codepoints = _codepoints;
            return Task.Run(() => Prepare(cache, path, size, bold, codepoints));
        }

        /// <summary>Lets go of the faces made ready ahead that nothing drew; they are made again if asked for later.</summary>
        public void ForgetAhead()
        {
            Array.Clear(_aheadRegular);
            Array.Clear(_aheadBold);
        }

        /// <summary>
        /// The font at one size: each glyph's coverage (its colour is plain white) packed into one atlas. Only the
        /// processor's work (no graphics), so it may run on any thread.
        /// </summary>
        static unsafe FontAtlasCache.Atlas? Rasterize(string path, int size, int[] codepoints)
        {
            byte[] file;
            try { file = File.ReadAllBytes(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Cannot read the font " + path + " (" + ex.Message + "); drawing text with Raylib's default font.");
                return null;
            }
            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* wanted = codepoints)
                glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning("The font " + path + " could not be read as a font; drawing text with Raylib's default font.");
                return null;
            }
            Rectangle* recs = null;
            var img = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // The atlas comes as white with the coverage in its alpha, two bytes a pixel; any other layout is converted first.
            if (img.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
            var greyAlpha = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 2);
            var coverage = new byte[img.Width * img.Height];
            for (int i = 0; i < coverage.Length; i++) coverage[i] = greyAlpha[i * 2 + 1];
            var table = new FontAtlasCache.Glyph[codepoints.Length];
            for (int i = 0; i < table.Length; i++)
            {
                var g = glyphs[i];
                var r = recs[i];
                table[i] = new FontAtlasCache.Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
            }
            var atlas = new FontAtlasCache.Atlas(img.Width, img.Height, size, GlyphPadding, coverage, table);
            Raylib.UnloadImage(img);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return atlas;
        }

        /// <summary>
        /// The atlas as a grey-and-alpha texture whose grey is the coverage too: drawn, it reads as white premultiplied
        /// by its alpha, which is how the whole frame blends.
        /// </summary>
        static unsafe Texture2D Upload(FontAtlasCache.Atlas atlas)
        {
            int n = atlas.Width * atlas.Height;
            var pixels = new byte[n * 2];
            var pairs = MemoryMarshal.Cast<byte, ushort>(pixels.AsSpan());
            var coverage = atlas.Coverage;
            for (int i = 0; i < n; i++) pairs[i] = (ushort)(coverage[i] * 0x0101);
            fixed (byte* p = pixels)
            {
                var img = new Image { Data = p, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                return Raylib.LoadTextureFromImage(img);
            }
        }

        static unsafe FontAtlasCache.Glyph[] GlyphsOf(Font font)
        {
            var glyphs = new FontAtlasCache.Glyph[font.GlyphCount];
            for (int i = 0; i < glyphs.Length; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                glyphs[i] = new FontAtlasCache.Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
            }
            return glyphs;
        }

        /// <summary>
        /// Makes ready now every size of the weight a text drawn at up to <paramref name="pixelSize"/> can use, the
        /// smaller ones too (a text popping in grows through them), so drawing it later loads none.
        /// </summary>
        public void ReadyUpTo(float pixelSize, bool bold)
        {
            for (int i = 0; i < Sizes.Length; i++)
            {
                Pick(Sizes[i], bold);
                if (Sizes[i] >= pixelSize * 0.9f) break;
            }
        }

        Face Pick(float pixelSize, bool bold)
        {
            var faces = bold ? _bold : _regular;
            int at = faces.Length - 1;
            for (int i = 0; i < faces.Length; i++)
                if (Sizes[i] >= pixelSize * 0.9f) { at = i; break; }
            if (faces[at] is { } face) return face;
            LoadedFaces++;
            bool boldFace = bold && faces != _regular;
            var aheads = boldFace ? _aheadBold : _aheadRegular;
            var ahead = aheads[at];
            aheads[at] = null;
            return faces[at] = Load(boldFace ? _boldPath : _regularPath, Sizes[at], boldFace, ahead);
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
            float scale = pixelSize / f.BaseSize;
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
            return g >= 0 ? f.Advance[g] * pixelSize / f.BaseSize : 0f;
        }

        /// <summary>
        /// Draws one line whose top-left corner is at <paramref name="origin"/>; <paramref name="right"/>
        /// and <paramref name="down"/> are the unit axes of the line on screen (y up).
        /// </summary>
        public unsafe void DrawLine(ReadOnlySpan<char> text, Vector2 origin, Vector2 right, Vector2 down, float pixelSize, bool bold, EColor color)
        {
            var f = Pick(pixelSize, bold);
            float scale = pixelSize / f.BaseSize;
            float pad = f.Padding;
            var tex = f.Texture;
            float tw = tex.Width, th = tex.Height;
            float x = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                int g = Glyph(f, text[i]);
                if (g < 0) continue;
                var rec = f.Recs[g];
                if (text[i] != ' ' && rec.Width > 0f)
                {
                    float gx = x + (f.OffsetX[g] - pad) * scale;
                    float gy = (f.OffsetY[g] - pad) * scale;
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
                    if (face is { Owned: true }) { Raylib.UnloadTexture(face.Texture); face.Owned = false; }
        }
    }
}
