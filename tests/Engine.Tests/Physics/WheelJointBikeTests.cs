/*
 * Builds a two-wheeled sprung bike from rigid bodies and wheel joints, then checks it at rest and
 * under a push. Each test makes its own host, has Bike lay out ground, body and wheels through
 * Wheel, and runs simulated seconds before reading positions and velocities. The expected heights
 * follow from the wheel radius and the joint anchors, so changing either means changing the
 * asserted ranges.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class WheelJointBikeTests
    {
        const float WheelRadius = 0.45f;

        /// <summary>A 2 × 0.5 m body on two wheels at ±0.8 m, sprung at 6 Hz, over a flat chain of edges.</summary>
        static (Rigidbody2D body, Rigidbody2D back, Rigidbody2D front) Bike(TestHost host)
        {
            Rigidbody2D body = null!, back = null!, front = null!;
            host.Build(() =>
            {
                var ground = Static<EdgeCollider2D>("Ground", Vector2.Zero);
                ground.points = new[] { new Vector2(-20f, 0f), new Vector2(-6f, 0f), new Vector2(-0.5f, 0f), new Vector2(0.7f, 0f), new Vector2(20f, 0f) };
                ground.friction = 0.9f;

                body = Body("Body", new Vector2(0f, 1.2f));
                Box(body.gameObject, new Vector2(2f, 0.5f));
                back = Wheel("BackTire", -0.8f);
                front = Wheel("FrontTire", 0.8f);
                foreach (var wheel in new[] { back, front })
                {
                    var joint = body.gameObject.AddComponent<WheelJoint2D>();
                    joint.connectedBody = wheel;
                    // The anchor is local to the body: 1.2 - 0.6 = 0.6 is the height the wheels
                    // start at, and x carries over unchanged because the body stands at x = 0.
                    joint.anchor = new Vector2(wheel.position.X, -0.6f);
                    joint.suspension = new JointSuspension2D(0.7f, 6f, 90f);
                }
            });
            return (body, back, front);
        }

        static Rigidbody2D Wheel(string name, float x)
        {
            // Starts 0.15 above the resting height of 0.45, so the bike drops onto the ground
            // first and tests must let it settle.
            var wheel = Body(name, new Vector2(x, 0.6f));
            wheel.sleepingAllowed = false;
            Circle(wheel.gameObject, WheelRadius).friction = 0.9f;
            return wheel;
        }

        [Fact]
        public void BikeRestsOnEdgeChainGroundWithoutSinking()
        {
            using var host = new TestHost();
            var (body, back, front) = Bike(host);

            host.Seconds(3f);
            float settled = body.position.Y;
            host.Seconds(3f);

            foreach (var wheel in new[] { back, front })
            {
                // Resting contact sits within the edge's 1 cm skin, less the solver's slop.
                Assert.InRange(wheel.position.Y, WheelRadius - 0.005f, WheelRadius + 0.015f);
            }
            // The springs carry the body a little below its anchors, and hold it there.
            Assert.InRange(body.position.Y, 0.45f + 0.6f - 0.05f, 0.45f + 0.6f + 0.01f);
            // Compared after three more seconds, to three decimals, so a slow sink fails even
            // while the height is still within the range above.
            Assert.Equal(settled, body.position.Y, 3);
            Assert.Equal(0f, body.rotation, 0);
            Assert.InRange(body.velocity.Length(), 0f, 0.01f);
            Assert.Equal(-0.8f, back.position.X, 1);
        }

        [Fact]
        public void PushedBikeRollsOnItsWheels()
        {
            using var host = new TestHost();
            var (body, back, _) = Bike(host);
            host.Seconds(1f);
            body.gameObject.AddComponent<ForceApplier>().Force = new Vector2(6f, 0f);

            host.Seconds(2f);

            Assert.True(body.velocity.X > 2f, "moving forward at " + body.velocity.X);
            // Rolling forward turns the wheels clockwise: ω ≈ -v / r.
            float rolling = -body.velocity.X / WheelRadius * 180f / System.MathF.PI;
            // Both bounds are negative, so the larger factor gives the lower one: at 2.25 m/s,
            // rolling is about -286 degrees per second and the range about -301 to -272.
            Assert.InRange(back.angularVelocity, rolling * 1.05f, rolling * 0.95f);
            Assert.InRange(body.position.Y, 0.95f, 1.1f);
        }
    }
}
