/*
 * Tests the advert manager and its interstitial, rewarded and banner controllers against scripted
 * adverts. A test sets how loads and shows behave, calls BuildAds to create and initialise the
 * manager, then makes a request and steps the host until the answer has arrived. Results are read
 * from a fake level's outcomes, reward requesters, the log and the platform's counters. The
 * failure events are static and shared, so a test that subscribes to them directly must also
 * unsubscribe.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Ads;
using TorvikRide.Platform.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AdvertTests
    {
        public enum Interstitial { NotReady, ShownThenClosed, FailedToOpen }
        public enum Rewarded { RewardThenClose, CloseEarly, NotReady, FailToOpen }

        /// <summary>
        /// Builds the manager with its controllers on one object and returns once the first loads
        /// have been answered. FailLoads must therefore be set before this call if those first
        /// loads are to fail. Passing false for withRewarded leaves the rewarded controller
        /// unassigned.
        /// </summary>
        internal static AdManager BuildAds(TestHost host, bool withRewarded = true)
        {
            AdManager manager = null!;
            host.Build(() =>
            {
                var go = new GameObject("AdManager");
                manager = go.AddComponent<AdManager>();
                manager.interstitialAdController = go.AddComponent<InterstitialAdController>();
                if (withRewarded) manager.rewardedAdController = go.AddComponent<RewardedAdController>();
                manager.bannerViewController = go.AddComponent<BannerViewController>();
            });
            // Initialisation takes some frames, so the helper waits for the flag and fails here,
            // not in a later assertion, if it never comes.
            Assert.True(host.RunUntil(() => manager.isInitialized, 10));
            host.Frames(2); // the first loads answer
            return manager;
        }

        /// <summary>
        /// Crosses three statuses with three ways for the advert to end. The expected outcome
        /// depends on the status alone: "Win" finishes, "Lose" fails and an empty status ends
        /// nothing, so a missing or broken advert cannot change the result of a run.
        /// </summary>
        [Theory]
        [InlineData("Win", Interstitial.NotReady, "finished")]
        [InlineData("Lose", Interstitial.NotReady, "failed")]
        [InlineData("", Interstitial.NotReady, null)]
        [InlineData("Win", Interstitial.ShownThenClosed, "finished")]
        [InlineData("Lose", Interstitial.ShownThenClosed, "failed")]
        [InlineData("", Interstitial.ShownThenClosed, null)]
        [InlineData("Win", Interstitial.FailedToOpen, "finished")]
        [InlineData("Lose", Interstitial.FailedToOpen, "failed")]
        [InlineData("", Interstitial.FailedToOpen, null)]
        public void InterstitialEndsTheRunByItsStatus(string status, Interstitial path, string? expected)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.FailLoads = path == Interstitial.NotReady;
            platform.Ads.OnShow = path == Interstitial.FailedToOpen ? ScriptedShow.FailToOpen : ScriptedShow.Close;
            FakeLevel level = null!;
            // The level is created before the adverts and records in Outcomes how it was told to
            // end.
            host.Build(() => level = new GameObject("Level").AddComponent<FakeLevel>());
            var ads = BuildAds(host);
            // Taken after the first loads, so that the checks below count only loads caused by the
            // request.
            int loadsBefore = platform.Ads.InterstitialLoads;

            ads.ShowInterstitialAd(status);
            host.Frames(3);

            // Comparing the whole list also rules out a second outcome, such as a run being ended
            // once by the failure and again by the close.
            Assert.Equal(expected == null ? new List<string>() : new List<string> { expected }, level.Outcomes);
            if (path == Interstitial.NotReady)
            {
                // The level's own subscriber clears the status it was told.
                Assert.Equal(status, ads.interstitialAdController!._currentGameStatus);
                Assert.True(host.LogContains("Interstitial ad is not ready yet."));
                // A request that finds no advert does not start a load itself.
                Assert.Equal(loadsBefore, platform.Ads.InterstitialLoads);
            }
            else
            {
                Assert.Equal(string.Empty, ads.interstitialAdController!._currentGameStatus);
                // An advert that fails to open has still been asked to show once, so this holds
                // for both remaining paths.
                Assert.Equal(1, platform.Ads.Interstitials[0].ShowCount);
                Assert.Equal(1, platform.Device.NavigationBarHides);
                Assert.Equal(loadsBefore + 1, platform.Ads.InterstitialLoads); // the next one is on its way
            }
        }

        /// <summary>
        /// An advert that is missing and one that fails to open are heard as the same event; only a
        /// reward followed by a close pays.
        /// </summary>
        [Theory]
        [InlineData(Rewarded.RewardThenClose, "onRewardedAdClosed", 1)]
        [InlineData(Rewarded.CloseEarly, "RewardCanceled", 0)]
        [InlineData(Rewarded.NotReady, "FailedToLoadRewardedAd", 0)]
        [InlineData(Rewarded.FailToOpen, "FailedToLoadRewardedAd", 0)]
        public void RewardedOutcomeReachesEveryRequesterAndPaysOnlyTheOneThatAsked(Rewarded path, string heard, int paid)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.FailLoads = path == Rewarded.NotReady;
            // NotReady falls into the default arm, where the value has no effect because no advert
            // is loaded to be shown.
            platform.Ads.OnShow = path switch
            {
                Rewarded.RewardThenClose => ScriptedShow.RewardThenClose,
                Rewarded.FailToOpen => ScriptedShow.FailToOpen,
                _ => ScriptedShow.Close,
            };
            RewardRequester asker = null!, other = null!;
            host.Build(() =>
            {
                asker = new GameObject("Continue").AddComponent<RewardRequester>();
                other = new GameObject("Energy").AddComponent<RewardRequester>();
            });
            var ads = BuildAds(host);
            Assert.Equal(path != Rewarded.NotReady, ads.IsRvAdLoaded());

            asker.Ask();
            // NotReady is left out because, with no advert to wait for, the answer may come within
            // the call itself.
            if (path != Rewarded.NotReady) Assert.Empty(asker.Heard); // an SDK answers on a later frame
            host.Frames(3);

            Assert.Equal(new[] { heard }, asker.Heard);
            // Both requesters hear the same single event, so hearing it is not enough to be paid.
            // The counts below show that only the one that asked collects.
            Assert.Equal(new[] { heard }, other.Heard);
            Assert.Equal(paid, asker.Paid);
            Assert.Equal(0, other.Paid);
        }

        [Fact]
        public void RewardComesBeforeTheClose()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.OnShow = ScriptedShow.RewardThenClose;
            var ads = BuildAds(host);

            ads.ShowRewardedAd();
            host.Frames(2);

            var lines = new List<string>();
            foreach (var line in Log.Tail) lines.Add(line.Text);
            int reward = lines.IndexOf("Rewarded ad granted a reward: 1 reward");
            int closed = lines.IndexOf("Rewarded ad full screen content closed.");
            // IndexOf gives -1 for a missing line. Without the first condition, a reward that was
            // never logged would pass, since any close position is greater than -1.
            Assert.True(reward >= 0 && closed > reward);
            Assert.Contains("Has earned reward: True", lines);
            Assert.DoesNotContain("User did not complete watching the ad.", lines);
        }

        [Fact]
        public void TheStatusInForceWhenTheInterstitialEndsDecides()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Keeps the advert on screen, which leaves room for a second request before it ends.
            platform.Ads.OnShow = ScriptedShow.Wait;
            FakeLevel level = null!;
            host.Build(() => level = new GameObject("Level").AddComponent<FakeLevel>());
            var ads = BuildAds(host);
            // While enabled, the level would also react to the second request being refused and
            // end the run by itself, hiding what the advert's close does.
            level.enabled = false; // only the advert's own end is watched here

            ads.ShowInterstitialAd("Win");
            // The refused request still replaces the stored status, so closing the advert opened
            // for "Win" ends the run as "failed".
            ads.ShowInterstitialAd("Lose"); // the advert is on screen: this one is not ready
            Assert.Equal("Lose", ads.interstitialAdController!._currentGameStatus);
            platform.Ads.Interstitials[0].Close();
            host.Frames(2);

            Assert.Equal(new[] { "failed" }, level.Outcomes);
            Assert.Equal(1, platform.Ads.Interstitials[0].ShowCount);
        }

        [Fact]
        public void RequestsWithoutTheirControllerDoNothing()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            FakeLevel level = null!;
            host.Build(() => level = new GameObject("Level").AddComponent<FakeLevel>());
            AdManager ads = null!;
            // Only the manager is added, so none of its controller fields is assigned by the test.
            host.Build(() => ads = new GameObject("AdManager").AddComponent<AdManager>());
            Assert.True(host.RunUntil(() => ads.isInitialized, 10));
            int raised = 0;
            System.Action count = () => raised++;
            // These events are static and outlive the test's host. The same delegate instance is
            // kept in a variable so that the finally block can remove it even when an assertion
            // throws.
            InterstitialAdController.FailedToLoadInterstitialAd += count;
            RewardedAdController.FailedToLoadRewardedAd += count;
            try
            {
                ads.ShowInterstitialAd("Lose");
                ads.ShowRewardedAd();
                ads.ShowBannerAd();
                ads.HideBannerAd();
                ads.LoadInterstitialAd();
                ads.LoadRewardedAd();
                host.Frames(3);

                Assert.Equal(0, raised);
                Assert.Empty(level.Outcomes);
                Assert.False(ads.IsRvAdLoaded());
                // None of the three counts can be negative, so a sum of 0 means that each one is
                // 0.
                Assert.Equal(0, platform.Ads.InterstitialLoads + platform.Ads.RewardedLoads + platform.Ads.Banners.Count);
            }
            finally
            {
                InterstitialAdController.FailedToLoadInterstitialAd -= count;
                RewardedAdController.FailedToLoadRewardedAd -= count;
            }
        }

        [Fact]
        public void LoadRewardedAdWhileOneIsLoadedDoesNothing()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var ads = BuildAds(host);
            Assert.True(ads.IsRvAdLoaded());
            // The advert from BuildAds is already held. An unchanged load count and an advert that
            // was not destroyed together show that the call neither fetched another nor discarded
            // this one.
            int loads = platform.Ads.RewardedLoads;

            ads.LoadRewardedAd();
            host.Frames(2);

            Assert.Equal(loads, platform.Ads.RewardedLoads);
            Assert.False(platform.Ads.Rewardeds[0].Destroyed);
        }

        [Fact]
        public void RewardedReadinessWithoutAControllerIsFalse()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            var ads = BuildAds(host, withRewarded: false);

            Assert.False(ads.IsRvAdLoaded());
        }

        [Fact]
        public void BannerRetryReportsSuccessOnlyOnceABannerLoaded()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Set before BuildAds so that the first banner load fails too and the retry has work
            // to do.
            platform.Ads.FailLoads = true;
            var ads = BuildAds(host);
            var banner = ads.bannerViewController!;

            banner.LoadAdWithRetry(1f);
            host.Seconds(2.5f);

            Assert.False(host.LogContains("Banner ad loaded successfully."));
            // With a round each second, 2.5 seconds cover three rounds, which fits tries at 0, 1
            // and 2 seconds.
            Assert.Equal(3, Log.Count("Retrying to load banner ad..."));
            // Several failed tries must not pile up banners: one live banner means that each try
            // replaced the one before.
            Assert.Equal(1, platform.Ads.LiveBanners);

            platform.Ads.FailLoads = false;
            // Loads succeed from here on. The two seconds leave time for a further round to load a
            // banner and for the success to be noticed and logged.
            host.Seconds(1f);
            host.Seconds(1f);

            Assert.True(banner.IsBannerShowing());
            // A count of 1 shows that success is reported once, and not again for every round that
            // passes.
            Assert.Equal(1, Log.Count("Banner ad loaded successfully."));
        }

        [Theory]
        [InlineData("interstitial", "Interstitial")]
        [InlineData("rewarded", "Rewarded")]
        public void FullScreenRetryLoadsEachRoundUntilAnAdvertIsHeld(string kind, string subject)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Ads.FailLoads = true;
            var ads = BuildAds(host);
            // Picks the controller by kind so that both run through the same checks. The
            // controllers are looked up when the delegate is called.
            System.Action retry = kind == "interstitial"
                ? () => ads.interstitialAdController!.LoadAdWithRetry(1f)
                : () => ads.rewardedAdController!.LoadAdWithRetry(1f);

            retry();
            host.Seconds(2.5f);
            Assert.Equal(3, Log.Count("Retrying to load " + kind + " ad..."));
            Assert.False(host.LogContains(subject + " ad loaded successfully."));

            platform.Ads.FailLoads = false;
            host.Seconds(2f);
            Assert.Equal(1, Log.Count(subject + " ad loaded successfully."));
            // Remembered after the success: were the loop still running, three more seconds would
            // add about three rounds to this count.
            int rounds = Log.Count("Retrying to load " + kind + " ad...");
            host.Seconds(3f);
            Assert.Equal(rounds, Log.Count("Retrying to load " + kind + " ad..."));
        }

        [Fact]
        public void SpecialSceneGetsTheLargerBannerOnceAndLeavingRestoresTheStandardOne()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            host.RegisterScene("MainMenu", () => { });
            host.RegisterScene("GameDetails", () => { });
            var ads = BuildAds(host);
            // Banners are counted relative to this value, because BuildAds has already made at
            // least the standard one if the manager does so at start-up.
            int made = platform.Ads.Banners.Count;

            host.LoadScene("MainMenu");
            Assert.Equal(made, platform.Ads.Banners.Count); // an ordinary scene change keeps the banner

            host.LoadScene("GameDetails");
            Assert.Equal(made + 1, platform.Ads.Banners.Count);
            // Width tells the two banners apart: 300 for the special scene, 320 for the standard
            // one.
            Assert.Equal(300, platform.Ads.Banners[^1].Size.Width);

            // Loading it again keeps the one larger banner.
            host.LoadScene("GameDetails");
            host.Frames(2);
            Assert.Equal(made + 1, platform.Ads.Banners.Count);
            Assert.Equal(300, platform.Ads.Banners[^1].Size.Width);
            Assert.Equal(1, platform.Ads.LiveBanners);
            Assert.True(ads.isInSpecialScene);

            // Leaving restores the standard banner once, and the next ordinary change keeps it.
            host.LoadScene("MainMenu");
            host.Frames(2);
            host.LoadScene("MainMenu");
            host.Frames(2);
            // Two new banners over the whole journey: the larger one on entering and the standard
            // one on leaving. The repeated loads of either scene add none.
            Assert.Equal(made + 2, platform.Ads.Banners.Count);
            Assert.Equal(320, platform.Ads.Banners[^1].Size.Width);
            // The replaced banner must be gone, or two would be on screen together after a scene
            // change.
            Assert.Equal(1, platform.Ads.LiveBanners);
            Assert.False(ads.isInSpecialScene);
        }
    }
}
