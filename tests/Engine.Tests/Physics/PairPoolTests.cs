/*
 * Lets a ball and a trigger touch, destroys both and then checks through the pool's census that
 * the pairs given back no longer refer to a collider.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class PairPoolTests
    {
        [Fact]
        public void APairBackInThePoolHoldsNoCollider()
        {
            // A pooled pair that kept its colliders kept every unloaded level alive through them: 0.6 MB a lap of Level1.
            using var host = new TestHost();
            Rigidbody2D ball = null!;
            host.Build(() =>
            {
                ball = Body("Ball", Vector2.Zero, gravityScale: 0f);
                Circle(ball.gameObject, 0.25f);
                // At 0.2 m from the ball the gate overlaps it from the start, so no movement is
                // needed.
                Static<BoxCollider2D>("Gate", new Vector2(0.2f, 0f)).isTrigger = true;
                ball.gameObject.AddComponent<ContactRecorder>();
            });
            host.Frames(10);
            // Proves that a pair really was in use before the objects are destroyed.
            Assert.NotEmpty(ball.GetComponent<ContactRecorder>()!.Events);

            EngineObject.Destroy(ball.gameObject);
            EngineObject.Destroy(GameObject.Find("Gate")!);
            host.Frames(5);

            var (pooled, holding) = PhysicsSystem.PairPoolCensus();
            // With an empty pool the zero below would hold without showing anything.
            Assert.True(pooled > 0);
            Assert.Equal(0, holding);
        }
    }
}
