/*
 * Checks the shortcut that gives a plain rectangle four corner colours in place of a texture. One
 * theory rasterises the same sprite and compares its corner texels, multiplied by the tint, with
 * what PlainRect.TryCorners returns, under several gradients and flips. The other feeds it sprites
 * that four colours can't reproduce and expects a refusal. Texel and AssertNear turn raster bytes
 * into colours and compare them with a small tolerance.
 */
using TorvikRide.Desktop.RaylibBackend;
using TorvikRide.Engine.Rendering;
using Xunit;

namespace TorvikRide.Desktop.Tests.Rendering
{
    public class PlainRectTests
    {
        const int Size = 64;
        static readonly Color From = new(0.9f, 0.2f, 0.1f, 1f);
        static readonly Color To = new(0.1f, 0.3f, 0.95f, 1f);

        [Theory]
        [InlineData(GradientDirection.None, false, false)]
        [InlineData(GradientDirection.Vertical, false, false)]
        [InlineData(GradientDirection.Vertical, false, true)]
        [InlineData(GradientDirection.Vertical, true, false)]
        [InlineData(GradientDirection.Horizontal, false, false)]
        [InlineData(GradientDirection.Horizontal, true, false)]
        [InlineData(GradientDirection.Horizontal, true, true)]
        public void ARectanglesCornerColoursAreTheColoursItsRasterShowsAtThoseCorners(GradientDirection direction, bool flipX, bool flipY)
        {
            var sprite = direction == GradientDirection.None
                ? Sprite.Rect("r", 3f, 2f, From)
                : Sprite.Rect("r", 3f, 2f, From, gradientColor: To, gradient: direction);
            // Only green is scaled, so a tint that was left out or put on the wrong channel shows
            // up. The raster knows nothing of the tint, which is why each texel is multiplied by
            // it below.
            var tint = new Color(1f, 0.5f, 1f, 1f);
            Assert.True(PlainRect.TryCorners(sprite, flipX, flipY, tint, out var bl, out var tl, out var tr, out var br));

            var px = new SpriteRasterizer().Rasterize(sprite, Size, Size);
            // The window draws the texture mirrored by the flips: these are the texels at each drawn corner.
            int left = flipX ? Size - 1 : 0, right = Size - 1 - left;
            // Row 0 is the top of the raster, so the unflipped bottom is row 63 and the top row 0;
            // flipY swaps them.
            int bottom = flipY ? 0 : Size - 1, top = Size - 1 - bottom;
            AssertNear(Texel(px, left, bottom) * tint, bl, "bottom left");
            AssertNear(Texel(px, left, top) * tint, tl, "top left");
            AssertNear(Texel(px, right, top) * tint, tr, "top right");
            AssertNear(Texel(px, right, bottom) * tint, br, "bottom right");
        }

        public static TheoryData<string, Sprite> NotPlain => new()
        {
            { "radial gradient", Sprite.Rect("r", 2f, 2f, From, gradientColor: To, gradient: GradientDirection.Radial) },
            { "outlined", Sprite.Rect("r", 2f, 2f, From, Color.black, 0.1f) },
            // A clear outline still fades the edge in the raster.
            { "clear outline", Sprite.Rect("r", 2f, 2f, From, Color.clear, 0.1f) },
            { "rounded", Sprite.RoundedRect("r", 2f, 2f, 0.3f, From) },
            { "circle", Sprite.Circle("c", 1f, From) },
            { "one rectangle in a stack", Sprite.Composite("s", SpriteLayer.Rect(System.Numerics.Vector2.Zero, 2f, 2f, From)) },
        };

        [Theory]
        [MemberData(nameof(NotPlain))]
        public void AnythingButAPlainRectangleKeepsItsTexture(string what, Sprite sprite)
        {
            Assert.False(PlainRect.TryCorners(sprite, false, false, Color.white, out _, out _, out _, out _), what);
        }

        static Color Texel(byte[] px, int x, int y)
        {
            // Rows are packed four bytes to a texel: (63, 63) starts at (63 * 64 + 63) * 4 =
            // 16380.
            int i = (y * Size + x) * 4;
            return new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, px[i + 3] / 255f);
        }

        static void AssertNear(Color expected, Color actual, string corner)
        {
            // The raster's corner texel is half a texel in from the edge: a gradient has moved 1/128 of its way there.
            const float slack = 0.02f;
            // The widest channel change is blue's 0.85, and 1/128 of that is about 0.007, so the
            // slack also leaves room for rounding to bytes.
            Assert.True(System.MathF.Abs(expected.r - actual.r) < slack && System.MathF.Abs(expected.g - actual.g) < slack
                && System.MathF.Abs(expected.b - actual.b) < slack && System.MathF.Abs(expected.a - actual.a) < slack,
                corner + ": expected " + expected + ", got " + actual);
        }
    }
}
