using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// Colliders without a body are brought up to date only when their object moves or changes layer:
    /// whichever way the change comes, a crate dropped afterwards lands where the shelf is now.
    /// </summary>
    public class StaticColliderSyncTests
    {
        public enum Change { None, MovedItself, ParentMoved, MovedOntoAnIgnoredLayer, MovedOnALaterFrame }

        [Theory]
        [InlineData(Change.None, 1f)]
        [InlineData(Change.MovedItself, 4f)]
        [InlineData(Change.ParentMoved, 4f)]
        [InlineData(Change.MovedOnALaterFrame, 4f)]
        [InlineData(Change.MovedOntoAnIgnoredLayer, -9.5f)]
        public void ACrateLandsWhereTheShelfIsAfterTheChange(Change change, float expectedRestY)
        {
            using var host = new TestHost();
            BoxCollider2D shelf = null!;
            GameObject holder = null!;
            host.Build(() =>
            {
                holder = new GameObject("Holder");
                shelf = Static<BoxCollider2D>("Shelf", Vector2.Zero);
                shelf.size = new Vector2(4f, 1f);
                shelf.transform.SetParent(holder.transform, true);
                Static<BoxCollider2D>("Floor", new Vector2(0f, -10.5f)).size = new Vector2(40f, 1f);
                Physics2D.IgnoreLayerCollision(0, 5);
            });
            // Two quiet seconds first: a collider that did not move must keep its place too.
            host.Seconds(2f);
            switch (change)
            {
                case Change.MovedItself: shelf.transform.position = new Vector3(0f, 3f, 0f); break;
                case Change.ParentMoved: holder.transform.position = new Vector3(0f, 3f, 0f); break;
                case Change.MovedOntoAnIgnoredLayer: shelf.gameObject.layer = 5; break;
                case Change.MovedOnALaterFrame:
                    shelf.transform.position = new Vector3(0f, 1f, 0f);
                    host.Frames(3);
                    shelf.transform.position = new Vector3(0f, 3f, 0f);
                    break;
            }
            host.Frames(2);
            Rigidbody2D crate = null!;
            host.Build(() =>
            {
                crate = Body("Crate", new Vector2(0f, 6f));
                Box(crate.gameObject, Vector2.One);
            });

            host.Seconds(4f);

            // The crate rests half its height above the shelf's top, or above the floor's at -10.
            Assert.InRange(crate.position.Y, expectedRestY - 0.05f, expectedRestY + 0.05f);
        }
    }
}
