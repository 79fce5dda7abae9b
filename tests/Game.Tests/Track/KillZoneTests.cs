/*
 * Checks what a fall into a pit does to the rider and what the continue gives back. Both tests
 * build a level from the same short track, put the vehicle into the pit by hand and run until the
 * game logs "Level Over". The first then reads the stopped state with and without an advert to
 * offer; the second taps the advert button and reads the state after the respawn.
 */
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class KillZoneTests
    {
        /// <summary>A pit of water at 30 m, with a flag before it and one beyond.</summary>
        static readonly LevelLayout Pit = new("Level3",
            new[] { TrackSegment.Flat(30f), TrackSegment.KillPit(6f, 3f), TrackSegment.Flat(60f) }, new[] { 20f, 50f, 80f });

        static void DropIntoThePit(LevelFixture level)
        {
            var vehicle = level.Vehicle;
            // The flat before the pit is 30 m long, so x = 33 is 3 m past the near edge.
            vehicle.transform.position = new Vector3(33f, -0.5f, 0f);
            // The result is dropped here, so a run that hits the limit shows up as a failed check
            // of the log in the tests.
            level.Host.RunUntil(() => level.Host.LogContains("Level Over"), 120);
            level.Host.Frames(2);
        }

        [Theory]
        // an advert to offer, the vehicle's state after the damage
        [InlineData(true, MovementState.Ad)]
        [InlineData(false, MovementState.Ad)]     // held while the "Lose" advert plays
        public void FallingInStopsTheRiderAndTakesHisWholeHealth(bool advert, MovementState state)
        {
            using var level = new LevelFixture(Pit, rewardedFill: advert);
            var vehicle = level.Vehicle;
            DropIntoThePit(level);

            Assert.True(level.Host.LogContains("Level Over"));
            Assert.Equal(state, vehicle.playerState);
            Assert.False(vehicle.playerBubbleCollider!.enabled);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, vehicle.carRigidbody!.constraints);
            // The mask passes whether rotation alone or more is frozen, while the car body above
            // must be exactly FreezeAll.
            Assert.True((vehicle.frontTire!.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            Assert.True((vehicle.backTire!.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            Assert.Equal(0f, level.Game.playerHealth);
            Assert.Equal(advert, level.Levels.Adpanel!.activeSelf);
            Assert.Equal(!advert, level.Game.isGameOver);
        }

        [Fact]
        public void TheContinueRespawnsTheRiderAtTheNextFlagBeyondThePit()
        {
            using var level = new LevelFixture(Pit);
            var vehicle = level.Vehicle;
            DropIntoThePit(level);

            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            // Of the flags at 20, 50 and 80, 50 is the first past the pit. Precision 0 compares
            // whole metres, which leaves room for movement in the three frames.
            Assert.Equal(50f, vehicle.transform.position.X, 0);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.True(vehicle.playerBubbleCollider!.enabled);
            Assert.Equal(100f, level.Game.playerHealth);
            level.Host.Seconds(1f);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
            Assert.Equal(1, Log.Count("Level Over"));
            Assert.False(level.Game.isGameOver);
        }
    }
}
