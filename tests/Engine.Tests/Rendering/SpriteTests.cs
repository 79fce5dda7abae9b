/*
 * Checks how sprites work out their box, pivot and layer offsets, when two sprites count as the
 * same picture, and how a SpriteRenderer turns that box into world bounds. Sizes are in world
 * units, and layer offsets are measured from the pivot to the layer's centre. Only the renderer
 * test needs a TestHost.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Rendering
{
    public class SpriteTests
    {
        static readonly Color Gold = Color.FromHex(0xF5C542);

        /// <summary>
        /// Builds a new sprite on every call, which lets a test compare two equal pictures that are
        /// separate objects.
        /// </summary>
        static Sprite Coin() => Sprite.Composite("coin",
            SpriteLayer.Circle(Vector2.Zero, 0.5f, Gold, Color.FromHex(0xB8860B), 0.1f),
            SpriteLayer.Ellipse(new Vector2(-0.15f, 0.2f), 0.3f, 0.15f, Color.white));

        [Fact]
        public void CompositeIsPlacedAboutItsOriginAndLayersKeepTheirOrder()
        {
            // The pole covers x from -0.05 to 0.05 and y from 0 to 2, and the cloth reaches x =
            // 1.05, so the joint box is 1.1 wide and 2 high.
            var flag = Sprite.Composite("flag",
                SpriteLayer.Rect(new Vector2(0f, 1f), 0.1f, 2f, Color.grey),
                SpriteLayer.Polygon(new[] { new Vector2(0.05f, 2f), new Vector2(1.05f, 1.75f), new Vector2(0.05f, 1.5f) }, Color.red));

            Assert.Equal(SpriteShape.Composite, flag.shape);
            Assert.Equal(1.1f, flag.width, 4);
            Assert.Equal(2f, flag.height, 4);
            // The pole's foot at (0, 0) is the pivot: 0.05 in from the left, at the bottom.
            Assert.Equal(0.05f / 1.1f, flag.pivot.X, 4);
            Assert.Equal(0f, flag.pivot.Y, 4);
            Assert.Equal(-0.05f, flag.bounds.min.X, 4);
            Assert.Equal(0f, flag.bounds.min.Y, 4);
            // The order given is kept because later layers are expected to follow earlier ones:
            // the pole first, then the cloth.
            Assert.Equal(SpriteShape.Rectangle, flag.layers[0].shape);
            Assert.Equal(SpriteShape.Polygon, flag.layers[1].shape);
        }

        [Fact]
        public void PivotMovesTheBoxAroundThePicture()
        {
            var post = Sprite.Rect("post", 2f, 4f, Color.white, pivot: new Vector2(0.5f, 0f));
            Assert.Equal(new Vector3(-1f, 0f, 0f), post.bounds.min);
            Assert.Equal(new Vector3(1f, 4f, 0f), post.bounds.max);
            // The pivot is at the foot, so the centre of the 4 high rectangle lies 2 above it.
            Assert.Equal(new Vector2(0f, 2f), post.layers[0].offset);

            var centred = post.WithPivot(new Vector2(0.5f, 0.5f));
            Assert.Equal(Vector2.Zero, centred.layers[0].offset);
            Assert.Equal(new Vector3(-1f, -2f, 0f), centred.bounds.min);
            // The names differ, so the comparison must go by the picture alone; the match also
            // requires the rectangle's default pivot to be its centre.
            Assert.True(centred.HasSameShape(Sprite.Rect("other name", 2f, 4f, Color.white)));
        }

        [Fact]
        public void EqualPicturesShareAShapeButNotAnId()
        {
            var a = Coin();
            var b = Coin();
            Assert.NotEqual(a.Id, b.Id);
            Assert.Equal(a.ShapeHash, b.ShapeHash);
            Assert.True(a.HasSameShape(b));

            // Same name, sizes and layers as Coin, with only the circle's first colour changed, so
            // colour has to be part of the comparison.
            var red = Sprite.Composite("coin",
                SpriteLayer.Circle(Vector2.Zero, 0.5f, Color.red, Color.FromHex(0xB8860B), 0.1f),
                SpriteLayer.Ellipse(new Vector2(-0.15f, 0.2f), 0.3f, 0.15f, Color.white));
            Assert.False(a.HasSameShape(red));
            Assert.False(a.HasSameShape(Sprite.Circle("coin", 0.5f, Gold)));
        }

        [Fact]
        public void RendererBoundsFollowPivotFlipScaleAndTurn()
        {
            using var host = new TestHost();
            var go = new GameObject("post");
            go.transform.position = new Vector3(10f, 5f, 0f);
            go.transform.localScale = new Vector3(2f, 2f, 1f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Rect("post", 1f, 3f, Color.white, pivot: new Vector2(0.5f, 0f));
            // Scaled by 2 the post is 2 wide and 6 high and stands on its pivot at (10, 5), giving
            // x from 9 to 11 and y from 5 to 11.
            Assert.Equal(new Vector3(9f, 5f, 0f), r.bounds.min);
            Assert.Equal(new Vector3(11f, 11f, 0f), r.bounds.max);

            // The flip mirrors about the pivot, not the middle of the box, so the post now hangs
            // from y = 5 down to -1.
            r.flipY = true;
            Assert.Equal(new Vector3(9f, -1f, 0f), r.bounds.min);
            Assert.Equal(new Vector3(11f, 5f, 0f), r.bounds.max);

            r.flipY = false;
            // A quarter turn to the right lays the post along +X from its pivot: 6 long from x =
            // 10 to 16, and 1 to each side of y = 5.
            go.transform.rotationZ = -90f;
            var b = r.bounds;
            Assert.Equal(10f, b.min.X, 4);
            Assert.Equal(16f, b.max.X, 4);
            Assert.Equal(4f, b.min.Y, 4);
            Assert.Equal(6f, b.max.Y, 4);
        }
    }
}
