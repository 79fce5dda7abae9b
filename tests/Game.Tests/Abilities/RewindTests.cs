/*
 * Checks that a rewind plays the bike's recent path backwards, holds the bike while it does so and
 * then gives it back. RideForward lays down a path and returns the positions that the rewind is
 * compared with. Recording goes on in the background from the start of the level, and a press of
 * the button switches from recording to playback. Holds on the vehicle belong to the object that
 * took them, and the later tests check that the rewind respects the holds of others.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.SpecialAttacks;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Abilities
{
    public class RewindTests
    {
        const string Button = "RewindButton";

        /// <summary>Rides forward for a few seconds, noting where the body was after each frame.</summary>
        static List<float> RideForward(AbilityRig rig, float seconds)
        {
            var xs = new List<float>();
            rig.HoldForward(true);
            // The cast drops any part of a frame. One more position is added after the finger
            // lifts, so the last entry is where the bike was just before the caller goes on.
            int frames = (int)(seconds / rig.Dt);
            for (int i = 0; i < frames; i++)
            {
                rig.Frame();
                xs.Add(rig.Vehicle.transform.position.X);
            }
            rig.HoldForward(false);
            rig.Frame();
            xs.Add(rig.Vehicle.transform.position.X);
            return xs;
        }

        [Fact]
        public void TheRewindTakesTheBikeBackAlongItsPathAndThenLetsItRideOn()
        {
            using var rig = new AbilityRig("Rewind");
            var rewind = AbilityRig.Component<Rewind>();
            var vehicle = rig.Vehicle;
            var body = vehicle.carRigidbody!;
            var path = RideForward(rig, 4f);
            float before = path[^1];
            Assert.True(before > 30f, "the ride went somewhere");

            rig.Press(Button);
            rig.Frame();
            Assert.True(rewind.isRewinding);
            Assert.True(body.isKinematic);
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);

            float last = vehicle.transform.position.X;
            int played = 0;
            // The limit of 400 frames keeps a rewind that never ends from hanging the test; the
            // count then fails the range check below.
            while (rewind.isRewinding && played < 400)
            {
                rig.Frame();
                float x = vehicle.transform.position.X;
                Assert.True(x <= last + 0.01f, $"the body moved forward during the rewind, {last} to {x}");
                last = x;
                played++;
            }
            // About the last two seconds are played back, one pose a frame.
            Assert.InRange(played, 110, 130);
            // Counts two seconds of frames back from the last entry: at 60 frames a second, 120
            // entries. The metre either way leaves room for the frames that the tap itself takes.
            float twoSecondsAgo = path[path.Count - 1 - (int)(2f / rig.Dt)];
            Assert.InRange(vehicle.transform.position.X, twoSecondsAgo - 1f, twoSecondsAgo + 1f);
            Assert.False(body.isKinematic);

            // The bike stays held until the button's two-second drain ends.
            rig.Seconds(0.2f);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.False(vehicle.IsHeld);
            Assert.Equal(1, rig.Analytics.Count("rewind_used"));
            Assert.Equal(1, KeyValueStore.GetInt(SavedKeys.RewindUsageCount));
        }

        [Fact]
        public void AFrameThatPassedNoTimeRecordsNoPose()
        {
            using var rig = new AbilityRig("Rewind");
            var rewind = AbilityRig.Component<Rewind>();
            int settled = rewind.pointsInTime.Count;
            // Two seconds at 60 frames a second make 120 poses, plus one. The lower bound shows
            // that recording has begun, or the comparison below would prove nothing.
            Assert.InRange(settled, 1, 121);

            // Frames still run at a time scale of zero, but no game time passes in them. The scale
            // is static, so it is set back to 1 before the test ends.
            EngineTime.timeScale = 0f;
            rig.Frames(30);
            EngineTime.timeScale = 1f;

            Assert.Equal(settled, rewind.pointsInTime.Count);
        }

        [Fact]
        public void TheRewindStopsTheBodyTurningAsWellAsMoving()
        {
            using var rig = new AbilityRig("Rewind");
            RideForward(rig, 1f);
            var body = rig.Vehicle.carRigidbody!;
            // Gives the body a spin that the ride would not, so that a rewind which cleared only
            // the velocity would be caught.
            body.angularVelocity = 300f;

            rig.Press(Button);

            Assert.True(AbilityRig.Component<Rewind>().isRewinding);
            Assert.Equal(0f, body.angularVelocity);
            Assert.Equal(0f, body.velocity.X);
        }

        [Fact]
        public void TheEndOfTheRewindLeavesAnotherHoldInPlace()
        {
            using var rig = new AbilityRig("Rewind");
            RideForward(rig, 2f);
            rig.Press(Button);
            rig.Seconds(0.5f);
            var advert = new object();
            // Taken half a second into the rewind, so two holds are on the bike at once.
            rig.Vehicle.TakeHold(advert, MovementState.Ad, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeAll);

            // By now 2.5 s have passed and the rewind has let go. It may give up only its own
            // hold, so the advert's hold and state must remain.
            rig.Seconds(2f);

            Assert.False(AbilityRig.Component<Rewind>().isRewinding);
            Assert.Equal(MovementState.Ad, rig.Vehicle.playerState);
            Assert.True(rig.Vehicle.HasHold(advert));
        }

        [Fact]
        public void ARewindIsRefusedWhileSomethingElseHoldsTheBike()
        {
            using var rig = new AbilityRig("Rewind");
            var rewind = AbilityRig.Component<Rewind>();
            RideForward(rig, 1f);
            var stop = new object();
            // This hold uses MiniGame, the state a rewind itself puts the bike in, so the state
            // alone does not tell the two apart.
            rig.Vehicle.TakeHold(stop, MovementState.MiniGame, RigidbodyConstraints2D.FreezePositionX, RigidbodyConstraints2D.FreezeRotation);

            rig.Press(Button);
            rig.Frames(3);

            Assert.False(rewind.isRewinding);
            Assert.False(rewind.canRewind);
            // A refusal leaves the charge untouched, which is why the press after ReleaseHold
            // works at once with no refill in between.
            Assert.True(rewind.isRecharged);
            Assert.True(rig.Level.Host.LogContains("Rewind refused"));

            rig.Vehicle.ReleaseHold(stop);
            rig.Press(Button);
            Assert.True(rewind.isRewinding);
        }
    }
}
