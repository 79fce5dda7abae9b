/*
 * Checks the 3D physics of sphere-shaped bodies: falling step by step, overlap queries, blast
 * forces and collision events. Each test opens a TestHost, builds its objects with Ball (a sphere
 * on a rigid body) or Post (a sphere with no body of its own), runs time where the result needs
 * it, then compares positions, velocities or events with values worked out by hand. Both helpers
 * attach a MeetingRecorder, so a collision test can read what was reported to either side.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics3D;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Physics3D
{
    public class PointBodyTests
    {
        /// <summary>Notes each 3D meeting as "Enter other" or "Exit other", with the last point of contact.</summary>
        public sealed class MeetingRecorder : GameBehaviour
        {
            /// <summary>
            /// Kept in the order of arrival and compared as a whole list, so a meeting reported
            /// twice, or an exit before its entry, fails the test.
            /// </summary>
            public readonly List<string> Events = new();
            /// <summary>
            /// Written on entry only, so the point of entry can still be read after the spheres
            /// have parted.
            /// </summary>
            public Vector3 LastPoint;

            protected override void OnCollisionEnter(Collision3D c)
            {
                Events.Add("Enter " + c.gameObject.name);
                LastPoint = c.point;
            }

            protected override void OnCollisionExit(Collision3D c) => Events.Add("Exit " + c.gameObject.name);
        }

        /// <summary>
        /// Gravity is left on here, so a test that needs a straight path must switch useGravity off
        /// itself.
        /// </summary>
        static Rigidbody3D Ball(string name, Vector3 at, float radius = 0.25f)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var body = go.AddComponent<Rigidbody3D>();
            go.AddComponent<SphereCollider3D>().radius = radius;
            go.AddComponent<MeetingRecorder>();
            return body;
        }

        /// <summary>
        /// Without a Rigidbody3D nothing here makes the sphere fall. The collider is returned, not
        /// a body, because the overlap tests compare it with the query's results.
        /// </summary>
        static SphereCollider3D Post(string name, Vector3 at, float radius = 0.5f)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var sphere = go.AddComponent<SphereCollider3D>();
            sphere.radius = radius;
            go.AddComponent<MeetingRecorder>();
            return sphere;
        }

        [Fact]
        public void ABodyFallsUnderGravityOneStepAtATimeAndAKinematicOneStays()
        {
            using var host = new TestHost();
            Rigidbody3D falling = null!, held = null!;
            host.Build(() =>
            {
                falling = Ball("Falling", new Vector3(0f, 10f, 0f));
                falling.velocity = new Vector3(2f, 0f, 0f);
                held = Ball("Held", new Vector3(5f, 10f, 0f));
                held.isKinematic = true;
            });
            host.Seconds(1f);

            // 50 steps: velocity first, then position, so the drop is g dt² n(n+1)/2.
            int n = (int)System.MathF.Round(Time.Time.fixedTime / Time.Time.fixedDeltaTime);
            // With n = 50 and dt = 0.02 the drop is 9.81 × 0.0004 × 1275 = 5.003 m, against 4.905
            // m from the continuous formula. Three decimals are therefore enough to tell the order
            // of integration.
            float dt = Time.Time.fixedDeltaTime;
            Assert.Equal(-9.81f * dt * n, falling.velocity.Y, 3);
            Assert.Equal(10f - 9.81f * dt * dt * n * (n + 1) / 2f, falling.position.Y, 3);
            Assert.Equal(2f * dt * n, falling.position.X, 3);
            Assert.Equal(new Vector3(5f, 10f, 0f), held.position);
        }

        [Theory]
        // distance of the sphere's centre from the query's centre, sphere radius, query radius, found
        [InlineData(2.9f, 0.1f, 3f, true)]
        [InlineData(3.05f, 0.1f, 3f, true)]
        [InlineData(3.2f, 0.1f, 3f, false)]
        [InlineData(0f, 0.1f, 0.01f, true)]
        public void OverlapSphereFindsSpheresThatTouchOrLieInside(float distance, float radius, float query, bool found)
        {
            using var host = new TestHost();
            SphereCollider3D sphere = null!;
            // The sphere is shifted along Z alone, so a query that ignored depth would fail the
            // row at 3.2.
            host.Build(() => sphere = Post("Post", new Vector3(1f, 0f, distance), radius));
            host.Frame();

            // A sphere counts as found while its distance is within the sum of both radii: 3.05
            // lies under 3 + 0.1 although the centre is outside the query, while 3.2 lies beyond
            // it.
            var hits = PointPhysics.OverlapSphere(new Vector3(1f, 0f, 0f), query);
            Assert.Equal(found, System.Array.IndexOf(hits, sphere) >= 0);
        }

        [Fact]
        public void OverlapSphereSkipsDisabledAndDestroyedSpheres()
        {
            using var host = new TestHost();
            SphereCollider3D off = null!, gone = null!, on = null!;
            host.Build(() =>
            {
                off = Post("Off", Vector3.Zero);
                gone = Post("Gone", Vector3.Zero);
                // All three share one place well inside the query, so only their state can keep
                // two of them out of the result.
                on = Post("On", Vector3.Zero);
            });
            off.enabled = false;
            EngineObject.Destroy(gone.gameObject);
            // The frame runs after both the disabling and the Destroy call, so the query sees the
            // world once they have been processed.
            host.Frame();

            Assert.Equal(new[] { on }, PointPhysics.OverlapSphere(Vector3.Zero, 1f));
        }

        [Theory]
        // body's distance from the blast, radius, force, expected speed gained over one step (mass 2)
        [InlineData(0f, 3f, 1000f, 10f)]
        [InlineData(1.5f, 3f, 1000f, 5f)]
        [InlineData(3f, 3f, 1000f, 0f)]
        [InlineData(3.5f, 3f, 1000f, 0f)]
        public void AnExplosionPushesAwayFromItsCentreFallingOffToNothingAtItsRadius(float distance, float radius, float force, float speed)
        {
            using var host = new TestHost();
            Rigidbody3D body = null!;
            host.Build(() => body = Ball("Crate", new Vector3(distance, 0f, 0f)));
            // The mass must be set before the push, since the speed gained is divided by it: 1000
            // × (1 - 1.5/3) / 2 × 0.02 = 5.
            body.mass = 2f;

            body.AddExplosionForce(force, Vector3.Zero, radius);

            // A force for one step: F (1 - d/r) / m × 0.02 s.
            var v = body.velocity;
            Assert.Equal(speed, v.Length(), 3);
            // At the very centre there is no direction away from the blast, and the push is
            // expected to go straight up. Rows with no speed skip this check because normalising a
            // zero vector gives NaN.
            if (speed > 0f) Assert.Equal(distance > 0f ? Vector3.UnitX : Vector3.UnitY, Vector3.Normalize(v));
        }

        [Fact]
        public void AFastBallThatCrossesASphereWithinOneStepMeetsItOnceOnBothSidesAndPartsOnce()
        {
            using var host = new TestHost();
            Rigidbody3D ball = null!;
            SphereCollider3D post = null!;
            host.Build(() =>
            {
                // 60 m/s: 1.2 m a step, far more than the two spheres' reach of 0.35 m.
                ball = Ball("Ball", new Vector3(-3f, 0f, 0f), 0.1f);
                ball.useGravity = false;
                ball.velocity = new Vector3(60f, 0f, 0f);
                post = Post("Post", Vector3.Zero, 0.25f);
            });
            // The ball's steps end at x = -1.8, -0.6, 0.6 and so on. Both -0.6 and 0.6 are farther
            // from the post than 0.35, so a check of end positions alone would miss the meeting;
            // the path between them has to be tested.
            host.Seconds(0.5f);

            Assert.Equal(new[] { "Enter Post", "Exit Post" }, ball.GetComponent<MeetingRecorder>()!.Events);
            var onPost = post.GetComponent<MeetingRecorder>()!;
            Assert.Equal(new[] { "Enter Ball", "Exit Ball" }, onPost.Events);
            // The contact lies on the post's surface, on the side the ball came from.
            Assert.Equal(new Vector3(-0.25f, 0f, 0f), onPost.LastPoint);
        }

        [Fact]
        public void SpheresOnOneBodyNeverMeetEachOtherAndASphereBelowABodyMovesWithIt()
        {
            using var host = new TestHost();
            Rigidbody3D ball = null!;
            GameObject child = null!;
            host.Build(() =>
            {
                ball = Ball("Ball", Vector3.Zero, 0.5f);
                ball.useGravity = false;
                child = new GameObject("Limb");
                // Passing false keeps the local position at zero, so the limb's sphere lies
                // exactly over the ball's and the two overlap throughout the test.
                child.transform.SetParent(ball.transform, false);
                child.AddComponent<SphereCollider3D>().radius = 0.5f;
            });
            ball.velocity = new Vector3(1f, 0f, 0f);
            host.Seconds(1f);

            Assert.Empty(ball.GetComponent<MeetingRecorder>()!.Events);
            // The limb has no Rigidbody3D of its own, so its collider must find the one on its
            // parent.
            Assert.Same(ball, child.GetComponent<SphereCollider3D>()!.attachedRigidbody);
            Assert.Equal(ball.position, child.transform.position);
        }
    }
}
