/*
 * Checks that BoxCollider2D.Reshape, which changes a polygon in place, gives the same shape as
 * building a new one, and that triggers scaled at run time behave. The first test works on bare
 * shapes without a host. The other two set the frame time to the fixed step so that each frame
 * carries one physics step, then scale a trigger zone and watch its contacts with a body.
 */
using System;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class BoxReshapeTests
    {
        /// <summary>
        /// One negative scale mirrors the box and reverses its winding, while two negative ones
        /// cancel out to a half turn. The last row leaves a height of 1.1 · 0.0004 = 0.00044,
        /// nearly flat.
        /// </summary>
        [Theory]
        [InlineData(1.1f, 1.1f, 0f)]
        [InlineData(0.9f, 1.3f, 0f)]
        [InlineData(1.2f, 0.8f, 30f)]
        [InlineData(-1f, 1f, 0f)]
        [InlineData(-1.5f, -0.5f, 200f)]
        [InlineData(1f, 0.0004f, 10f)]
        public void BoxReshapedInPlaceHasTheCornersAndNormalsOfANewOne(float scaleX, float scaleY, float degrees)
        {
            var center = new Vector2(0.2f, 0.55f);
            var size = new Vector2(0.9f, 1.1f);
            var shape = BoxCollider2D.Box(Matrix3x2.Identity, center, size, 0f);
            // System.Numerics applies the left matrix first, so the box is scaled along its own
            // axes and then rotated.
            var m = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

            Assert.True(BoxCollider2D.Reshape(shape, m, center, size));

            PolygonShape fresh = BoxCollider2D.Box(m, center, size, 0f);
            Assert.Equal(fresh.Vertices.Count, shape.Vertices.Count);
            for (int i = 0; i < fresh.Vertices.Count; i++)
            {
                // Compared index by index without tolerance, so the starting corner and the order
                // must match too, not just the outline.
                Assert.Equal(fresh.Vertices[i], shape.Vertices[i]);
                Assert.Equal(fresh.Normals[i], shape.Normals[i]);
            }
        }

        /// <summary>A crate asleep on the ground inside a trigger zone whose scale pulses every step, as a fuel can's does.</summary>
        [Fact]
        public void PulsingTriggerKeepsASleepingBodyInsideAndAllocatesNothing()
        {
            using var host = new TestHost();
            // One step per frame is what lets 100 frames stand for exactly 100 stay calls below.
            host.FrameTime = Time.Time.fixedDeltaTime;
            TriggerStayCounter counter = null!;
            Rigidbody2D crate = null!;
            BoxCollider2D zone = null!;
            host.Build(() =>
            {
                Static<BoxCollider2D>("Ground", new Vector2(0f, -0.5f)).size = new Vector2(20f, 1f);
                zone = Static<BoxCollider2D>("Zone", new Vector2(0f, 0.5f));
                zone.isTrigger = true;
                zone.size = new Vector2(2f, 2f);
                // Half of its height of 1 above the ground's top at y = 0, so it starts in place
                // and can fall asleep within the two seconds.
                crate = Body("Crate", new Vector2(0f, 0.5f));
                Box(crate.gameObject, Vector2.One);
                counter = crate.gameObject.AddComponent<TriggerStayCounter>();
            });
            host.Seconds(2f);
            Assert.True(crate.IsSleeping());
            var t = zone.transform;
            var small = Vector3.One;
            var large = new Vector3(1.1f, 1.1f, 1f);
            // Warm-up with both sizes, so that one-time allocations happen before the count
            // starts.
            for (int i = 0; i < 10; i++)
            {
                t.localScale = i % 2 == 0 ? large : small;
                host.Frame();
            }
            int stays = counter.Stays;

            // Counts the current thread only, so work done on other threads would not show up in
            // the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                t.localScale = i % 2 == 0 ? large : small;
                host.Frame();
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // One stay per step although the crate sleeps; together with zero exits this shows
            // that reshaping never dropped the contact.
            Assert.Equal(100, counter.Stays - stays);
            Assert.Equal(0, counter.Exits);
            Assert.True(crate.IsSleeping());
            Assert.Equal(0, bytes);
        }

        [Fact]
        public void GrowingTriggerFindsABodyItReachesOnTheSameStep()
        {
            using var host = new TestHost();
            host.FrameTime = Time.Time.fixedDeltaTime;
            ContactRecorder recorder = null!;
            BoxCollider2D zone = null!;
            host.Build(() =>
            {
                zone = Static<BoxCollider2D>("Zone", Vector2.Zero);
                zone.isTrigger = true;
                // With a radius of 0.1 the ball's near edge is at x = 1.1, which the zone must not
                // reach before it grows.
                var ball = Body("Ball", new Vector2(1.2f, 0f), gravityScale: 0f);
                Circle(ball.gameObject, 0.1f);
                recorder = ball.gameObject.AddComponent<ContactRecorder>();
            });
            host.Frames(3);
            Assert.DoesNotContain(recorder.Events, l => l.StartsWith("TriggerEnter"));

            zone.transform.localScale = new Vector3(2.5f, 1f, 1f);
            // A single frame, so the new overlap must be found in the very step that follows the
            // scaling; finding it one step later would fail.
            host.Frame();

            Assert.Contains(recorder.Events, l => l.StartsWith("TriggerEnter"));
        }
    }
}
