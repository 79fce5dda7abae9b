using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The turned picture's pieces: square tiles of sky over grass (so a child sees at once which
    /// way is up), a flower for one of them, and the board's frame.
    /// </summary>
    public static class RotateArt
    {
        public static readonly Color Sky = Color.FromHex(0x9ED8FF);
        public static readonly Color SkyLow = Color.FromHex(0xE2F4FF);
        public static readonly Color Grass = Color.FromHex(0x5CC24A);
        public static readonly Color Frame = Color.FromHex(0x9A6233);

        static Color Line => Palette.Outline;

        /// <summary>A tile's back: sky above, a band of grass along its foot. Pivot at the middle.</summary>
        public static Sprite TileBack(float size) =>
            ArtKit.Cached("rotatetile" + size, () => Sprite.Composite("RotateTile",
                SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.08f, SkyLow, Line, 0.04f, Sky, GradientDirection.Vertical),
                SpriteLayer.RoundedRect(new Vector2(0f, -size * 0.36f), size * 0.94f, size * 0.22f, size * 0.06f, Grass)));

        /// <summary>A flower: a stem with two leaves and a ring of petals. Pivot at the foot of the stem.</summary>
        public static Sprite Flower(float height = 1f) =>
            ArtKit.Cached("rotateflower" + height, () =>
            {
                float h = height;
                var head = new Vector2(0f, h * 0.72f);
                var layers = new List<SpriteLayer>
                {
                    ArtKit.Thick(Vector2.Zero, head, h * 0.07f, Grass, Line, 0.02f),
                    SpriteLayer.Ellipse(new Vector2(-h * 0.12f, h * 0.3f), h * 0.24f, h * 0.1f, Grass, Line, 0.02f),
                    SpriteLayer.Ellipse(new Vector2(h * 0.12f, h * 0.42f), h * 0.24f, h * 0.1f, Grass, Line, 0.02f),
                };
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI * 2f * i / 6f;
                    layers.Add(SpriteLayer.Circle(head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.15f, h * 0.12f, Color.FromHex(0xFF6FA8), Line, 0.02f));
                }
                layers.Add(SpriteLayer.Circle(head, h * 0.11f, Color.FromHex(0xFFD23D), Line, 0.02f));
                return Sprite.Composite("Flower", layers.ToArray());
            });

        /// <summary>The board's wooden frame on its post. Pivot at the foot of the post.</summary>
        public static Sprite Board(float size, float raise) =>
            ArtKit.Cached("rotateboard" + size + "/" + raise, () => Sprite.Composite("RotateBoard",
                ArtKit.Thick(Vector2.Zero, new Vector2(0f, raise), 0.28f, Frame, Line, 0.03f),
                SpriteLayer.RoundedRect(new Vector2(0f, raise + size * 0.5f), size, size, 0.18f, Frame, Line, 0.03f)));
    }
}
