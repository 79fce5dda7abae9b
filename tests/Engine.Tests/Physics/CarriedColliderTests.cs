using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// A collider on a child of a moving body rides on that body: the step's own writes of the body's
    /// pose need no sync of it, while a move by hand of the child still puts it somewhere new on the body.
    /// </summary>
    public class CarriedColliderTests
    {
        [Theory]
        [InlineData(0f, 6f)]  // carried 6 m to the right, untouched
        [InlineData(-2f, 4f)] // and moved 2 m back along the platform by hand on the way
        public void ACrateLandsOnTheShelfWhereThePlatformCarriedIt(float handMove, float shelfX)
        {
            using var host = new TestHost();
            Rigidbody2D platform = null!;
            GameObject shelf = null!;
            host.Build(() =>
            {
                platform = Body("Platform", Vector2.Zero, gravityScale: 0f);
                platform.bodyType = RigidbodyType2D.Kinematic;
                shelf = new GameObject("Shelf");
                shelf.transform.SetParent(platform.transform, false);
                Box(shelf, new Vector2(1f, 0.5f));
                Static<BoxCollider2D>("Floor", new Vector2(0f, -10.5f)).size = new Vector2(60f, 1f);
            });
            platform.velocity = new Vector2(3f, 0f);
            host.Seconds(1f);
            if (handMove != 0f) shelf.transform.localPosition = new Vector3(handMove, 0f, 0f);
            host.Seconds(1f);
            platform.velocity = Vector2.Zero;
            host.Frames(2);

            Rigidbody2D crate = null!;
            host.Build(() =>
            {
                crate = Body("Crate", new Vector2(shelfX, 5f));
                Box(crate.gameObject, new Vector2(0.5f, 0.5f));
            });
            host.Seconds(3f);

            // On the shelf's top (0.25) half the crate's height up, not on the floor at -10.
            Assert.InRange(crate.position.Y, 0.45f, 0.55f);
        }
    }
}
