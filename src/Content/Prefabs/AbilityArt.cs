using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The four abilities' pictures: a horseshoe magnet, a flame, a rewind mark and a rocket. Sizes in units (canvas pixels / 100).</summary>
    public static class AbilityArt
    {
        public static readonly Color MagnetRed = Color.FromHex(0xE53935);
        public static readonly Color Steel = Color.FromHex(0xD5DAE2);
        public static readonly Color Flame = Color.FromHex(0xFF8A1F);
        public static readonly Color FlameCore = Color.FromHex(0xFFE25A);

        /// <summary>Each ability's button colour, so the four are told apart at a glance.</summary>
        public static readonly Color MagnetButton = Color.FromHex(0xB84AD6);
        public static readonly Color BoosterButton = Color.FromHex(0xFF8A3D);
        public static readonly Color RewindButton = Color.FromHex(0x2F9BEA);
        public static readonly Color RocketButton = Color.FromHex(0xEE5A4C);

        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("ability|" + key, make);

        /// <summary>A red horseshoe magnet, open at the top, with steel tips.</summary>
        public static Sprite Magnet(float size = 1f) => Cached("magnet" + size, () =>
        {
            float outer = 0.36f * size, inner = 0.16f * size, top = 0.34f * size;
            float leg = outer - inner, tip = 0.12f * size;
            return Sprite.Composite("Magnet",
                SpriteLayer.Polygon(MagnetOutline(size), MagnetRed, Palette.Outline, 0.07f),
                SpriteLayer.RoundedRect(new Vector2(-(outer + inner) * 0.5f, top - tip * 0.5f), leg, tip, 0.02f * size, Steel, Palette.Outline, 0.25f),
                SpriteLayer.RoundedRect(new Vector2((outer + inner) * 0.5f, top - tip * 0.5f), leg, tip, 0.02f * size, Steel, Palette.Outline, 0.25f));
        });

        /// <summary>A flame: the booster.</summary>
        public static Sprite Booster(float size = 1f) => Cached("booster" + size, () =>
            Sprite.Composite("BoosterFlame",
                SpriteLayer.Polygon(Drop(0.24f * size, 0.84f * size), Flame, Palette.Outline, 0.07f),
                SpriteLayer.Polygon(Drop(0.12f * size, 0.42f * size, -0.14f * size), FlameCore)));

        /// <summary>The booster's flame behind the bike, its point trailing to the left. Pivot where it leaves the bike.</summary>
        public static Sprite ExhaustFlame(float length = 1f) => Cached("exhaust" + length, () =>
        {
            var outer = Drop(0.22f * length, length, 0f);
            var inner = Drop(0.11f * length, 0.55f * length, -0.18f * length);
            // Lying down: the round end at the bike (right), the point trailing behind.
            for (int i = 0; i < outer.Length; i++) outer[i] = new Vector2(outer[i].Y, outer[i].X) * -1f;
            for (int i = 0; i < inner.Length; i++) inner[i] = new Vector2(inner[i].Y, inner[i].X) * -1f;
            return Sprite.Composite("ExhaustFlame",
                SpriteLayer.Polygon(outer, Flame.WithAlpha(0.9f)),
                SpriteLayer.Polygon(inner, FlameCore));
        });

        /// <summary>Two triangles pointing back: the rewind.</summary>
        public static Sprite Rewind(float size = 1f) => Cached("rewind" + size, () =>
        {
            float h = 0.3f * size, w = 0.3f * size;
            return Sprite.Composite("RewindMark",
                SpriteLayer.Polygon(new[] { new Vector2(0f, h), new Vector2(-w, 0f), new Vector2(0f, -h) }, Palette.UI.Icon, Palette.Outline, 0.12f),
                SpriteLayer.Polygon(new[] { new Vector2(w, h), new Vector2(0f, 0f), new Vector2(w, -h) }, Palette.UI.Icon, Palette.Outline, 0.12f));
        });

        /// <summary>A white rocket with a red nose and fins, pointing up, a flame under it.</summary>
        public static Sprite Rocket(float size = 1f) => Cached("rocket" + size, () =>
        {
            float s = size;
            return Sprite.Composite("RocketShip",
                SpriteLayer.Polygon(Drop(0.08f * s, 0.26f * s, -0.36f * s, down: true), Flame),
                SpriteLayer.Polygon(new[] { new Vector2(-0.12f * s, -0.06f * s), new Vector2(-0.26f * s, -0.3f * s), new Vector2(-0.1f * s, -0.26f * s) }, MagnetRed, Palette.Outline, 0.12f),
                SpriteLayer.Polygon(new[] { new Vector2(0.12f * s, -0.06f * s), new Vector2(0.26f * s, -0.3f * s), new Vector2(0.1f * s, -0.26f * s) }, MagnetRed, Palette.Outline, 0.12f),
                SpriteLayer.RoundedRect(new Vector2(0f, -0.04f * s), 0.24f * s, 0.46f * s, 0.06f * s, Steel, Palette.Outline, 0.06f),
                SpriteLayer.Polygon(new[] { new Vector2(-0.12f * s, 0.18f * s), new Vector2(0f, 0.44f * s), new Vector2(0.12f * s, 0.18f * s) }, MagnetRed, Palette.Outline, 0.1f),
                SpriteLayer.Circle(new Vector2(0f, 0.04f * s), 0.06f * s, Palette.UI.ButtonBlue, Palette.Outline, 0.2f));
        });

        /// <summary>The magnet lying on the track: the magnet on a glowing disc.</summary>
        public static Sprite MagnetPickup(float size = 1f) => Cached("magnetpickup" + size, () =>
            Sprite.Composite("MagnetPickup",
                SpriteLayer.Circle(Vector2.Zero, 0.5f * size, MagnetButton.WithAlpha(0.35f), MagnetButton, 0.05f),
                SpriteLayer.Polygon(MagnetOutline(0.7f * size), MagnetRed, Palette.Outline, 0.07f)));

        static List<Vector2> MagnetOutline(float size)
        {
            float outer = 0.36f * size, inner = 0.16f * size, top = 0.34f * size, centre = -0.06f * size;
            var pts = new List<Vector2> { new(outer, top) };
            const int n = 12;
            for (int i = 0; i <= n; i++)
            {
                float a = -MathF.PI * i / n;
                pts.Add(new Vector2(MathF.Cos(a) * outer, centre + MathF.Sin(a) * outer));
            }
            pts.Add(new Vector2(-outer, top));
            pts.Add(new Vector2(-inner, top));
            for (int i = n; i >= 0; i--)
            {
                float a = -MathF.PI * i / n;
                pts.Add(new Vector2(MathF.Cos(a) * inner, centre + MathF.Sin(a) * inner));
            }
            pts.Add(new Vector2(inner, top));
            return pts;
        }

        /// <summary>A drop shape: round at the bottom, pointed at the top (or the other way up).</summary>
        static Vector2[] Drop(float radius, float height, float y = 0f, bool down = false)
        {
            const int n = 14;
            var pts = new Vector2[n + 2];
            float baseY = y - height * 0.5f + radius;
            for (int i = 0; i <= n; i++)
            {
                float a = MathF.PI * (1f + (float)i / n);
                pts[i] = new Vector2(MathF.Cos(a) * radius, baseY + MathF.Sin(a) * radius);
            }
            pts[n + 1] = new Vector2(0f, y + height * 0.5f);
            if (down)
                for (int i = 0; i < pts.Length; i++) pts[i].Y = 2f * y - pts[i].Y;
            return pts;
        }
    }
}
