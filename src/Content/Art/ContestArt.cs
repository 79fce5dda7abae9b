using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The contests against the bully: ladoos (orange sweets, not gold discs, so nobody takes
    /// them for the track's coins) heaped on brass plates at a low table, and the wrestling pit
    /// of red earth with the bully's green edge ahead and the hero's red edge behind.
    /// </summary>
    public static class ContestArt
    {
        public static readonly Color Sweet = Color.FromHex(0xF59B23);
        public static readonly Color SweetDark = Color.FromHex(0xC4670E);
        public static readonly Color Brass = Color.FromHex(0xE2B84C);
        public static readonly Color BrassDark = Color.FromHex(0xA67C1E);
        public static readonly Color Wood = Color.FromHex(0x9A5B34);
        public static readonly Color Earth = Color.FromHex(0xC0623A);
        public static readonly Color EarthDark = Color.FromHex(0x8E3F22);
        public static readonly Color WinEdge = Color.FromHex(0x4CBF50);
        public static readonly Color LoseEdge = Color.FromHex(0xEE5A4C);

        static readonly Dictionary<string, Sprite> _cache = new();

        static Sprite Cached(string key, Func<Sprite> make)
        {
            if (!_cache.TryGetValue(key, out var s)) _cache[key] = s = make();
            return s;
        }

        static Color Line => Palette.Outline;

        static SpriteLayer[] LadooLayers(Vector2 at, float r) => new[]
        {
            SpriteLayer.Circle(at, r, Sweet, Line, 0.08f, ArtKit.Lighten(Sweet, 0.3f)),
            SpriteLayer.Circle(at + new Vector2(-r * 0.35f, -r * 0.2f), r * 0.1f, SweetDark),
            SpriteLayer.Circle(at + new Vector2(r * 0.3f, r * 0.1f), r * 0.1f, SweetDark),
            SpriteLayer.Circle(at + new Vector2(r * 0.05f, -r * 0.45f), r * 0.1f, SweetDark),
            SpriteLayer.Ellipse(at + new Vector2(-r * 0.35f, r * 0.4f), r * 0.5f, r * 0.28f, Color.white.WithAlpha(0.7f)),
        };

        /// <summary>One ladoo, a round orange sweet with a few speckles and a shine.</summary>
        public static Sprite Ladoo(float radius) =>
            Cached("ladoo" + radius, () => Sprite.Composite("Ladoo", LadooLayers(Vector2.Zero, radius)));

        /// <summary>A brass plate seen from the front with a heap of ladoos on it; pivot at the plate's foot.</summary>
        public static Sprite PlateOfLadoos(float width) =>
            Cached("plate" + width, () =>
            {
                float r = width * 0.13f;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Ellipse(new Vector2(0f, width * 0.09f), width, width * 0.2f, BrassDark, Line, 0.1f),
                };
                // Three, then two, then one on top.
                int[] row = { 3, 2, 1 };
                for (int level = 0; level < row.Length; level++)
                    for (int i = 0; i < row[level]; i++)
                    {
                        float x = (i - (row[level] - 1) * 0.5f) * r * 2.05f;
                        layers.AddRange(LadooLayers(new Vector2(x, width * 0.13f + r + level * r * 1.7f), r));
                    }
                layers.Add(SpriteLayer.Ellipse(new Vector2(0f, width * 0.07f), width * 1.05f, width * 0.14f, Brass, Line, 0.12f, ArtKit.Lighten(Brass, 0.3f)));
                return Sprite.Composite("PlateOfLadoos", layers.ToArray());
            });

        public static readonly Color Cloth = Color.FromHex(0xFFF4DA);
        public static readonly Color ClothBorder = Color.FromHex(0xD9406A);

        /// <summary>The feast table with its cloth hanging to the floor; pivot at its top edge.</summary>
        public static Sprite Table(float width, float height) =>
            Cached("table" + width + "|" + height, () => Sprite.Composite("Table",
                SpriteLayer.Rect(new Vector2(0f, -height * 0.5f), width - 0.3f, height, Cloth, Line, 0.01f),
                SpriteLayer.Rect(new Vector2(0f, -height * 0.3f), width - 0.3f, height * 0.1f, ClothBorder),
                SpriteLayer.Rect(new Vector2(0f, -height + 0.12f), width - 0.3f, 0.24f, ClothBorder),
                SpriteLayer.RoundedRect(new Vector2(0f, -0.12f), width, 0.3f, 0.1f, Wood, Line, 0.12f)));

        /// <summary>The wrestling pit between its two edges, <paramref name="behind"/> and <paramref name="ahead"/> of its centre.</summary>
        public static Sprite Pit(float behind, float ahead, float depth) =>
            Cached("pit" + behind + "|" + ahead + "|" + depth, () =>
            {
                float w = ahead - behind;
                float mid = (ahead + behind) * 0.5f;
                return Sprite.Composite("KustiPit",
                    SpriteLayer.Ellipse(new Vector2(mid, 0f), w + 1.6f, depth, EarthDark, Line, 0.04f),
                    SpriteLayer.Ellipse(new Vector2(mid, 0.05f), w + 1.2f, depth * 0.82f, Earth, gradientColor: ArtKit.Lighten(Earth, 0.15f)),
                    SpriteLayer.Rect(new Vector2(behind, 0f), 0.14f, depth * 0.8f, LoseEdge, Line, 0.02f),
                    SpriteLayer.Rect(new Vector2(ahead, 0f), 0.14f, depth * 0.8f, WinEdge, Line, 0.02f));
            });

        /// <summary>A pennant on a post marking an edge of the pit; pivot at the post's foot.</summary>
        public static Sprite EdgeFlag(Color colour, float height) =>
            Cached("flag" + colour + height, () => Sprite.Composite("EdgeFlag",
                SpriteLayer.Rect(new Vector2(0f, height * 0.5f), height * 0.06f, height, Palette.Pole, Line, 0.01f),
                SpriteLayer.Polygon(new[]
                {
                    new Vector2(height * 0.03f, height), new Vector2(height * 0.5f, height * 0.86f), new Vector2(height * 0.03f, height * 0.72f),
                }, colour, Line, 0.05f)));
    }
}
