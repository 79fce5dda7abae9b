using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The number board's pieces: the chalkboard by the road, the number tiles (white, so the green
    /// and red flashes of a tap show plainly) and the row of round beads.
    /// </summary>
    public static class MathArt
    {
        public static readonly Color Chalkboard = Color.FromHex(0x2F6B4F);
        public static readonly Color Chalk = Color.FromHex(0xF4F1E2);
        public static readonly Color TileInk = Color.FromHex(0x23305E);
        public static readonly Color RoundDone = Color.FromHex(0xFFB52E);
        public static readonly Color RoundToCome = Color.FromHex(0xD9D5E0);

        /// <summary>A chalkboard on two wooden legs with "1 2 3" chalked on it. Pivot at the foot.</summary>
        public static Sprite Board(float width = 3.4f, float height = 2.2f) =>
            ArtKit.Cached("mathboard" + width + "x" + height, () =>
            {
                var line = Palette.Outline;
                float legs = 1.1f, mid = legs + height * 0.5f;
                var layers = new List<SpriteLayer>
                {
                    ArtKit.Thick(new Vector2(-width * 0.32f, 0f), new Vector2(-width * 0.28f, legs + 0.2f), 0.16f, Wood, line, 0.03f),
                    ArtKit.Thick(new Vector2(width * 0.32f, 0f), new Vector2(width * 0.28f, legs + 0.2f), 0.16f, Wood, line, 0.03f),
                    SpriteLayer.RoundedRect(new Vector2(0f, mid), width, height, 0.16f, Wood, line, 0.03f),
                    SpriteLayer.RoundedRect(new Vector2(0f, mid), width - 0.3f, height - 0.3f, 0.08f, Chalkboard),
                };
                float gh = height * 0.42f, scale = gh / StrokeFont.GridHeight, gw = gh * StrokeFont.GridWidth / StrokeFont.GridHeight;
                const string digits = "123";
                for (int i = 0; i < digits.Length; i++)
                {
                    float x = (i - 1) * width * 0.28f;
                    ArtKit.AddLetter(layers, digits[i], new Vector2(x - gw * 0.5f, mid - gh * 0.5f), scale, gh * 0.16f, Chalk);
                }
                return Sprite.Composite("MathBoard", layers.ToArray());
            });

        public static readonly Color Wood = Color.FromHex(0x9A6233);

        /// <summary>A number tile's face (UI units, canvas pixels / 100): white with a dark rim.</summary>
        public static Sprite Tile(float size) =>
            ArtKit.Cached("mathtile" + size, () => Sprite.Composite("MathTile",
                SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.22f, Color.white, TileInk, 0.05f)));

        /// <summary>The rounds as a row of beads, golden up to and with the one being played.</summary>
        public static Sprite Rounds(int round, int of) =>
            ArtKit.Cached("mathrounds" + round + "/" + of, () =>
            {
                var layers = new List<SpriteLayer>();
                for (int i = 0; i < of; i++)
                {
                    var at = new Vector2((i - (of - 1) * 0.5f) * 0.9f, 0f);
                    bool now = i == round - 1;
                    float r = now ? 0.4f : 0.3f;
                    layers.Add(SpriteLayer.Circle(at, r, i < round ? RoundDone : RoundToCome, Palette.Outline, ArtKit.OutlineShare * 1.5f));
                    if (i < round) layers.Add(SpriteLayer.Circle(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.28f, Color.white.WithAlpha(0.55f)));
                }
                return Sprite.Composite("MathRounds" + round, layers.ToArray());
            });
    }
}
