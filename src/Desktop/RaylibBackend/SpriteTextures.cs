using System;
using System.Collections.Generic;
using Raylib_cs;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Every texture the window draws: each procedural sprite rasterised once, at a size that covers the
    /// largest size it is drawn at, shared by sprites that draw the same picture, and let go once it has
    /// not been drawn for a while; and the plain white, disc and band pictures the renderers build from.
    /// A texture is asked for every time it is drawn, never kept by a renderer: only the asking keeps it
    /// alive, and one that grows or is let go is unloaded only once the frame's batch has been drawn.
    /// </summary>
    internal sealed class SpriteTextures : IDisposable
    {
        public const int MinSize = 16;
        public const int MaxSize = 2048;
        public const int DefaultIdleFrames = 1800;
        /// <summary>Frames without a new picture after which the rasteriser's scratch memory is let go.</summary>
        public const int ScratchIdleFrames = 120;

        static readonly Sprite DiscSprite = Sprite.Circle("<disc>", 0.5f, TorvikRide.Engine.Rendering.Color.white);

        sealed class Entry
        {
            public Sprite Owner = null!;
            public Texture2D Texture;
            public int Size;
            public int LastUsed;
            public long Bytes;
        }

        readonly Dictionary<int, Entry> _byId = new();
        readonly Dictionary<int, List<Entry>> _byShape = new();
        readonly List<int> _sweep = new();
        readonly List<Texture2D> _retired = new();
        readonly SpriteRasterizer _rasterizer = new();
        readonly int _idleFrames;
        readonly int _sweepEvery;
        byte[] _pixels = Array.Empty<byte>();
        int _frame;
        int _lastRaster;

        /// <summary>One white pixel: plain fills and tints.</summary>
        public Texture2D White { get; }
        /// <summary>A white strip whose long edges fade over a pixel or two: smooth lines and limbs.</summary>
        public Texture2D Band { get; }

        /// <param name="idleFrames">how many frames a sprite's texture stays after it was last drawn</param>
        public SpriteTextures(int idleFrames = DefaultIdleFrames)
        {
            _idleFrames = Math.Max(1, idleFrames);
            _sweepEvery = Math.Max(1, _idleFrames / 6);
            White = SolidTexture();
            Band = BandTexture();
        }

        /// <summary>
        /// Window pixels per canvas pixel: the renderers give sizes on the 1920 × 1080 canvas, and a picture
        /// drawn into a smaller window needs no more pixels than the window shows.
        /// </summary>
        public float DrawScale { get; set; } = 1f;

        public int TextureCount { get; private set; }
        /// <summary>The bytes of every sprite texture held now (four a pixel).</summary>
        public long TextureBytes { get; private set; }
        /// <summary>The most textures and the most bytes held at once in the run.</summary>
        public int PeakTextureCount { get; private set; }
        public long PeakTextureBytes { get; private set; }
        public int RasterizedCount { get; private set; }
        /// <summary>Textures whose pixels came from <see cref="Cache"/> instead of the rasteriser.</summary>
        public int CachedCount { get; private set; }

        /// <summary>Where pictures are looked for before rasterising them, and kept after; none when null.</summary>
        public Caching.PictureCache? Cache { get; set; }

        /// <summary>A white disc good for drawing <paramref name="drawnPixels"/> across.</summary>
        public Texture2D Disc(float drawnPixels) => Get(DiscSprite, MathF.Max(drawnPixels, 128f));

        /// <summary>The sprite's texture, good for drawing it <paramref name="drawnPixels"/> across its longer side.</summary>
        public Texture2D Get(Sprite sprite, float drawnPixels)
        {
            if (!_byId.TryGetValue(sprite.Id, out var e))
            {
                e = FindShared(sprite);
                if (e == null)
                {
                    e = new Entry { Owner = sprite };
                    if (!_byShape.TryGetValue(sprite.ShapeHash, out var list)) _byShape[sprite.ShapeHash] = list = new List<Entry>(1);
                    list.Add(e);
                }
                _byId[sprite.Id] = e;
            }
            e.LastUsed = _frame;
            int want = Bucket(drawnPixels * DrawScale);
            // A texture a little smaller than wanted still looks right; growing it costs a raster.
            if (e.Size == 0 || e.Size * 5 < want * 4) Rasterize(e, want);
            return e.Texture;
        }

        Entry? FindShared(Sprite sprite)
        {
            if (!_byShape.TryGetValue(sprite.ShapeHash, out var list)) return null;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Owner.HasSameShape(sprite)) return list[i];
            return null;
        }

        /// <summary>The next size up in steps of 1.5 and 2 (16, 24, 32, 48, 64, …), so a growing sprite rasterises a few times at most.</summary>
        static int Bucket(float pixels)
        {
            int size = MinSize;
            while (size < pixels && size < MaxSize)
            {
                int half = size + size / 2;
                if (half >= pixels) return Math.Min(half, MaxSize);
                size *= 2;
            }
            return Math.Min(size, MaxSize);
        }

        unsafe void Rasterize(Entry e, int size)
        {
            var s = e.Owner;
            int w, h;
            if (s.width >= s.height) { w = size; h = Math.Max(1, (int)MathF.Ceiling(size * s.height / MathF.Max(s.width, 1e-6f))); }
            else { h = size; w = Math.Max(1, (int)MathF.Ceiling(size * s.width / MathF.Max(s.height, 1e-6f))); }
            int n = w * h * 4;
            if (_pixels.Length < n) _pixels = new byte[n];
            var pixels = _pixels.AsSpan(0, n);
            if (Cache != null && Cache.TryLoad(s, w, h, pixels)) CachedCount++;
            else
            {
                _rasterizer.Rasterize(s, w, h, pixels);
                Cache?.Store(s, w, h, pixels);
                RasterizedCount++;
            }

            if (e.Size != 0) { _retired.Add(e.Texture); TextureCount--; TextureBytes -= e.Bytes; }
            fixed (byte* p = _pixels)
            {
                var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            e.Size = size;
            e.Bytes = (long)w * h * 4;
            TextureBytes += e.Bytes;
            PeakTextureBytes = Math.Max(PeakTextureBytes, TextureBytes);
            TextureCount++;
            PeakTextureCount = Math.Max(PeakTextureCount, TextureCount);
            _lastRaster = _frame;
        }

        /// <summary>Once a frame, after its batch was drawn: unloads what was replaced, lets go of what was not drawn for a while.</summary>
        public void EndFrame()
        {
            for (int i = 0; i < _retired.Count; i++) Raylib.UnloadTexture(_retired[i]);
            _retired.Clear();
            _frame++;
            if (_frame - _lastRaster == ScratchIdleFrames)
            {
                _rasterizer.ReleaseScratch();
                _pixels = Array.Empty<byte>();
            }
            if (_frame % _sweepEvery != 0) return;
            _sweep.Clear();
            foreach (var pair in _byId)
                if (_frame - pair.Value.LastUsed > _idleFrames) _sweep.Add(pair.Key);
            for (int i = 0; i < _sweep.Count; i++)
            {
                var e = _byId[_sweep[i]];
                _byId.Remove(_sweep[i]);
                if (e.Size == 0) continue;
                if (_byShape.TryGetValue(e.Owner.ShapeHash, out var list)) list.Remove(e);
                Raylib.UnloadTexture(e.Texture);
                e.Size = 0;
                TextureCount--;
                TextureBytes -= e.Bytes;
            }
        }

        public void Dispose()
        {
            for (int i = 0; i < _retired.Count; i++) Raylib.UnloadTexture(_retired[i]);
            _retired.Clear();
            Raylib.UnloadTexture(White);
            Raylib.UnloadTexture(Band);
            foreach (var list in _byShape.Values)
                foreach (var e in list)
                    if (e.Size != 0) { Raylib.UnloadTexture(e.Texture); e.Size = 0; }
            _byId.Clear();
            _byShape.Clear();
            TextureCount = 0;
            TextureBytes = 0;
            _rasterizer.Dispose();
        }
    
        static Texture2D SolidTexture()
        {
            var img = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            return tex;
        }

        static unsafe Texture2D BandTexture()
        {
            const int w = 4, h = 32;
            var pixels = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
            {
                float d = MathF.Min(y + 0.5f, h - y - 0.5f);
                byte a = (byte)(Math.Clamp(d / 1.5f, 0f, 1f) * 255f);
                for (int x = 0; x < w; x++)
                {
                    int i = (y * w + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
                }
            }
            Texture2D tex;
            fixed (byte* p = pixels)
            {
                var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }
}
