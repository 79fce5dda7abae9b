/*
 * Checks single vehicle operations: the speed limit, the braking of a stun, the push in
 * antigravity and the return of control after a stun. The first three use Floating, a bare body
 * with two wheels whose frame is one physics step, so the expected velocities can be worked out by
 * hand. The last needs buttons, animation and sound, and so runs in a full LevelFixture. HoldTests
 * also builds its vehicle with Floating.
 */
using System;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Game.Tests.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class VehicleOperationsTests
    {
        /// <summary>
        /// Serves both as the frame time and as the step in the expected values, so it has to match
        /// the engine's physics step; otherwise one frame would no longer apply a force exactly
        /// once.
        /// </summary>
        const float Dt = 0.02f;

        /// <summary>A body and two loose wheels floating without gravity: one frame is one physics step.</summary>
        internal static VehicleController Floating(TestHost host)
        {
            host.FrameTime = Dt;
            VehicleController vehicle = null!;
            // The vehicle is assigned inside this callback and used after it, so Build has to have
            // run the callback by the time it returns.
            host.Build(() =>
            {
                var root = new GameObject("Vehicle");
                var body = root.AddComponent<Rigidbody2D>();
                root.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
                vehicle = root.AddComponent<VehicleController>();
                vehicle.carRigidbody = body;
                // The wheels sit clear of the body: the box reaches from -1 to 1, and a wheel at 3
                // with radius 0.45 begins at 2.55. No contact or joint passes forces between them.
                vehicle.backTire = Wheel("BackTire", -3f);
                vehicle.frontTire = Wheel("FrontTire", 3f);
                foreach (var rb in new[] { body, vehicle.backTire, vehicle.frontTire })
                {
                    // Gravity, angular drag and sleeping would each alter the velocities or stop
                    // them from being updated, and the exact comparisons in the tests would fail.
                    rb.gravityScale = 0f;
                    rb.angularDrag = 0f;
                    rb.sleepingAllowed = false;
                }
            });
            // One frame runs before the vehicle is handed over, so callers change a vehicle that
            // has already been through its first update.
            host.Frame();
            return vehicle;
        }

        static Rigidbody2D Wheel(string name, float x)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0f, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.45f;
            return rb;
        }

        [Theory]
        // vx, vy, limit, vx after
        [InlineData(20f, 3f, 12f, 12f)]
        [InlineData(-20f, 3f, 12f, -12f)]
        [InlineData(8f, 3f, 20f, 8f)]
        [InlineData(0f, 0f, 12f, 0f)]
        public void LimitSpeedToClampsTheRunAndKeepsDriving(float vx, float vy, float limit, float after)
        {
            using var host = new TestHost();
            var vehicle = Floating(host);
            var body = vehicle.carRigidbody!;
            body.velocity = new Vector2(vx, vy);

            // No frame is stepped, so the limit must act at once. It works on the size of the run
            // and keeps its direction: -20 with limit 12 becomes -12, while 8 with limit 20 stays
            // as it is.
            vehicle.LimitSpeedTo(limit);

            Assert.Equal(after, body.velocity.X, 4);
            Assert.Equal(vy, body.velocity.Y, 4);
            // The test never presses forward itself, yet after the call it has to read as pressed.
            Assert.True(vehicle.fbuttonPressed);
        }

        [Fact]
        public void StunBrakesBothWheelsOnceWithTheBackWheelsSpin()
        {
            using var host = new TestHost();
            var vehicle = Floating(host);
            vehicle.playerState = MovementState.MiniGame;   // no driving step in the way
            // The wheels get different spins on purpose: with the front one at rest, any change in
            // it must come from the back wheel's spin.
            vehicle.backTire!.angularVelocity = -720f;
            vehicle.frontTire!.angularVelocity = 0f;

            vehicle.StunPlayer();
            host.Frame();

            // brakingTime × (−w) × dt on each wheel, w read in degrees per second.
            float torque = 2f * 720f * Dt;
            // The torque is 2 × 720 × 0.02 = 28.8. Over one step it changes the spin by 28.8 ×
            // 0.02 / inertia radians per second, and 180 / π turns that into degrees.
            float dw = torque * Dt / vehicle.backTire.inertia * 180f / MathF.PI;
            Assert.Equal(-720f + dw, vehicle.backTire.angularVelocity, 2);
            Assert.Equal(dw, vehicle.frontTire.angularVelocity, 2);
            host.Frame();
            // The same value after a second frame shows that the braking is a single kick and is
            // not repeated while the stun lasts.
            Assert.Equal(dw, vehicle.frontTire.angularVelocity, 2);
            Assert.Equal(MovementState.Stunned, vehicle.playerState);
        }

        [Theory]
        // forward, brake, force / dt
        [InlineData(true, false, 100f)]
        [InlineData(false, true, -100f)]
        [InlineData(true, true, 100f)]
        [InlineData(false, false, 0f)]
        public void AntiGravityPushesWithTheDriveGainAndNothingElse(bool forward, bool brake, float forceFigure)
        {
            using var host = new TestHost();
            var vehicle = Floating(host);
            var body = vehicle.carRigidbody!;
            vehicle.AntiGrav();
            Assert.Equal(MovementState.AntiGrav, vehicle.playerState);
            Assert.All(new[] { body, vehicle.frontTire!, vehicle.backTire! }, rb => Assert.Equal(0f, rb.gravityScale));
            vehicle.fbuttonPressed = forward;
            vehicle.bbuttonPressed = brake;
            vehicle.isGrounded = false;
            // Fast, turning and pitched: no cap, no damping, no levelling in this state.
            body.velocity = new Vector2(30f, 0f);
            body.angularVelocity = 50f;
            vehicle.transform.rotationZ = 40f;
            body.constraints = RigidbodyConstraints2D.FreezePositionY;

            host.Frame();

            // Along the bike's own right axis, pitched 40 degrees (its vertical share is frozen away).
            float push = forceFigure * Dt * Dt / body.mass;
            // Dt counts twice, once in the force and once in the step: 100 × 0.02 × 0.02 = 0.04
            // over the mass, of which cos 40° ≈ 0.766 goes along X. With both buttons held the
            // push is still forward.
            Assert.Equal(30f + push * MathF.Cos(40f * MathF.PI / 180f), body.velocity.X, 4);
            Assert.Equal(50f, body.angularVelocity, 3);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionY, body.constraints);

            vehicle.regularGrav();
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            // Gravity ends at 1, not at the 0 that Floating had set, so regularGrav does not
            // return to the scale in force before the float.
            Assert.All(new[] { body, vehicle.frontTire!, vehicle.backTire! }, rb => Assert.Equal(1f, rb.gravityScale));
        }

        [Fact]
        public void AStunnedRiderMustPressForwardAgainAfterTheRelease()
        {
            // Declared before the level so that it is already listening when the level is built,
            // and is disposed after it.
            using var sounds = new SoundRecorder();
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var forward = vehicle.forwardButton!;
            PointerInjector.PointerDown(3, forward);
            level.Host.Frames(30);
            Assert.True(vehicle.fbuttonPressed);

            vehicle.StunPlayer();
            level.Host.Frames(5);

            Assert.False(vehicle.fbuttonPressed);
            Assert.Equal("stun_animation", vehicle.spineController!.currentState);
            // Five frames have passed since the stun, so a count of one also shows that the sound
            // is not restarted on each frame.
            Assert.Equal(1, sounds.Played.Count(n => n == "break"));
            Assert.False(vehicle.fwdButton!.interactable);
            Assert.False(vehicle.fwdEventTrigger!.enabled);
            Assert.False(vehicle.fwdIdle!.activeSelf);
            Assert.True(forward.transform.GetChild(1).gameObject.activeSelf);

            // Released while the finger is still down: the old press does not count.
            vehicle.DrivingState();
            level.Host.Frames(5);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.False(vehicle.fbuttonPressed);
            Assert.True(vehicle.fwdButton.interactable);
            Assert.True(vehicle.fwdIdle.activeSelf);

            // The pointer must go up, with a frame in between, before the next press with the same
            // id 3 can count as new.
            PointerInjector.PointerUp(3);
            level.Host.Frame();
            PointerInjector.PointerDown(3, forward);
            level.Host.Frame();
            Assert.True(vehicle.fbuttonPressed);
            PointerInjector.PointerUp(3);
        }
    }
}
