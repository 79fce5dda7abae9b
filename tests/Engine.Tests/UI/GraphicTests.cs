/*
 * Checks that an image's fillAmount reads back within 0 to 1 right after it is set, with no frame
 * run in between.
 */
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.UI
{
    public class GraphicTests
    {
        [Theory]
        [InlineData(-0.5f, 0f)]
        [InlineData(0f, 0f)]
        [InlineData(0.25f, 0.25f)]
        [InlineData(1f, 1f)]
        [InlineData(1.7f, 1f)]
        [InlineData(float.NaN, 0f)]
        public void FillAmountIsKeptInZeroToOne(float set, float expected)
        {
            using var host = new TestHost();
            var image = UiScene.Box("Fuel", UiScene.Canvas("Canvas").transform, 0, 0, 100, 20).GetComponent<Image>()!;
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Horizontal;

            // NaN is neither below 0 nor above 1, so two plain comparisons would let it through;
            // it has to come back as 0.
            image.fillAmount = set;

            Assert.Equal(expected, image.fillAmount);
        }
    }
}
