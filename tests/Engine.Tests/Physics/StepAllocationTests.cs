using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class StepAllocationTests
    {
        /// <summary>
        /// A crate resting on the ground inside a trigger, a chain of track beside it, and a probe on the crate
        /// that casts onto the ground and the track and overlaps every step. One frame is one fixed step.
        /// </summary>
        static (StepProbe probe, Rigidbody2D crate) RestingCrate(TestHost host)
        {
            host.FrameTime = Time.Time.fixedDeltaTime;
            StepProbe probe = null!;
            Rigidbody2D crate = null!;
            host.Build(() =>
            {
                Static<BoxCollider2D>("Ground", new Vector2(0f, -0.5f)).size = new Vector2(20f, 1f);
                var track = Static<EdgeCollider2D>("Track", new Vector2(6f, 0f));
                track.points = new[] { new Vector2(-2f, 0f), new Vector2(-1f, 0.1f), new Vector2(0f, 0f), new Vector2(1f, 0.2f) };
                Static<BoxCollider2D>("Zone", new Vector2(0f, 0.5f)).isTrigger = true;
                crate = Body("Crate", new Vector2(0f, 0.5f));
                Box(crate.gameObject, Vector2.One);
                probe = crate.gameObject.AddComponent<StepProbe>();
            });
            return (probe, crate);
        }

        /// <summary>
        /// A wheel rolling along a run of track with a trigger of its own (as a bike's ground check) and a
        /// trigger zone over the track: every step has awake trigger pairs and awake pairs for the continuous pass.
        /// </summary>
        static (TriggerStayCounter counter, Rigidbody2D wheel) RollingWheel(TestHost host)
        {
            host.FrameTime = Time.Time.fixedDeltaTime;
            TriggerStayCounter counter = null!;
            Rigidbody2D wheel = null!;
            host.Build(() =>
            {
                var track = Static<EdgeCollider2D>("Track", Vector2.Zero);
                var points = new Vector2[61];
                for (int i = 0; i < points.Length; i++) points[i] = new Vector2(i - 2f, 0f);
                track.points = points;
                var zone = Static<BoxCollider2D>("Zone", new Vector2(28f, 1f));
                zone.size = new Vector2(60f, 3f);
                zone.isTrigger = true;
                wheel = Body("Wheel", new Vector2(0f, 0.31f));
                Circle(wheel.gameObject, 0.3f);
                var check = new GameObject("GroundCheck");
                check.transform.SetParent(wheel.transform, false);
                Circle(check, 0.35f).isTrigger = true;
                counter = wheel.gameObject.AddComponent<TriggerStayCounter>();
                wheel.velocity = new Vector2(4f, 0f);
            });
            return (counter, wheel);
        }

        static long AllocatedOver(TestHost host, int steps)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(steps);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The crate is left to fall asleep: what is measured is the wrapper's step, its contact
        // bookkeeping, the callbacks and the queries.
        [Fact]
        public void StepsWithStayingContactsAndQueriesAllocateNothing()
        {
            using var host = new TestHost();
            var (probe, crate) = RestingCrate(host);
            host.Seconds(2f);
            Assert.True(crate.IsSleeping());
            int triggerStays = probe.TriggerStays, collisionStays = probe.CollisionStays, casts = probe.CastHits;

            long bytes = AllocatedOver(host, 100);

            Assert.Equal(100, probe.TriggerStays - triggerStays);
            Assert.Equal(100, probe.CollisionStays - collisionStays);
            Assert.Equal(200, probe.CastHits - casts);
            Assert.Equal(0, bytes);
        }
    
        // Trigger pairs keep their contacts in the wrapper, and the continuous pass is left out on steps
        // where no pair would meet: an awake ride along a track makes nothing in a step.
        [Fact]
        public void AWheelRollingAlongATrackWithTriggersAllocatesNothingPerStep()
        {
            using var host = new TestHost();
            var (counter, wheel) = RollingWheel(host);
            host.Seconds(1f);
            Assert.True(wheel.IsAwake());
            float startX = wheel.position.X;
            int stays = counter.Stays;

            long bytes = AllocatedOver(host, 120);

            Assert.True(wheel.position.X > startX + 4f, "the wheel rolls on along the track");
            Assert.Equal(0, counter.Exits);
            // The ground check on the track and in the zone, and the wheel in the zone: three stays a step.
            Assert.Equal(3 * 120, counter.Stays - stays);
            Assert.Equal(0, bytes);
        }
    }
}
