/*
 * Compares the motion of a Rigidbody2D with values worked out by hand: free fall, forces, torque,
 * frozen axes, teleports and sleep. Each test builds its scene inside host.Build with the
 * PhysicsScene helpers, advances time with host.Seconds or host.Frames, and reads the body or its
 * transform back. The expected numbers rest on 1 kg bodies and physics steps of 0.02 s, so
 * changing either shifts them.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class BodyMotionTests
    {
        // 50 steps of 0.02 s with the solver's semi-implicit Euler fall exactly 2 % further than ½·g·t².
        const float Tolerance = 0.02f;

        /// <summary>
        /// Half of 9.81 m/s² over 1 s² is 4.905 m, multiplied by the gravity scale: 2 gives 9.81
        /// and 0 gives no fall at all.
        /// </summary>
        [Theory]
        [InlineData(1f, 4.905f)]
        [InlineData(0f, 0f)]
        [InlineData(2f, 9.81f)]
        public void BodyDroppedFromRestFallsHalfGTSquaredTimesItsGravityScaleInOneSecond(float gravityScale, float expectedFall)
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                rb = Body("Crate", new Vector2(0f, 100f), gravityScale);
                Box(rb.gameObject, Vector2.One);
            });

            host.Seconds(1f);

            float fall = 100f - rb.transform.position.Y;
            // The solver's fall of 0.02² · 9.81 · 1275 = 5.0031 m lies right on the upper bound,
            // 4.905 · 1.02, so the extra 1e-3 absorbs rounding. It also keeps the range open when
            // the expected fall is 0.
            Assert.InRange(fall, expectedFall * (1f - Tolerance) - 1e-3f, expectedFall * (1f + Tolerance) + 1e-3f);
            Assert.Equal(0f, rb.transform.position.X, 4);
        }

        /// <summary>
        /// Both modes must end at the same speed: a force of 2 N adds 0.04 m/s in each of 50 steps,
        /// while an impulse of 2 N·s gives 2 m/s at once.
        /// </summary>
        [Theory]
        [InlineData(ForceMode2D.Force, false)]
        [InlineData(ForceMode2D.Force, true)]
        [InlineData(ForceMode2D.Impulse, true)]
        public void TwoNewtonsOnOneKilogramForOneSecondGiveTwoMetresPerSecondWithoutSpin(ForceMode2D mode, bool movedCentreOfMass)
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                rb = Body("Cart", Vector2.Zero, gravityScale: 0f);
                Box(rb.gameObject, new Vector2(2f, 0.5f));
                if (mode == ForceMode2D.Force) rb.gameObject.AddComponent<ForceApplier>().Force = new Vector2(2f, 0f);
            });
            // A force pushed at the body origin instead of the centre of mass would spin this one.
            if (movedCentreOfMass) rb.centerOfMass = new Vector2(0.1f, -0.2f);
            if (mode == ForceMode2D.Impulse) rb.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);

            host.Seconds(1f);

            Assert.Equal(2f, rb.velocity.X, 3);
            Assert.Equal(0f, rb.velocity.Y, 4);
            Assert.Equal(0f, rb.angularVelocity, 3);
        }

        [Fact]
        public void TorqueIsReadBackAsDegreesPerSecondAndTurnsTheTransform()
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                rb = Body("Wheel", Vector2.Zero, gravityScale: 0f);
                // Drag would eat into the spin, and the undamped sums below would no longer hold.
                rb.angularDrag = 0f;
                Box(rb.gameObject, Vector2.One);
                rb.gameObject.AddComponent<ForceApplier>().Torque = 1f;
            });

            host.Seconds(1f);

            // A 1 × 1 m box of 1 kg has I = 1/6 kg·m²: 1 N·m for 1 s gives 6 rad/s.
            Assert.Equal(1f / 6f, rb.inertia, 4);
            // 6 rad/s is about 343.8 degrees per second.
            Assert.Equal(6f * 180f / MathF.PI, rb.angularVelocity, 1);
            // Euler over 50 steps: θ = h²·α·n(n+1)/2 = 3.06 rad.
            float expectedDegrees = 0.02f * 0.02f * 6f * 1275f * 180f / MathF.PI;
            // 3.06 rad is about 175.3 degrees, still under half a turn, so an angle wrapped at 180
            // degrees would not upset either comparison.
            Assert.Equal(expectedDegrees, rb.rotation, 1);
            Assert.Equal(expectedDegrees, rb.transform.rotationZ, 1);
        }

        [Theory]
        [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
        [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
        [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
        public void FrozenAxesHoldUnderForceAndTorque(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld, bool rotationHeld)
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                rb = Body("Rider", new Vector2(1f, 10f));
                Box(rb.gameObject, Vector2.One);
                var push = rb.gameObject.AddComponent<ForceApplier>();
                push.Force = new Vector2(20f, 0f);
                push.Torque = 2f;
            });
            // With the centre of mass away from the origin, holding the centre alone would not
            // hold rb.position, which is what the test measures.
            rb.centerOfMass = new Vector2(0.1f, -0.2f);
            // The body is already moving and turning when the constraints arrive, so freezing has
            // to stop real motion and not just keep a body at rest.
            host.Frames(10);
            var start = rb.position;
            float startRotation = rb.rotation;
            // Setting the same constraints every frame must not re-capture a drifting pose.
            for (int i = 0; i < 60; i++)
            {
                rb.constraints = constraints;
                host.Frame();
            }

            // Comparing with a bool checks both ways: a frozen axis must stay within the limit,
            // and a free one must have moved beyond it.
            Assert.Equal(xHeld, MathF.Abs(rb.position.X - start.X) < 1e-4f);
            Assert.Equal(yHeld, MathF.Abs(rb.position.Y - start.Y) < 1e-4f);
            Assert.Equal(rotationHeld, MathF.Abs(rb.rotation - startRotation) < 1e-3f);
            // Exactly zero, with no tolerance: a held axis keeps no leftover velocity.
            if (xHeld) Assert.Equal(0f, rb.velocity.X);
            if (yHeld) Assert.Equal(0f, rb.velocity.Y);
            if (rotationHeld) Assert.Equal(0f, rb.angularVelocity);
            Assert.Equal(new Vector2(0.1f, -0.2f), rb.centerOfMass);

            // Released, the frozen axes start again from rest.
            rb.constraints = RigidbodyConstraints2D.None;
            // Read before any frame runs, so velocity stored up during the freeze would show here.
            if (xHeld) Assert.Equal(0f, rb.velocity.X);
            if (rotationHeld) Assert.Equal(0f, rb.angularVelocity);
            host.Frames(10);
            // The push still acts, so X must grow again after FreezePositionX and FreezeAll; under
            // FreezeRotation it never stopped.
            Assert.True(rb.position.X > start.X);
        }

        [Fact]
        public void SettingTheTransformTeleportsTheBodyAndKeepsItsVelocity()
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                rb = Body("Plank", Vector2.Zero, gravityScale: 0f);
                Box(rb.gameObject, Vector2.One);
            });
            rb.velocity = new Vector2(3f, 0f);
            host.Frame();

            rb.transform.position = new Vector3(10f, 5f, 0f);
            rb.transform.rotationZ = 30f;
            host.Frames(3);

            Assert.Equal(3f, rb.velocity.X, 4);
            Assert.Equal(5f, rb.position.Y, 4);
            // At 3 m/s the upper bound allows about 0.067 s of travel in three frames. The body
            // must carry on from the new place, neither staying behind nor being pulled back to
            // the old one.
            Assert.InRange(rb.position.X, 10f, 10.2f);
            Assert.Equal(30f, rb.rotation, 3);
        }

        // A plank that dropped into a pit with five times gravity lies there for the rest of the run:
        // asleep, it costs the step nothing.
        [Theory]
        [InlineData(1f)]
        [InlineData(5f)]
        [InlineData(0.35f)]
        public void BodyAtRestOnTheGroundFallsAsleepWhateverItsGravityScale(float gravityScale)
        {
            using var host = new TestHost();
            Rigidbody2D rb = null!;
            host.Build(() =>
            {
                // Centred at -0.5 and 1 high, so the top of the ground is at y = 0.
                Static<BoxCollider2D>("Ground", new Vector2(0f, -0.5f)).size = new Vector2(20f, 1f);
                // Half the plank's height is 0.175, so it drops about 0.825 m. At scale 0.35 that
                // takes roughly 0.7 s, which leaves over two seconds to settle.
                rb = Body("Plank", new Vector2(0f, 1f), gravityScale);
                Box(rb.gameObject, new Vector2(1.25f, 0.35f));
            });

            host.Seconds(3f);

            Assert.True(rb.IsSleeping());
            float resting = rb.position.Y;
            host.Seconds(1f);
            // Exact equality works because a sleeping body is not moved by the step; even a tiny
            // drift would fail.
            Assert.Equal(resting, rb.position.Y);
        }
    }
}
