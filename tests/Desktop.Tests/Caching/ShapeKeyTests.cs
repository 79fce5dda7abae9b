/*
 * Checks the key by which sprites of equal shape are recognised: names must not affect it, while a
 * change to what is drawn must. Base builds the reference sprite, and the theory rebuilds it with
 * one thing changed for each named case, then compares the two keys.
 */
using System.Numerics;
using TorvikRide.Desktop.Caching;
using TorvikRide.Engine.Rendering;
using Xunit;

namespace TorvikRide.Desktop.Tests.Caching
{
    public class ShapeKeyTests
    {
        /// <summary>
        /// The theory below repeats these numbers by hand, so the two must be changed together. If
        /// they drift apart, each case differs from Base in more than its named change and passes
        /// even if the key misses that change.
        /// </summary>
        static Sprite Base(string name = "base") =>
            Sprite.Composite(name,
                SpriteLayer.RoundedRect(Vector2.Zero, 2f, 1f, 0.2f, Color.red, Color.black, 0.1f, Color.yellow),
                SpriteLayer.Polygon(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f) }, Color.blue));

        [Fact]
        public void SpritesOfTheSameShapeShareAKeyWhateverTheirNames()
        {
            Assert.Equal(ShapeKey.Of(Base("one")), ShapeKey.Of(Base("two")));
        }

        /// <summary>
        /// Each name must have an arm in the switch below; one without it throws ArgumentException
        /// and fails.
        /// </summary>
        public static TheoryData<string> Changes => new()
        {
            "fill colour", "gradient colour", "no gradient", "outline colour", "outline width", "corner radius",
            "size", "place of a layer", "a polygon's point", "a layer more",
        };

        /// <summary>Anything the rasteriser draws differently must be another key, or a start would show a stale picture.</summary>
        [Theory]
        [MemberData(nameof(Changes))]
        public void EveryChangeThatDrawsDifferentlyIsAnotherKey(string change)
        {
            var tri = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f) };
            var polygon = SpriteLayer.Polygon(tri, Color.blue);
            // Takes as parameters what the cases vary and fixes the height at 1, as in Base.
            // Called with Base's own values it gives Base's first layer.
            SpriteLayer Rounded(Vector2 at, float w, float r, Color fill, Color outline, float width, Color? gradient) =>
                SpriteLayer.RoundedRect(at, w, 1f, r, fill, outline, width, gradient);
            // The name "c" differs from Base's too, but the test above shows that names leave the
            // key alone. Some changes are small, such as a layer moved by 0.01 or an outline going
            // from 0.1 to 0.15, so a key that rounds coarsely would fail.
            var changed = change switch
            {
                "fill colour" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.green, Color.black, 0.1f, Color.yellow), polygon),
                "gradient colour" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.black, 0.1f, Color.white), polygon),
                "no gradient" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.black, 0.1f, null), polygon),
                "outline colour" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.white, 0.1f, Color.yellow), polygon),
                "outline width" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.black, 0.15f, Color.yellow), polygon),
                "corner radius" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.3f, Color.red, Color.black, 0.1f, Color.yellow), polygon),
                "size" => Sprite.Composite("c", Rounded(Vector2.Zero, 2.5f, 0.2f, Color.red, Color.black, 0.1f, Color.yellow), polygon),
                "place of a layer" => Sprite.Composite("c", Rounded(new Vector2(0.01f, 0f), 2f, 0.2f, Color.red, Color.black, 0.1f, Color.yellow), polygon),
                "a polygon's point" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.black, 0.1f, Color.yellow),
                    SpriteLayer.Polygon(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.6f, 1f) }, Color.blue)),
                "a layer more" => Sprite.Composite("c", Rounded(Vector2.Zero, 2f, 0.2f, Color.red, Color.black, 0.1f, Color.yellow), polygon,
                    SpriteLayer.Circle(Vector2.Zero, 0.1f, Color.white)),
                _ => throw new System.ArgumentException(change),
            };
            Assert.NotEqual(ShapeKey.Of(Base()), ShapeKey.Of(changed));
        }
    }
}
