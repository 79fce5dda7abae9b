/*
 * Follows a run from its end through the completed or failed panel to the scene that comes next,
 * checking coins, energy, time scale and adverts on the way. Each test builds a RunFixture, ends
 * the run through GameManager, lets the panel pop in, then taps its buttons and advances the
 * simulated clock. Stored coins are compared with a total read earlier in the same test, so the
 * checks do not depend on the starting balance.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Progression
{
    public class ResultPanelTests
    {
        static int StoredCoins => KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault);

        [Fact]
        public void DoubleCoinsAddsTwiceTheRunsCoinsOnceAndOnlyForItsOwnAdvert()
        {
            using var run = new RunFixture();
            // Counts the closed-advert event, which proves that the reward signal was really sent
            // in the steps where the coins must stay unchanged.
            int heard = 0;
            Action listener = () => heard++;
            RewardedAdController.onRewardedAdClosed += listener;
            try
            {
                run.Game.IncrementCoin(40);
                // Read after the 40 coins were collected, so only the doubling can raise it
                // further.
                int before = StoredCoins;
                run.Game.LevelFinished();
                // Forty frames is two thirds of a second, past the half-second pop-in.
                run.Host.Frames(40);
                var complete = run.Complete;
                Assert.Equal("40", complete.coinsText!.text);
                Assert.True(complete.doubleRewardbutton!.interactable);

                // Another requester's reward while the panel stands is not the panel's.
                run.Game.YesRewardButton(false);
                run.Host.Frames(5);
                Assert.Equal(1, heard);
                Assert.Equal("40", complete.coinsText.text);

                // The label is only a display: a text that is no number does not stop the reward.
                complete.coinsText.text = "forty";
                run.Tap(complete.doubleRewardbutton);
                run.Host.Frames(5);
                Assert.Equal(2, heard);
                // The 40 from the run plus twice 40 makes 120 on the panel, while the stored
                // total, which already held the 40, grows by 80.
                Assert.Equal("120", complete.coinsText.text);
                Assert.Equal(before + 80, StoredCoins);
                Assert.Equal(1, run.Analytics.Count("ad_watched_double_coins"));
                Assert.False(complete.doubleRewardbutton.interactable);

                // A second reward for the same showing grants nothing.
                complete.adWatchedThroughThisScript = true;
                run.Game.YesRewardButton(false);
                run.Host.Frames(5);
                Assert.Equal(3, heard);
                Assert.Equal("120", complete.coinsText.text);
                Assert.Equal(before + 80, StoredCoins);
            }
            finally { RewardedAdController.onRewardedAdClosed -= listener; }
        }

        [Fact]
        public void TheDoubleCoinsButtonSaysItIsSpentOnceItPaidAndOffersAgainOnTheNextShowing()
        {
            using var run = new RunFixture();
            run.Game.IncrementCoin(40);
            run.Game.LevelFinished();
            run.Host.Frames(40);
            var complete = run.Complete;
            var label = complete.doubleRewardbutton!.transform.Find("Label")!.GetComponent<TorvikRide.Engine.UI.Text>()!;
            Assert.Equal("2x Coins", label.text);
            // Kept as a reference, to tell by identity that the picture changes after payment and
            // that the very same one returns.
            var offer = complete.doubleRewardbutton.GetComponent<TorvikRide.Engine.UI.Image>()!.sprite;

            run.Tap(complete.doubleRewardbutton);
            run.Host.Frames(5);
            Assert.Equal("120", complete.coinsText!.text);
            Assert.Equal("Doubled!", label.text);
            Assert.False(complete.doubleRewardbutton.interactable);
            Assert.NotSame(offer, complete.doubleRewardbutton.GetComponent<TorvikRide.Engine.UI.Image>()!.sprite);

            // Switching the panel off and on makes a new showing, which must bring the offer back.
            complete.levelCompletePanel!.SetActive(false);
            complete.levelCompletePanel.SetActive(true);
            run.Host.Frames(2);
            Assert.Equal("2x Coins", label.text);
            Assert.Same(offer, complete.doubleRewardbutton.GetComponent<TorvikRide.Engine.UI.Image>()!.sprite);
        }

        [Theory]
        [InlineData("Retry", "Level3", "level_retry")]
        [InlineData("Next", "Level4", "level_next")]
        public void RetryAndNextSpendNoEnergy(string button, string loaded, string analytics)
        {
            using var run = new RunFixture(energyBars: 5);
            // Retry loads a scene of the same name, so only a different GameManager object proves
            // that the level was built anew.
            var first = run.Game;
            run.Game.IncrementCoin(7);
            // Includes the 7 coins just collected, which must survive the change of scene although
            // the new run counts from zero.
            int total = StoredCoins;
            run.Game.LevelFinished();
            run.Host.Frames(40);

            run.Tap(run.PanelButton(run.Complete.levelCompleteBG!, button));
            run.Host.Seconds(3f);

            Assert.Equal(loaded, run.ActiveScene);
            Assert.NotSame(first, run.Game);
            Assert.Equal(0, run.Game.currentCoins);
            // The earlier run's coins stay in the total.
            Assert.Equal(total, StoredCoins);
            Assert.Equal(5, run.Energy.energyBars);
            Assert.Equal(1, run.Analytics.Count(analytics));
            Assert.False(run.Complete.gameObject.activeSelf);
        }

        [Fact]
        public void NextOnTheLastLevelGoesToTheMainMenu()
        {
            // Level30 is the only level registered here, and the log check below shows that no
            // Level31 was asked for.
            using var run = new RunFixture(levels: "Level30");
            run.Game.LevelFinished();
            run.Host.Frames(40);

            run.Tap(run.PanelButton(run.Complete.levelCompleteBG!, "Next"));
            run.Host.Seconds(3f);

            Assert.Equal("MainMenu", run.ActiveScene);
            Assert.False(Log.Contains("Level31"));
            Assert.False(run.Levels.Loader!.gameObject.activeSelf);
        }

        [Theory]
        // button, the scene it loads, frames the failed panel stands before the press
        [InlineData("Retry", "Level3", 10)]   // a fifth of a second into the half-second pop-in
        [InlineData("Home", "MainMenu", 10)]
        [InlineData("Retry", "Level3", 60)]   // after the pop-in, with time stopped
        [InlineData("Home", "MainMenu", 60)]
        public void APressOnTheFailedPanelRestartsTimeAndSpendsNoEnergy(string button, string loaded, int framesBefore)
        {
            using var run = new RunFixture(energyBars: 5);
            run.Game.IncrementCoin(7);
            int total = StoredCoins;
            run.Game.LevelFailed();
            run.Host.Frames(framesBefore);
            // The pop-in lasts 30 frames: after 10 time still runs, after 60 it is stopped.
            Assert.Equal(framesBefore > 30 ? 0f : 1f, EngineTime.timeScale);

            run.Tap(run.PanelButton(run.GameOver.gameOverBG!, button));
            run.Host.Seconds(1f);
            Assert.Equal(1f, EngineTime.timeScale);
            // Time runs from the press, so the bar fills as fast as from any other press.
            Assert.InRange(run.Levels.Loader!.loadingBar!.fillAmount, 0.3f, 0.6f);
            // Together with the second above this makes 3.5 s, past the loading screen's 2.5 s
            // minimum.
            run.Host.Seconds(2.5f);

            Assert.Equal(loaded, run.ActiveScene);
            Assert.False(run.Levels.Loader.gameObject.activeSelf);
            Assert.False(run.GameOver.gameObject.activeSelf);
            Assert.Equal(5, run.Energy.energyBars);
            Assert.Equal(total, StoredCoins);
        }

        [Fact]
        public void TheFailedPanelStopsTimeAfterItsPopIn()
        {
            using var run = new RunFixture();
            run.Game.LevelFailed();
            run.Host.Seconds(1f);

            Assert.Equal(0f, EngineTime.timeScale);
            Assert.True(run.GameOver.gameObject.activeSelf);
        }

        [Fact]
        public void WithNoInterstitialReadyTheBannerStaysHiddenOverTheFailedPanel()
        {
            using var run = new RunFixture();
            // With no interstitial able to show, closing the advert panel has to lead to the
            // failed panel without one.
            foreach (var ad in run.Ads.Inner.Interstitials) ad.Showable = false;
            // Enough damage to end the run, and it goes through the advert panel first, unlike the
            // direct LevelFailed calls in the other tests.
            run.Game.damagePlayer(100f);
            Assert.True(run.Levels.Adpanel!.activeSelf);
            run.Host.Frames(40);

            run.Tap(run.Levels.AdCloseButton!);

            Assert.True(run.Game.isGameOver);
            Assert.True(run.GameOver.gameObject.activeSelf);
            Assert.False(run.Ads.BannerVisible);
        }

        [Fact]
        public void TheFailedPanelShowsTheRunsCoinsNotTheTotal()
        {
            using var run = new RunFixture();
            run.Game.IncrementCoin(7);
            run.Game.LevelFailed();
            run.Host.Frame();

            // Seven is this run's count alone; the stored total also holds the balance from before
            // the run.
            Assert.Equal("7", run.GameOver.coinsText!.text);
            Assert.True(Log.Contains("Coins: 7"));
        }
    }
}
