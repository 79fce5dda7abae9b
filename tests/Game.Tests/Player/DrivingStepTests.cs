/*
 * Checks the forces, torques and speed cap that VehicleController applies in a single physics
 * step. Bare builds a body free of gravity, angular drag and sleep and runs one frame, so a later
 * change in velocity comes from the controller alone. The tests then set the button flags, ground
 * contact, angle and velocity directly, run one more frame and compare the result with calculated
 * figures or with the log.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class DrivingStepTests
    {
        const float Dt = 0.02f;

        /// <summary>A lone weightless-in-gravity body with the controller: one frame is one physics step.</summary>
        static VehicleController Bare(TestHost host, bool loopUnder = false)
        {
            // The frame must be as long as the physics step; with another length a frame could run
            // no step or several, and the figures would not fit.
            host.FrameTime = Dt;
            Layers.Define(10, "Loop");
            VehicleController vehicle = null!;
            host.Build(() =>
            {
                var root = new GameObject("Vehicle");
                var body = root.AddComponent<Rigidbody2D>();
                body.gravityScale = 0f;
                body.angularDrag = 0f;
                body.sleepingAllowed = false;
                root.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
                vehicle = root.AddComponent<VehicleController>();
                vehicle.carRigidbody = body;
                // Far above the speeds in the table, so the cap does not cut into the measured
                // force; the cap tests lower it themselves.
                vehicle.maxSpeed = 100f;
                vehicle.loopLayer = 1 << 10;
                if (loopUnder)
                {
                    var loop = new GameObject("LoopPiece") { layer = 10 };
                    // The piece's top is at -2.75 and the bike's underside at -0.25. The gap of
                    // 2.5 keeps them from colliding, yet the controller's loop probe finds the
                    // piece.
                    loop.transform.position = new Vector3(0f, -3f, 0f);
                    loop.AddComponent<BoxCollider2D>().size = new Vector2(4f, 0.5f);
                }
            });
            // Uses up the frame in which the components start, so that the step a test measures is
            // an ordinary one.
            host.Frame();
            return vehicle;
        }

        /// <summary>
        /// Without a tilt button the grounded bike levels itself at -7.5 × angle: 30 gives -225 and
        /// -10 gives 75. In the air it gets a push of 300 back towards level only past 90 degrees,
        /// and a loop underneath turns both off. The brake gives -1000 while rolling forward and
        /// -500 at rest or in reverse, also in the air, whereas the forward drive needs the ground.
        /// When both buttons of a pair are held, forward wins.
        /// </summary>
        [Theory]
        // forward, brake, tilt forward, tilt back, grounded, vx, angle, loop under, force / dt, torque / dt
        [InlineData(true, false, false, false, true, 5f, 0f, false, 550f, 0f)]
        [InlineData(true, false, false, false, true, 16f, 0f, false, 100f, 0f)]
        [InlineData(true, false, false, false, true, 15f, 0f, false, 100f, 0f)]
        [InlineData(true, false, false, false, false, 5f, 0f, false, 0f, 0f)]
        [InlineData(true, true, false, false, true, 5f, 0f, false, 550f, 0f)]
        [InlineData(false, true, false, false, true, 5f, 0f, false, -1000f, 0f)]
        [InlineData(false, true, false, false, false, 5f, 0f, false, -1000f, 0f)]
        [InlineData(false, true, false, false, true, 0f, 0f, false, -500f, 0f)]
        [InlineData(false, true, false, false, true, -3f, 0f, false, -500f, 0f)]
        [InlineData(false, false, true, false, true, 0f, 0f, false, 0f, 225f)]
        [InlineData(false, false, false, true, true, 0f, 0f, false, 0f, -225f)]
        [InlineData(false, false, true, true, true, 0f, 0f, false, 0f, 225f)]
        [InlineData(false, false, true, false, false, 0f, 0f, false, 0f, 115f)]
        [InlineData(false, false, false, false, true, 0f, 30f, false, 0f, -225f)]
        [InlineData(false, false, false, false, true, 0f, -10f, false, 0f, 75f)]
        [InlineData(false, false, false, false, false, 0f, 120f, false, 0f, -300f)]
        [InlineData(false, false, false, false, false, 0f, 90f, false, 0f, 0f)]
        [InlineData(false, false, false, false, false, 0f, 180f, false, 0f, -300f)]
        [InlineData(false, false, false, false, false, 0f, -120f, false, 0f, 300f)]
        [InlineData(false, false, false, false, true, 0f, 30f, true, 0f, 0f)]
        [InlineData(false, false, false, false, false, 0f, 120f, true, 0f, 0f)]
        [InlineData(false, false, true, false, true, 0f, 30f, true, 0f, 225f)]
        public void DrivingStepMatchesItsFigures(bool forward, bool brake, bool tiltForward, bool tiltBack, bool grounded,
            float vx, float angle, bool loop, float forceFigure, float torqueFigure)
        {
            using var host = new TestHost();
            var vehicle = Bare(host, loop);
            var body = vehicle.carRigidbody!;
            vehicle.fbuttonPressed = forward;
            vehicle.bbuttonPressed = brake;
            vehicle.rFbuttonPressed = tiltForward;
            vehicle.rBbuttonPressed = tiltBack;
            vehicle.isGrounded = grounded;
            vehicle.transform.rotationZ = angle;
            body.velocity = new Vector2(vx, 0f);
            body.angularVelocity = 0f;
            // Set by hand to agree with the velocity given above, so the step does not work from
            // the speed of the frame before.
            vehicle.currentSpeed = MathF.Abs(vx);

            host.Frame();

            float dv = body.velocity.X - vx;
            float dw = body.angularVelocity;
            // The figures are forces divided by the step, hence Dt twice: 550 × 0.02 is a force of
            // 11, which over 0.02 s adds 0.22 / mass to the speed. The torque goes the same way,
            // then from radians to degrees.
            Assert.Equal(forceFigure * Dt * Dt / body.mass, dv, 4);
            Assert.Equal(torqueFigure * Dt * Dt / body.inertia * 180f / MathF.PI, dw, 3);
            Assert.Equal(loop, vehicle.IsOnLoopLayer());
        }

        [Theory]
        // tilt forward, grounded, angle, loop probe lines in one step
        [InlineData(false, true, 30f, 2)]    // levelling, then the grounded damping
        [InlineData(false, false, 30f, 1)]   // levelling only: no damping in the air
        [InlineData(true, true, 30f, 1)]     // the tilt skips levelling; damping still asks
        [InlineData(true, true, 120f, 2)]    // past 90 the recovery asks too, grounded or not
        [InlineData(true, false, 120f, 1)]
        public void EachLoopProbeOfAStepLogsItsHit(bool tiltForward, bool grounded, float angle, int lines)
        {
            using var host = new TestHost();
            var vehicle = Bare(host, loopUnder: true);
            vehicle.rFbuttonPressed = tiltForward;
            vehicle.isGrounded = grounded;
            vehicle.transform.rotationZ = angle;
            const string hit = "Loop Layer Hit! Distance: 0, Collider: LoopPiece";
            // The frame run in Bare may already have logged the same line, so only the difference
            // counts.
            int before = Log.Count(hit);

            host.Frame();

            Assert.Equal(lines, Log.Count(hit) - before);
        }

        /// <summary>
        /// Starting at 100, the fixed factor leaves 98. The torque is then -9.8, which over 0.02 s
        /// takes off 0.196 / inertia radians a second. Neither the factor nor the torque is scaled
        /// by the step, unlike the driving figures, so a different step length would change how
        /// fast the spin dies.
        /// </summary>
        [Fact]
        public void AirborneSpinIsDampedWithoutTheStepFactor()
        {
            using var host = new TestHost();
            var vehicle = Bare(host);
            var body = vehicle.carRigidbody!;
            body.angularVelocity = 100f;

            host.Frame();

            // × 0.98, then a torque of -0.1 × ω read in degrees per second.
            float expected = 98f + (-0.1f * 98f) * Dt / body.inertia * 180f / MathF.PI;
            Assert.Equal(expected, body.angularVelocity, 2);
        }

        [Fact]
        public void SpeedIsCappedUnlessBoosting()
        {
            using var host = new TestHost();
            var vehicle = Bare(host);
            vehicle.maxSpeed = 15f;
            // Only the horizontal part is capped: 20 becomes 15 while the vertical 3 stays as it
            // was.
            vehicle.carRigidbody!.velocity = new Vector2(20f, 3f);
            host.Frame();
            Assert.Equal(15f, vehicle.carRigidbody.velocity.X, 3);
            Assert.Equal(3f, vehicle.carRigidbody.velocity.Y, 3);

            vehicle.isBoosting = true;
            vehicle.carRigidbody.velocity = new Vector2(20f, 0f);
            host.Frame();
            Assert.Equal(20f, vehicle.carRigidbody.velocity.X, 3);
        }

        [Fact]
        public void ReleasingForwardDuringTheStartBoostKeepsTheCapOff()
        {
            using var host = new TestHost();
            var vehicle = Bare(host);
            vehicle.isGrounded = true;
            vehicle.fbuttonPressed = true;
            host.Frame();
            Assert.True(vehicle.isBoosting);

            // The boost began with the grounded forward frame above, and letting go of the button
            // must not end it.
            vehicle.MoveRelease();
            vehicle.maxSpeed = 15f;
            vehicle.carRigidbody!.velocity = new Vector2(18f, 0f);
            host.Frame();

            Assert.True(vehicle.isBoosting);
            // With the cap back on, 18 would have been cut to 15; the margin of one unit leaves
            // room for small pushes within the step.
            Assert.True(vehicle.carRigidbody.velocity.X > 17f);
        }
    }
}
