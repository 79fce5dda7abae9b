/*
 * Tests the sprite rasteriser in two ways. The first tests draw simple shapes and read chosen
 * pixels through At, with row 0 at the top, to pin down edges, outlines, gradients, concave shapes
 * and blending. The last theory draws each sprite from LayerKinds with both SpriteRasterizer and
 * SdfSpriteRasterizer, then compares the two images pixel by pixel. Apart measures the difference
 * and Smooth separates flat areas from edges, where a larger difference is accepted.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Desktop.RaylibBackend;
using TorvikRide.Engine.Rendering;
using Xunit;

namespace TorvikRide.Desktop.Tests.Rendering
{
    public class SpriteRasterizerTests
    {
        static (byte r, byte g, byte b, byte a) At(byte[] px, int w, int x, int y)
        {
            int i = (y * w + x) * 4;
            return (px[i], px[i + 1], px[i + 2], px[i + 3]);
        }

        [Fact]
        public void ACircleIsSolidInsideClearOutsideAndSoftOnlyAtItsEdge()
        {
            var px = new SpriteRasterizer().Rasterize(Sprite.Circle("c", 1f, Color.red), 64, 64);
            Assert.Equal((255, 0, 0, 255), At(px, 64, 32, 32));
            Assert.Equal((0, 0, 0, 0), At(px, 64, 0, 0));
            Assert.Equal((0, 0, 0, 0), At(px, 64, 63, 63));
            // Across the rim the coverage falls from full to none within about two pixels.
            int soft = 0;
            // The walk goes from the left side to just short of the centre along the middle row,
            // so it crosses the rim once. A count of 0 would mean a hard, jagged edge, and more
            // than 2 a blurred one.
            for (int x = 0; x < 32; x++)
            {
                byte a = At(px, 64, x, 32).a;
                if (a is > 0 and < 255) soft++;
            }
            Assert.InRange(soft, 1, 2);
        }

        [Fact]
        public void AnOutlineLiesInsideTheEdgeAtItsShareOfTheHeight()
        {
            // A 1 × 1 square with a 10 % outline at 100 pixels: ten pixels of outline, then the fill.
            var sprite = Sprite.Rect("r", 1f, 1f, Color.white, Color.black, 0.1f);
            var px = new SpriteRasterizer().Rasterize(sprite, 100, 100);
            // Columns 0 to 9 and rows 90 to 99 are outline, so (4, 50) and (50, 95) fall in its
            // left and bottom bands, while column 12 is already past it.
            Assert.Equal((0, 0, 0, 255), At(px, 100, 4, 50));
            Assert.Equal((0, 0, 0, 255), At(px, 100, 50, 95));
            Assert.Equal((255, 255, 255, 255), At(px, 100, 12, 50));
            Assert.Equal((255, 255, 255, 255), At(px, 100, 50, 50));
        }

        [Fact]
        public void AVerticalGradientRunsFromItsColourAtTheBottomToItsGradientColourAtTheTop()
        {
            var sprite = Sprite.Rect("g", 1f, 2f, Color.black, gradientColor: Color.white, gradient: GradientDirection.Vertical);
            var px = new SpriteRasterizer().Rasterize(sprite, 10, 100);
            Assert.True(At(px, 10, 5, 0).r > 245, "top should be near white");
            Assert.True(At(px, 10, 5, 99).r < 10, "bottom should be near black");
            // The centre of row 50 lies 49.5 rows above the bottom, so about 0.495 of the way to
            // white: roughly 126. The range leaves room for rounding.
            Assert.InRange(At(px, 10, 5, 50).r, 115, 140);
        }

        [Fact]
        public void AConcavePolygonLeavesItsNotchEmpty()
        {
            // A U shape: two posts joined at the bottom.
            var u = new[]
            {
                new Vector2(0f, 0f), new Vector2(3f, 0f), new Vector2(3f, 3f), new Vector2(2f, 3f),
                new Vector2(2f, 1f), new Vector2(1f, 1f), new Vector2(1f, 3f), new Vector2(0f, 3f),
            };
            // Three units over 60 pixels make 20 pixels a unit, and y is turned over: pixel (30,
            // 10) is the point (1.5, 2.5) between the posts, and (30, 55) is (1.5, 0.25) in the
            // bar that joins them.
            var px = new SpriteRasterizer().Rasterize(Sprite.Polygon("u", u, Color.blue), 60, 60);
            Assert.Equal(255, At(px, 60, 10, 10).a);   // the left post
            Assert.Equal(255, At(px, 60, 50, 10).a);   // the right post
            Assert.Equal(255, At(px, 60, 30, 55).a);   // the bottom
            Assert.Equal(0, At(px, 60, 30, 10).a);     // the notch
        }

        [Fact]
        public void LayersPaintInOrderAndAHalfClearLayerBlendsPremultiplied()
        {
            var sprite = Sprite.Composite("stack",
                SpriteLayer.Rect(Vector2.Zero, 2f, 2f, Color.blue),
                SpriteLayer.Circle(Vector2.Zero, 0.5f, Color.red.WithAlpha(0.5f)));
            var px = new SpriteRasterizer().Rasterize(sprite, 40, 40);
            var centre = At(px, 40, 20, 20);
            // Half-clear red over opaque blue leaves 0.5 * 255 of each, about 128, and the alpha
            // is 0.5 + 1 * 0.5 = 1. Pixel (2, 2) lies outside the circle and keeps the plain blue.
            Assert.InRange(centre.r, 125, 130);
            Assert.InRange(centre.b, 125, 130);
            Assert.Equal(255, centre.a);
            Assert.Equal((0, 0, 255, 255), At(px, 40, 2, 2));
        }

        [Fact]
        public void SkiasNativeLibraryLoadsSoTheWindowDoesNotFallBackToTheSlowRasteriser()
        {
            using var rasterizer = new SpriteRasterizer();
            // The comparison with the distance field below takes SpriteRasterizer as the Skia side
            // without looking at this property, so it depends on this test to show that Skia
            // really did the drawing.
            Assert.True(rasterizer.DrawsWithSkia);
        }

        static readonly Vector2[] UShape =
        {
            new(0f, 0f), new(3f, 0f), new(3f, 3f), new(2f, 3f), new(2f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f),
        };

        /// <summary>One sprite of each kind of layer, drawn both ways at a small size.</summary>
        public static IEnumerable<object[]> LayerKinds()
        {
            // One dark outline colour for all the outlined cases, so that it stands apart from
            // their fills.
            var ink = Color.FromHex(0x2A2A3A);
            yield return Case("a flat circle's edge", Sprite.Circle("c", 1f, Color.red));
            yield return Case("a rectangle's outline inside its edge", Sprite.Rect("r", 2f, 1f, Color.white, ink, 0.15f));
            yield return Case("a rounded rectangle with an outline and a vertical gradient",
                Sprite.RoundedRect("rr", 2f, 1.2f, 0.4f, Color.FromHex(0x3C9A4A), ink, 0.1f, Color.FromHex(0xB8F0A0)));
            yield return Case("an ellipse's radial gradient", Sprite.Ellipse("e", 2f, 1f, Color.yellow, gradientColor: Color.FromHex(0xE08A10)));
            yield return Case("a see-through rectangle's horizontal gradient",
                Sprite.Rect("h", 2f, 1f, Color.blue.WithAlpha(0.3f), gradientColor: Color.white.WithAlpha(0.8f), gradient: GradientDirection.Horizontal));
            yield return Case("a concave polygon's outline, round inside its corners", Sprite.Polygon("u", UShape, Color.FromHex(0xF08030), ink, 0.08f));
            yield return Case("a see-through fill inside an opaque outline", Sprite.Circle("glass", 1f, Color.FromHex(0xC8E8D0).WithAlpha(0.35f), ink, 0.08f));
            yield return Case("an outline alone, its fill clear", Sprite.Circle("ring", 1f, Color.clear, ink, 0.12f));
            yield return Case("layers in order, a half-clear one over an opaque one",
                Sprite.Composite("stack",
                    SpriteLayer.RoundedRect(Vector2.Zero, 2f, 2f, 0.3f, Color.blue, ink, 0.05f),
                    SpriteLayer.Ellipse(new Vector2(0.2f, 0.3f), 1.2f, 0.6f, Color.white.WithAlpha(0.5f)),
                    SpriteLayer.Polygon(new[] { new Vector2(-0.8f, -0.8f), new Vector2(0f, 0.4f), new Vector2(0.8f, -0.8f) }, Color.yellow)));
        }

        /// <summary>
        /// The order must match the theory's parameters: the description first, for the failure
        /// messages, then the sprite.
        /// </summary>
        static object[] Case(string what, Sprite sprite) => new object[] { what, sprite };

        [Theory]
        [MemberData(nameof(LayerKinds))]
        public void SkiaDrawsEachKindOfLayerAsOurOwnDistanceFieldDoes(string what, Sprite sprite)
        {
            const int size = 96;
            // The longer side gets 96 pixels and the other follows the sprite's proportions,
            // rounded up so that no part of a pixel row is lost: a 2 × 1.2 sprite is drawn at 96 ×
            // 58.
            int w = sprite.width >= sprite.height ? size : (int)MathF.Ceiling(size * sprite.width / sprite.height);
            int h = sprite.width >= sprite.height ? (int)MathF.Ceiling(size * sprite.height / sprite.width) : size;
            using var skia = new SpriteRasterizer();
            var got = skia.Rasterize(sprite, w, h);
            var want = new SdfSpriteRasterizer().Rasterize(sprite, w, h);

            double sum = 0;
            int smooth = 0, smoothApart = 0, worst = 0;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Both images have the same size and layout, so the same offset names the same
                    // pixel in each.
                    int d = Apart(got, (y * w + x) * 4, want, (y * w + x) * 4);
                    sum += d;
                    worst = Math.Max(worst, d);
                    // The distance field's image alone decides what is smooth, so a stray edge
                    // drawn only by Skia still counts as a difference. Pixels skipped here have
                    // already gone into the mean and the worst.
                    if (!Smooth(want, w, h, x, y)) continue;
                    smooth++;
                    if (d > 8) smoothApart++;
                }
            // The first check below keeps the comparison from passing on almost nothing: at 96 ×
            // 96 there are 9216 pixels, and more than 3072 of them must be smooth.
            int pixels = w * h;
            // Away from edges the two agree; across an anti-aliased edge they measure coverage a little differently.
            Assert.True(smooth > pixels / 3, what + ": only " + smooth + " smooth pixels to compare");
            // At most one smooth pixel in 200 may be off, in whole numbers: 8000 smooth pixels
            // allow 40.
            Assert.True(smoothApart <= smooth / 200, what + ": " + smoothApart + " of " + smooth + " pixels away from any edge more than 8/255 apart");
            Assert.True(sum / pixels < 1.5, what + ": mean difference " + (sum / pixels).ToString("F2"));
            // A single edge pixel may be off by about half the range, which edge coverage can
            // explain; a shape that is missing or moved goes beyond it.
            Assert.True(worst <= 128, what + ": a pixel " + worst + "/255 apart");
        }

        /// <summary>The largest channel difference between pixel i of a and pixel j of b.</summary>
        static int Apart(byte[] a, int i, byte[] b, int j)
        {
            int d = 0;
            // The largest difference is kept and not the sum: (10, 0, 0, 255) against (0, 5, 0,
            // 255) gives 10.
            for (int k = 0; k < 4; k++) d = Math.Max(d, Math.Abs(a[i + k] - b[j + k]));
            return d;
        }

        /// <summary>The pixel and its eight neighbours lie within 8/255 of it: no edge passes there.</summary>
        static bool Smooth(byte[] px, int w, int h, int x, int y)
        {
            int i = (y * w + x) * 4;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    // Beyond the border the nearest border pixel stands in, so at (0, 0) the
                    // neighbour (-1, -1) is the pixel itself and adds no difference. Without the
                    // clamp the index would leave the image or wrap into another row.
                    int nx = Math.Clamp(x + dx, 0, w - 1), ny = Math.Clamp(y + dy, 0, h - 1);
                    if (Apart(px, i, px, (ny * w + nx) * 4) > 8) return false;
                }
            return true;
        }
    }
}
