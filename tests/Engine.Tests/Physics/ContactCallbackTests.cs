/*
 * Checks which trigger and collision callbacks reach an object, how often and in what order, by
 * running small scenes in a TestHost. A test makes its objects inside host.Build, lets time pass
 * with Seconds, Frames or RunUntil, and then reads the lists of the ContactRecorder components.
 * Those lists only grow during a test, so a check made after a second change has to count from the
 * start or skip what was noted before. Slide gives several tests the same start, a ball on its way
 * into a trigger, and the others build their own scene.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class ContactCallbackTests
    {
        /// <summary>A ball sliding right at 5 m/s without gravity, towards a 1 m trigger box at x = 3.</summary>
        static (Rigidbody2D ball, BoxCollider2D gate, ContactRecorder onBall, ContactRecorder onGate) Slide(TestHost host)
        {
            Rigidbody2D ball = null!;
            BoxCollider2D gate = null!;
            host.Build(() =>
            {
                ball = Body("Ball", Vector2.Zero, gravityScale: 0f);
                Circle(ball.gameObject, 0.25f);
                ball.gameObject.AddComponent<ContactRecorder>();
                gate = Static<BoxCollider2D>("Gate", new Vector2(3f, 0f));
                gate.isTrigger = true;
                gate.gameObject.AddComponent<ContactRecorder>();
            });
            ball.velocity = new Vector2(5f, 0f);
            // The recorders were added inside Build, so both lookups find one and the
            // null-forgiving marks hold.
            return (ball, gate, ball.GetComponent<ContactRecorder>()!, gate.GetComponent<ContactRecorder>()!);
        }

        /// <summary>
        /// The ball's radius is 0.25 and the gate spans x = 2.5 to 3.5, so they overlap while the
        /// ball's centre goes from 2.25 to 3.75. Two seconds at 5 m/s carry it about 10 m, well
        /// past the exit.
        /// </summary>
        [Fact]
        public void CircleSlidingThroughATriggerEntersOnceStaysEveryStepAndExitsOnce()
        {
            using var host = new TestHost();
            var (ball, _, onBall, onGate) = Slide(host);

            host.Seconds(2f);

            foreach (var (rec, other) in new[] { (onBall, "Gate"), (onGate, "Ball") })
            {
                // First and Last throw on an empty list, so a recorder that heard nothing fails
                // here too.
                Assert.Equal("TriggerEnter " + other, rec.Events.First());
                Assert.Equal("TriggerExit " + other, rec.Events.Last());
                Assert.Single(rec.Events, e => e.StartsWith("TriggerEnter"));
                Assert.Single(rec.Events, e => e.StartsWith("TriggerExit"));
                // With the enter and the exit cut off, only stays may be left. An empty middle
                // would pass, which the range check below rules out.
                Assert.All(rec.Events.Skip(1).SkipLast(1), e => Assert.Equal("TriggerStay " + other, e));
                // 1.5 m of overlap at 0.1 m per step: about 15 steps touching, a stay on each but the first.
                Assert.InRange(rec.StaySteps.Count, 13, 16);
                // The steps must be consecutive whole numbers: starting at 23 with 15 stays, the
                // list has to be 23 to 37, so a skipped or doubled step fails.
                Assert.Equal(Enumerable.Range(rec.StaySteps[0], rec.StaySteps.Count), rec.StaySteps);
            }
            // A solid box would have held the ball at x = 2.25; getting past 4 shows that the
            // trigger did not push back.
            Assert.True(ball.position.X > 4f);
        }

        /// <summary>
        /// Covers both directions of the switch: turning the collider off has to end the contact
        /// for both sides, and turning it on again over a ball that is still inside has to start a
        /// new one.
        /// </summary>
        [Fact]
        public void DisablingTheTriggerMidContactExitsOnceAndEnablingItEntersAgain()
        {
            using var host = new TestHost();
            var (ball, gate, onBall, onGate) = Slide(host);
            // Three events are the enter and two stays, which leaves the ball inside, as the whole
            // crossing takes about 15 steps.
            host.RunUntil(() => onBall.Events.Count >= 3);

            gate.enabled = false;
            host.Frames(5);

            Assert.Equal("TriggerExit Gate", onBall.Events.Last());
            Assert.Equal("TriggerExit Ball", onGate.Events.Last());
            Assert.Single(onBall.Events, e => e.StartsWith("TriggerExit"));
            // The point is the gate's centre, so only its being disabled can keep it out of the
            // result.
            Assert.DoesNotContain(gate, Physics2D.OverlapPointAll(new Vector2(3f, 0f)));

            // The ball is stopped before the gate comes back, or it could slide out and the last
            // event would not be a stay.
            ball.velocity = Vector2.Zero;
            gate.enabled = true;
            host.Frames(3);
            // The recorder is not cleared in between, so the two are the first entry and the one
            // after enabling.
            Assert.Equal(2, onBall.Events.Count(e => e == "TriggerEnter Gate"));
            Assert.Equal("TriggerStay Gate", onBall.Events.Last());
        }

        [Fact]
        public void ChildTriggerWithoutItsOwnBodyReportsToItsObjectAndTheBodysObject()
        {
            using var host = new TestHost();
            Rigidbody2D bike = null!;
            ContactRecorder onSensor = null!, onBike = null!;
            host.Build(() =>
            {
                bike = Body("Bike", new Vector2(0f, 2f));
                Box(bike.gameObject, new Vector2(2f, 0.5f));
                onBike = bike.gameObject.AddComponent<ContactRecorder>();
                var sensor = new GameObject("GroundCheck");
                sensor.transform.SetParent(bike.transform, false);
                sensor.transform.localPosition = new Vector3(0f, -0.5f, 0f);
                // The circle hangs 0.5 below the body's centre. When the box, 0.25 high from its
                // centre, rests on the ground, the circle spans y = -0.55 to 0.05 and so crosses
                // the line at 0. At the start its lowest point is at 1.2, so the enter comes
                // during the fall.
                Circle(sensor, 0.3f).isTrigger = true;
                onSensor = sensor.AddComponent<ContactRecorder>();
                var ground = Static<EdgeCollider2D>("Ground", Vector2.Zero);
                ground.points = new[] { new Vector2(-10f, 0f), new Vector2(0f, 0f), new Vector2(10f, 0f) };
            });

            host.Seconds(2f);

            Assert.Contains("TriggerEnter Ground", onSensor.Events);
            Assert.Equal("TriggerStay Ground", onSensor.Events.Last());
            // The body's object hears two kinds of event from the same ground: the trigger through
            // its child's circle and the collision through its own box.
            Assert.Contains("TriggerEnter Ground", onBike.Events);
            Assert.Contains("CollisionEnter Ground", onBike.Events);
            // Neither the box nor the child's circle may shift the body's mass from 1.
            Assert.Equal(1f, bike.mass);
        }

        /// <summary>
        /// The floor's top is at y = 0.5 and the ball's radius is 0.5, so the ball falls 1 m and
        /// comes to rest with its centre near y = 1.
        /// </summary>
        [Fact]
        public void CollisionReportsTheOtherColliderAndANormalPointingAtTheReceiver()
        {
            using var host = new TestHost();
            ContactRecorder onBall = null!;
            host.Build(() =>
            {
                var ball = Body("Ball", new Vector2(0f, 2f));
                Circle(ball.gameObject, 0.5f);
                onBall = ball.gameObject.AddComponent<ContactRecorder>();
                Static<BoxCollider2D>("Floor", Vector2.Zero).size = new Vector2(10f, 1f);
            });

            host.Seconds(1.5f);

            // The recorder sets LastCollision on enter only, so this is the landing contact, read
            // after the run and not inside the callback.
            var c = onBall.LastCollision!;
            // Seen from the receiver, collider is the other side and otherCollider is its own.
            Assert.Equal("Floor", c.collider.name);
            Assert.Equal("Ball", c.otherCollider.name);
            Assert.True(c.contactCount > 0);
            // The ball lies above the floor, so a normal pointing at the receiver is +1 in Y.
            Assert.Equal(1f, c.GetContact(0).normal.Y, 3);
            Assert.Equal(0.5f, c.GetContact(0).point.Y, 1);
            // One enter with a stay as the last event means the ball neither bounced off nor lost
            // its contact while resting.
            Assert.Single(onBall.Events, e => e == "CollisionEnter Floor");
            Assert.Equal("CollisionStay Floor", onBall.Events.Last());
        }

        [Fact]
        public void HandlersMayDisableCollidersAndMakeBodiesAndJointsInsideACallback()
        {
            using var host = new TestHost();
            var (ball, gate, _, onGate) = Slide(host);
            var spawner = ball.gameObject.AddComponent<Spawner>();
            // The count is taken before the run and compared afterwards, so errors logged earlier
            // do not matter.
            int errors = Log.ErrorCount;

            host.Seconds(2f);

            Assert.Equal(errors, Log.ErrorCount);
            Assert.False(gate.enabled);
            // The exact list matters: the gate is off before a stay can be sent, yet it still gets
            // the exit that pairs with its enter.
            Assert.Equal(new[] { "TriggerEnter Ball", "TriggerExit Ball" }, onGate.Events);
            // The ball slides along y = 0 without gravity, so a height of 50 can only come from a
            // move during the run, and it has to last until the end.
            Assert.Equal(50f, ball.position.Y, 3);
            var made = spawner.Made!;
            Assert.True(made.position.Y < -5f);
            // The distance joint keeps the pair 1 m apart as they fall.
            var partner = GameObject.Find("MadeB")!.GetComponent<Rigidbody2D>()!;
            Assert.Equal(1f, Vector2.Distance(made.position, partner.position), 2);
        }

        /// <summary>
        /// The ball hears the exit in all three cases. The gate's own recorder hears it only when
        /// just the collider is disabled, since its object is then still active; on a hidden or
        /// destroyed object it gets nothing.
        /// </summary>
        [Theory]
        [InlineData("disable", true)]
        [InlineData("hide", false)]
        [InlineData("destroy", false)]
        public void EndingATriggerMidContactSendsOneExitToWhoeverStillListens(string how, bool gateHearsExit)
        {
            using var host = new TestHost();
            var (_, gate, onBall, onGate) = Slide(host);
            host.RunUntil(() => onBall.Events.Count >= 3);

            if (how == "disable") gate.enabled = false;
            else if (how == "hide") gate.gameObject.SetActive(false);
            else EngineObject.Destroy(gate.gameObject);
            host.Frames(5);

            Assert.Equal("TriggerExit Gate", onBall.Events.Last());
            Assert.Single(onBall.Events, e => e.StartsWith("TriggerExit"));
            // The list can still be read after Destroy because the test holds its own reference to
            // the recorder.
            Assert.Equal(gateHearsExit, onGate.Events.Contains("TriggerExit Ball"));
        }

        [Fact]
        public void CallbackQueuedForAColliderTurnedOffEarlierInTheSameBatchIsDropped()
        {
            using var host = new TestHost();
            var (ball, first, onBall, _) = Slide(host);
            BoxCollider2D second = null!;
            host.Build(() =>
            {
                // It has the same place and size as the first gate, so the ball reaches both in
                // the same step and two enter callbacks are waiting together.
                second = Static<BoxCollider2D>("Second", new Vector2(3f, 0f));
                second.isTrigger = true;
            });
            var onSecond = second.gameObject.AddComponent<ContactRecorder>();
            var disabler = ball.gameObject.AddComponent<Disabler>();
            // Both gates are listed because the test does not assume which is heard first; the
            // Disabler leaves out the one it has entered.
            disabler.Targets.Add(first);
            disabler.Targets.Add(second);

            host.Seconds(2f);

            // Both gates were entered in one step; whichever was heard first switched the other off.
            Assert.Single(onBall.Events, e => e.StartsWith("TriggerEnter"));
            // The rest of the first event is the name of the gate that was heard: "TriggerEnter
            // Second" gives "Second".
            var heard = onBall.Events[0].Substring("TriggerEnter ".Length);
            Assert.All(onBall.Events, e => Assert.EndsWith(heard, e));
            Assert.Equal("TriggerExit " + heard, onBall.Events.Last());
            // The other gate must have noted nothing at all, not even an exit, as its enter was
            // never delivered.
            Assert.Empty(heard == "Gate" ? onSecond.Events : first.GetComponent<ContactRecorder>()!.Events);
        }

        [Theory]
        [InlineData("transform")]
        [InlineData("parent")]
        [InlineData("body")]
        [InlineData("zone")]
        public void SleepingBodyTeleportedOutOfATriggerExitsIt(string how)
        {
            using var host = new TestHost();
            Rigidbody2D ball = null!;
            ContactRecorder onBall = null!, onZone = null!;
            GameObject holder = null!;
            BoxCollider2D zone = null!;
            host.Build(() =>
            {
                holder = new GameObject("Holder");
                ball = Body("Ball", Vector2.Zero, gravityScale: 0f);
                // The ball keeps its world position under the holder, so moving the holder by 50
                // later moves the ball by 50 as well.
                ball.transform.SetParent(holder.transform, true);
                Circle(ball.gameObject, 0.5f).isTrigger = true;
                onBall = ball.gameObject.AddComponent<ContactRecorder>();
                zone = Static<BoxCollider2D>("Zone", Vector2.Zero);
                zone.size = new Vector2(2f, 2f);
                zone.isTrigger = true;
                onZone = zone.gameObject.AddComponent<ContactRecorder>();
            });
            host.Seconds(2f);
            // This is the precondition of the test: the move has to end the contact of a body that
            // is asleep, not of one still being simulated.
            Assert.True(ball.IsSleeping());
            Assert.Equal("TriggerEnter Zone", onBall.Events[0]);

            var far = new Vector2(50f, 0f);
            // Four ways to part the pair: the ball's transform, its parent's transform, the body's
            // own position, or the zone moved away to x = -50 while the ball stays asleep at 0.
            if (how == "transform") ball.transform.position = new Vector3(far, 0f);
            else if (how == "parent") holder.transform.position = new Vector3(far, 0f);
            else if (how == "body") ball.position = far;
            else zone.transform.position = new Vector3(-far, 0f);
            host.Frames(3);

            Assert.Equal("TriggerExit Zone", onBall.Events.Last());
            Assert.Equal("TriggerExit Ball", onZone.Events.Last());
            Assert.Single(onBall.Events, e => e.StartsWith("TriggerExit"));
            Assert.Equal(how == "zone" ? 0f : far.X, ball.position.X, 3);
        }

        /// <summary>
        /// A body that changes its type loses its contacts and finds them again in a later step, so a trigger
        /// it stands in is left and entered again; a new type that cannot meet the other side leaves for good.
        /// </summary>
        [Theory]
        [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic, "TriggerExit Zone|TriggerEnter Zone|TriggerStay Zone")]
        [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Dynamic, "TriggerExit Zone|TriggerEnter Zone|TriggerStay Zone")]
        [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, "TriggerExit Zone")]
        public void ChangingABodysTypeInsideATriggerLeavesItAndFindsItAgain(RigidbodyType2D ballBecomes, RigidbodyType2D zoneIs, string after)
        {
            using var host = new TestHost();
            Rigidbody2D ball = null!;
            ContactRecorder onBall = null!;
            host.Build(() =>
            {
                ball = Body("Ball", Vector2.Zero, gravityScale: 0f);
                Circle(ball.gameObject, 0.3f);
                // Sleep is ruled out for both bodies, so the change of type meets a pair that is
                // awake.
                ball.sleepingAllowed = false;
                onBall = ball.gameObject.AddComponent<ContactRecorder>();
                var zone = Body("Zone", Vector2.Zero, gravityScale: 0f);
                zone.bodyType = zoneIs;
                zone.sleepingAllowed = false;
                Box(zone.gameObject, new Vector2(2f, 2f)).isTrigger = true;
            });
            host.Frames(4);
            Assert.Equal("TriggerStay Zone", onBall.Events.Last());
            // Events from here on belong to the change of type; Skip(before) below drops the
            // earlier enter and stays.
            int before = onBall.Events.Count;

            ball.bodyType = ballBecomes;
            host.Frames(6);

            // Distinct folds repeated stays into one and keeps the order of first appearance, so
            // exit, enter, stay, stay becomes "TriggerExit Zone|TriggerEnter Zone|TriggerStay
            // Zone".
            Assert.Equal(after, string.Join("|", onBall.Events.Skip(before).Distinct()));
        }

        /// <summary>
        /// The false row is the control: the same scene has to collide when the pair is not
        /// ignored, or the true row would prove nothing.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void IgnoredLayerPairsPassThroughEachOther(bool ignore)
        {
            using var host = new TestHost();
            Layers.Define(8, "Riders");
            Layers.Define(9, "Ghosts");
            // The rule is set before the colliders are built, so it holds from their first step.
            Physics2D.IgnoreLayerCollision(8, 9, ignore);
            Rigidbody2D ball = null!;
            ContactRecorder onBall = null!;
            host.Build(() =>
            {
                ball = Body("Ball", new Vector2(0f, 2f));
                ball.gameObject.layer = 8;
                Circle(ball.gameObject, 0.25f);
                onBall = ball.gameObject.AddComponent<ContactRecorder>();
                Static<BoxCollider2D>("Floor", Vector2.Zero, layer: 9).size = new Vector2(10f, 1f);
            });

            host.Seconds(1.5f);

            // The layers are asked for in reverse order because the rule has to hold for the pair
            // either way round.
            Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 8));
            Assert.Equal(ignore, onBall.Events.Count == 0);
            // A ball that passes through falls on below -2; one that lands rests at the floor's
            // top of 0.5 plus its radius of 0.25, which is 0.75.
            if (ignore) Assert.True(ball.position.Y < -2f);
            else Assert.Equal(0.75f, ball.position.Y, 1);
        }
    }
}
