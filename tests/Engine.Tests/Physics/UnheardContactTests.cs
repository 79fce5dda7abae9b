using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>
    /// A contact nobody listens to is neither measured nor sent; a listener added later hears the
    /// same stays, with the same contact points, that it would have heard from the start.
    /// </summary>
    public class UnheardContactTests
    {
        public sealed class StayProbe : GameBehaviour
        {
            public readonly List<string> Heard = new();
            public int Points;
            public float NormalY;

            protected override void OnCollisionStay2D(Collision2D c)
            {
                Heard.Add("Stay " + c.collider.name);
                Points = c.contactCount;
                NormalY = c.contactCount > 0 ? c.GetContact(0).normal.Y : float.NaN;
            }

            protected override void OnCollisionExit2D(Collision2D c) => Heard.Add("Exit " + c.collider.name);
        }

        /// <summary>A ball dropped onto a floor and left to rest there for a while, with nobody listening.</summary>
        static Rigidbody2D RestingBall(TestHost host, bool colliderOnChild = false)
        {
            Rigidbody2D ball = null!;
            host.Build(() =>
            {
                ball = Body("Ball", new Vector2(0f, 2f));
                var shapeOn = ball.gameObject;
                if (colliderOnChild)
                {
                    shapeOn = new GameObject("Shape");
                    shapeOn.transform.SetParent(ball.transform, false);
                }
                Circle(shapeOn, 0.5f);
                Static<BoxCollider2D>("Floor", Vector2.Zero).size = new Vector2(10f, 1f);
            });
            host.Seconds(1.5f);
            return ball;
        }

        [Theory]
        [InlineData(false)] // the listener sits on the ball itself
        [InlineData(true)]  // on the body's object, the ball's collider on a child of it
        public void AListenerAddedToARestingBallHearsItsStaysAndItsExit(bool colliderOnChild)
        {
            using var host = new TestHost();
            var ball = RestingBall(host, colliderOnChild);

            var probe = ball.gameObject.AddComponent<StayProbe>();
            host.Seconds(0.1f);
            Assert.NotEmpty(probe.Heard);
            Assert.All(probe.Heard, h => Assert.Equal("Stay Floor", h));
            Assert.True(probe.Points > 0, "the stay came with its contact points");
            Assert.Equal(1f, probe.NormalY, 3);

            ball.position = new Vector2(0f, 5f);
            host.Seconds(0.1f);
            Assert.Equal("Exit Floor", probe.Heard[^1]);
        }

        [Fact]
        public void AListenerTakenAwayHearsNoMore()
        {
            using var host = new TestHost();
            var ball = RestingBall(host);
            var probe = ball.gameObject.AddComponent<StayProbe>();
            var kept = ball.gameObject.AddComponent<StayProbe>();
            host.Seconds(0.2f);
            EngineObject.Destroy(probe);
            host.Frame();
            int heard = probe.Heard.Count, keptHeard = kept.Heard.Count;

            host.Seconds(0.2f);
            Assert.Equal(heard, probe.Heard.Count);
            Assert.True(kept.Heard.Count > keptHeard, "the other listener on the object still hears the stays");
        }
    }
}
