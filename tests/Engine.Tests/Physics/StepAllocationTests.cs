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

        static long AllocatedOver(TestHost host, int steps)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(steps);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Aether's own narrow phase allocates for awake sensor pairs and for continuous-collision pairs,
        // so the crate is left to fall asleep: what is measured is the wrapper's step, its contact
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
    }
}
