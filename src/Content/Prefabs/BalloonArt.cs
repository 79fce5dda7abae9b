/*
 * Draws the balloon game's pictures from simple shapes, each method stacking its layers back to
 * front before joining them into one sprite. The public methods build a key from their arguments
 * and pass it with the drawing code to one shared cache helper, so whatever changes a picture must
 * also be in its key. BalloonPrefab takes three variants of each mood for its balloons, and
 * BalloonStopPrefab takes a counter picture for each number of lives or pops and hangs a few good
 * balloons on its signpost.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The balloon game's pictures: bright smiling balloons to pop, dark spiky grumps to leave,
    /// and the two counters (hearts left, balloons popped) as rows of icons.
    /// </summary>
    public static class BalloonArt
    {
        /// <summary>
        /// BalloonPrefab sizes its capsule from these too, so a change here also moves the area
        /// that collides. The face is placed with fixed offsets and would not scale along.
        /// </summary>
        public const float Width = 1.1f, Height = 1.35f;

        /// <summary>
        /// Both arrays are indexed modulo 3, so each needs at least three entries, and a fourth
        /// would not be picked.
        /// </summary>
        public static readonly Color[] GoodColours = { Color.FromHex(0xFF4B5C), Color.FromHex(0xFFC83D), Color.FromHex(0x3DB8FF) };
        public static readonly Color[] BadColours = { Color.FromHex(0x4A4458), Color.FromHex(0x5B3A78), Color.FromHex(0x2F3B45) };

        /// <summary>
        /// The prefix keeps these keys apart from those of other art in the same cache, such as
        /// AbilityArt's "ability|" keys.
        /// </summary>
        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("balloon|" + key, make);

        /// <summary>A balloon of one colour, pivot at the middle of its body; good ones smile, bad ones scowl behind spikes.</summary>
        public static Sprite Balloon(bool good, int variant) =>
            Cached((good ? "good" : "bad") + variant, () =>
            {
                // Variants wrap round: 3 gets the colour of 0, though under its own key. A
                // negative variant would give a negative index and throw.
                var fill = good ? GoodColours[variant % 3] : BadColours[variant % 3];
                var line = ArtPalette.Outline;
                var layers = new List<SpriteLayer>
                {
                    // The string, then the knot, then the body over them.
                    ArtKit.Thick(new Vector2(0f, -Height * 0.5f), new Vector2(0.12f, -Height * 0.5f - 0.5f), 0.05f, line),
                    ArtKit.Thick(new Vector2(0.12f, -Height * 0.5f - 0.5f), new Vector2(-0.05f, -Height * 0.5f - 0.95f), 0.05f, line),
                    SpriteLayer.Polygon(new[] { new Vector2(-0.11f, -Height * 0.5f - 0.1f), new Vector2(0.11f, -Height * 0.5f - 0.1f), new Vector2(0f, -Height * 0.5f + 0.08f) },
                        ArtKit.Darken(fill, 0.2f), line, 0.2f),
                };
                if (!good)
                {
                    // Spikes all round: the look says do not touch.
                    for (int i = 0; i < 10; i++)
                    {
                        // Ten spikes stand 36 degrees apart, turned by 0.3 radians so that none
                        // points straight sideways.
                        float a = MathF.Tau * i / 10f + 0.3f;
                        var dir = new Vector2(MathF.Cos(a) * Width * 0.5f, MathF.Sin(a) * Height * 0.5f);
                        // Half the spike's base, at right angles to the angle's direction. The
                        // base sits at 0.9 of the body's edge, so the body drawn afterwards hides
                        // it, while the tip at 1.22 reaches past the edge and past the capsule.
                        var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 0.12f;
                        layers.Add(SpriteLayer.Polygon(new[] { dir * 0.9f + side, dir * 0.9f - side, dir * 1.22f }, ArtKit.Darken(fill, 0.35f), line, 0.25f));
                    }
                }
                layers.Add(SpriteLayer.Ellipse(Vector2.Zero, Width, Height, fill, line, ArtKit.OutlineShare, ArtKit.Lighten(fill, 0.25f), GradientDirection.Radial));
                layers.Add(SpriteLayer.Ellipse(new Vector2(-Width * 0.22f, Height * 0.22f), Width * 0.22f, Height * 0.2f, Color.white.WithAlpha(0.6f)));
                var eyes = good ? line : Color.FromHex(0xFFE14D);
                layers.Add(SpriteLayer.Ellipse(new Vector2(-0.17f, 0.06f), 0.1f, 0.15f, eyes));
                layers.Add(SpriteLayer.Ellipse(new Vector2(0.17f, 0.06f), 0.1f, 0.15f, eyes));
                if (good)
                {
                    // A smile: a dark crescent.
                    layers.Add(SpriteLayer.Ellipse(new Vector2(0f, -0.18f), 0.42f, 0.24f, line));
                    // The body-coloured ellipse sits 0.06 higher and covers the top of the dark
                    // one, leaving a crescent 0.07 thick at the bottom: dark down to -0.30,
                    // covered down to -0.23.
                    layers.Add(SpriteLayer.Ellipse(new Vector2(0f, -0.12f), 0.46f, 0.22f, fill));
                }
                else
                {
                    // Slanted brows and a frown.
                    layers.Add(ArtKit.Thick(new Vector2(-0.3f, 0.24f), new Vector2(-0.08f, 0.14f), 0.07f, line));
                    layers.Add(ArtKit.Thick(new Vector2(0.3f, 0.24f), new Vector2(0.08f, 0.14f), 0.07f, line));
                    layers.Add(SpriteLayer.Ellipse(new Vector2(0f, -0.24f), 0.36f, 0.2f, line));
                    // Here the cover sits lower than the dark ellipse, so the strip left over is
                    // at the top and curves downwards.
                    layers.Add(SpriteLayer.Ellipse(new Vector2(0f, -0.3f), 0.4f, 0.2f, fill));
                }
                return Sprite.Composite((good ? "GoodBalloon" : "BadBalloon") + variant, layers.ToArray());
            });

        /// <summary>Lives left as a row of hearts, red for each life still there (UI units, canvas pixels / 100).</summary>
        public static Sprite Lives(int left, int of) =>
            Cached("lives" + left + "/" + of, () =>
            {
                var layers = new List<SpriteLayer>();
                float size = 1f;
                // Centres the row on zero: three hearts stand at -1.15, 0 and 1.15. With none left
                // all are grey.
                for (int i = 0; i < of; i++)
                    AddHeart(layers, new Vector2((i - (of - 1) * 0.5f) * size * 1.15f, 0f), size, i < left ? Color.FromHex(0xF0314A) : Color.FromHex(0xB9B4C2));
                return Sprite.Composite("Lives" + left, layers.ToArray());
            });

        /// <summary>Good pops as a row of small balloons, coloured for each one popped.</summary>
        public static Sprite Popped(int popped, int of) =>
            Cached("popped" + popped + "/" + of, () =>
            {
                var layers = new List<SpriteLayer>();
                var line = ArtPalette.Outline;
                for (int i = 0; i < of; i++)
                {
                    var at = new Vector2((i - (of - 1) * 0.5f) * 0.95f, 0.1f);
                    // The colour follows the place in the row, not the colour of the balloon that
                    // was popped.
                    var fill = i < popped ? GoodColours[i % 3] : Color.FromHex(0xD9D5E0);
                    layers.Add(ArtKit.Thick(at + new Vector2(0f, -0.38f), at + new Vector2(0.05f, -0.62f), 0.04f, line));
                    layers.Add(SpriteLayer.Ellipse(at, 0.7f, 0.85f, fill, line, ArtKit.OutlineShare * 1.5f));
                    layers.Add(SpriteLayer.Ellipse(at + new Vector2(-0.14f, 0.16f), 0.16f, 0.14f, Color.white.WithAlpha(i < popped ? 0.6f : 0.3f)));
                }
                return Sprite.Composite("Popped" + popped, layers.ToArray());
            });

        static void AddHeart(List<SpriteLayer> layers, Vector2 at, float size, Color color)
        {
            // The outline is made by drawing the whole heart dark and then a smaller one on top.
            // Outlining each part by itself would leave lines where the circles and the triangle
            // overlap.
            float o = size * ArtKit.OutlineShare;
            var line = ArtPalette.Outline;
            var l = at + new Vector2(-size * 0.22f, size * 0.14f);
            var r = at + new Vector2(size * 0.22f, size * 0.14f);
            layers.Add(SpriteLayer.Circle(l, size * 0.26f, line));
            layers.Add(SpriteLayer.Circle(r, size * 0.26f, line));
            layers.Add(SpriteLayer.Polygon(new[] { at + new Vector2(-size * 0.47f, size * 0.06f), at + new Vector2(0f, -size * 0.48f), at + new Vector2(size * 0.47f, size * 0.06f) }, line));
            layers.Add(SpriteLayer.Circle(l, size * 0.26f - o, color));
            layers.Add(SpriteLayer.Circle(r, size * 0.26f - o, color));
            // The top edge keeps its height so the fill runs on into the circles without a dark
            // seam; only the corners and the tip move inwards.
            layers.Add(SpriteLayer.Polygon(new[] { at + new Vector2(-size * 0.47f + o * 1.2f, size * 0.06f), at + new Vector2(0f, -size * 0.48f + o * 1.6f), at + new Vector2(size * 0.47f - o * 1.2f, size * 0.06f) }, color));
            layers.Add(SpriteLayer.Ellipse(at + new Vector2(-size * 0.24f, size * 0.22f), size * 0.16f, size * 0.1f, Color.white.WithAlpha(0.5f)));
        }
    }
}
