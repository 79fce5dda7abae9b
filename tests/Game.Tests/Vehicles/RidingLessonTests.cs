/*
 * Rides a short flat level to check how the tutorial prompts hold the vehicle and let it go. Rig
 * wraps a LevelFixture and turns finger presses into pointer events on buttons found by tag. The
 * level begins under the accelerate prompt, so forward has to be pressed before anything else can
 * happen. RideToTheLesson does that and leaves forward held, which the tests of the tilt lesson
 * rely on. Time moves only when a test runs frames or seconds on the level's host.
 */
using System;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class RidingLessonTests
    {
        /// <summary>A flat run with the tilt lesson 15 m after the start.</summary>
        static readonly LevelLayout Lesson = new("Level3", new[] { TrackSegment.Flat(120f) }, new[] { 60f }, start: 5f)
        {
            // The run-up has to be long enough for the rider to arrive faster than 3, which the
            // slow-down test demands.
            RotateLessonAt = 20f,
        };

        /// <summary>
        /// Two separate pointer ids let a tilt be pressed and lifted while forward stays down.
        /// </summary>
        const int Forward = 1, Tilt = 2;

        sealed class Rig : IDisposable
        {
            public readonly LevelFixture Level = new(Lesson);
            public TutorialManager Tutorial => EngineObject.FindObjectOfType<TutorialManager>()!;
            public VehicleController Vehicle => Level.Vehicle;
            public float X => Vehicle.transform.position.X;
            /// <summary>
            /// The finger stays down until Lift is called with the same id.
            /// </summary>
            public void Press(int finger, string tag) => PointerInjector.PointerDown(finger, GameObject.FindGameObjectWithTag(tag)!);
            public void Lift(int finger) => PointerInjector.PointerUp(finger);
            /// <summary>Rides with forward held until the lesson stops the rider.</summary>
            public void RideToTheLesson()
            {
                // Forward is deliberately not lifted here: the tests need it pressed to show that
                // the hold beats the throttle and that the ride resumes by itself.
                Press(Forward, "MF");
                // At 60 frames a second this allows ten seconds to reach the lesson.
                Assert.True(Level.Host.RunUntil(() => Tutorial.isRotateTutorial, 60 * 10));
            }
            public void Dispose() => Level.Dispose();
        }

        [Fact]
        public void TheStartWaitsUnderTheAcceleratePromptUntilForwardIsPressed()
        {
            using var rig = new Rig();
            var tutorial = rig.Tutorial;
            Assert.True(tutorial.accelerationTutorial!.activeSelf);
            // A hold belongs to whoever placed it: HasHold asks about the tutorial's own, while
            // IsHeld below asks whether the vehicle is held at all.
            Assert.True(rig.Vehicle.HasHold(tutorial));
            // The bike may settle and tilt, but not roll off, however long the child waits or whatever pushes it.
            rig.Vehicle.carRigidbody!.velocity = new System.Numerics.Vector2(6f, 0f);
            // Taken after the push is set but before a frame runs, so all drift it causes is
            // measured. Unchecked, a speed of 6 would carry the bike some 12 m in the two seconds
            // below.
            float x = rig.X;
            rig.Press(Tilt, "RB");
            rig.Level.Host.Seconds(2f);
            rig.Lift(Tilt);
            Assert.InRange(rig.X, x - 0.05f, x + 0.05f);
            // Being held is not a player state of its own; the state stays Driving throughout.
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
            Assert.True(tutorial.accelerationTutorial.activeSelf);

            rig.Press(Forward, "MF");
            // One frame with forward down must be enough to hide the prompt, mark it finished and
            // release the hold.
            rig.Level.Host.Frame();
            Assert.False(tutorial.accelerationTutorial.activeSelf);
            Assert.True(tutorial.isAccelerationTutorialFinished);
            Assert.False(rig.Vehicle.IsHeld);
            rig.Level.Host.Seconds(1f);
            Assert.True(rig.X > x + 2f, "the bike rides off");
        }

        [Fact]
        public void TheLessonSlowsTheRiderToAStopInASecondAndHoldsHimUntilATilt()
        {
            using var rig = new Rig();
            rig.RideToTheLesson();
            var tutorial = rig.Tutorial;
            var body = rig.Vehicle.carRigidbody!;
            // Read as the lesson begins, so that the slow-down is judged against the actual speed
            // of arrival.
            float entry = body.velocity.X;
            Assert.True(entry > 3f, "rode in at " + entry);
            Assert.True(tutorial.rotateTutorial!.activeSelf);

            rig.Level.Host.Seconds(0.5f);
            // Halfway through the one-second slow-down about half the speed should be left: an
            // entry at 6 must now be between 2.1 and 3.9.
            Assert.InRange(body.velocity.X, entry * 0.35f, entry * 0.65f);
            // The hold comes only once the rider has stopped; until then he is merely being
            // slowed.
            Assert.False(rig.Vehicle.IsHeld);
            // This brings the total to 1.1 s, just past the end of the slow-down.
            rig.Level.Host.Seconds(0.6f);
            Assert.Equal(0f, body.velocity.X, 2);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.constraints);
            // The body is frozen completely, but the back tyre only against spinning.
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rig.Vehicle.backTire!.constraints);

            // Forward still held: the hold keeps the rider where the lesson stopped him, frame after frame.
            float x = rig.X;
            rig.Level.Host.Seconds(2f);
            Assert.InRange(rig.X, x - 0.05f, x + 0.05f);
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
            Assert.True(tutorial.rotateTutorial.activeSelf);

            rig.Press(Tilt, "RF");
            rig.Level.Host.Frame();
            // A tap of one frame is enough. Forward is still down from the ride in, so the rider
            // must pull away without a new press.
            rig.Lift(Tilt);
            Assert.False(tutorial.rotateTutorial.activeSelf);
            Assert.False(rig.Vehicle.IsHeld);
            rig.Level.Host.Seconds(1.5f);
            Assert.True(rig.X > x + 2f, "the rider rides on after the tilt: " + (rig.X - x));
            // A constraint left on the body would keep the bike from moving or tilting for the
            // rest of the level.
            Assert.Equal(RigidbodyConstraints2D.None, body.constraints);
        }

        [Fact]
        public void ATiltDuringTheSlowDownLetsTheRiderGoAtOnceAndTheLessonNeverComesBack()
        {
            using var rig = new Rig();
            rig.RideToTheLesson();
            var tutorial = rig.Tutorial;
            // Still inside the one-second slow-down, before any hold has been placed.
            rig.Level.Host.Seconds(0.3f);
            rig.Press(Tilt, "RB");
            rig.Level.Host.Frame();
            rig.Lift(Tilt);
            Assert.False(tutorial.isRotateTutorial);
            // Runs past the moment the slow-down would have ended, so one that was still going
            // would show up below as a hold or a stop.
            rig.Level.Host.Seconds(1.5f);
            Assert.False(rig.Vehicle.IsHeld);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Vehicle.carRigidbody!.constraints);
            Assert.True(rig.Vehicle.carRigidbody.velocity.X > 2f, "riding on");

            // Back through the zone and forward again: no second lesson.
            rig.Vehicle.transform.position = new System.Numerics.Vector3(10f, rig.Vehicle.transform.position.Y, 0f);
            // From x = 10 the rider has 10 m back to the lesson at 20, with forward still held.
            rig.Level.Host.Seconds(3f);
            Assert.False(tutorial.isRotateTutorial);
            Assert.False(tutorial.rotateTutorial!.activeSelf);
        }

        [Fact]
        public void TheHutGamesPromptIsShownAndHiddenOnItsAsk()
        {
            using var rig = new Rig();
            var tutorial = rig.Tutorial;
            Assert.False(tutorial.mimsaTutorial!.activeSelf);
            // Start and Stop act at once: no frame runs between either call and its check.
            tutorial.StartMimsaTutorial();
            Assert.True(tutorial.mimsaTutorial.activeSelf);
            tutorial.StopMimsaTutorial();
            Assert.False(tutorial.mimsaTutorial.activeSelf);
        }
    }
}
