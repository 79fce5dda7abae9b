/*
 * Tests how SpriteTextures.Bucket picks a texture size for a drawn size in pixels. The theory pins
 * chosen sizes, and the sweep checks the rule from both sides: the size is large enough within the
 * allowed stretch, and the next one down is not.
 */
using System.Collections.Generic;
using TorvikRide.Desktop.RaylibBackend;
using Xunit;

namespace TorvikRide.Desktop.Tests.Rendering
{
    public class TextureSizeTests
    {
        [Theory]
        // drawn pixels, texture size
        [InlineData(10f, 16)]
        [InlineData(100f, 96)]
        // A panel drawn a little over 1024 pixels wide keeps 1024, not 1536 (2.25 times the memory).
        [InlineData(1030f, 1024)]
        [InlineData(1200f, 1536)]
        [InlineData(5000f, 2048)]
        public void APictureGetsTheSmallestTextureSizeItIsDrawnAtMostATenthLargerThan(float drawn, int size)
        {
            Assert.Equal(size, SpriteTextures.Bucket(drawn));
        }

        [Fact]
        public void NoPictureIsStretchedMoreThanATenthNorGivenASizeUpItDoesNotNeed()
        {
            var sizes = new SortedSet<int>();
            // The sizes are gathered from Bucket itself, so the test holds no list of its own.
            // Steps of 0.5 are exact in a float, so the loop doesn't drift.
            for (float px = 1f; px <= SpriteTextures.MaxSize; px += 0.5f) sizes.Add(SpriteTextures.Bucket(px));
            for (float px = SpriteTextures.MinSize; px <= SpriteTextures.MaxSize; px += 0.5f)
            {
                int size = SpriteTextures.Bucket(px);
                Assert.True(size * SpriteTextures.BucketSlack >= px, px + " pixels drawn from a texture of " + size);
                // The size below would have stretched it too far.
                var smaller = sizes.GetViewBetween(0, size - 1);
                // GetViewBetween includes both ends, hence size - 1 above. The view is empty for
                // the smallest size, which has nothing below it to compare.
                if (smaller.Count > 0) Assert.True(smaller.Max * SpriteTextures.BucketSlack < px, px + " pixels could have used " + smaller.Max);
            }
        }
    }
}
