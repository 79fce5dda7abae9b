/*
 * Checks how collider changes and the simulated switch affect a Rigidbody2D. A centre of mass or
 * inertia set by hand must survive every later collider change made here, while the automatic
 * values must ignore triggers. A body with simulated off must stay out of contacts and queries
 * until it is switched on again. Several checks read the body straight after a change, with no
 * frame between, so those values must be right at once and not just after the next step.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using Xunit;
using static TorvikRide.Engine.Tests.Physics.PhysicsScene;

namespace TorvikRide.Engine.Tests.Physics
{
    public class BodySetupTests
    {
        [Fact]
        public void CentreOfMassSurvivesAddingChangingAndDisablingColliders()
        {
            using var host = new TestHost();
            Rigidbody2D car = null!;
            host.Build(() =>
            {
                car = Body("Car", new Vector2(0f, 5f), gravityScale: 0f);
                Box(car.gameObject, new Vector2(2f, 0.5f));
            });
            // Offset from the computed centre, so the set value cannot match the automatic one by
            // chance.
            var set = car.centerOfMass + new Vector2(0.1f, -0.2f);
            car.centerOfMass = set;

            var head = new GameObject("Head");
            head.transform.SetParent(car.transform, false);
            head.transform.localPosition = new Vector3(0.5f, 0.6f, 0f);
            var headCollider = Circle(head, 0.3f);
            // The circle is first added solid and then turned into a trigger, so the set centre
            // has to survive both changes.
            headCollider.isTrigger = true;
            Assert.Equal(set, car.centerOfMass);

            headCollider.radius = 0.4f;
            host.Frames(3);
            // Moves the child, not the car, so the collider shifts relative to the body it belongs
            // to.
            head.transform.localPosition = new Vector3(0.4f, 0.7f, 0f);
            host.Frames(3);
            Assert.Equal(set, car.centerOfMass);
            Assert.Equal(car, headCollider.attachedRigidbody);
            // Measured from the car's position, this is the head's new local x of 0.4, which shows
            // that the collider followed its transform.
            Assert.Equal(0.4f, headCollider.bounds.center.X - car.position.X, 2);

            var bumper = Box(car.gameObject, new Vector2(0.2f, 0.2f));
            bumper.offset = new Vector2(1.2f, 0f);
            // Disabled before a frame has run, after it was already added as a solid collider.
            bumper.enabled = false;
            host.Frame();
            Assert.Equal(set, car.centerOfMass);
            // Adding colliders leaves the mass at 1; it does not grow with their area.
            Assert.Equal(1f, car.mass);
        }

        [Fact]
        public void ASetInertiaStaysWhenCollidersChangeAndDecidesHowATorqueTurnsTheBody()
        {
            using var host = new TestHost();
            Rigidbody2D car = null!;
            host.Build(() =>
            {
                car = Body("Car", new Vector2(0f, 5f), gravityScale: 0f);
                car.angularDrag = 0f;
                Box(car.gameObject, new Vector2(1f, 0.4f));
            });
            // Far from the box's own value: a 1 × 0.4 m box of 1 kg has (1 + 0.16) / 12, about
            // 0.097 kg·m².
            car.inertia = 0.354f;
            var bumper = Box(car.gameObject, new Vector2(0.3f, 0.3f));
            bumper.offset = new Vector2(0.8f, 0f);
            host.Frame();
            Assert.Equal(0.354f, car.inertia, 3);

            // One step of 1 N·m turns it by 1 / 0.354 rad/s², whatever the colliders' own spread would say.
            float before = car.angularVelocity;
            car.AddTorque(1f);
            host.Frames(1);
            // angularVelocity is in degrees per second, so the gain is converted to radians first.
            float gained = (car.angularVelocity - before) * MathF.PI / 180f;
            // 0.02 s · 1 / 0.354 is about 0.056 rad/s; with the box's own inertia it would be
            // about 0.207, well outside the precision used.
            Assert.Equal(0.02f / 0.354f, gained, 2);
        }

        [Fact]
        public void AutomaticCentreOfMassIgnoresTriggers()
        {
            using var host = new TestHost();
            Rigidbody2D car = null!;
            host.Build(() =>
            {
                car = Body("Car", Vector2.Zero, gravityScale: 0f);
                Box(car.gameObject, new Vector2(2f, 0.5f));
            });
            var before = car.centerOfMass;
            float inertia = car.inertia;

            // A circle of radius 1 has about three times the area of the 2 × 0.5 box. Counted by
            // area at x = 3, it would pull the centre to about 2.3.
            var coin = Circle(car.gameObject, 1f);
            coin.isTrigger = true;
            coin.offset = new Vector2(3f, 0f);

            Assert.Equal(before, car.centerOfMass);
            Assert.Equal(inertia, car.inertia, 5);
        }

        [Fact]
        public void NonSimulatedBodyTakesPartInNoContactOrQuery()
        {
            using var host = new TestHost();
            Rigidbody2D ghost = null!, ball = null!;
            ContactRecorder onGhost = null!;
            host.Build(() =>
            {
                ghost = Body("Ghost", Vector2.Zero, gravityScale: 0f);
                ghost.simulated = false;
                Box(ghost.gameObject, new Vector2(4f, 1f));
                onGhost = ghost.gameObject.AddComponent<ContactRecorder>();
                // Lies inside the ghost's box, which reaches to x = 2, so the two would touch at
                // once if the ghost were simulated.
                var sensor = Static<CircleCollider2D>("Sensor", new Vector2(1.5f, 0f));
                sensor.radius = 0.25f;
                sensor.isTrigger = true;
                ball = Body("Ball", new Vector2(0f, 3f));
                Circle(ball.gameObject, 0.25f);
            });

            host.Seconds(1f);

            Assert.Empty(onGhost.Events);
            // The ghost's top is at 0.5, so a ball it had stopped would rest well above this
            // limit.
            Assert.True(ball.position.Y < -1f, "the ball fell through");
            // At y = 0.4 the ray crosses the ghost's box but passes above the sensor, whose top is
            // at 0.25, and the ball has already fallen past. Only the ghost could be hit.
            Assert.False(Physics2D.Raycast(new Vector2(-5f, 0.4f), Vector2.UnitX, 10f));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(-1.5f, 0f)));
            Assert.DoesNotContain(ghost.GetComponent<BoxCollider2D>(), Physics2D.OverlapCircleAll(Vector2.Zero, 1f));
            Assert.Equal(Vector2.Zero, ghost.position);

            // The same ray must now hit, and the overlap with the sensor that was there all along
            // must be reported as a new enter.
            ghost.simulated = true;
            host.Frames(2);
            Assert.Equal("Ghost", Physics2D.Raycast(new Vector2(-5f, 0.4f), Vector2.UnitX, 10f).collider?.name);
            Assert.Contains("TriggerEnter Sensor", onGhost.Events);
        }
    }
}
