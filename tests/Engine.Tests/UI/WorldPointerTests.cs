/*
 * Checks that a mouse press on the screen reaches a handler on a world object through the main
 * camera and a 2D collider. The scene gets one frame before any input, then press and release get
 * a frame each.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.UI
{
    public class WorldPointerTests
    {
        public sealed class Balloon : GameBehaviour, IPointerDownHandler
        {
            public int Presses;
            public void OnPointerDown(PointerEventData eventData) => Presses++;
        }

        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        public void APressThroughTheMainCameraReachesTheColliderUnderIt(bool simulated, int expected)
        {
            using var host = new TestHost();
            Balloon balloon = null!;
            host.Build(() =>
            {
                var cam = new GameObject("Main Camera") { tag = "MainCamera" };
                cam.AddComponent<Camera>();
                cam.transform.position = new Vector3(2f, 1f, -10f);
                var go = new GameObject("Balloon");
                go.transform.position = new Vector3(2f, 1f, 0f);
                // The balloon shares the camera's x 2 and y 1, away from the origin, so a hit test
                // that ignored the camera's position would miss this circle of radius 0.5.
                go.AddComponent<CircleCollider2D>().radius = 0.5f;
                var body = go.AddComponent<Rigidbody2D>();
                // Gravity does not move a kinematic body, so the balloon is still in place when
                // the press comes.
                body.bodyType = RigidbodyType2D.Kinematic;
                // A collider whose body is not simulated is left out of the hit test, hence 0
                // presses in the second case.
                body.simulated = simulated;
                balloon = go.AddComponent<Balloon>();
            });
            host.Frame();
            // The screen's centre looks at the camera's position.
            InputDevice.SetMousePosition(new Vector2(960f, 540f));
            InputDevice.SetMouseButton(0, true);
            host.Frame();
            InputDevice.SetMouseButton(0, false);
            host.Frame();
            Assert.Equal(expected, balloon.Presses);
        }
    }
}
