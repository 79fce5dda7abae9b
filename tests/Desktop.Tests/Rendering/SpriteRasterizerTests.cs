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
            Assert.InRange(centre.r, 125, 130);
            Assert.InRange(centre.b, 125, 130);
            Assert.Equal(255, centre.a);
            Assert.Equal((0, 0, 255, 255), At(px, 40, 2, 2));
        }
    }
}
