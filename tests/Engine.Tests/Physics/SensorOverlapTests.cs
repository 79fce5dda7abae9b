/*
 * Compares the engine's own trigger overlap test, SensorContacts.Overlap, with the physics
 * library's Collision.TestOverlap, which serves as the reference. Make and Built create pairs of
 * colliders and hand out their fixtures; the tests then pass transforms of their own to both
 * functions, so most placements are tried without moving a body. The sweeps cover coarse
 * placements, the exact edge of touching, and shapes changed after their first use. The last test
 * needs no host: it runs a bare library world to see which side of a contact comes first and
 * compares that with SensorContacts.KeepsOrder.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// Triggers' contacts are kept by the wrapper, which decides their touching with its own overlap test on
    /// kept proxies; the library's test is the reference. The shapes are those the game's triggers meet.
    /// </summary>
    public class SensorOverlapTests
    {
        /// <summary>
        /// The three Track kinds are the same collider and differ only in which of its edges is
        /// tested.
        /// </summary>
        public enum Kind { Circle, Box, Triangle, Edge, TrackStart, TrackMiddle, TrackEnd }

        /// <summary>
        /// Returns the collider with the index of the child shape to test, which is 0 for shapes
        /// that have a single part.
        /// </summary>
        static (Collider2D collider, int child) Make(Kind kind)
        {
            switch (kind)
            {
                case Kind.Circle:
                    var circle = Static<CircleCollider2D>("Circle", Vector2.Zero);
                    circle.radius = 0.4f;
                    return (circle, 0);
                case Kind.Box:
                    var box = Static<BoxCollider2D>("Box", Vector2.Zero);
                    box.size = new Vector2(0.8f, 0.5f);
                    return (box, 0);
                case Kind.Triangle:
                    var tri = Static<PolygonCollider2D>("Triangle", Vector2.Zero);
                    tri.points = new[] { new Vector2(-0.5f, -0.3f), new Vector2(0.5f, -0.3f), new Vector2(0f, 0.6f) };
                    return (tri, 0);
                case Kind.Edge:
                    var edge = Static<EdgeCollider2D>("Edge", Vector2.Zero);
                    edge.points = new[] { new Vector2(-0.6f, 0f), new Vector2(0.6f, 0.1f) };
                    return (edge, 0);
                default:
                    // A bumpy run of track: its middle edges have ghost vertices on both sides, its ends on one.
                    var track = Static<EdgeCollider2D>("Track", Vector2.Zero);
                    track.points = new[] { new Vector2(-1.2f, 0.2f), new Vector2(-0.4f, 0f), new Vector2(0.4f, 0.15f), new Vector2(1.2f, -0.1f) };
                    // Four points make three edges, numbered 0 to 2, so the middle one is child 1.
                    int child = kind == Kind.TrackStart ? 0 : kind == Kind.TrackMiddle ? 1 : 2;
                    return (track, child);
            }
        }

        static ((Fixture fixture, int child) a, (Fixture fixture, int child) b) Built(TestHost host, Kind a, Kind b)
        {
            (Collider2D collider, int child) ca = (null!, 0), cb = (null!, 0);
            host.Build(() =>
            {
                ca = Make(a);
                cb = Make(b);
            });
            // The fixtures are read once Build has returned, as the colliders are only assigned
            // inside it. The child index goes along because the edges of a track share one
            // fixture.
            return ((ca.collider._fixtures[0], ca.child), (cb.collider._fixtures[0], cb.child));
        }

        [Theory]
        [InlineData(Kind.Circle, Kind.Circle)]
        [InlineData(Kind.Circle, Kind.Box)]
        [InlineData(Kind.Box, Kind.Box)]
        [InlineData(Kind.Triangle, Kind.Box)]
        [InlineData(Kind.Circle, Kind.Triangle)]
        [InlineData(Kind.Circle, Kind.Edge)]
        [InlineData(Kind.Box, Kind.Edge)]
        [InlineData(Kind.Circle, Kind.TrackStart)]
        [InlineData(Kind.Circle, Kind.TrackMiddle)]
        [InlineData(Kind.Circle, Kind.TrackEnd)]
        [InlineData(Kind.Box, Kind.TrackMiddle)]
        [InlineData(Kind.Triangle, Kind.TrackEnd)]
        public void TheWrappersOverlapTestDecidesTouchingAsTheLibrarysDoes(Kind trigger, Kind other)
        {
            using var host = new TestHost();
            var (a, b) = Built(host, trigger, other);

            // The two counters besides disagree show that the sweep met both outcomes.
            int touching = 0, apart = 0, disagree = 0;
            var first = new List<string>();
            // The trigger passes over the other shape at many heights and turns: well apart, grazing, deep inside.
            for (float x = -1.6f; x <= 1.6f; x += 0.1f)
                for (float y = -1.2f; y <= 1.2f; y += 0.025f)
                    foreach (float angle in new[] { 0f, 0.35f, -1.1f })
                    {
                        var xfA = new Transform(new AVector2(x, y), angle);
                        // The other shape is shifted and turned a little, so a test that ignored
                        // the second transform would give different answers.
                        var xfB = new Transform(new AVector2(0.05f, -0.02f), 0.2f);
                        bool ours = SensorContacts.Overlap(a.fixture, a.child, xfA, b.fixture, b.child, xfB);
                        bool library = Collision.TestOverlap(a.fixture.Shape, a.child, b.fixture.Shape, b.child, ref xfA, ref xfB);
                        // Only the first three placements are kept, which keeps the failure
                        // message short when thousands differ.
                        if (ours != library && first.Count < 3) first.Add($"({x:F2}, {y:F3}, {angle})");
                        if (ours != library) disagree++;
                        if (library) touching++;
                        else apart++;
                    }

            Assert.True(disagree == 0, disagree + " placements disagree, first at " + string.Join(", ", first));
            // If the sweep were all touching or all apart, two tests that gave a constant answer
            // would agree as well.
            Assert.True(touching > 50 && apart > 50, $"touching {touching}, apart {apart}: the placements should cover both");
        }

        /// <summary>The overlap right at the edge of touching: a circle lowered onto an edge by steps far finer than its skin.</summary>
        [Theory]
        [InlineData(Kind.Edge)]
        [InlineData(Kind.TrackMiddle)]
        [InlineData(Kind.Box)]
        public void AtTheEdgeOfTouchingBothTestsFlipOnTheSameStep(Kind ground)
        {
            using var host = new TestHost();
            var (a, b) = Built(host, Kind.Circle, ground);
            var xfB = new Transform(AVector2.Zero, 0f);
            float flipOurs = float.NaN, flipLibrary = float.NaN;
            for (int i = 0; i < 40000; i++)
            {
                // The height is worked out from i and not summed up, so rounding errors do not
                // build up. It runs from 0.8 down to about 0.4; over the box, contact comes near
                // 0.25 + 0.4 = 0.65.
                float y = 0.8f - i * 0.00001f;
                var xfA = new Transform(new AVector2(0.1f, y), 0f);
                // Only the first touching height is stored; NaN means not touched yet.
                if (float.IsNaN(flipOurs) && SensorContacts.Overlap(a.fixture, a.child, xfA, b.fixture, b.child, xfB)) flipOurs = y;
                if (float.IsNaN(flipLibrary) && Collision.TestOverlap(a.fixture.Shape, a.child, b.fixture.Shape, b.child, ref xfA, ref xfB)) flipLibrary = y;
            }
            // Rules out a run in which neither test ever touched, where both values would be NaN.
            Assert.False(float.IsNaN(flipLibrary));
            // Both values come from the same series of heights, so they can be compared exactly:
            // one step of difference fails.
            Assert.Equal(flipLibrary, flipOurs);
        }

        /// <summary>
        /// A pickup that pulses is resized in place and a rider's head is moved on its body in place: the
        /// overlap test must see their new shapes, not the ones its proxies were made from.
        /// </summary>
        [Theory]
        [InlineData("pulsing pickup")]
        [InlineData("moving head")]
        public void AShapeChangedInPlaceIsTestedAsItIsNow(string what)
        {
            using var host = new TestHost();
            BoxCollider2D pickup = null!;
            CircleCollider2D head = null!, probe = null!;
            host.Build(() =>
            {
                pickup = Static<BoxCollider2D>("Pickup", Vector2.Zero);
                pickup.isTrigger = true;
                var rider = Body("Rider", new Vector2(0f, 5f), gravityScale: 0f);
                var headObject = new GameObject("Head");
                headObject.transform.SetParent(rider.transform, false);
                head = Circle(headObject, 0.3f);
                head.isTrigger = true;
                probe = Static<CircleCollider2D>("Probe", Vector2.Zero);
                probe.radius = 0.25f;
            });
            host.Frame();
            // The rest of the test treats both cases alike, through the collider whose shape is
            // about to change.
            var changed = what == "pulsing pickup" ? (Collider2D)pickup : head;
            var fixture = changed._fixtures[0];
            var shape = fixture.Shape;
            var probeFixture = probe._fixtures[0];
            var probeXf = new Transform(new AVector2(0.9f, 0.2f), 0f);
            fixture.Body.GetTransform(out var xf);
            // The result is not needed. The call makes the overlap test build its proxies from the
            // old shape, so that they can be out of date after the change; without it the first
            // use would come too late to show that.
            SensorContacts.Overlap(fixture, 0, xf, probeFixture, 0, probeXf);

            // The pickup's box grows with its scale. The head moves relative to the rider's body,
            // so its circle shifts within the body while the body stays where it is.
            if (what == "pulsing pickup") pickup.transform.localScale = new Vector3(1.8f, 1.6f, 1f);
            else head.transform.localPosition = new Vector3(0.7f, -0.4f, 0f);
            // The frame lets the engine carry the new scale or position over to the shape.
            host.Frame();

            // The fixture and the shape must still be the same objects. If they had been replaced,
            // the old proxies would not be in question and the sweep below would prove nothing
            // about them.
            Assert.Same(fixture, changed._fixtures[0]);
            Assert.Same(shape, fixture.Shape);
            fixture.Body.GetTransform(out xf);
            int disagree = 0, touching = 0;
            for (float x = -2f; x <= 2f; x += 0.05f)
                for (float y = 3f; y <= 7f; y += 0.05f)
                {
                    // The rider is at y = 5 and the pickup at 0, so the heights of 3 to 7 are
                    // moved down by 5 for the pickup and both sweeps are centred on their target.
                    var at = new Transform(new AVector2(x, what == "pulsing pickup" ? y - 5f : y), 0f);
                    bool library = Collision.TestOverlap(shape, 0, probeFixture.Shape, 0, ref xf, ref at);
                    if (SensorContacts.Overlap(fixture, 0, xf, probeFixture, 0, at) != library) disagree++;
                    if (library) touching++;
                }
            // Makes sure that the sweep really passes over the shape, as zero disagreements would
            // also come from placements that all miss.
            Assert.True(touching > 20);
            Assert.Equal(0, disagree);
        }

        /// <summary>
        /// Each shape lies across the origin and is at least 0.8 wide, so any two of them overlap
        /// when their bodies are about 0.1 apart.
        /// </summary>
        static Shape Shape(ShapeType kind) => kind switch
        {
            ShapeType.Circle => new CircleShape(0.4f, 0f),
            ShapeType.Polygon => new PolygonShape(PolygonTools.CreateRectangle(0.4f, 0.3f), 0f),
            ShapeType.Edge => new EdgeShape(new AVector2(-0.6f, 0f), new AVector2(0.6f, 0f)),
            _ => new ChainShape(new Vertices(new[] { new AVector2(-0.6f, 0f), new AVector2(0f, 0.05f), new AVector2(0.6f, 0f) })),
        };

        /// <summary>
        /// The two sides of a trigger's contact are held in the library's order, which is the order the
        /// pair's callbacks go out in. The library's own world, with the trigger's shape paired first,
        /// shows which side it puts first.
        /// </summary>
        [Theory]
        [InlineData(ShapeType.Circle, ShapeType.Circle)]
        [InlineData(ShapeType.Circle, ShapeType.Polygon)]
        [InlineData(ShapeType.Polygon, ShapeType.Circle)]
        [InlineData(ShapeType.Polygon, ShapeType.Polygon)]
        [InlineData(ShapeType.Circle, ShapeType.Edge)]
        [InlineData(ShapeType.Edge, ShapeType.Circle)]
        [InlineData(ShapeType.Polygon, ShapeType.Edge)]
        [InlineData(ShapeType.Edge, ShapeType.Polygon)]
        [InlineData(ShapeType.Circle, ShapeType.Chain)]
        [InlineData(ShapeType.Chain, ShapeType.Circle)]
        [InlineData(ShapeType.Polygon, ShapeType.Chain)]
        [InlineData(ShapeType.Chain, ShapeType.Polygon)]
        public void TheSidesOfATriggersContactAreInTheLibrarysOrder(ShapeType paired, ShapeType pairedSecond)
        {
            var world = new World(AVector2.Zero);
            var first = world.CreateBody(AVector2.Zero, 0f, BodyType.Dynamic);
            var fa = first.CreateFixture(Shape(paired));
            fa.IsSensor = true;
            // The first body is dynamic and this one static, which is enough for the library to
            // pair them; the small offset keeps the shapes overlapping without sharing a centre.
            var second = world.CreateBody(new AVector2(0.1f, 0.05f), 0f, BodyType.Static);
            var fb = second.CreateFixture(Shape(pairedSecond));
            // The order in which the fixtures are made decides the proxy ids. The trigger's shape
            // needs the lower one to be the first of the pair, on which the expectation below is
            // based.
            Assert.True(fa.Proxies[0].ProxyId < fb.Proxies[0].ProxyId);

            // One step lets the world find the overlapping pair and create its contact.
            world.Step(1f / 60f);

            // The list is circular and starts with a head that is no contact itself, so the first
            // real one is Next. In an empty list Next is the head again, which the following check
            // catches.
            var contact = world.ContactList.Next;
            Assert.NotSame(world.ContactList, contact);
            // When KeepsOrder is true the paired shape stays on side A; when it is false the sides
            // are swapped and the second shape comes first.
            var expectedFirst = SensorContacts.KeepsOrder(paired, pairedSecond) ? paired : pairedSecond;
            Assert.Equal(expectedFirst, contact.FixtureA.Shape.ShapeType);
            // For two shapes of the same kind the type check cannot tell the sides apart. Here
            // expectedFirst equals paired whatever KeepsOrder says, so the contact has to hold fa
            // itself.
            Assert.Equal(expectedFirst == paired ? fa : fb, contact.FixtureA);
        }
    }
}
