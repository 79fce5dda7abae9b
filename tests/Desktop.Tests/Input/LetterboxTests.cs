using System.Numerics;
using TorvikRide.Desktop.RaylibBackend;
using Xunit;

namespace TorvikRide.Desktop.Tests.Input
{
    public class LetterboxTests
    {
        [Theory]
        // A 16:9 window fills exactly: its corners are the canvas's (y turned upwards).
        [InlineData(1280, 720, 0, 0, 0, 1080)]
        [InlineData(1280, 720, 1280, 720, 1920, 0)]
        [InlineData(1280, 720, 640, 360, 960, 540)]
        // A square window has bars above and below: the picture starts 218.75 pixels down.
        [InlineData(1000, 1000, 0, 218.75f, 0, 1080)]
        [InlineData(1000, 1000, 500, 500, 960, 540)]
        // A wide window has bars left and right.
        [InlineData(2000, 720, 360, 720, 0, 0)]
        [InlineData(2000, 720, 1640, 0, 1920, 1080)]
        public void TheMouseIsMappedIntoTheVirtualCanvasWithOriginBottomLeft(float ww, float wh, float mx, float my, float vx, float vy)
        {
            var v = new Letterbox(ww, wh).ToVirtual(new Vector2(mx, my));
            Assert.Equal(vx, v.X, 2);
            Assert.Equal(vy, v.Y, 2);
        }
    }
}
