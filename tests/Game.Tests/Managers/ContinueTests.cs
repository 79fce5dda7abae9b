/*
 * Tests the continue that a rewarded advert buys after a crash. The first test calls the
 * checkpoint search directly in a bare scene that holds a game manager and tagged checkpoints. The
 * others run a whole level through LevelFixture: they empty the health with Crash, tap the watch
 * button on the offer, then step a few frames so the advert, the reward and the respawn can play
 * out before the state is read. Together they cover a checkpoint ahead, one behind, none at all,
 * and an allowance that is already spent.
 */
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Managers
{
    public class ContinueTests
    {
        [Theory]
        // vehicle x, checkpoint xs, index of the one chosen (-1: none)
        [InlineData(50f, new[] { 60f, 80f }, 0)]
        [InlineData(50f, new[] { 80f, 60f }, 1)]
        [InlineData(50f, new[] { 45f, 70f }, 1)]          // behind and nearer: never chosen
        [InlineData(50f, new[] { 50f, 90f }, 1)]          // exactly at the vehicle: not ahead
        [InlineData(50f, new[] { 10f, 49.9f }, -1)]
        [InlineData(50f, new[] { 70f, 70f, 30f }, 0)]     // equally near: the first the scene gives
        public void NearestCheckpointAheadIsChosen(float vehicleX, float[] checkpoints, int expected)
        {
            using var host = new TestHost();
            GameManager game = null!;
            var flags = new GameObject[checkpoints.Length];
            host.Build(() =>
            {
                game = new GameObject("GameManager").AddComponent<GameManager>();
                // The array order is the order of creation, and the expected index refers back to
                // it through flags.
                for (int i = 0; i < checkpoints.Length; i++)
                {
                    flags[i] = new GameObject("Checkpoint") { tag = "Checkpoint" };
                    // Heights rise by one with the index while the search is given height 1, so in
                    // the row 80, 60 the chosen checkpoint at 60 stands at height 2, above the
                    // vehicle.
                    flags[i].transform.position = new Vector3(checkpoints[i], 1f + i, 0f);
                }
            });

            var chosen = game.GetNearestForwardCheckpoint(new Vector2(vehicleX, 1f), new Vector2(1f, 0f));

            // Compares references, so the search has to hand back the scene object itself; an
            // expected index of -1 stands for null.
            Assert.Same(expected < 0 ? null : flags[expected], chosen);
        }

        /// <summary>
        /// A damage of 100 takes the full health of 100 to 0 in one call, so no physical collision
        /// is needed.
        /// </summary>
        static void Crash(LevelFixture level) => level.Game.damagePlayer(100f);

        [Fact]
        public void ContinueRespawnsAtNearestCheckpointAheadWithFullHealth()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            // At x 30 the checkpoint at 60 lies ahead, so the respawn has to move the vehicle
            // forward by about 30.
            vehicle.transform.position = new Vector3(30f, vehicle.transform.position.Y, 0f);
            level.Host.Frames(5);
            vehicle.playerBubbleCollider!.enabled = false;   // as the kill zone leaves it
            // A precondition: without a loaded rewarded advert the crash would go the losing way
            // and no offer would open.
            Assert.True(level.RewardedLoaded);

            Crash(level);
            Assert.Equal(MovementState.Ad, vehicle.playerState);
            Assert.True(level.Levels.Adpanel!.activeSelf);
            level.Host.Frames(40);
            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            Assert.Equal(1, level.Ads.RewardedShown);
            Assert.Equal(100f, level.Game.playerHealth);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.True(vehicle.playerBubbleCollider.enabled);
            Assert.False(level.Levels.Adpanel.activeSelf);
            Assert.Equal(1, level.Game.currentRewardedAdWatches);
            // Precision 0 rounds both sides to whole numbers, so small movement in the frames
            // since the respawn is tolerated.
            Assert.Equal(60f, vehicle.transform.position.X, 0);
            level.Host.Frames(10);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
            // The wheel is a body of its own, so its position is checked too: it must stand at the
            // back axle's offset from the respawned vehicle, not where the crash left it.
            Assert.Equal(60f + VehicleTuning.Default.BackAxleX, vehicle.backTire!.position.X, 0);
            Assert.False(level.Game.isGameOver);
        }

        [Fact]
        public void TwoGrantedAdvertsUseUpTheContinuesSharedWithFuel()
        {
            using var level = new LevelFixture();
            // A fuel refill granted earlier counts against the same allowance.
            level.Game.IncrementRewardWatched();
            Crash(level);
            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);
            // One refill plus one watched continue makes 2, which is the point where
            // isRewardedAdWatched turns true.
            Assert.Equal(2, level.Game.currentRewardedAdWatches);
            Assert.True(level.Game.isRewardedAdWatched);
            level.Host.Frames(5);

            // With the allowance spent, this crash must open no offer and must end the run within
            // two frames.
            Crash(level);

            Assert.True(level.Host.LogContains("Rewarded Ad Watched"));
            Assert.False(level.Levels.Adpanel!.activeSelf);
            level.Host.Frames(2);
            Assert.True(level.Game.isGameOver);
            // Stays at 1 because the refill was counted by a direct call, without showing an
            // advert.
            Assert.Equal(1, level.Ads.RewardedShown);
        }

        [Fact]
        public void ContinueWithNoCheckpointAheadFallsBackToTheNearestBehind()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            // Beyond the checkpoint at 60, so the forward search finds nothing and the respawn has
            // to go back by about 20.
            vehicle.transform.position = new Vector3(80f, vehicle.transform.position.Y, 0f);
            level.Host.Frames(5);

            Crash(level);
            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            Assert.Equal(60f, vehicle.transform.position.X, 0);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.False(level.Game.isGameOver);
        }

        [Fact]
        public void ContinueWithNoCheckpointAtAllEndsTheRun()
        {
            // The empty checkpoint array leaves the respawn without a target in either direction.
            var bare = new LevelLayout("Level4", new[] { TrackSegment.Flat(60f) }, new float[0]);
            using var level = new LevelFixture(bare);

            Crash(level);
            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            Assert.True(level.Game.isGameOver);
            Assert.True(level.Levels.gameOverManager!.gameOverPanel!.activeSelf);
            // The watched advert is counted even though the run could not be continued.
            Assert.Equal(1, level.Game.currentRewardedAdWatches);
        }
    }
}
