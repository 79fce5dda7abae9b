/*
 * Rides a vehicle along a short flat track to a rock stop and checks how the stop holds the rider
 * and lets go. The stop stuns the rider, starts its smash gauges two seconds later, and releases
 * the vehicle once the gauges are won or lost. One test follows that path to both results; the
 * other lays a second hold over the stop's own. Both wait on vehicle and sequence state, with
 * frame limits that turn a stall into a failed assertion.
 */
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.RockThrow;
using TorvikRide.Game.Player;
using TorvikRide.Game.QTE;
using TorvikRide.Game.Tests.Story;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Rock
{
    public class RockStopTests
    {
        /// <summary>
        /// Seconds allowed for events that land on a later frame than the exact time.
        /// </summary>
        const float Slack = 0.1f;

        static readonly LevelLayout Run = new("StoryRock",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Rock(40f) },
        };

        /// <summary>
        /// Winning and losing differ only in the puzzle flags and the log line; the release, the
        /// camera's return and the ride onward are the same.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheRiderStandsStunnedWhileTheGaugesDecideAndRidesOnAtOnceEitherWay(bool tapThem)
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(Run);
            var stop = EngineObject.FindObjectOfType<ThrowRock>()!;
            var vehicle = f.Vehicle;
            var sequence = stop.quickTimeEventManager!;
            var rider = vehicle.GetComponentInChildren<TorvikRide.Engine.Animation.SkeletonAnimation>(true)!;

            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Stunned, 60 * 30));
            float t0 = EngineTime.time;
            Assert.True(f.Host.RunUntil(() => sequence.isSequenceActive, 60 * 5));
            // The stun comes first and the gauges about 2 s later; the small margin below 2 allows
            // for frame rounding.
            Assert.InRange(EngineTime.time - t0, 2f - 0.02f, 2f + Slack);
            Assert.Equal("stun_animation", rider.AnimationName);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionX, vehicle.carRigidbody!.constraints);
            Assert.True(f.Game.canvas!.activeSelf);

            Assert.True(f.Host.RunUntil(() =>
            {
                // The condition itself plays the game: each poll that finds a live gauge taps it
                // and so runs two extra frames. In the gap between gauges the tap returns false
                // and the wait simply goes on. Untapped gauges run out and decide the stop as a
                // failure.
                if (tapThem) RockPlayer.TapLiveGauge(f.Host, sequence);
                return stop.IsDecided;
            }, 60 * 30));
            Assert.Equal(tapThem, stop.isPuzzleComplete);
            Assert.Equal(!tapThem, stop.isPuzzleFailed);
            // Checked with no frames run since the decision, so the release has to come together
            // with the result.
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody.constraints);
            Assert.True(f.Host.LogContains(tapThem ? "Puzzle Success" : "Puzzle Failed"));

            // The camera is back on the vehicle a second later, and the ride goes on past the stop.
            f.Host.Seconds(1f + Slack);
            Assert.Same(vehicle.transform, TorvikRide.Game.Player.Camera.CameraFollowV2.Instance!.target);
            float x = vehicle.transform.position.X;
            Assert.True(f.Host.RunUntil(() => vehicle.transform.position.X > x + 10f, 60 * 10));
            Assert.True(f.Game.canvas.activeSelf);
            // Neither result is treated as a mini game: no such analytics event, no prize coin,
            // and no win or lose sound.
            Assert.DoesNotContain(f.Analytics.Events, e => e.Contains("mini_game"));
            Assert.Null(EngineObject.FindObjectOfType<TorvikRide.Content.Prefabs.PrizeCoin>());
            Assert.DoesNotContain("mgwin", sounds.Played);
            Assert.DoesNotContain("mglose", sounds.Played);
        }

        /// <summary>
        /// Holds are taken and ended under a holder object, so ending this one must not free a
        /// rider whom the stop still holds.
        /// </summary>
        [Theory]
        [InlineData("a stun")]
        [InlineData("a float")]
        public void AnotherHoldTakenAndEndedDuringTheStopLeavesTheRiderHeld(string other)
        {
            using var f = new StoryFixture(Run);
            var stop = EngineObject.FindObjectOfType<ThrowRock>()!;
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => stop.quickTimeEventManager!.isSequenceActive, 60 * 30));

            var holder = new object();
            if (other == "a stun") vehicle.StunPlayer(holder); else vehicle.AntiGrav(holder);
            // The two half-second waits together stay below the 2 s an untouched gauge lasts, so
            // the stop is still undecided when checked.
            f.Host.Seconds(0.5f);
            if (other == "a stun") vehicle.DrivingState(holder); else vehicle.regularGrav(holder);
            f.Host.Seconds(0.5f);

            Assert.Equal(MovementState.Stunned, vehicle.playerState);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionX, vehicle.carRigidbody!.constraints);
            Assert.False(stop.IsDecided);
            // Only the stop's own result lets it go.
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 30));
            Assert.Equal(MovementState.Driving, vehicle.playerState);
        }
    }
}
