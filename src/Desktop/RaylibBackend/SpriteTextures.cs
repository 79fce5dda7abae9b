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
        /// <summary>How much larger than its texture a picture may be drawn.</summary>
        public const float BucketSlack = 1.1f;
        public const int DefaultIdleFrames = 1800;
        /// <summary>Frames without a new picture after which the rasteriser's scratch memory is let go.</summary>
        public const int ScratchIdleFrames = 120;

        static readonly Sprite DiscSprite = Sprite.Circle("<disc>", 0.5f, TorvikRide.Engine.Rendering.Color.white);

        internal sealed class Entry
        {
            public Sprite Owner = null!;
            public Texture2D Texture;
            public int Size;
            public int LastUsed;
            /// <summary>Asked for by the scene's load: kept while the scene lasts, drawn lately or not.</summary>
            public bool Pinned;
            /// <summary>The size a worker is rasterising it at now; 0 when none is.</summary>
            public int Coming;
            /// <summary>Let go after going undrawn: a picture a worker finishes for it is not needed.</summary>
            public bool Gone;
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
        RasterWorkers? _ahead;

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
        /// <summary>Textures rasterised so far, on any thread.</summary>
        public int RasterizedCount { get; private set; }
        /// <summary>Of those, the ones rasterised on the window's thread because a drawing needed them there and then.</summary>
        public int RasterizedWhenDrawn { get; private set; }
        /// <summary>Textures whose pixels came from <see cref="Cache"/> instead of the rasteriser.</summary>
        public int CachedCount { get; private set; }

        /// <summary>Where pictures are looked for before rasterising them on the window's thread, and kept after; none when null.</summary>
        public Caching.PictureCache? Cache { get; set; }

        /// <summary>How many bytes the sprite's texture takes for drawing it <paramref name="drawnPixels"/> across.</summary>
        public long BytesFor(Sprite sprite, float drawnPixels)
        {
            Dimensions(sprite, Bucket(drawnPixels * DrawScale), out int w, out int h);
            return 4L * w * h;
        }

        /// <summary>A white disc good for drawing <paramref name="drawnPixels"/> across.</summary>
        public Texture2D Disc(float drawnPixels) => Get(DiscSprite, DiscPixels(drawnPixels));

        /// <summary>The white disc's picture, asked for at <see cref="DiscPixels"/>: figures' round parts, plain particles, glows.</summary>
        public static Sprite DiscPicture => DiscSprite;

        public static float DiscPixels(float drawnPixels) => MathF.Max(drawnPixels, 128f);

        /// <summary>The sprite's texture, good for drawing it <paramref name="drawnPixels"/> across its longer side.</summary>
        public Texture2D Get(Sprite sprite, float drawnPixels)
        {
            var e = EntryFor(sprite);
            e.LastUsed = _frame;
            int want = Bucket(drawnPixels * DrawScale);
            if (Covers(e.Size, want)) return e.Texture;
            // Drawn larger than its texture (a puff swelling, a pop-in overshooting, the camera zooming in): the
            // texture shows stretched for the few frames the worker takes to make the larger one. While the start's
            // cache is open the larger one is read from it here instead, which costs next to nothing.
            if (e.Size * 2 >= want && Cache is not { IsOpen: true })
            {
                Queue(e, want);
                return e.Texture;
            }
            Rasterize(e, want);
            return e.Texture;
        }

        Entry EntryFor(Sprite sprite)
        {
            if (_byId.TryGetValue(sprite.Id, out var e)) return e;
            e = FindShared(sprite);
            if (e == null)
            {
                e = new Entry { Owner = sprite };
                if (!_byShape.TryGetValue(sprite.ShapeHash, out var list)) _byShape[sprite.ShapeHash] = list = new List<Entry>(1);
                list.Add(e);
            }
            _byId[sprite.Id] = e;
            return e;
        }

        /// <summary>A texture a little smaller than wanted still looks right; growing it costs a raster.</summary>
        static bool Covers(int size, int want) => size != 0 && size * 5 >= want * 4;

        Entry? FindShared(Sprite sprite)
        {
            if (!_byShape.TryGetValue(sprite.ShapeHash, out var list)) return null;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Owner.HasSameShape(sprite)) return list[i];
            return null;
        }

        /// <summary>
        /// The next size up in steps of 1.5 and 2 (16, 24, 32, 48, 64, …), so a growing sprite rasterises a few times at
        /// most. A picture drawn up to a tenth larger than a size takes that size: stretched that little it looks the
        /// same, and the next size up would hold more than twice the pixels (a 1,030-pixel panel: 1536 instead of 1024).
        /// </summary>
        internal static int Bucket(float pixels)
        {
            pixels /= BucketSlack;
            int size = MinSize;
            while (size < pixels && size < MaxSize)
            {
                int half = size + size / 2;
                if (half >= pixels) return Math.Min(half, MaxSize);
                size *= 2;
            }
            return Math.Min(size, MaxSize);
        }

        /// <summary>The picture's pixels for a texture <paramref name="size"/> across its longer side, keeping the sprite's shape.</summary>
        static void Dimensions(Sprite s, int size, out int w, out int h)
        {
            if (s.width >= s.height) { w = size; h = Math.Max(1, (int)MathF.Ceiling(size * s.height / MathF.Max(s.width, 1e-6f))); }
            else { h = size; w = Math.Max(1, (int)MathF.Ceiling(size * s.width / MathF.Max(s.height, 1e-6f))); }
        }

        void Rasterize(Entry e, int size)
        {
            Dimensions(e.Owner, size, out int w, out int h);
            int n = w * h * 4;
            if (_pixels.Length < n) _pixels = new byte[n];
            var pixels = _pixels.AsSpan(0, n);
            if (Cache != null && Cache.TryLoad(e.Owner, w, h, pixels)) CachedCount++;
            else
            {
                _rasterizer.Rasterize(e.Owner, w, h, pixels);
                Cache?.Store(e.Owner, w, h, pixels);
                RasterizedCount++;
                RasterizedWhenDrawn++;
            }
            Upload(e, size, w, h, _pixels);
            _lastRaster = _frame;
        }

        unsafe void Upload(Entry e, int size, int w, int h, byte[] pixels)
        {
            if (e.Size != 0) { _retired.Add(e.Texture); TextureCount--; TextureBytes -= e.Bytes; }
            fixed (byte* p = pixels)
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
        }

        /// <summary>
        /// Rasterises ahead, on worker threads, every picture asked for that is not yet good for the size
        /// it is asked at (the largest, where a picture is asked more than once), and uploads each here on
        /// the window's thread as it comes; they are kept while the scene lasts. With <paramref name="letGoTheRest"/>
        /// every other texture is let go first. Returns how many were rasterised. Afterwards no scratch
        /// memory is held: the workers go, and this thread's is let go too.
        /// </summary>
        public int Prepare(IReadOnlyList<TextureWant> wants, bool letGoTheRest)
        {
            var jobs = new List<RasterJob>();
            var byEntry = new Dictionary<Entry, RasterJob>();
            for (int i = 0; i < wants.Count; i++)
            {
                var e = EntryFor(wants[i].Sprite);
                e.LastUsed = _frame;
                e.Pinned = true;
                int want = Bucket(wants[i].Pixels * DrawScale);
                if (Covers(e.Size, want)) continue;
                if (byEntry.TryGetValue(e, out var job)) { job.Size = Math.Max(job.Size, want); continue; }
                byEntry[e] = job = new RasterJob { Entry = e, Sprite = e.Owner, Size = want };
                jobs.Add(job);
            }
            // A new scene's own pictures are all asked for: what the scene before it drew is not needed any more.
            if (letGoTheRest) LetGoIdle(0);
            if (jobs.Count > 0)
            {
                foreach (var job in jobs) Dimensions(job.Sprite, job.Size, out job.Width, out job.Height);
                // The largest first, so the workers finish together.
                jobs.Sort((a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
                using var workers = new RasterWorkers(Math.Min(Workers, jobs.Count), "Rasterise a scene");
                foreach (var job in jobs) workers.Add(job);
                for (int k = 0; k < jobs.Count; k++)
                {
                    var job = workers.Take();
                    // A picture that failed ahead is left to be rasterised when it is first drawn.
                    if (job.Pixels != null)
                    {
                        Upload(job.Entry, job.Size, job.Width, job.Height, job.Pixels);
                        RasterizedCount++;
                    }
                    workers.Recycle(job);
                }
            }
            ReleaseScratch();
            if (jobs.Count > 0)
            {
                // The scratch and pixel buffers are garbage now; the ride allocates too little for the collector
                // to come by itself, so they would stay in memory all through the level.
                System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
                // Aggressive, so the collector also gives the freed memory back to the system instead of keeping it for later.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            return jobs.Count;
        }

        /// <summary>How many threads rasterise a scene: a few, so the machine keeps cores for the rest and the scratch memory stays bounded.</summary>
        static int Workers => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

        /// <summary>Lets every texture a scene's load kept be let go like any other once it is not drawn for a while.</summary>
        public void UnpinAll()
        {
            foreach (var list in _byShape.Values)
                foreach (var e in list) e.Pinned = false;
        }

        /// <summary>
        /// A picture that is about to come into view: rasterised on the worker thread unless it is good for
        /// that size already, and kept meanwhile. Its texture is made by <see cref="TakeAhead"/>.
        /// </summary>
        public void Ahead(Sprite sprite, float drawnPixels)
        {
            var e = EntryFor(sprite);
            e.LastUsed = _frame;
            int want = Bucket(drawnPixels * DrawScale);
            if (!Covers(e.Size, want)) Queue(e, want);
        }

        void Queue(Entry e, int want)
        {
            if (e.Coming >= want) return;
            e.Coming = want;
            var job = new RasterJob { Entry = e, Sprite = e.Owner, Size = want };
            Dimensions(job.Sprite, want, out job.Width, out job.Height);
            (_ahead ??= new RasterWorkers(1, "Rasterise ahead")).Add(job);
        }

        /// <summary>Makes textures of at most <paramref name="most"/> pictures the worker has finished; once a frame.</summary>
        public void TakeAhead(int most)
        {
            if (_ahead == null) return;
            for (int i = 0; i < most && _ahead.TryTake(out var job); i++)
            {
                var e = job.Entry;
                if (e.Coming == job.Size) e.Coming = 0;
                // Drawn meanwhile (rasterised here, large enough) or let go: the worker's picture is not needed.
                if (job.Pixels != null && !Covers(e.Size, job.Size) && !e.Gone)
                {
                    Upload(e, job.Size, job.Width, job.Height, job.Pixels);
                    RasterizedCount++;
                }
                _ahead.Recycle(job);
            }
        }

        void ReleaseScratch()
        {
            _rasterizer.ReleaseScratch();
            _pixels = Array.Empty<byte>();
        }

        /// <summary>Once a frame, after its batch was drawn: unloads what was replaced, lets go of what was not drawn for a while.</summary>
        public void EndFrame()
        {
            for (int i = 0; i < _retired.Count; i++) Raylib.UnloadTexture(_retired[i]);
            _retired.Clear();
            _frame++;
            if (_frame - _lastRaster == ScratchIdleFrames) ReleaseScratch();
            if (_frame % _sweepEvery == 0) LetGoIdle(_idleFrames);
        }

        /// <summary>Unloads every texture not kept for the scene and not drawn (or asked for) in the last <paramref name="idleFrames"/> frames.</summary>
        void LetGoIdle(int idleFrames)
        {
            _sweep.Clear();
            foreach (var pair in _byId)
                if (!pair.Value.Pinned && _frame - pair.Value.LastUsed > idleFrames) _sweep.Add(pair.Key);
            for (int i = 0; i < _sweep.Count; i++)
            {
                var e = _byId[_sweep[i]];
                _byId.Remove(_sweep[i]);
                if (e.Gone) continue;
                e.Gone = true;
                if (_byShape.TryGetValue(e.Owner.ShapeHash, out var list)) list.Remove(e);
                if (e.Size == 0) continue;
                Raylib.UnloadTexture(e.Texture);
                e.Size = 0;
                TextureCount--;
                TextureBytes -= e.Bytes;
            }
        }

        public void Dispose()
        {
            _ahead?.Dispose();
            _ahead = null;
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
