/*
 * Checks the casts and overlap queries of Physics2D against shapes whose edges are known, so that
 * the expected distances can be worked out by hand. Most tests use Lane, which puts two boxes in a
 * row on different layers, the second of them a trigger. The last test builds a body with a child
 * circle instead and moves that circle between two queries.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class QueryTests
    {
        /// <summary>Two unit boxes on the +x axis: "Near" at x = 3 on layer Ground, "Far" at x = 6 on layer Enemies.</summary>
        static void Lane(TestHost host)
        {
            Layers.Define(8, "Ground");
            Layers.Define(9, "Enemies");
            host.Build(() =>
            {
                // The boxes keep their default size and so cover x = 2.5 to 3.5 and 5.5 to 6.5,
                // with a gap of 2 m between them.
                Static<BoxCollider2D>("Near", new Vector2(3f, 0f), layer: 8);
                Static<BoxCollider2D>("Far", new Vector2(6f, 0f), layer: 9).isTrigger = true;
            });
        }

        [Theory]
        [InlineData(false, "", "Near", 2.5f)]
        [InlineData(false, "Ground", "Near", 2.5f)]
        [InlineData(false, "Enemies", "Far", 5.5f)]
        [InlineData(false, "Water", null, 0f)]
        [InlineData(true, "", "Near", 2.0f)]
        [InlineData(true, "Enemies", "Far", 5.0f)]
        [InlineData(true, "Water", null, 0f)]
        public void RayAndCircleCastsHitTheNearestColliderInTheMask(bool circle, string layer, string? expected, float distance)
        {
            using var host = new TestHost();
            Lane(host);
            // An empty layer name in the rows means no filter.
            int mask = layer.Length == 0 ? Physics2D.AllLayers : LayerMask.GetMask(layer);

            var hit = circle
                ? Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 10f, mask)
                : Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, mask);

            Assert.Equal(expected, hit.collider?.name);
            // A miss has no collider, so there is nothing further to compare.
            if (expected == null) return;
            Assert.Equal(distance, hit.distance, 2);
            // The fraction is the distance over the cast's length of 10: 2.5 gives 0.25.
            Assert.Equal(distance / 10f, hit.fraction, 2);
            Assert.Equal(-1f, hit.normal.X, 2);
            // A circle's distance is how far its centre travels, so the radius has to be added to
            // reach the surface: 2.0 + 0.5 = 2.5, the same point the ray hits.
            Assert.Equal(distance + (circle ? 0.5f : 0f), hit.point.X, 2);
        }

        [Fact]
        public void CastsShorterThanTheGapMissAndShapesHoldingTheStartAreHitAtZero()
        {
            using var host = new TestHost();
            Lane(host);

            // Near begins at 2.5. The ray ends at 2.4, and the circle's front gets to 0.5 + 1.9 =
            // 2.4, so both stop 0.1 short.
            Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2.4f));
            Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 1.9f));
            var inside = Physics2D.Raycast(new Vector2(3f, 0.2f), Vector2.UnitX, 10f);
            Assert.Equal("Near", inside.collider?.name);
            Assert.Equal(0f, inside.distance);
            // The circle reaches x = 2.6 at its start and so already overlaps Near, whatever the
            // direction of the cast.
            Assert.Equal("Near", Physics2D.CircleCast(new Vector2(2f, 0f), 0.6f, -Vector2.UnitY, 0.5f).collider?.name);
        }

        [Fact]
        public void OverlapsFindCollidersInTheMaskIncludingTriggers()
        {
            using var host = new TestHost();
            Lane(host);

            Assert.Equal("Far", Physics2D.OverlapPoint(new Vector2(6.2f, 0.3f))?.name);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(6.2f, 0.3f), LayerMask.GetMask("Ground")));
            // A radius of 1.1 spans x = 3.4 to 5.6 and touches both boxes; the 0.9 used below
            // spans 3.6 to 5.4 and fits in the gap.
            Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(4.5f, 0f), 1.1f).Length);
            Assert.Equal("Far", Physics2D.OverlapCircle(new Vector2(4.5f, 0f), 1.1f, LayerMask.GetMask("Enemies"))?.name);
            Assert.Null(Physics2D.OverlapCircle(new Vector2(4.5f, 0f), 0.9f));
            // A thin box turned 90° reaches up into Near from below, but not when lying flat.
            Assert.Equal("Near", Physics2D.OverlapBox(new Vector2(3f, -1.5f), new Vector2(2.5f, 0.1f), 90f)?.name);
            // Lying flat, the box ends at y = -1.45, below Near's bottom at -0.5; upright it
            // reaches -1.5 + 1.25 = -0.25.
            Assert.Null(Physics2D.OverlapBox(new Vector2(3f, -1.5f), new Vector2(2.5f, 0.1f), 0f));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void QueriesFollowACircleMovedOnItsBody(bool cast)
        {
            using var host = new TestHost();
            Transform head = null!;
            host.Build(() =>
            {
                var rb = Body("Bike", Vector2.Zero, gravityScale: 0f);
                head = new GameObject("Head").transform;
                head.SetParent(rb.transform, false);
                Circle(head.gameObject, 0.5f).isTrigger = true;
            });
            // The cast starts at y = 3 and meets the head's top at 0.5 after 2.4 m, just inside
            // its length of 2.5.
            bool Found(float x) => cast
                ? Physics2D.CircleCast(new Vector2(x, 3f), 0.1f, -Vector2.UnitY, 2.5f).collider?.name == "Head"
                : Physics2D.OverlapCircle(new Vector2(x, 0f), 0.1f)?.name == "Head";

            host.Frame();
            Assert.True(Found(0f));
            head.localPosition = new Vector3(3f, 0f, 0f);
            host.Frame();

            // The old place has to be empty as well, or a stale copy of the circle could go
            // unnoticed.
            Assert.False(Found(0f));
            Assert.True(Found(3f));
        }
    }
}
