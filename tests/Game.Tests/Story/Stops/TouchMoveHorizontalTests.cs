/*
 * Tests dragging an object sideways with a finger or the mouse, on a scene of just a camera and
 * one box. Scene builds it and runs a frame, ScreenOf turns world points into the screen points
 * that the input calls take, and each test then steps the host and reads the box's position. Scene
 * must come first, because ScreenOf needs the main camera.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.BananaCatching;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class TouchMoveHorizontalTests
    {
        /// <summary>A draggable box at (3, 1) under a camera looking at (0, 0); returns the box.</summary>
        static TouchMoveHorizontal Scene(TestHost host)
        {
            TouchMoveHorizontal drag = null!;
            // The box is made in the callback and handed out through the captured variable, which
            // is null until Build has run it.
            host.Build(() =>
            {
                var cam = new GameObject("Main Camera") { tag = "MainCamera" };
                cam.AddComponent<Camera>();
                cam.transform.position = new Vector3(0f, 0f, -10f);
                var go = new GameObject("Basket");
                go.transform.position = new Vector3(3f, 1f, 0f);
                // One metre square around (3, 1), so presses count from 2.5 to 3.5 across and 0.5
                // to 1.5 up.
                go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                var body = go.AddComponent<Rigidbody2D>();
                body.bodyType = RigidbodyType2D.Kinematic;
                drag = go.AddComponent<TouchMoveHorizontal>();
            });
            host.Frame();
            return drag;
        }

        static Vector2 ScreenOf(Vector3 world)
        {
            var s = Camera.main!.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AFingerHeldStillKeepsTheObjectWhereItIs(bool touch)
        {
            using var host = new TestHost();
            var drag = Scene(host);
            // Pressed a little off its middle, and held there.
            var at = ScreenOf(new Vector3(3.2f, 1.1f, 0f));
            if (touch) InputDevice.BeginTouch(0, at);
            else { InputDevice.SetMousePosition(at); InputDevice.SetMouseButton(0, true); }
            host.Seconds(0.5f);

            Assert.True(drag.isDragging);
            Assert.Equal(3f, drag.transform.position.X, 3);
            Assert.Equal(1f, drag.transform.position.Y, 3);
        }

        [Fact]
        public void ADragFollowsTheFingerSidewaysAFifthOfTheGapEachStep()
        {
            using var host = new TestHost();
            var drag = Scene(host);
            var from = ScreenOf(new Vector3(3f, 1f, 0f));
            InputDevice.BeginTouch(0, from);
            // The press gets a frame of its own, so that the drag starts from the box's middle
            // before the finger moves.
            host.Frame();
            // Two metres right and one up: only the sideways part counts.
            InputDevice.MoveTouch(0, ScreenOf(new Vector3(5f, 2f, 0f)));
            host.Frame();
            Assert.Equal(5f, drag.targetPosition.X, 2);
            Assert.Equal(1f, drag.targetPosition.Y, 2);

            // At a fifth of the gap per step, the 2 m shrink to 1.6, then 1.28, and fall under 5
            // mm after 27 steps, so 2 s is ample for two decimals.
            host.Seconds(2f);
            Assert.Equal(5f, drag.transform.position.X, 2);
            Assert.Equal(1f, drag.transform.position.Y, 3);
            InputDevice.EndTouch(0);
            host.Frame();
            Assert.False(drag.isDragging);
        }

        [Fact]
        public void APressBesideTheObjectDragsNothing()
        {
            using var host = new TestHost();
            var drag = Scene(host);
            // Same height as the box but 2.5 m left of its edge, so only the sideways distance
            // makes it miss.
            InputDevice.BeginTouch(0, ScreenOf(new Vector3(0f, 1f, 0f)));
            host.Frame();
            InputDevice.MoveTouch(0, ScreenOf(new Vector3(-2f, 1f, 0f)));
            host.Seconds(0.5f);
            Assert.False(drag.isDragging);
            Assert.Equal(3f, drag.transform.position.X, 3);
        }
    }
}
