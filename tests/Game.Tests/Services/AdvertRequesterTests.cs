/*
 * Checks that a rewarded advert pays only the offer that asked for it, and that the offer lets go
 * of the advert however it ends. Each case opens and accepts one offer, ends its advert in one of
 * four ways, then lets an unrelated offer watch a second advert. Payment is read from analytics
 * event counts, and the claim on an advert from each owner's adWatchedThroughThisScript flag. A
 * flag left set by the first advert would show up as a wrong payment after the second.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Progression;
using TorvikRide.Platform.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AdvertRequesterTests
    {
        public enum Offer { Continue, Fuel, Energy, DoubleCoins, Coins }
        public enum Ending { Rewarded, ClosedEarly, NotLoaded, FailedToOpen }

        /// <summary>
        /// Gives the analytics event that marks each offer as paid. The tests walk the whole map,
        /// so an offer added to the enum needs an entry here to be checked.
        /// </summary>
        static readonly Dictionary<Offer, string> PaidEvent = new()
        {
            [Offer.Continue] = "ad_watched_continue",
            [Offer.Fuel] = "ad_watched_fuel",
            [Offer.Energy] = "ad_watched_energy",
            [Offer.DoubleCoins] = "ad_watched_double_coins",
            [Offer.Coins] = "ad_watched_laddoo",
        };

        /// <summary>An offer that a later screen might add: it only counts what it is paid.</summary>
        sealed class LaterOffer : GameBehaviour
        {
            public int Paid;
            public readonly AdvertRequester Requester;
            /// <summary>
            /// The callback runs when the requester is paid, so Paid counts rewards and not
            /// requests or closed adverts.
            /// </summary>
            public LaterOffer() => Requester = new AdvertRequester(() => Paid++);
            /// <summary>
            /// Listening follows the enabled state, so a disabled or destroyed offer no longer
            /// hears advert results.
            /// </summary>
            protected override void OnEnable() => Requester.Listen();
            protected override void OnDisable() => Requester.StopListening();
        }

        [Theory]
        [InlineData(Offer.Continue, Ending.Rewarded)]
        [InlineData(Offer.Continue, Ending.ClosedEarly)]
        [InlineData(Offer.Continue, Ending.NotLoaded)]
        [InlineData(Offer.Continue, Ending.FailedToOpen)]
        [InlineData(Offer.Fuel, Ending.Rewarded)]
        [InlineData(Offer.Fuel, Ending.ClosedEarly)]
        [InlineData(Offer.Fuel, Ending.NotLoaded)]
        [InlineData(Offer.Fuel, Ending.FailedToOpen)]
        [InlineData(Offer.Energy, Ending.Rewarded)]
        [InlineData(Offer.Energy, Ending.ClosedEarly)]
        [InlineData(Offer.Energy, Ending.NotLoaded)]
        [InlineData(Offer.Energy, Ending.FailedToOpen)]
        [InlineData(Offer.DoubleCoins, Ending.Rewarded)]
        [InlineData(Offer.DoubleCoins, Ending.ClosedEarly)]
        [InlineData(Offer.DoubleCoins, Ending.NotLoaded)]
        [InlineData(Offer.DoubleCoins, Ending.FailedToOpen)]
        [InlineData(Offer.Coins, Ending.Rewarded)]
        [InlineData(Offer.Coins, Ending.ClosedEarly)]
        [InlineData(Offer.Coins, Ending.NotLoaded)]
        [InlineData(Offer.Coins, Ending.FailedToOpen)]
        public void AnOfferIsPaidOnlyForItsOwnAdvertAndLetsGoOfItHoweverItEnds(Offer offer, Ending ending)
        {
            // Wait leaves a shown advert open until Finish ends it, so each ending is chosen by
            // the test and not by the script.
            var ads = new ScriptedMobileAds { OnShow = ScriptedShow.Wait };
            using var run = new RunFixture(ads, energyBars: 3);
            LaterOffer later = null!;
            SaveManager profile = null!;
            run.Host.Build(() =>
            {
                later = new GameObject("LaterOffer").AddComponent<LaterOffer>();
                // The menu's coins offer, beside the level's own offers.
                profile = new GameObject("SaveManager").AddComponent<SaveManager>();
            });
            // The cases start from a loaded advert; NotLoaded takes it away later, after the offer
            // has opened.
            Assert.True(AdManager.Instance.IsRvAdLoaded());

            OpenAndAccept(run, ads, offer, ending, profile);
            Finish(run, ads, ending);

            foreach (var (each, name) in PaidEvent)
                Assert.Equal(each == offer && ending == Ending.Rewarded ? 1 : 0, run.Analytics.Count(name));
            // However the advert ended, no offer still counts on it.
            Assert.False(run.Game.adWatchedThroughThisScript);
            Assert.False(FuelController.instance!.adWatchedThroughThisScript);
            Assert.False(run.Energy.adWatchedThroughThisScript);
            Assert.False(run.Complete.adWatchedThroughThisScript);
            Assert.False(profile.adWatchedThroughThisScript);

            // The next advert is another offer's: it alone is paid, whatever the first one's ended as.
            ads.Rewardeds[^1].Showable = true;
            Assert.True(run.Host.RunUntil(() => AdManager.Instance.IsRvAdLoaded(), 20));
            later.Requester.Ask();
            Finish(run, ads, Ending.Rewarded);

            Assert.Equal(1, later.Paid);
            foreach (var (each, name) in PaidEvent)
                Assert.Equal(each == offer && ending == Ending.Rewarded ? 1 : 0, run.Analytics.Count(name));
        }

        /// <summary>
        /// Works in two steps so that NotLoaded can remove the advert between the opening of the
        /// offer and its acceptance. Energy and Coins have no case in the first switch: their yes
        /// buttons are pressed without a preceding step.
        /// </summary>
        static void OpenAndAccept(RunFixture run, ScriptedMobileAds ads, Offer offer, Ending ending, SaveManager profile)
        {
            var game = run.Game;
            switch (offer)
            {
                case Offer.Continue:
                    game.damagePlayer(100f);
                    Assert.True(run.Levels.Adpanel!.activeSelf);
                    break;
                case Offer.Fuel:
                    FuelController.instance!._currentFuelAmount = 0f;
                    // The empty tank is noticed by the running game and not by the assignment, so
                    // frames have to pass before the panel is up.
                    run.Host.Frames(2);
                    Assert.True(game.isFuelAdPanelActive);
                    break;
                case Offer.DoubleCoins:
                    game.LevelFinished();
                    run.Host.Frames(40);
                    break;
            }
            // The advert that was loaded when the offer opened is gone by the time it is accepted.
            if (ending == Ending.NotLoaded) ads.Rewardeds[^1].Showable = false;
            switch (offer)
            {
                case Offer.Continue: game.OnclickYesButton(); break;
                case Offer.Fuel: FuelController.instance!.OnclickYesButton(); break;
                case Offer.Energy: run.Energy.onYesButton(); break;
                case Offer.DoubleCoins: run.Complete.onyesButton(); break;
                case Offer.Coins: profile.onYesButton(); break;
            }
        }

        static void Finish(RunFixture run, ScriptedMobileAds ads, Ending ending)
        {
            // Taken before anything is closed, because a replacement loaded afterwards would
            // become the last entry.
            var ad = ads.Rewardeds[^1];
            // Proves that the accepted offer really showed the advert. Without it, a request that
            // never reached the platform could pass as an advert that paid nothing.
            if (ending != Ending.NotLoaded) Assert.Equal(1, ad.ShowCount);
            switch (ending)
            {
                // The reward is raised before the close, the order in which a fully watched advert
                // reports. ClosedEarly is the same close with no reward before it.
                case Ending.Rewarded: ad.EarnReward(); ad.Close(); break;
                case Ending.ClosedEarly: ad.Close(); break;
                case Ending.FailedToOpen: ad.FailToOpen("scripted failure to open"); break;
            }
            // Advert results are delivered on later frames, so the checks in the caller need these
            // to have run. NotLoaded has no advert to end and only waits here.
            run.Host.Frames(3);
        }
    }
}
