/*
 * Draws the home screen's pictures from flat shapes. A public factory hands ArtKit.Cached a key
 * and a function that joins SpriteLayers into one sprite. Layers lie over one another in list
 * order, so the order of the Add calls is the picture's depth. Backdrop passes one list to Cloud,
 * Tree and Hut, which append to it, while Range returns a layer for the caller to add. A factory's
 * arguments are part of its key, with numbers written in the invariant culture so the text is the
 * same on every machine; a new argument must join the key too.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>The home screen's title scene: the Kelmora valley at sunrise, the logo, the title word and the menu icons.</summary>
    public static class HomeArt
    {
        /// <summary>
        /// The scene is laid out about the centre, so x runs from -11 to 11. Hills, road and dashes
        /// follow this width, but the clouds, trees and huts stand at fixed places and do not
        /// spread with it.
        /// </summary>
        public const float BackdropWidth = 22f;
        /// <summary>
        /// Range reads this as well as Backdrop: the hills are closed along the bottom edge at
        /// -6.25, so both have to use the same height.
        /// </summary>
        public const float BackdropHeight = 12.5f;
        /// <summary>Where the road runs across the backdrop, from its centre.</summary>
        public const float RoadY = -3.1f;

        /// <summary>Sky, sun, clouds, two ranges of hills, trees, huts and the road, as one picture (it fades and blurs as one).</summary>
        public static Sprite Backdrop() =>
            ArtKit.Cached("home-backdrop", () =>
            {
                var k = Palette.Kelmora;
                float w = BackdropWidth, h = BackdropHeight;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Rect(Vector2.Zero, w, h, k.SkyBottom, gradientColor: k.SkyTop, gradient: GradientDirection.Vertical),
                    SpriteLayer.Circle(new Vector2(5.6f, 3.2f), 2.1f, Color.FromHex(0xFFF1B0).WithAlpha(0.45f)),
                    SpriteLayer.Circle(new Vector2(5.6f, 3.2f), 1.3f, Color.FromHex(0xFFD54F)),
                };
                // From here on the list goes from far to near. Moving a call up or down changes
                // what hides what, not just the order of the code.
                Cloud(layers, new Vector2(-6.5f, 3.6f), 3.2f, k.Cloud);
                Cloud(layers, new Vector2(-1.2f, 4.6f), 2.4f, k.Cloud);
                Cloud(layers, new Vector2(8.6f, 4.9f), 2.2f, k.Cloud);
                // The far ridge stays between -1.14 and 1.2, the near one below between -2.44 and
                // -1.0, so the far hills can show over the near ones.
                layers.Add(Range(w, -1.4f, 2.6f, 0.7f, ArtKit.Lighten(k.Far, 0.1f), k.Far));
                // The trees go in between the two ranges: they stand before the far hills, and the
                // near ridge covers any trunk that reaches below it. The remainders break up the
                // even spacing without random numbers, so the picture comes out the same each
                // time. For i = 3 the foot is at (0.4, -1.3) and the height is 2.1.
                for (int i = 0; i < 7; i++) Tree(layers, new Vector2(-9.5f + i * 3.1f + (i % 2) * 0.6f, -1.3f + (i % 3) * 0.25f), 1.6f + (i % 2) * 0.5f, k);
                layers.Add(Range(w, -2.6f, 1.6f, 2.3f, ArtKit.Lighten(k.Near, 0.1f), k.Near));
                // The huts follow the near hills, or the hills would cover them. Their feet at
                // -2.3 and -2.4 lie above the grass edge, which reaches up to -2.6.
                Hut(layers, new Vector2(-7.2f, -2.3f), k);
                Hut(layers, new Vector2(7.8f, -2.4f), k);
                // The road, with a grass edge and a dashed middle line.
                float roadTop = RoadY + 0.35f;
                // Centre and height are worked out from the two edges, so the road fills
                // everything from roadTop down to the bottom of the picture: with roadTop = -2.75
                // the centre is -4.5 and the height 3.5, from -6.25 to -2.75.
                layers.Add(SpriteLayer.Rect(new Vector2(0f, (roadTop - h * 0.5f) * 0.5f), w, roadTop + h * 0.5f, k.EarthDark, gradientColor: k.Earth, gradient: GradientDirection.Vertical));
                // Centred on the road's top edge, the strip runs from -2.9 to -2.6 and hides the
                // seam between road and hills.
                layers.Add(SpriteLayer.Rect(new Vector2(0f, roadTop), w, 0.3f, k.Grass));
                // Dashes 0.9 long every 1.8 leave gaps as long as themselves. They run from x =
                // -10.4 to 9.4, twelve in all, and both end dashes stay inside the picture.
                for (float x = -w * 0.5f + 0.6f; x < w * 0.5f; x += 1.8f)
                    layers.Add(SpriteLayer.RoundedRect(new Vector2(x, RoadY - 0.75f), 0.9f, 0.12f, 0.06f, Color.FromHex(0xFFF3C4).WithAlpha(0.8f)));
                return Sprite.Composite("HomeBackdrop", 60f, layers.ToArray());
            });

        /// <summary>
        /// Makes a hill range as one polygon: the bottom left corner, the ridge from left to right,
        /// then the bottom right corner. The phase shifts the waves, so two ranges do not rise and
        /// fall together.
        /// </summary>
        static SpriteLayer Range(float width, float baseY, float height, float phase, Color top, Color bottom)
        {
            var pts = new List<Vector2> { new(-width * 0.5f, -BackdropHeight * 0.5f) };
            // The number of steps along the ridge. The loop runs up to and including n, giving 49
            // points, because the last one must sit on the right edge; without it the hills would
            // slope off to the corner.
            const int n = 48;
            for (int i = 0; i <= n; i++)
            {
                float u = MathF.PI * 2f * i / n;
                // The bracket stays between 0.55 - 0.45 = 0.1 and 0.55 + 0.45 = 1, so the ridge
                // never drops to baseY or rises above baseY + height. The second, quicker wave
                // keeps the hills from looking regular.
                float y = baseY + height * (0.55f + 0.3f * MathF.Sin(u * 1.5f + phase) + 0.15f * MathF.Sin(u * 3.5f + phase * 2f));
                pts.Add(new Vector2(-width * 0.5f + width * i / n, y));
            }
            pts.Add(new Vector2(width * 0.5f, -BackdropHeight * 0.5f));
            return SpriteLayer.Polygon(pts, bottom, gradientColor: top, gradient: GradientDirection.Vertical);
        }

        /// <summary>
        /// Every measure is a share of the width, so a cloud keeps its shape at any size. The
        /// corner radius is half the body's height, which makes the ends fully round; the two
        /// circles are the humps on top.
        /// </summary>
        static void Cloud(List<SpriteLayer> layers, Vector2 at, float width, Color color)
        {
            var c = color.WithAlpha(0.92f);
            layers.Add(SpriteLayer.RoundedRect(at + new Vector2(0f, -width * 0.06f), width, width * 0.24f, width * 0.12f, c));
            layers.Add(SpriteLayer.Circle(at + new Vector2(-width * 0.22f, width * 0.04f), width * 0.17f, c));
            layers.Add(SpriteLayer.Circle(at + new Vector2(width * 0.05f, width * 0.1f), width * 0.23f, c));
        }

        /// <summary>
        /// Stands the tree on its foot and scales it by height. The trunk reaches 0.4 of the height
        /// while the dark crown begins at 0.3, so the crown covers the trunk's end. Both crowns top
        /// out at 0.94, slightly under the height asked for.
        /// </summary>
        static void Tree(List<SpriteLayer> layers, Vector2 foot, float height, ThemePalette k)
        {
            layers.Add(SpriteLayer.Rect(foot + new Vector2(0f, height * 0.2f), height * 0.12f, height * 0.4f, k.Trunk));
            layers.Add(SpriteLayer.Circle(foot + new Vector2(0f, height * 0.62f), height * 0.32f, k.TreeDark));
            layers.Add(SpriteLayer.Circle(foot + new Vector2(-height * 0.08f, height * 0.72f), height * 0.22f, k.TreeLight));
        }

        /// <summary>
        /// Unlike the trees and clouds, a hut has a fixed size, 2.1 from foot to roof top. The roof
        /// starts at 1.05, under the wall's top at 1.1, so no gap shows, and it overhangs the wall
        /// by 0.3 on each side.
        /// </summary>
        static void Hut(List<SpriteLayer> layers, Vector2 foot, ThemePalette k)
        {
            layers.Add(SpriteLayer.Rect(foot + new Vector2(0f, 0.55f), 1.8f, 1.1f, k.Wall));
            layers.Add(SpriteLayer.Polygon(new[] { foot + new Vector2(-1.2f, 1.05f), foot + new Vector2(0f, 2.1f), foot + new Vector2(1.2f, 1.05f) }, k.RoofDark,
                gradientColor: k.Roof, gradient: GradientDirection.Vertical));
            layers.Add(SpriteLayer.RoundedRect(foot + new Vector2(0.35f, 0.38f), 0.45f, 0.76f, 0.12f, k.Door));
        }

        /// <summary>The round badge above the title: a golden wheel on a blue disc. Pivot at the centre.</summary>
        public static Sprite Logo() =>
            ArtKit.Cached("home-logo", () =>
            {
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Circle(Vector2.Zero, 1.05f, Palette.UI.ButtonBlue, Palette.UI.ButtonOutline, 0.07f, ArtKit.Lighten(Palette.UI.ButtonBlue, 0.3f), GradientDirection.Vertical),
                    SpriteLayer.Circle(Vector2.Zero, 0.72f, Palette.Coin, Palette.CoinRim, 0.1f),
                    SpriteLayer.Circle(Vector2.Zero, 0.22f, Palette.Hero, Palette.Outline, 0.2f),
                };
                // Each bar runs right through the centre, so four bars over half a turn make eight
                // spokes; a full turn would draw each of them twice. They are added after the hub
                // and therefore cross over it.
                for (int i = 0; i < 4; i++)
                {
                    float a = MathF.PI * i / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.6f;
                    layers.Add(ArtKit.Thick(-d, d, 0.09f, Palette.CoinRim));
                }
                // The pale shine goes last, so it lies over the disc and the wheel alike.
                layers.Add(SpriteLayer.Ellipse(new Vector2(-0.3f, 0.55f), 0.7f, 0.22f, Color.white.WithAlpha(0.35f)));
                return Sprite.Composite("HomeLogo", layers.ToArray());
            });

        /// <summary>A word in bold outlined block letters, centred; one grid unit is <paramref name="unit"/> world units.</summary>
        public static Sprite Title(string word, float unit = 0.16f) =>
            ArtKit.Cached("home-title-" + word + unit.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                // From one letter's start to the next: the letter grid plus a gap of 1.6 units.
                float advance = (StrokeFont.GridWidth + 1.6f) * unit;
                // There is no gap after the last letter, so one is taken off; otherwise the word
                // would sit left of centre. Three letters have three grids and two gaps.
                float width = word.Length * advance - 1.6f * unit;
                var origin = new Vector2(-width * 0.5f, -StrokeFont.GridHeight * unit * 0.5f);
                var layers = new List<SpriteLayer>();
                // Two passes: the dark rim under every letter first, then the bright strokes over it.
                for (int pass = 0; pass < 2; pass++)
                {
                    // The rim shows where the wide stroke sticks out past the narrow one, (1.9 -
                    // 1.25) / 2 = 0.325 units on each side. In a single pass, the rim of a later
                    // stroke would cut across the bright strokes already drawn.
                    float stroke = unit * (pass == 0 ? 1.9f : 1.25f);
                    // Null in the second pass means that the letters take turns: orange for even
                    // places, gold for odd ones.
                    var color = pass == 0 ? Palette.UI.ButtonOutline : (Color?)null;
                    for (int c = 0; c < word.Length; c++)
                    {
                        var start = origin + new Vector2(c * advance, 0f);
                        var fill = color ?? (c % 2 == 0 ? Palette.Hero : Palette.Coin);
                        foreach (var line in StrokeFont.Strokes(word[c]))
                        {
                            for (int i = 0; i < line.Length; i++)
                            {
                                var p = start + line[i] * unit;
                                // A disc at each point rounds the ends and fills the corners
                                // between straight pieces. It also lets a line of a single point
                                // show, as a dot.
                                layers.Add(SpriteLayer.Circle(p, stroke * 0.5f, fill));
                                if (i > 0) layers.Add(ArtKit.Thick(start + line[i - 1] * unit, p, stroke, fill));
                            }
                        }
                    }
                }
                return Sprite.Composite("Title " + word, layers.ToArray());
            });

        /// <summary>A wrapped present with a bow: the daily reward. Pivot at the centre.</summary>
        public static Sprite Gift(float size = 1f) =>
            ArtKit.Cached("home-gift" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                float s = size;
                var red = Palette.UI.ButtonRed;
                var gold = Palette.Coin;
                var o = Palette.UI.ButtonOutline;
                // The order matters: box, lid, ribbon over both, bow loops, and last the knot,
                // which covers the spot where the loops meet at x = 0. Lid and box overlap by 0.06
                // s, so no gap opens between them.
                return Sprite.Composite("Gift",
                    SpriteLayer.RoundedRect(new Vector2(0f, -0.12f * s), 0.8f * s, 0.56f * s, 0.06f * s, red, o, 0.08f),
                    SpriteLayer.RoundedRect(new Vector2(0f, 0.2f * s), 0.9f * s, 0.2f * s, 0.05f * s, ArtKit.Lighten(red, 0.15f), o, 0.2f),
                    SpriteLayer.Rect(new Vector2(0f, -0.05f * s), 0.16f * s, 0.74f * s, gold),
                    SpriteLayer.Ellipse(new Vector2(-0.15f * s, 0.38f * s), 0.3f * s, 0.2f * s, gold, o, 0.2f),
                    SpriteLayer.Ellipse(new Vector2(0.15f * s, 0.38f * s), 0.3f * s, 0.2f * s, gold, o, 0.2f),
                    SpriteLayer.Circle(new Vector2(0f, 0.35f * s), 0.08f * s, ArtKit.Darken(gold, 0.2f)));
            });

        /// <summary>A cog: the settings. Pivot at the centre.</summary>
        public static Sprite Gear(float size = 1f) =>
            ArtKit.Cached("home-gear" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                var c = Color.white;
                var layers = new List<SpriteLayer>();
                // Eight teeth, 45 degrees apart. They start at 0.2, well inside the 0.33 disc
                // added after them, so only the outer 0.13 of each shows and no seam is left at
                // its root.
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.PI * 2f * i / 8f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    layers.Add(ArtKit.Thick(d * 0.2f * size, d * 0.46f * size, 0.17f * size, c));
                }
                layers.Add(SpriteLayer.Circle(Vector2.Zero, 0.33f * size, c));
                // The hole is painted, not cut out: it passes for one only on a background of the
                // same ButtonBlue.
                layers.Add(SpriteLayer.Circle(Vector2.Zero, 0.13f * size, Palette.UI.ButtonBlue));
                return Sprite.Composite("Gear", layers.ToArray());
            });

        /// <summary>A play triangle. Pivot at the centre.</summary>
        public static Sprite Play(float size = 1f) =>
            ArtKit.Cached("home-play" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
                Sprite.Polygon("Play", new[] { new Vector2(-0.32f * size, -0.4f * size), new Vector2(-0.32f * size, 0.4f * size), new Vector2(0.42f * size, 0f) },
                    Color.white, Palette.UI.ButtonOutline, 0.08f));

        /// <summary>Two upright bars: the pause button. Pivot at the centre.</summary>
        public static Sprite Pause(float size = 1f) =>
            ArtKit.Cached("home-pause" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
                Sprite.Composite("Pause",
                    SpriteLayer.RoundedRect(new Vector2(-size * 0.16f, 0f), size * 0.2f, size * 0.66f, size * 0.06f, Palette.UI.Icon, Palette.UI.ButtonOutline, 0.1f),
                    SpriteLayer.RoundedRect(new Vector2(size * 0.16f, 0f), size * 0.2f, size * 0.66f, size * 0.06f, Palette.UI.Icon, Palette.UI.ButtonOutline, 0.1f)));

        /// <summary>A green tick: a claimed tile. Pivot at the centre.</summary>
        public static Sprite Tick(float size = 1f) =>
            ArtKit.Cached("home-tick" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
                Sprite.Composite("Tick",
                    SpriteLayer.Circle(Vector2.Zero, 0.45f * size, Palette.UI.ButtonGreen, Palette.UI.ButtonOutline, 0.08f),
                    ArtKit.Thick(new Vector2(-0.22f, 0f) * size, new Vector2(-0.05f, -0.17f) * size, 0.11f * size, Color.white),
                    ArtKit.Thick(new Vector2(-0.05f, -0.17f) * size, new Vector2(0.24f, 0.2f) * size, 0.11f * size, Color.white)));
    }
}
