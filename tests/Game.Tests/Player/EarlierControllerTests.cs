/*
 * Exercises BikeController and VehicleControllerV2, first on weightless bikes from FloatingParts
 * and finally in a complete level ridden with the HUD button. The button calls only take effect in
 * a following frame, so the tests run one frame to start the components, make their calls and step
 * again before they read movement, rotation or spin. The level test goes through scene, pointer
 * and camera instead of calling the controller.
 */
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class EarlierControllerTests
    {
        static readonly LevelLayout Flat = new("Level3", new[] { TrackSegment.Flat(200f) }, new[] { 20f }, start: 5f);

        /// <summary>A bike on one of the earlier controllers, weightless so only its own pushes move it.</summary>
        static (GameObject root, Rigidbody2D body, Rigidbody2D back, Rigidbody2D front) FloatingParts()
        {
            var root = new GameObject("Vehicle");
            var body = root.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            root.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
            // Each wheel is a body of its own and needs its own zero gravity. No joint is added
            // here, so the wheels hang on the root only as children, 0.8 to either side and 0.6
            // below.
            Rigidbody2D Wheel(string name, float x)
            {
                var go = new GameObject(name);
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = new Vector3(x, -0.6f, 0f);
                var rb = go.AddComponent<Rigidbody2D>();
                rb.gravityScale = 0f;
                go.AddComponent<CircleCollider2D>().radius = 0.45f;
                return rb;
            }
            return (root, body, Wheel("Back", -0.8f), Wheel("Front", 0.8f));
        }

        [Theory]
        // forward, brake → movement; both held: forward wins
        [InlineData(true, false, 1f)]
        [InlineData(false, true, -1f)]
        [InlineData(true, true, 1f)]
        [InlineData(false, false, 0f)]
        public void ForwardWinsOverTheBrake(bool forward, bool brake, float movement)
        {
            using var host = new TestHost { FrameTime = 0.02f };
            BikeController bike = null!;
            VehicleControllerV2 v2 = null!;
            host.Build(() =>
            {
                // Only movement is read in this test, so the controllers are not given their
                // bodies, and it does not matter that both bikes stand in the same place.
                bike = FloatingParts().root.AddComponent<BikeController>();
                v2 = FloatingParts().root.AddComponent<VehicleControllerV2>();
            });
            host.Frame();
            // Back is called last, so if the latest call won, holding both would give -1; the
            // expected 1 shows that forward takes precedence.
            bike.Move(forward); bike.Back(brake);
            v2.Move(forward); v2.Back(brake);
            host.Frame();
            Assert.Equal(movement, bike.movement);
            Assert.Equal(movement, v2.movement);
        }

        [Fact]
        public void AStunnedBikeStillTiltsWithTheTiltButtons()
        {
            using var host = new TestHost { FrameTime = 0.02f };
            BikeController bike = null!;
            host.Build(() =>
            {
                var (root, body, back, front) = FloatingParts();
                bike = root.AddComponent<BikeController>();
                bike.carRigidbody = body; bike.backTire = back; bike.frontTire = front;
            });
            host.Frame();
            bike.StunPlayer();
            Assert.True(host.LogContains("Player Stunned!"));
            // The forward button is held during the stun, so the movement of 0 checked below comes
            // from the stun and not from a lack of input.
            bike.Move(true);
            bike.RotateForward(true);
            float before = bike.transform.rotationZ;
            // Ten steps of 0.02 s are 0.2 s, which at five degrees a second makes one degree; the
            // bounds allow a tenth either way.
            host.Frames(10);
            Assert.Equal(0f, bike.movement);
            // Five degrees a second, counter-clockwise, for ten steps.
            Assert.InRange(bike.transform.rotationZ - before, 0.9f, 1.1f);
            bike.DrivingState();
            Assert.True(host.LogContains("Driving Driving State!"));
        }

        [Fact]
        public void AboveTheSpeedCapTheWheelsStopDrivingButTheBodyStillTurns()
        {
            using var host = new TestHost { FrameTime = 0.02f };
            VehicleControllerV2 v2 = null!;
            Rigidbody2D body = null!, back = null!;
            host.Build(() =>
            {
                var parts = FloatingParts();
                (body, back) = (parts.body, parts.back);
                v2 = parts.root.AddComponent<VehicleControllerV2>();
                v2.carRigidbody = parts.body; v2.backTire = parts.back; v2.frontTire = parts.front;
            });
            host.Frame();
            v2.Move(true);
            // The cap limits the size of the speed and keeps its direction, so -20 becomes -15
            // even with the forward button held.
            body.velocity = new Vector2(-20f, 0f);   // backwards, over the cap
            // Cleared so that any spin found after the next frame was added in that frame.
            back.angularVelocity = 0f;
            host.Frame();
            Assert.Equal(-15f, body.velocity.X, 1);
            Assert.True(body.angularVelocity > 0f, "the drive's body torque still turns the body");
            // Forward drive turns the wheel clockwise, which is negative. A value above -1 leaves
            // room for a slight disturbance but not for the drive.
            Assert.True(back.angularVelocity > -1f, "no drive torque on the back wheel above the cap: " + back.angularVelocity);

            // At rest the bike is below the cap again, and five frames let the drive's spin build
            // up past -1.
            body.velocity = Vector2.Zero;
            host.Frames(5);
            Assert.True(back.angularVelocity < -1f, "below the cap the wheels are driven forward: " + back.angularVelocity);
        }

        [Fact]
        public void FloatingAndLandingLogTheReturnOfGravity()
        {
            using var host = new TestHost { FrameTime = 0.02f };
            BikeController bike = null!;
            Rigidbody2D body = null!;
            host.Build(() =>
            {
                var parts = FloatingParts();
                body = parts.body;
                // FloatingParts sets the scale to 0, which would hide the change; starting at 1
                // shows both its removal and its return.
                body.gravityScale = 1f;
                bike = parts.root.AddComponent<BikeController>();
                bike.carRigidbody = parts.body; bike.backTire = parts.back; bike.frontTire = parts.front;
            });
            host.Frame();
            bike.AntiGrav();
            Assert.Equal(BikeMovementState.AntiGrav, bike.playerState);
            Assert.Equal(0f, body.gravityScale);
            bike.regularGrav();
            Assert.Equal(BikeMovementState.Driving, bike.playerState);
            Assert.Equal(1f, body.gravityScale);
            Assert.True(host.LogContains("Regular Gravity!"));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ALevelBuiltOnAnEarlierControllerRidesWithTheHudButtons(bool firstBike)
        {
            // The platform services are static and outlive a test, so they are reset before the
            // level is built and again in the finally block, which runs even when a check fails.
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                host.RegisterScene(Flat.SceneName, () => LevelScene.Build(Flat, firstBike ? EarlierVehiclePrefab.Bike : EarlierVehiclePrefab.V2));
                host.LoadScene(Flat.SceneName);
                // Gives the bike time to settle on the track, so that startX is not taken during
                // the drop.
                host.Seconds(1f);
                var game = GameManager.Live!;
                // The game manager holds no player for these controllers, which is why the bike is
                // looked up by its tag.
                Assert.Null(game.player);
                var vehicle = GameObject.FindGameObjectWithTag("Player")!;
                float startX = vehicle.transform.position.X;
                var forward = GameObject.FindGameObjectWithTag("MF")!;
                // Pressing the tagged button tests its wiring to the controller as well. The press
                // and the release must use the same pointer number, 3.
                PointerInjector.PointerDown(3, forward);
                host.Seconds(4f);
                PointerInjector.PointerUp(3);
                host.Seconds(0.5f);
                Assert.True(vehicle.transform.position.X > startX + 10f, "the bike stayed at " + vehicle.transform.position.X);
                // The camera trails the bike, since nothing else in the level finds it.
                var camera = GameObject.FindGameObjectWithTag("MainCamera")!;
                // The camera may be up to 8 units behind the bike or 2 ahead, so one that stayed
                // at the start would fail once the bike is far enough away.
                Assert.InRange(camera.transform.position.X, vehicle.transform.position.X - 8f, vehicle.transform.position.X + 2f);
                Assert.False(game.isGameOver);
            }
            finally
            {
                PlatformServices.Reset();
            }
        }
    }
}
