using System.Numerics;
using TorvikRide.Desktop.RaylibBackend;
using Xunit;

namespace TorvikRide.Desktop.Tests.Input
{
    public class DesktopGyroTests
    {
        /// <summary>The mouse's place across the picture (1920 wide) and the roll keys, and the turn rates they stand for.</summary>
        [Theory]
        [InlineData(960f, false, false, 0f, 0f)]
        [InlineData(1920f, false, false, 2f, 0f)]
        [InlineData(480f, false, false, -1f, 0f)]
        // Outside the picture the rate stays at its edge's.
        [InlineData(-300f, false, false, -2f, 0f)]
        [InlineData(960f, true, false, 0f, 2f)]
        [InlineData(960f, false, true, 0f, -2f)]
        [InlineData(960f, true, true, 0f, 0f)]
        public void TheMouseAndTheRollKeysStandInForTheTurnRates(float mouseX, bool q, bool e, float aboutY, float aboutZ)
        {
            var rate = DesktopGyro.Rate(new Vector2(mouseX, 300f), q, e);
            Assert.Equal(aboutY, rate.Y, 3);
            Assert.Equal(aboutZ, rate.Z, 3);
            Assert.Equal(0f, rate.X);
        }
    }
}
