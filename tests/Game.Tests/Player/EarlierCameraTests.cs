/*
 * Checks the motion of two cameras, CameraController and CameraFollow, against positions
 * calculated by hand. The objects are built bare in the host, without a level, and the frame time
 * is fixed at 0.02 s so that the share of the way covered in one step is known. The first test
 * compares a single step after a settling frame; the second checks the very first step and then
 * where the camera comes to rest.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Player;
using TorvikRide.Game.Player.Camera;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class EarlierCameraTests
    {
        const float Dt = 0.02f;

        static VehicleController FloatingBike()
        {
            var root = new GameObject("Vehicle");
            var body = root.AddComponent<Rigidbody2D>();
            // Without gravity the bike stays at the height a test gives it, even when it is marked
            // as airborne.
            body.gravityScale = 0f;
            root.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
            var vehicle = root.AddComponent<VehicleController>();
            vehicle.carRigidbody = body;
            return vehicle;
        }

        /// <summary>
        /// The look offset takes the sign of vx. In the first row the target becomes (0.3, 2, -10),
        /// so the camera goes from (0, 0, -10) half way to (0.15, 1, -10).
        /// </summary>
        [Theory]
        // bike vx, grounded, camera y, bike's new y, look offset after one step, target y, falling
        [InlineData(10f, true, 0f, 2f, 0.3f, 2f, false)]
        [InlineData(-10f, false, 0f, 2f, -0.3f, 0f, false)]   // airborne: the height is kept
        [InlineData(0f, false, 10f, 2f, 0f, 2f, true)]        // far below the camera: it goes down too
        [InlineData(0f, true, 10f, 2f, 0f, 2f, false)]        // and stops falling once the bike lands
        public void LookAheadCameraLeadsTheBikeAndKeepsItsHeightInTheAir(float vx, bool grounded, float cameraY, float bikeY,
            float look, float targetY, bool falling)
        {
            using var host = new TestHost { FrameTime = Dt };
            VehicleController vehicle = null!;
            CameraController camera = null!;
            host.Build(() =>
            {
                vehicle = FloatingBike();
                var go = new GameObject("Camera");
                go.transform.position = new Vector3(0f, cameraY, -10f);
                camera = go.AddComponent<CameraController>();
                camera.player = vehicle;
                camera.moveSpeed = 25f;
            });
            host.Frame();
            // Whatever height the camera starts at, its target begins at the bike's height of 0.
            // That is the height the airborne second row keeps.
            Assert.Equal(new Vector3(0f, 0f, -10f), camera.targetPoint);
            vehicle.playerState = MovementState.MiniGame;   // the bike itself applies nothing
            vehicle.isGrounded = grounded;
            vehicle.carRigidbody!.velocity = new Vector2(vx, 0f);
            vehicle.transform.position = new Vector3(0f, bikeY, 0f);
            // Read after the first frame, because a camera that starts at height 10 has already
            // moved towards its target by then.
            var before = camera.transform.position;

            host.Frame();

            Assert.Equal(look, camera.lookOffset, 4);
            Assert.Equal(targetY, camera.targetPoint.Y, 4);
            Assert.Equal(look, camera.targetPoint.X, 4);
            Assert.Equal(falling, camera.isFalling);
            // Half way there at a move speed of 25 and a 0.02 s step.
            var expected = Vector3.Lerp(before, camera.targetPoint, 0.5f);
            Assert.True(Vector3.Distance(expected, camera.transform.position) < 1e-4f, "camera at " + camera.transform.position);
        }

        [Fact]
        public void SwingingCameraTurnsAndStretchesTowardAPointAboveItsTarget()
        {
            using var host = new TestHost { FrameTime = Dt };
            CameraFollow camera = null!;
            Transform target = null!;
            host.Build(() =>
            {
                target = new GameObject("Target").transform;
                target.position = new Vector3(10f, 0f, 0f);
                var go = new GameObject("Camera");
                go.transform.position = new Vector3(0f, 0f, -10f);
                camera = go.AddComponent<CameraFollow>();
                camera.target = target;
            });
            // One unit above the target, at the camera's own depth.
            var goal = new Vector3(10f, 1f, -10f);
            var start = new Vector3(0f, 0f, -10f);

            host.Frame();

            // Its length eases like a straight line's would, but the point leaves the straight line.
            var p = camera.transform.position;
            float t = camera.FollowSpeed * Dt;
            // The distance from the world's origin grows from 10 towards √201, about 14.18, by the
            // share t.
            Assert.Equal(10f + (goal.Length() - 10f) * t, p.Length(), 3);
            // A straight slide would cut inside the arc around the origin and end closer to it, so
            // the two paths differ measurably even after one short step.
            Assert.True(Vector3.Distance(p, Vector3.Lerp(start, goal, t)) > 0.005f, "a swing, not a slide");

            host.Seconds(10f);
            Assert.True(Vector3.Distance(goal, camera.transform.position) < 0.01f, "settled at " + camera.transform.position);
        }
    }
}
