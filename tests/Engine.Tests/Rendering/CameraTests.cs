/*
 * Checks how an orthographic camera converts between screen, viewport and world points, and which
 * camera counts as the main one. The expected numbers rest on a screen of 1920 by 1080 with its
 * origin at the lower left, and on an orthographic size that is half the height of the view.
 * MakeCamera supplies a tagged camera with a chosen place, size and turn.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Rendering
{
    public class CameraTests
    {
        /// <summary>
        /// The MainCamera tag is what the test of Camera.main depends on; the conversion tests use
        /// the returned camera directly.
        /// </summary>
        static Camera MakeCamera(Vector3 position, float size, float rotation = 0f)
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = position;
            go.transform.rotationZ = rotation;
            var cam = go.AddComponent<Camera>();
            cam.orthographicSize = size;
            return cam;
        }

        [Theory]
        [InlineData(0f, 0f, 0f)]
        [InlineData(960f, 540f, 0f)]
        [InlineData(1920f, 1080f, 0f)]
        [InlineData(123.5f, 987.25f, 0f)]
        [InlineData(123.5f, 987.25f, 30f)]
        [InlineData(1700f, 40f, -90f)]
        public void ScreenToWorldAndBackReturnsTheSamePoint(float sx, float sy, float rotation)
        {
            using var host = new TestHost();
            var cam = MakeCamera(new Vector3(3f, 2f, -10f), 5f, rotation);
            // Z is the depth in front of the camera: 10 from a camera at z = -10 lands on the
            // world plane z = 0, and the way back must return the same 10.
            var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
            var back = cam.WorldToScreenPoint(world);
            Assert.Equal(sx, back.X, 2);
            Assert.Equal(sy, back.Y, 2);
            Assert.Equal(10f, back.Z, 4);
            Assert.Equal(0f, world.Z, 4);
        }

        [Fact]
        public void ScreenCornersMapToTheViewRectangle()
        {
            using var host = new TestHost();
            var cam = MakeCamera(new Vector3(3f, 2f, -10f), 5f);
            // Half the height times the aspect ratio: 5 × 16 / 9 = 8.889, so the view spans x from
            // -5.889 to 11.889 and y from -3 to 7.
            float halfWidth = 5f * 16f / 9f;

            var centre = cam.ScreenToWorldPoint(new Vector3(960f, 540f, 0f));
            Assert.Equal(3f, centre.X, 4);
            Assert.Equal(2f, centre.Y, 4);

            var lowerLeft = cam.ScreenToWorldPoint(Vector3.Zero);
            Assert.Equal(3f - halfWidth, lowerLeft.X, 4);
            Assert.Equal(-3f, lowerLeft.Y, 4);

            var upperRight = cam.WorldToScreenPoint(new Vector3(3f + halfWidth, 7f, 0f));
            Assert.Equal(1920f, upperRight.X, 2);
            Assert.Equal(1080f, upperRight.Y, 2);

            // A quarter of the view's width right of the centre gives 0.5 + 0.25 = 0.75 in
            // viewport units, which run from 0 to 1.
            var viewport = cam.WorldToViewportPoint(new Vector3(3f + halfWidth / 2f, 2f, 0f));
            Assert.Equal(0.75f, viewport.X, 4);
            Assert.Equal(0.5f, viewport.Y, 4);

            var view = cam.visibleBounds;
            Assert.Equal(2f * halfWidth, view.size.X, 4);
            Assert.Equal(10f, view.size.Y, 4);
        }

        [Fact]
        public void TurnedCameraTurnsTheScreen()
        {
            using var host = new TestHost();
            var cam = MakeCamera(new Vector3(3f, 2f, -10f), 5f, 90f);
            // The right edge of the screen looks up the world when the camera is turned a quarter left.
            var rightMiddle = cam.ScreenToWorldPoint(new Vector3(1920f, 540f, 0f));
            Assert.Equal(3f, rightMiddle.X, 3);
            // The 8.889 units that pointed right now point up, so y becomes 2 + 8.889 = 10.889
            // while x stays at the camera's 3.
            Assert.Equal(2f + 5f * 16f / 9f, rightMiddle.Y, 3);
        }

        [Fact]
        public void MainIsTheFirstEnabledTaggedCameraElseTheFirstEnabled()
        {
            using var host = new TestHost();
            // Made first and left untagged, so the next check shows that the tag outweighs the
            // order of creation.
            var plain = new GameObject("Plain").AddComponent<Camera>();
            var tagged = MakeCamera(Vector3.Zero, 5f);
            Assert.Same(tagged, Camera.main);
            tagged.enabled = false;
            Assert.Same(plain, Camera.main);
            // Here the object is switched off, not the component; the camera must drop out just
            // the same, leaving none to return.
            plain.gameObject.SetActive(false);
            Assert.Null(Camera.main);
        }
    }
}
