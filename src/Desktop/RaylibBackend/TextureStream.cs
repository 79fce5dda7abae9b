using System;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// The large pictures of a level that stand far from where its camera starts (the ground's pieces
    /// along the track): instead of all being made at the load, each is rasterised on the worker thread
    /// as the camera comes within reach of it, and kept while it stays within reach. The rest of a level
    /// is made at its load; this keeps a long level from holding every large picture at once.
    /// </summary>
    internal sealed class TextureStream
    {
        /// <summary>How far ahead of the view, and behind it, a picture is made and kept, in view widths.</summary>
        public const float ViewsAhead = 2f, ViewsBehind = 1f;
        /// <summary>Pictures whose texture is at least this many bytes are made as the camera nears them.</summary>
        public const long LargeBytes = 1 << 20;

        struct Item
        {
            public float MinX, MaxX, Pixels;
            public Sprite Sprite;
        }

        Item[] _items = new Item[64];
        int _count;
        float _widest;

        public int Count => _count;

        public void Clear()
        {
            Array.Clear(_items, 0, _count);
            _count = 0;
            _widest = 0f;
        }

        /// <summary>The stretch of the world, seen from a camera at <paramref name="x"/>, whose pictures are made and kept.</summary>
        public static void Reach(float x, float orthographicSize, out float from, out float to)
        {
            float view = 2f * orthographicSize * Quads.Width / Quads.Height;
            from = x - view * (0.5f + ViewsBehind);
            to = x + view * (0.5f + ViewsAhead);
        }

        public void Add(in Bounds bounds, Sprite sprite, float pixels)
        {
            if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
            float min = bounds.min.X, max = bounds.max.X;
            _items[_count++] = new Item { MinX = min, MaxX = max, Pixels = pixels, Sprite = sprite };
            _widest = MathF.Max(_widest, max - min);
        }

        /// <summary>Once every picture is added: orders them along the world.</summary>
        public void Seal() => Array.Sort(_items, 0, _count, ByLeft.Instance);

        /// <summary>Once a frame: asks ahead for the pictures within reach of the main camera.</summary>
        public void Update(SpriteTextures textures)
        {
            if (_count == 0) return;
            var cam = Camera.main;
            if (cam == null) return;
            Reach(cam.transform.position.X, cam.orthographicSize, out float from, out float to);
            // The first picture that can reach into the stretch: none further left is wider than the widest.
            int lo = 0, hi = _count;
            float left = from - _widest;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_items[mid].MinX < left) lo = mid + 1; else hi = mid;
            }
            for (int i = lo; i < _count && _items[i].MinX <= to; i++)
                if (_items[i].MaxX >= from) textures.Ahead(_items[i].Sprite, _items[i].Pixels);
        }

        sealed class ByLeft : System.Collections.Generic.IComparer<Item>
        {
            public static readonly ByLeft Instance = new();
            public int Compare(Item a, Item b) => a.MinX.CompareTo(b.MinX);
        }
    }
}
