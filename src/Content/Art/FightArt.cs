using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The robbery's and the jail's pictures: the money bag, the fist on the tap bubbles, the
    /// villager's clutching hand, the jail house with its barred window, and the blast's smoke.
    /// </summary>
    public static class FightArt
    {
        public static readonly Color Sack = Color.FromHex(0xB9824A);
        public static readonly Color SackTie = Color.FromHex(0x7A4A22);
        public static readonly Color JailStone = Color.FromHex(0x9A9CA8);
        public static readonly Color JailStoneDark = Color.FromHex(0x6C6E7A);
        public static readonly Color Bars = Color.FromHex(0x2E2F38);

        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("fight|" + key, make);

        static Color Line => Palette.Outline;

        /// <summary>A tied sack with a white coin sign on it. Pivot at its bottom.</summary>
        public static Sprite MoneyBag(float size = 0.7f) =>
            Cached("bag" + size, () => Sprite.Composite("MoneyBag",
                SpriteLayer.Ellipse(new Vector2(0f, size * 0.38f), size * 0.9f, size * 0.76f, Sack, Line, 0.07f),
                SpriteLayer.Polygon(new[]
                {
                    new Vector2(-size * 0.16f, size * 0.72f), new Vector2(-size * 0.3f, size * 0.98f),
                    new Vector2(size * 0.3f, size * 0.98f), new Vector2(size * 0.16f, size * 0.72f),
                }, Sack, Line, 0.2f),
                SpriteLayer.RoundedRect(new Vector2(0f, size * 0.74f), size * 0.42f, size * 0.1f, size * 0.04f, SackTie, Line, 0.3f),
                SpriteLayer.Circle(new Vector2(0f, size * 0.36f), size * 0.17f, Color.FromHex(0xFFF4DA), Line, 0.12f),
                SpriteLayer.Circle(new Vector2(0f, size * 0.36f), size * 0.07f, SackTie)));

        /// <summary>A clenched fist seen from the front: the bubbles the player taps to punch.</summary>
        public static Sprite Fist(float size = 1f) =>
            Cached("fist" + size, () =>
            {
                var skin = Palette.Skin;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.RoundedRect(new Vector2(0f, -size * 0.08f), size * 0.7f, size * 0.56f, size * 0.16f, skin, Line, 0.07f),
                };
                for (int i = 0; i < 4; i++)
                    layers.Add(SpriteLayer.RoundedRect(new Vector2(-size * 0.255f + i * size * 0.17f, size * 0.2f), size * 0.17f, size * 0.26f, size * 0.07f, skin, Line, 0.14f));
                layers.Add(SpriteLayer.RoundedRect(new Vector2(-size * 0.05f, -size * 0.06f), size * 0.5f, size * 0.15f, size * 0.07f, ArtKit.Darken(skin, 0.08f), Line, 0.2f));
                layers.Add(SpriteLayer.RoundedRect(new Vector2(0f, -size * 0.42f), size * 0.5f, size * 0.16f, size * 0.05f, Palette.Hero, Line, 0.2f));
                return Sprite.Composite("Fist", layers.ToArray());
            });

        /// <summary>A hand reaching out to hold on. Pivot at the wrist.</summary>
        public static Sprite ClutchingHand(float size = 0.3f) =>
            Cached("hand" + size, () => Sprite.Composite("Hand",
                ArtKit.Thick(Vector2.Zero, new Vector2(size * 0.9f, 0f), size * 0.32f, Palette.Skin, Line, size * 0.05f),
                SpriteLayer.Circle(new Vector2(size, 0f), size * 0.26f, Palette.Skin, Line, 0.12f)));

        /// <summary>
        /// The jail: a squat grey stone house, a heavy door and a barred window. Pivot at the
        /// middle of its foot.
        /// </summary>
        public static Sprite Jail(float width = 4f) =>
            Cached("jail" + width, () =>
            {
                float h = width * 0.8f;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.RoundedRect(new Vector2(0f, h * 0.5f), width, h, width * 0.04f, JailStone, Line, 0.03f),
                    SpriteLayer.Rect(new Vector2(0f, h * 1.02f), width * 1.08f, h * 0.1f, JailStoneDark, Line, 0.3f),
                };
                // Stone courses, so it reads as a wall of blocks rather than a box.
                for (int row = 1; row < 5; row++)
                    layers.Add(SpriteLayer.Rect(new Vector2(0f, h * row * 0.19f), width * 0.96f, h * 0.012f, JailStoneDark));
                layers.Add(SpriteLayer.RoundedRect(new Vector2(-width * 0.22f, h * 0.27f), width * 0.26f, h * 0.54f, width * 0.03f, Color.FromHex(0x6B4A2A), Line, 0.05f));
                layers.Add(SpriteLayer.Circle(new Vector2(-width * 0.14f, h * 0.27f), width * 0.025f, Color.FromHex(0xFFC83A)));
                var window = new Vector2(width * 0.2f, h * 0.6f);
                layers.Add(SpriteLayer.RoundedRect(window, width * 0.34f, h * 0.3f, width * 0.02f, Color.FromHex(0x2A2336), Line, 0.08f));
                for (int i = 0; i < 4; i++)
                    layers.Add(SpriteLayer.Rect(window + new Vector2(-width * 0.12f + i * width * 0.08f, 0f), width * 0.03f, h * 0.3f, Bars));
                var sign = new Vector2(0f, h * 0.9f);
                layers.Add(SpriteLayer.RoundedRect(sign, width * 0.5f, h * 0.14f, width * 0.02f, Color.FromHex(0xFFF4DA), Line, 0.12f));
                Word(layers, JailSign, sign, h * 0.085f, Bars);
                return Sprite.Composite("Jail", layers.ToArray());
            });

        /// <summary>The sign over the jail's door.</summary>
        public const string JailSign = "JAIL";

        /// <summary>A word in the letter tiles' stroke letters, centred on a point, each letter <paramref name="height"/> tall.</summary>
        static void Word(List<SpriteLayer> layers, string word, Vector2 centre, float height, Color ink)
        {
            float scale = height / StrokeFont.GridHeight, letter = StrokeFont.GridWidth * scale, gap = letter * 0.5f;
            float stroke = height * 0.2f;
            var origin = centre - new Vector2((word.Length * letter + (word.Length - 1) * gap) * 0.5f, height * 0.5f);
            foreach (char c in word)
            {
                ArtKit.AddLetter(layers, c, origin, scale, stroke, ink);
                origin.X += letter + gap;
            }
        }

        /// <summary>A grey cloud of dust.</summary>
        public static Sprite Smoke(float size = 1f) =>
            Cached("smoke" + size, () => Sprite.Composite("Smoke",
                SpriteLayer.Circle(new Vector2(-size * 0.2f, 0f), size * 0.28f, Color.FromHex(0xD8D4CC), Line, 0.04f),
                SpriteLayer.Circle(new Vector2(size * 0.2f, size * 0.04f), size * 0.3f, Color.FromHex(0xE4E0D8), Line, 0.04f),
                SpriteLayer.Circle(new Vector2(0f, size * 0.22f), size * 0.3f, Color.FromHex(0xEEEAE2), Line, 0.04f)));
    }
}
