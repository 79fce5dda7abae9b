using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// Colliders without a body of their own share the physics' static bodies. Whatever happens to one of
    /// them once a crate has come to rest on it (asleep by then), the crate behaves as it would with a
    /// shelf alone in the world: it hears the shelf itself, falls when the shelf goes, follows a shelf
    /// given a body, and is not disturbed by what happens to a neighbour.
    /// </summary>
    public class StandingColliderLifecycleTests
    {
        public enum Change
        {
            None, PlacedBeforeItsFirstStep, MovedAway, MovedUnderTheCrateAgain, Disabled, DisabledAndEnabled,
            Destroyed, OntoAnIgnoredLayer, GivenABody, NeighbourDestroyed, NeighbourMoved, Resized,
        }

        [Theory]
        [InlineData(Change.None, 1f)]
        [InlineData(Change.PlacedBeforeItsFirstStep, 1f)]
        [InlineData(Change.MovedAway, -9.5f)]
        [InlineData(Change.MovedUnderTheCrateAgain, 2f)]
        [InlineData(Change.Disabled, -9.5f)]
        [InlineData(Change.DisabledAndEnabled, 1f)]
        [InlineData(Change.Destroyed, -9.5f)]
        [InlineData(Change.OntoAnIgnoredLayer, -9.5f)]
        [InlineData(Change.GivenABody, -8.5f)]
        [InlineData(Change.NeighbourDestroyed, 1f)]
        [InlineData(Change.NeighbourMoved, 1f)]
        [InlineData(Change.Resized, 1.5f)]
        public void ACrateOnAShelfFollowsWhatHappensToTheShelf(Change change, float expectedRestY)
        {
            using var host = new TestHost();
            BoxCollider2D shelf = null!, neighbour = null!;
            Rigidbody2D crate = null!;
            ContactRecorder heard = null!;
            host.Build(() =>
            {
                Static<BoxCollider2D>("Floor", new Vector2(0f, -10.5f)).size = new Vector2(40f, 1f);
                neighbour = Static<BoxCollider2D>("Neighbour", new Vector2(8f, 0f));
                neighbour.size = new Vector2(4f, 1f);
                // Made at the origin and laid out where it belongs before any step, as a level places its pieces.
                shelf = Static<BoxCollider2D>("Shelf", change == Change.PlacedBeforeItsFirstStep ? new Vector2(-30f, 0f) : Vector2.Zero);
                shelf.size = new Vector2(4f, 1f);
                if (change == Change.PlacedBeforeItsFirstStep) shelf.transform.position = Vector3.Zero;
                Physics2D.IgnoreLayerCollision(0, 5);
                crate = Body("Crate", new Vector2(0f, 3f));
                Box(crate.gameObject, Vector2.One);
                heard = crate.gameObject.AddComponent<ContactRecorder>();
            });
            host.Seconds(3f);
            Assert.False(crate.IsAwake());
            Assert.Same(shelf, heard.LastCollision!.collider);
            Assert.Null(heard.LastCollision.collider.attachedRigidbody);
            Assert.Same(shelf.gameObject, heard.LastCollision.gameObject);

            Rigidbody2D? tray = null;
            host.Build(() =>
            {
                switch (change)
                {
                    case Change.MovedAway: shelf.transform.position = new Vector3(20f, 0f, 0f); break;
                    case Change.MovedUnderTheCrateAgain:
                        // Moved away after a step, then back a little higher: the second move must count too.
                        shelf.transform.position = new Vector3(20f, 0f, 0f);
                        break;
                    case Change.Disabled: shelf.enabled = false; break;
                    case Change.DisabledAndEnabled:
                        shelf.enabled = false;
                        shelf.enabled = true;
                        break;
                    case Change.Destroyed: EngineObject.Destroy(shelf.gameObject); break;
                    case Change.OntoAnIgnoredLayer: shelf.gameObject.layer = 5; break;
                    case Change.GivenABody:
                        tray = Body("Tray", Vector2.Zero);
                        shelf.transform.SetParent(tray.transform, true);
                        break;
                    case Change.NeighbourDestroyed: EngineObject.Destroy(neighbour.gameObject); break;
                    case Change.NeighbourMoved: neighbour.transform.position = new Vector3(12f, 0f, 0f); break;
                    case Change.Resized: shelf.transform.localScale = new Vector3(1f, 2f, 1f); break;
                }
            });
            if (change == Change.MovedUnderTheCrateAgain)
            {
                host.Frame();
                shelf.transform.position = new Vector3(0f, 1f, 0f);
            }
            host.Seconds(4f);

            // The crate rests half its height above the shelf's top, or above the floor's at -10.
            Assert.InRange(crate.position.Y, expectedRestY - 0.05f, expectedRestY + 0.05f);
            if (change == Change.GivenABody) Assert.Same(tray, heard.LastCollision!.collider.attachedRigidbody);
            // Rays find the shelf where it now stands, and nothing where it went away from.
            var hit = Physics2D.Raycast(new Vector2(0f, -2f), Vector2.UnitY, 20f, 1 << 0);
            bool shelfThere = expectedRestY > 0f;
            Assert.Same(shelfThere ? shelf : null, hit.collider);
        }

        public enum ZoneChange { None, MovedBeforeTheCrateCame, NudgedWithTheCrateAsleepInside, TakenAwayFromTheSleepingCrate }

        /// <summary>
        /// A trigger without a body tells a crate that falls into it and comes to rest on the floor inside:
        /// one enter, stays while it is inside (asleep too), and one exit only once it is no longer inside.
        /// </summary>
        [Theory]
        [InlineData(ZoneChange.None, false, false)]
        [InlineData(ZoneChange.MovedBeforeTheCrateCame, false, false)]
        [InlineData(ZoneChange.NudgedWithTheCrateAsleepInside, false, false)]
        [InlineData(ZoneChange.TakenAwayFromTheSleepingCrate, true, false)]
        [InlineData(ZoneChange.None, false, true)]
        [InlineData(ZoneChange.MovedBeforeTheCrateCame, false, true)]
        [InlineData(ZoneChange.NudgedWithTheCrateAsleepInside, false, true)]
        [InlineData(ZoneChange.TakenAwayFromTheSleepingCrate, true, true)]
        public void ATriggerTellsACrateThatRestsInsideIt(ZoneChange change, bool exits, bool round)
        {
            using var host = new TestHost();
            Collider2D zone = null!;
            ContactRecorder heard = null!;
            Rigidbody2D crate = null!;
            host.Build(() =>
            {
                Static<BoxCollider2D>("Floor", new Vector2(0f, -0.5f)).size = new Vector2(40f, 1f);
                var at = change == ZoneChange.MovedBeforeTheCrateCame ? new Vector2(30f, 1f) : new Vector2(0f, 1f);
                if (round) Static<CircleCollider2D>("Zone", at).radius = 1.5f;
                else Static<BoxCollider2D>("Zone", at).size = new Vector2(4f, 2f);
                zone = GameObject.Find("Zone")!.GetComponent<Collider2D>()!;
                zone.isTrigger = true;
            });
            host.Frame();
            if (change == ZoneChange.MovedBeforeTheCrateCame) zone.transform.position = new Vector3(0f, 1f, 0f);
            host.Build(() =>
            {
                crate = Body("Crate", new Vector2(0f, 4f));
                Box(crate.gameObject, Vector2.One);
                heard = crate.gameObject.AddComponent<ContactRecorder>();
            });
            host.Seconds(3f);
            Assert.False(crate.IsAwake());
            Assert.Equal(new[] { "TriggerEnter Zone" }, heard.Events.Where(e => e.StartsWith("Trigger") && !e.EndsWith("Stay Zone")).ToArray());
            if (change == ZoneChange.NudgedWithTheCrateAsleepInside) zone.transform.position = new Vector3(0.5f, 1f, 0f);
            if (change == ZoneChange.TakenAwayFromTheSleepingCrate) zone.transform.position = new Vector3(20f, 1f, 0f);
            heard.Events.Clear();

            host.Seconds(1f);

            var told = heard.Events.Where(e => e.StartsWith("Trigger")).ToArray();
            if (exits) Assert.Equal(new[] { "TriggerExit Zone" }, told);
            else
            {
                Assert.NotEmpty(told);
                Assert.All(told, e => Assert.Equal("TriggerStay Zone", e));
            }
        }

        /// <summary>
        /// The library walks every body several times a step: colliders laid out where they belong before
        /// their first step add no body, nor do weightless pickups that move later; only a solid one that
        /// moves after a step gets a body of its own.
        /// </summary>
        [Fact]
        public void StandingCollidersAddNoBodiesUntilASolidOneMovesAfterAStep()
        {
            using var host = new TestHost();
            int before = PhysicsSystem.World.BodyList.Count;
            BoxCollider2D[] coins = new BoxCollider2D[30];
            host.Build(() =>
            {
                for (int i = 0; i < coins.Length; i++)
                {
                    coins[i] = Static<BoxCollider2D>("Coin" + i, Vector2.Zero);
                    coins[i].isTrigger = true;
                    coins[i].transform.position = new Vector3(2f * i, 1f, 0f);
                }
            });
            host.Frames(3);
            Assert.Equal(before, PhysicsSystem.World.BodyList.Count);

            coins[3].transform.position = new Vector3(6f, 2f, 0f);
            host.Frames(3);
            Assert.Equal(before, PhysicsSystem.World.BodyList.Count);
            coins[3].isTrigger = false;
            host.Frames(3);
            coins[3].transform.position = new Vector3(6f, 3f, 0f);
            host.Frames(3);
            Assert.Equal(before + 1, PhysicsSystem.World.BodyList.Count);
            coins[3].transform.position = new Vector3(6f, 4f, 0f);
            host.Frame();
            Assert.Equal(before + 1, PhysicsSystem.World.BodyList.Count);

            EngineObject.Destroy(coins[3].gameObject);
            EngineObject.Destroy(coins[4].gameObject);
            host.Frame();
            Assert.Equal(before, PhysicsSystem.World.BodyList.Count);
            Assert.Same(coins[5], Physics2D.OverlapPoint(new Vector2(10f, 1f)));
        }
    }
}
