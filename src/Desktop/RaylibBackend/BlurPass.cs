using System;
using System.Collections.Generic;
using Raylib_cs;
using TorvikRide.Engine.Rendering;
using Color = Raylib_cs.Color;
using Renderer = TorvikRide.Engine.Rendering.Renderer;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Blurs the sprites whose material asks for it ("_BlurIntensity" above 0), off screen before
    /// the frame is drawn: the sprite's picture is shrunk into a small texture (by one plus the
    /// intensity), spread with a 3 × 3 box, and the world renderer draws that, smoothed, in the
    /// sprite's place. The textures are kept while a sprite stays blurred and let go after.
    /// </summary>
    internal sealed class BlurPass : IDisposable
    {
        public const string Intensity = "_BlurIntensity";

        sealed class Entry
        {
            public RenderTexture2D Small, Spread;
            public int Width, Height;
            public bool Used;
        }

        readonly SpriteTextures _textures;
        readonly Dictionary<SpriteRenderer, Entry> _entries = new();
        readonly List<SpriteRenderer> _gone = new();

        public BlurPass(SpriteTextures textures) { _textures = textures; }

        public static float IntensityOf(SpriteRenderer sr)
        {
            var material = sr.sharedMaterial;
            return material == null ? 0f : material.GetFloat(Intensity, 0f);
        }

        /// <summary>The blurred picture of a sprite prepared this frame, if it is blurred.</summary>
        public bool TryGet(SpriteRenderer sr, out Texture2D texture)
        {
            if (_entries.TryGetValue(sr, out var e) && e.Used) { texture = e.Spread.Texture; return true; }
            texture = default;
            return false;
        }

        /// <summary>Outside any texture mode, before the frame's drawing: blurs every visible blurred sprite.</summary>
        public void Prepare(List<Renderer> visible, float pixelsPerUnit)
        {
            foreach (var e in _entries.Values) e.Used = false;
            for (int i = 0; i < visible.Count; i++)
            {
                if (visible[i] is not SpriteRenderer sr || sr.sprite == null) continue;
                float intensity = IntensityOf(sr);
                if (intensity <= 0f) continue;
                sr.GetLocalRect(out var min, out var max);
                var scale = sr.transform.lossyScale;
                float drawn = MathF.Max((max.X - min.X) * MathF.Abs(scale.X), (max.Y - min.Y) * MathF.Abs(scale.Y)) * pixelsPerUnit;
                var source = _textures.Get(sr.sprite, drawn);
                float shrink = 1f + intensity;
                int w = Math.Max(8, (int)(source.Width / shrink)), h = Math.Max(8, (int)(source.Height / shrink));
                if (!_entries.TryGetValue(sr, out var e)) _entries[sr] = e = new Entry();
                if (e.Width != w || e.Height != h) Resize(e, w, h);
                Draw(source, e);
                e.Used = true;
            }
            _gone.Clear();
            foreach (var pair in _entries) if (!pair.Value.Used) _gone.Add(pair.Key);
            for (int i = 0; i < _gone.Count; i++)
            {
                Release(_entries[_gone[i]]);
                _entries.Remove(_gone[i]);
            }
        }

        static void Resize(Entry e, int w, int h)
        {
            Release(e);
            e.Small = Raylib.LoadRenderTexture(w, h);
            e.Spread = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(e.Small.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(e.Spread.Texture, TextureFilter.Bilinear);
            e.Width = w;
            e.Height = h;
        }

        static void Draw(Texture2D source, Entry e)
        {
            var whole = new Rectangle(0f, 0f, source.Width, source.Height);
            Raylib.BeginTextureMode(e.Small);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // Drawn upside down, so the spread pass (which flips again) comes out upright.
            Raylib.DrawTexturePro(source, whole, new Rectangle(0f, 0f, e.Width, e.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            // Nine shifted copies, each a ninth as strong, added up: a box blur of the shrunk picture.
            var small = new Rectangle(0f, 0f, e.Width, -e.Height);
            var ninth = new Color(28, 28, 28, 28);
            Raylib.BeginTextureMode(e.Spread);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AddColors);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    Raylib.DrawTexturePro(e.Small.Texture, small, new Rectangle(dx, dy, e.Width, e.Height), System.Numerics.Vector2.Zero, 0f, ninth);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        static void Release(Entry e)
        {
            if (e.Width == 0) return;
            Raylib.UnloadRenderTexture(e.Small);
            Raylib.UnloadRenderTexture(e.Spread);
            e.Width = e.Height = 0;
        }

        public void Dispose()
        {
            foreach (var e in _entries.Values) Release(e);
            _entries.Clear();
        }
    }
}
