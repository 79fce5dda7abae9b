/*
 * Tests how damage, adverts and the level's outcome depend on one another. Damage comes either
 * from FlipOver, which lets physics bring the rider's head to the ground, or from a direct
 * damagePlayer call. Losing the whole health opens the continue offer if a rewarded advert is
 * loaded, and otherwise leads to failure; closing the offer fails the level by way of an
 * interstitial. Other tests raise adverts through AdManager itself, to show that results the
 * continue did not ask for leave the run alone. The last one builds its own small scene to check
 * that the vehicle registers with the game manager.
 */
using System;
using System.Numerics;
using System.Reflection;
using TorvikRide.Content.Art;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Managers
{
    public class DamageAndOutcomeTests
    {
        /// <summary>Turns the bike over a little above the ground, so the rider lands on his head.</summary>
        static void FlipOver(LevelFixture level)
        {
            var vehicle = level.Vehicle;
            var p = vehicle.transform.position;
            vehicle.transform.position = new Vector3(p.X, 2.6f, 0f);
            vehicle.transform.rotationZ = 180f;
            // The fall and the head contact happen inside this second, so callers can read the
            // result as soon as the method returns.
            level.Host.Seconds(1f);
        }

        [Fact]
        public void HeadCrashOffersTheContinueAndDecliningFailsTheLevel()
        {
            using var level = new LevelFixture();
            FlipOver(level);

            Assert.True(level.Host.LogContains("Collided with ground"));
            // Tested as at most zero because health is not clamped at the bottom and more than one
            // hit may count.
            Assert.True(level.Game.playerHealth <= 0f);
            Assert.Equal(MovementState.Ad, level.Vehicle.playerState);
            Assert.True(level.Levels.Adpanel!.activeSelf);
            Assert.False(level.Game.isGameOver);

            // Declining hides the panel and shows the interstitial within the tap itself; the
            // failure follows some frames later, which is why it is waited for below.
            level.Tap(level.Levels.AdCloseButton!);

            Assert.False(level.Levels.Adpanel.activeSelf);
            Assert.Equal(1, level.Ads.InterstitialsShown);
            Assert.True(level.Host.RunUntil(() => level.Game.isGameOver, 10), "the closed \"Lose\" advert did not fail the level");
            Assert.True(level.Levels.gameOverManager!.gameOverPanel!.activeSelf);
            Assert.Equal(0, level.Ads.RewardedShown);
            // Game time is stopped only after the panel is up, so the time scale is read after a
            // further 0.6 seconds.
            level.Host.Seconds(0.6f);
            Assert.Equal(0f, EngineTime.timeScale);
        }

        [Fact]
        public void HeadCrashWithoutALoadedAdvertFailsAtOnce()
        {
            // With no rewarded advert to offer, the crash skips the panel, and the level has
            // already failed by the end of the second that FlipOver runs.
            using var level = new LevelFixture(rewardedFill: false);
            FlipOver(level);

            Assert.True(level.Host.LogContains("Rewarded Ad not loaded"));
            Assert.False(level.Levels.Adpanel!.activeSelf);
            Assert.True(level.Game.isGameOver);
        }

        [Fact]
        public void HeadCrashAfterTheLevelIsCompleteCostsNothing()
        {
            using var level = new LevelFixture();
            // The level must be complete before the fall: the head contact is then ignored before
            // it is logged, and health stays at 100.
            level.Game.LevelFinished();
            FlipOver(level);

            Assert.False(level.Host.LogContains("Collided with ground"));
            Assert.Equal(100f, level.Game.playerHealth);
            Assert.False(level.Levels.Adpanel!.activeSelf);
        }

        [Theory]
        // A rewarded advert asked for by another panel of a finished level, closed early or not ready.
        [InlineData(true, false)]
        [InlineData(false, false)]
        public void AnotherRequestersAdvertNeverFailsAFinishedLevel(bool fill, bool watchToEnd)
        {
            using var level = new LevelFixture(rewardedFill: fill);
            // Has to be set before the advert is shown, as it decides whether the viewer earns the
            // reward or leaves early.
            level.Ads.WatchToEnd = watchToEnd;
            level.Game.LevelFinished();

            // Called on the manager directly and not through the offer's button, so the continue
            // has no claim on the result.
            AdManager.Instance.ShowRewardedAd();
            level.Host.Frames(5);

            Assert.True(level.Game.isLevelComplete);
            Assert.False(level.Game.isGameOver);
            Assert.False(level.Levels.gameOverManager!.gameOverPanel!.activeSelf);
        }

        [Fact]
        public void TheContinuesOwnAdvertClosedEarlyFailsTheLevel()
        {
            using var level = new LevelFixture();
            // An advert left early grants no reward, so the tap below leads to a cancelled
            // continue and a failed level.
            level.Ads.WatchToEnd = false;
            level.Game.damagePlayer(100f);

            level.Tap(level.Levels.AdWatchButton!);
            level.Host.Frames(3);

            Assert.True(level.Host.LogContains("Rewarded Ad Cancelled"));
            Assert.True(level.Game.isGameOver);
            // The rider is not put back to driving, since no respawn took place.
            Assert.Equal(MovementState.Ad, level.Vehicle.playerState);
        }

        /// <summary>
        /// A single damage is held between 0 and 100 before it is subtracted: -20 counts as 0 and
        /// leaves 100, while 250 counts as 100 and leaves 0. The remaining health has no such
        /// limit, so 50 and then 100 give 100 - 50 - 100 = -50.
        /// </summary>
        [Theory]
        [InlineData(new[] { -20f }, 100f)]
        [InlineData(new[] { 30f }, 70f)]
        [InlineData(new[] { 250f }, 0f)]
        [InlineData(new[] { 50f, 100f }, -50f)]   // not clamped below nothing
        public void DamageCountsBetweenNothingAndAWholeHealth(float[] damages, float healthAfter)
        {
            using var level = new LevelFixture();
            foreach (float damage in damages) level.Game.damagePlayer(damage);
            Assert.Equal(healthAfter, level.Game.playerHealth);
        }

        [Fact]
        public void AnotherRequestersRewardNeitherMovesNorHealsTheRider()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            level.Game.damagePlayer(100f);
            level.Host.Frames(2);
            // Taken once the crash has settled for two frames, as the reference for showing that
            // the foreign reward does not respawn the vehicle.
            float x = vehicle.transform.position.X;

            // A reward the continue did not ask for, granted while its offer is open.
            AdManager.Instance.ShowRewardedAd();
            level.Host.Frames(5);

            // Proves the advert really played; without this the unchanged state below would say
            // nothing about rewards.
            Assert.Equal(1, level.Ads.RewardedShown);
            Assert.Equal(0f, level.Game.playerHealth);
            Assert.Equal(MovementState.Ad, vehicle.playerState);
            Assert.Equal(x, vehicle.transform.position.X, 3);
            Assert.Equal(0, level.Game.currentRewardedAdWatches);
            Assert.False(level.Game.isGameOver);
        }

        [Fact]
        public void ALateInterstitialFailureAfterTheOutcomeDoesNothing()
        {
            using var level = new LevelFixture();
            // The status "Win" makes the end of this advert complete the level, so the run already
            // has its outcome when the failure is raised below.
            AdManager.Instance.ShowInterstitialAd("Win");
            level.Host.Seconds(0.6f);
            Assert.True(level.Game.isLevelComplete);
            var panelBg = level.Levels.levelCompleteManager!.levelCompleteBG!.transform;
            // 0.8 is the scale at which the panel's growth ends. The same value is read again
            // after the failure, when a second completion would have restarted the growth.
            Assert.Equal(0.8f, panelBg.localScale.X, 2);
            Assert.Equal(string.Empty, AdManager.Instance.interstitialAdController!._currentGameStatus);

            // An event can be raised only inside its declaring class, so its delegate is read from
            // the private static field of the same name; the null target fits a static field, and
            // the result is null if nobody subscribed.
            var failed = (Action?)typeof(InterstitialAdController)
                .GetField(nameof(InterstitialAdController.FailedToLoadInterstitialAd), BindingFlags.NonPublic | BindingFlags.Static)!
                .GetValue(null);
            // Counted before raising, so that the check below measures the increase by one and
            // does not depend on lines logged earlier.
            int before = Log.Count("Failed to load Interstitial Ad");
            EventUtil.Invoke(failed);   // as the controller raises it
            level.Host.Frames(2);

            Assert.Equal(before + 1, Log.Count("Failed to load Interstitial Ad"));
            // Neither finished again (the panel would grow anew) nor failed.
            Assert.Equal(0.8f, panelBg.localScale.X, 2);
            Assert.False(level.Game.isGameOver);
            Assert.False(level.Levels.gameOverManager!.gameOverPanel!.activeSelf);
        }

        [Fact]
        public void VehicleRegistersEvenWhenAHoldButtonIsMissing()
        {
            using var host = new TestHost();
            GameManager game = null!;
            VehicleController vehicle = null!;
            host.Build(() =>
            {
                // The manager is created ahead of the vehicle, which has to find it in order to
                // register as its player.
                game = new GameObject("GameManager").AddComponent<GameManager>();
                var canvas = UiKit.Canvas("Canvas", 0);
                // The scene's only hold button. The vehicle must still pick it up as forwardButton
                // while it logs that others are missing.
                UiKit.Button(canvas.transform, "Forward", Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f)).gameObject.tag = "MF";
                vehicle = EngineObject.Instantiate(VehiclePrefab.Prefab, new Vector3(0f, 2f, 0f)).GetComponent<VehicleController>()!;
            });
            host.Frames(2);

            Assert.Same(vehicle, game.player);
            Assert.True(host.LogContains("Buttons Null"));
            Assert.NotNull(vehicle.forwardButton);
        }
    }
}
