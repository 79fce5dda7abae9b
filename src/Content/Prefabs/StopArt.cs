using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The pictures of the hut, banana and fruit stops: the tap bubbles with what a tap does on
    /// them (a hammer, a mango), the wrecked hut, the banana and its basket, the fruit, the
    /// left-right stick and the counters as rows of icons.
    /// </summary>
    public static class StopArt
    {
        public static readonly Color Banana = Color.FromHex(0xFFD93B);
        public static readonly Color Mango = Color.FromHex(0xFF9A1F);
        public static readonly Color Leaf = Color.FromHex(0x3FAE3A);
        public static readonly Color Wood = Color.FromHex(0x9A6233);
        public static readonly Color Wicker = Color.FromHex(0xC98A3E);
        public static readonly Color RingTime = Color.FromHex(0xFFC83D);

        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("stop|" + key, make);

        static Color Line => ArtPalette.Outline;

        /// <summary>Bananas still growing on the tree: a deeper gold than the ripe ones that fall.</summary>
        public static readonly Color BananaOnTree = Color.FromHex(0xE8B020);

        /// <summary>A curved banana. Pivot at its middle.</summary>
        public static Sprite BananaFruit(float length = 0.7f, bool onTree = false) =>
            Cached("banana" + length + onTree, () =>
            {
                var layers = new List<SpriteLayer>();
                AddBanana(layers, Vector2.Zero, length, onTree ? BananaOnTree : Banana);
                return Sprite.Composite("Banana", layers.ToArray());
            });

        static void AddBanana(List<SpriteLayer> layers, Vector2 at, float length, Color fill)
        {
            // One crescent: the outer edge out along the curve, the inner edge back, fat in the middle and thin at the tips.
            const int n = 9;
            var pts = new Vector2[2 * n];
            for (int i = 0; i < n; i++)
            {
                float t = i / (n - 1f) - 0.5f;
                var c = at + new Vector2(t * length, -MathF.Cos(t * MathF.PI) * length * 0.28f + length * 0.14f);
                float half = length * (0.04f + 0.15f * MathF.Cos(t * MathF.PI));
                var normal = Vector2.Normalize(new Vector2(-MathF.Sin(t * MathF.PI) * length * 0.28f * MathF.PI, length));
                pts[i] = c - normal * half;
                pts[2 * n - 1 - i] = c + normal * half;
            }
            layers.Add(SpriteLayer.Polygon(pts, fill, Line, 0.12f, ArtKit.Darken(fill, 0.12f)));
            var tip = pts[n - 1];
            layers.Add(ArtKit.Thick(tip, tip + new Vector2(length * 0.06f, length * 0.08f), length * 0.07f, Color.FromHex(0x6B4A1E)));
        }

        /// <summary>Bananas caught as a row of bananas, yellow for each one in the basket.</summary>
        public static Sprite BananasCaught(int caught, int of) =>
            Cached("caught" + caught + "/" + of, () =>
            {
                var layers = new List<SpriteLayer> { SpriteLayer.RoundedRect(Vector2.Zero, 0.95f * of + 0.3f, 1.05f, 0.5f, Color.FromHex(0x2A2140).WithAlpha(0.4f)) };
                for (int i = 0; i < of; i++)
                    AddBanana(layers, new Vector2((i - (of - 1) * 0.5f) * 0.95f, -0.05f), 0.8f, i < caught ? Banana : Color.FromHex(0xD9D5E0));
                return Sprite.Composite("Caught" + caught, layers.ToArray());
            });

        /// <summary>A round mango with a leaf. Pivot at its middle.</summary>
        public static Sprite MangoFruit(float size = 0.6f) =>
            Cached("mango" + size, () => Sprite.Composite("Mango",
                SpriteLayer.Ellipse(Vector2.Zero, size, size * 0.9f, Mango, Line, ArtKit.OutlineShare, ArtKit.Lighten(Mango, 0.3f), GradientDirection.Radial),
                SpriteLayer.Ellipse(new Vector2(-size * 0.18f, size * 0.16f), size * 0.2f, size * 0.14f, Color.white.WithAlpha(0.6f)),
                ArtKit.Thick(new Vector2(0f, size * 0.42f), new Vector2(size * 0.05f, size * 0.56f), size * 0.07f, Color.FromHex(0x6B4A1E)),
                SpriteLayer.Ellipse(new Vector2(size * 0.2f, size * 0.52f), size * 0.34f, size * 0.16f, Leaf, Line, 0.1f)));

        /// <summary>A wicker basket, open at the top. Pivot at the middle of its mouth.</summary>
        public static Sprite Basket(float width = 1.2f) =>
            Cached("basket" + width, () =>
            {
                float h = width * 0.5f;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Polygon(new[] { new Vector2(-width * 0.5f, 0f), new Vector2(width * 0.5f, 0f), new Vector2(width * 0.38f, -h), new Vector2(-width * 0.38f, -h) },
                        Wicker, Line, 0.08f, ArtKit.Darken(Wicker, 0.2f)),
                };
                for (int i = 1; i <= 2; i++)
                {
                    float y = -h * i / 3f;
                    float half = width * (0.5f - 0.12f * i / 3f);
                    layers.Add(ArtKit.Thick(new Vector2(-half, y), new Vector2(half, y), width * 0.03f, ArtKit.Darken(Wicker, 0.3f)));
                }
                layers.Add(SpriteLayer.RoundedRect(new Vector2(0f, 0f), width * 1.04f, width * 0.1f, width * 0.05f, ArtKit.Darken(Wicker, 0.15f), Line, 0.3f));
                return Sprite.Composite("Basket", layers.ToArray());
            });

        /// <summary>The hut in pieces: fallen walls, a tipped roof and loose planks. Pivot at the middle of its base.</summary>
        public static Sprite Wreck(ThemePalette theme, float width = 3.6f) =>
            Cached("wreck" + theme.Name + width, () => Sprite.Composite("Wreck",
                SpriteLayer.Polygon(new[] { new Vector2(-width * 0.45f, 0f), new Vector2(-width * 0.4f, width * 0.28f), new Vector2(-width * 0.15f, width * 0.18f), new Vector2(-width * 0.05f, 0f) },
                    ArtKit.Darken(theme.Wall, 0.1f), Line, 0.04f),
                SpriteLayer.Polygon(new[] { new Vector2(width * 0.05f, 0f), new Vector2(width * 0.1f, width * 0.2f), new Vector2(width * 0.4f, width * 0.12f), new Vector2(width * 0.45f, 0f) },
                    theme.Wall, Line, 0.04f),
                SpriteLayer.Polygon(new[] { new Vector2(-width * 0.3f, width * 0.12f), new Vector2(width * 0.05f, width * 0.42f), new Vector2(width * 0.32f, width * 0.1f) },
                    theme.RoofDark, Line, 0.04f, theme.Roof),
                ArtKit.Thick(new Vector2(-width * 0.5f, width * 0.03f), new Vector2(-width * 0.1f, width * 0.1f), width * 0.05f, Wood, Line, width * 0.008f),
                ArtKit.Thick(new Vector2(width * 0.15f, width * 0.02f), new Vector2(width * 0.55f, width * 0.06f), width * 0.05f, Wood, Line, width * 0.008f),
                ArtKit.Thick(new Vector2(-width * 0.05f, width * 0.02f), new Vector2(width * 0.1f, width * 0.3f), width * 0.04f, Wood, Line, width * 0.008f)));

        /// <summary>A flat stone step where the hero lands to build. Pivot at the middle of its base.</summary>
        public static Sprite BuildingSpot(float width = 1.4f, float height = 0.9f) =>
            Cached("spot" + width + height, () => Sprite.RoundedRect("BuildingSpot", width, height, width * 0.12f, Color.FromHex(0xB8B2A6), Line, 0.06f,
                Color.FromHex(0xD8D2C6), GradientDirection.Vertical, new Vector2(0.5f, 0f)));

        /// <summary>A hammer, head up and to the left, for the building bubbles. Pivot at its middle.</summary>
        public static Sprite Hammer(float size = 1f) =>
            Cached("hammer" + size, () => Sprite.Composite("Hammer",
                ArtKit.Thick(new Vector2(size * 0.3f, -size * 0.35f), new Vector2(-size * 0.12f, size * 0.2f), size * 0.14f, Wood, Line, size * 0.03f),
                SpriteLayer.RoundedRect(new Vector2(-size * 0.14f, size * 0.25f), size * 0.6f, size * 0.26f, size * 0.05f, Color.FromHex(0x8A94A6), Line, 0.1f, Color.FromHex(0xC3CBD8))));

        /// <summary>A tap bubble's face: a cream disc the picture of what the tap does sits on. Pivot at the centre.</summary>
        public static Sprite BubbleFace(float diameter = 1.6f) =>
            Cached("bubble" + diameter, () => Sprite.Composite("Bubble",
                SpriteLayer.Circle(Vector2.Zero, diameter * 0.5f, Color.FromHex(0xFFF8E6), Line, ArtKit.OutlineShare, Color.white, GradientDirection.Radial)));

        /// <summary>The ring of time round a bubble: it empties as the bubble's time runs out.</summary>
        public static Sprite Ring(float diameter = 2f) =>
            Cached("ring" + diameter, () => Sprite.Circle("Ring", diameter * 0.5f, Color.white));

        public static Sprite RingBack(float diameter = 2f) =>
            Cached("ringback" + diameter, () => Sprite.Circle("RingBack", diameter * 0.5f, Color.FromHex(0x2A2140).WithAlpha(0.45f)));

        /// <summary>The stick's slot: a long rounded bar with arrows at both ends.</summary>
        public static Sprite StickSlot(float width = 3.6f, float height = 1.2f) =>
            Cached("slot" + width, () => Sprite.Composite("StickSlot",
                SpriteLayer.RoundedRect(Vector2.Zero, width, height, height * 0.5f, Color.FromHex(0x2A2140).WithAlpha(0.45f), Color.white.WithAlpha(0.8f), 0.05f),
                SpriteLayer.Polygon(new[] { new Vector2(-width * 0.5f + height * 0.2f, 0f), new Vector2(-width * 0.5f + height * 0.55f, height * 0.25f), new Vector2(-width * 0.5f + height * 0.55f, -height * 0.25f) }, Color.white),
                SpriteLayer.Polygon(new[] { new Vector2(width * 0.5f - height * 0.2f, 0f), new Vector2(width * 0.5f - height * 0.55f, -height * 0.25f), new Vector2(width * 0.5f - height * 0.55f, height * 0.25f) }, Color.white)));

        public static Sprite StickKnob(float diameter = 1.3f) =>
            Cached("knob" + diameter, () => Sprite.Circle("StickKnob", diameter * 0.5f, ArtPalette.UI.ButtonYellow, Line, ArtKit.OutlineShare,
                ArtKit.Lighten(ArtPalette.UI.ButtonYellow, 0.3f), GradientDirection.Radial));

    }
}
