/*
 * Tests that a run ends once, as either finished or failed, whatever happens around that moment.
 * Adverts are scripted to stay open where a test needs to act during the gap between the cause and
 * the outcome. In that gap the tests hold the forward button, strike the rider again or turn him
 * over after the finish line, then check that flags, panels, health and saved progress agree on
 * one result. The short layout puts the finish line within reach of a few seconds' driving.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Game.Tests.Track;
using TorvikRide.Platform.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Managers
{
    public class OneOutcomeTests
    {
        /// <summary>A short road: the finish line stands 35 m from the start.</summary>
        static readonly LevelLayout Short = new("Level3", new[] { TrackSegment.Flat(40f) }, new[] { 20f });

        [Fact]
        public void ADeadRiderStandsStillWhileTheLoseAdvertPlaysAndTheLevelOnlyFails()
        {
            // Without a rewarded advert the death goes straight to the interstitial, which the
            // next line keeps open until the test closes it.
            using var level = new LevelFixture(Short, rewardedFill: false);
            level.Ads.InterstitialShow = ScriptedShow.Wait;
            var vehicle = level.Vehicle;
            float x = vehicle.transform.position.X;
            // Read before the death, so the comparison at the end shows that a lost run unlocks no
            // level.
            int unlocked = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault);

            level.Game.damagePlayer(100f);
            Assert.NotNull(level.Ads.OpenInterstitial);
            // The player keeps the forward button down while the advert plays.
            vehicle.Move();
            // Long enough for a vehicle that still obeyed the button to cover ground on the 35 m
            // to the finish, which the position and the log would then show.
            level.Host.Seconds(8f);

            Assert.Equal(MovementState.Ad, vehicle.playerState);
            Assert.Equal(x, vehicle.transform.position.X, 0);
            Assert.False(level.Host.LogContains("Level Finished"));

            // Closing the advert is what lets the failure through; until then the run has no
            // outcome.
            level.Ads.OpenInterstitial!.Close();
            level.Host.Seconds(1f);

            Assert.True(level.Game.isGameOver);
            Assert.False(level.Game.isLevelComplete);
            Assert.False(level.Levels.levelCompleteManager!.levelCompletePanel!.activeSelf);
            Assert.Equal(unlocked, KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault));
            Assert.Equal(1, level.Ads.InterstitialsShown);
        }

        [Theory]
        // whether a rewarded advert is ready: the continue offer is open, else the "Lose" advert plays
        [InlineData(true)]
        [InlineData(false)]
        public void ASecondDeathWhileTheOfferOrTheLoseAdvertIsOpenDoesNothing(bool offer)
        {
            // Created before the level so that sounds from the first death are recorded as well.
            using var sounds = new SoundRecorder();
            using var level = new LevelFixture(rewardedFill: offer);
            level.Ads.InterstitialShow = ScriptedShow.Wait;
            level.Game.damagePlayer(100f);
            level.Host.Frames(2);

            level.Game.damagePlayer(100f);
            level.Host.Frames(5);

            // A second hit that counted would take the health from 0 to -100.
            Assert.Equal(0f, level.Game.playerHealth);
            Assert.False(level.Game.isGameOver);
            Assert.Equal(offer, level.Levels.Adpanel!.activeSelf);
            // With the offer open, neither the failing sound nor an interstitial has come yet.
            // Without it the first death causes one of each, and a second death that counted would
            // make two.
            Assert.Equal(offer ? 0 : 1, sounds.Played.Count(n => n == "lvlfail"));
            Assert.Equal(offer ? 0 : 1, level.Ads.InterstitialsShown);
        }

        [Fact]
        public void AHeadContactBetweenTheFinishLineAndThePanelCostsNothing()
        {
            using var level = new LevelFixture(Short);
            var vehicle = level.Vehicle;
            vehicle.Move();
            // Waits for the line to be crossed, for at most 1200 frames. At this point the level
            // is not complete yet, as that comes after the "Win" advert.
            Assert.True(level.Host.RunUntil(() => level.Host.LogContains("Level Finished"), 60 * 20));

            // Turned over onto the ground while the "Win" advert is still two seconds away.
            var p = vehicle.transform.position;
            // Lowered by half a metre as well as turned, so that the head meets the ground within
            // the half second that follows.
            vehicle.transform.position = new Vector3(p.X, p.Y - 0.5f, 0f);
            vehicle.transform.rotationZ = 180f;
            level.Host.Seconds(0.5f);

            Assert.Equal(100f, level.Game.playerHealth);
            Assert.False(level.Levels.Adpanel!.activeSelf);
            // The completion must still arrive by itself, within 180 frames, despite the contact.
            Assert.True(level.Host.RunUntil(() => level.Game.isLevelComplete, 60 * 3));
            Assert.False(level.Game.isGameOver);
        }

        [Theory]
        // the run's first outcome; a later call of the other never changes it
        [InlineData(true)]
        [InlineData(false)]
        public void ARunEndsOnceEitherWay(bool finished)
        {
            using var level = new LevelFixture();
            if (finished) level.Game.LevelFinished(); else level.Game.LevelFailed();
            // The opposite outcome, asked for with no frame in between, so the first call must
            // have settled the run before it returned.
            if (finished) level.Game.LevelFailed(); else level.Game.LevelFinished();
            level.Game.damagePlayer(100f);
            level.Host.Frames(3);

            Assert.Equal(finished, level.Game.isLevelComplete);
            Assert.Equal(!finished, level.Game.isGameOver);
            Assert.Equal(finished, level.Levels.levelCompleteManager!.levelCompletePanel!.activeSelf);
            Assert.Equal(!finished, level.Levels.gameOverManager!.gameOverPanel!.activeSelf);
            Assert.False(level.Levels.Adpanel!.activeSelf);
            // Health stays full because damage after either outcome is ignored, which also keeps
            // the offer closed.
            Assert.Equal(100f, level.Game.playerHealth);
        }
    }
}
