/*
 * Tests the energy manager's rules for loading, refilling, spending, rewarding and saving bars. A
 * test usually fills the store, builds the managers with EnergyRig, lets the time service's answer
 * arrive and then checks the count, the refill reference and the log. Refills count whole
 * intervals between the stored reference and the fetched time, which stands still during a test,
 * so the expected numbers are exact. Tests that span two runs share a data directory between two
 * successive hosts, and the first must be disposed before the second opens it.
 */
using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Platform;
using TorvikRide.Platform.Testing;
using Xunit;
using Reply = TorvikRide.Game.Tests.Energy.TimeServer.Reply;

namespace TorvikRide.Game.Tests.Energy
{
    public class EnergyManagerTests
    {
        /// <summary>
        /// The successful answer of the time service, shared by the tests; a failing Reply placed
        /// before it makes the first request fail.
        /// </summary>
        static readonly Reply Clock = Reply.Time(EnergyRig.ServerTimeText);

        /// <param name="reference">Stored "LastRefillTime": null for none, minutes from the server time, or raw text after "raw:".</param>
        /// <param name="expectedReference">Minutes from the server time.</param>
        [Theory]
        [InlineData("fresh install", null, null, null, 10f, 10, 0.0, "No saved last refill time. Using current server time.", false)]
        [InlineData("65 minutes away", 3, null, "-65", 10f, 9, 0.0, "Bars Refilled: 6", false)]
        [InlineData("just short of a bar", 5, null, "-9.99", 10f, 5, -9.99, "Loaded Preferences - Energy Bars: 5, Last Refill Time: 03/14/2025 09:16:53", false)]
        [InlineData("exactly one bar", 5, null, "-10", 10f, 6, 0.0, "Bars Refilled: 1", false)]
        [InlineData("reference in the future", 3, null, "30", 10f, 3, 30.0, "Successfully parsed Last Refill Time: 03/14/2025 09:56:53", false)]
        [InlineData("more than the maximum stored", 14, 10, "-5", 10f, 10, -5.0, "Loaded Preferences - Energy Bars: 10, Last Refill Time: 03/14/2025 09:21:53", false)]
        [InlineData("garbage reference", 4, null, "raw:soon", 10f, 4, 0.0, "Error parsing Last Refill Time: ", true)]
        [InlineData("serial beyond the calendar", 4, null, "raw:9223372036854775807", 10f, 4, 0.0, ". Resetting to server time.", true)]
        [InlineData("zero reference, tiny interval", 2, null, "raw:0", 0.001f, 10, 0.0, "Bars Refilled: 1064625636316", false)]
        [InlineData("more intervals than bars", 3, null, "-200", 10f, 10, 0.0, "Bars Refilled: 20", false)]
        [InlineData("reference 23 hours ahead", 3, null, "1380", 10f, 3, 1380.0, "Loaded Preferences - Energy Bars: 3, Last Refill Time: 03/15/2025 08:26:53", false)]
        [InlineData("reference two days ahead", 3, null, "2880", 10f, 3, 0.0, "Last Refill Time 03/16/2025 09:26:53 is more than a day after the server time 03/14/2025 09:26:53: moved back to the server time.", false)]
        public void TheFirstRefillCountsWholeIntervalsUpToTheMaximum(string name, int? bars, int? max, string? reference, float refillMinutes,
            int expectedBars, double expectedReference, string expectedLog, bool error)
        {
            // Uses the label, which otherwise serves only to tell the cases apart in the test
            // results.
            Assert.NotEmpty(name);
            using var server = new TimeServer(Clock);
            using var host = new TestHost();
            // "-65" becomes the serial of 08:21:53, while "raw:soon" is stored as "soon" to reach
            // the parsing error path. Invariant parsing keeps "-9.99" the same on machines that
            // write decimals with a comma.
            string? stored = reference == null ? null
                : reference.StartsWith("raw:", StringComparison.Ordinal) ? reference.Substring(4)
                : EnergyRig.MinutesFromServer(double.Parse(reference, CultureInfo.InvariantCulture));
            EnergyRig.Store(bars, max, stored);
            // The interval is set while the managers are being built, before any frame can refill
            // with the default. The 0.001 case is about 60 ms; counted from year 1 that gives over
            // a trillion intervals, far beyond an int, and the result must still stop at 10.
            var rig = EnergyRig.Create(host, server.Host, energy => energy.refillTimeMinutes = refillMinutes);

            rig.StartOnline(host);
            // Extra frames show that the refill is not granted again. In the 65-minute case 6 bars
            // are added once to 3, and the reference moves to the server time, dropping the spare
            // 5 minutes.
            host.Frames(3);

            Assert.Equal(expectedBars, rig.Energy.energyBars);
            // The reference moves only when an interval was credited or the stored value was
            // unusable: -9.99 stays as it is, -10 becomes 0. A future value is kept at 23 hours
            // ahead but reset at two days.
            Assert.Equal(EnergyRig.ServerTime.AddMinutes(expectedReference), rig.Energy.lastRefillTime);
            Assert.True(host.LogContains(expectedLog), "missing log: " + expectedLog);
            // Exactly one error, so a bad reference is reported once and not on each frame.
            Assert.Equal(error ? 1 : 0, Log.ErrorCount);
        }

        [Fact]
        public void WithFullBarsTheFirstSpentBarComesBackAgainstAnOldReference()
        {
            using var server = new TimeServer(Clock);
            using var host = new TestHost();
            // Three whole intervals are waiting, but there is no room for them at 10 bars.
            EnergyRig.Store(bars: 10, reference: EnergyRig.MinutesFromServer(-30));
            var rig = EnergyRig.Create(host, server.Host);
            rig.StartOnline(host);
            // Full bars leave the reference alone.
            Assert.Equal(EnergyRig.ServerTime.AddMinutes(-30), rig.Energy.lastRefillTime);

            // The argument does not set the number of bars spent: passing 3 takes 10 down to 9.
            Assert.True(rig.Energy.ConsumeEnergy(3));
            Assert.Equal(9, rig.Energy.energyBars);
            Assert.True(host.LogContains("Energy Bars Remaining: 9"));
            host.Frame();
            Assert.Equal(10, rig.Energy.energyBars);
            // The log gives the intervals counted, 30 / 10 = 3, although only one bar fitted under
            // the maximum.
            Assert.Equal(1, Log.Count("Bars Refilled: 3"));
            Assert.Equal(EnergyRig.ServerTime, rig.Energy.lastRefillTime);

            // The server clock stands still for the run: the next bar spent stays spent.
            Assert.True(rig.Energy.ConsumeEnergy(4));
            host.Frames(10);
            Assert.Equal(9, rig.Energy.energyBars);
        }

        [Fact]
        public void AnOfflinePlayerSpendsStoredBarsAndTheRefillWaitsForTheClock()
        {
            // The first request fails and the second succeeds, which puts the spending between the
            // two.
            using var server = new TimeServer(Reply.Status(500), Clock);
            using var host = new TestHost();
            EnergyRig.Store(bars: 3, reference: EnergyRig.MinutesFromServer(-65));
            var rig = EnergyRig.Create(host, server.Host);

            host.Frame();
            TimeManagerTests.Deliver(host);
            Assert.False(rig.Time.isTimeFetched);
            // The stored count is usable before any time is known, but the 65 minutes are not
            // credited yet.
            Assert.Equal(3, rig.Energy.energyBars);
            Assert.True(rig.Energy.ConsumeEnergy(1));
            Assert.Equal(2, rig.Energy.energyBars);
            Assert.False(rig.Energy.timeFetchSuccess);

            // The retry a second later brings the clock; the bars spent meanwhile stay spent.
            Assert.True(host.RunUntil(() => rig.Time.requestsSent == 2, maxFrames: 200));
            TimeManagerTests.Deliver(host);
            // The energy manager takes the time over in a frame after the answer has been
            // delivered.
            host.Frame();
            // The refill adds to the current 2, not to the stored 3, so a late clock does not undo
            // the spending.
            Assert.Equal(2 + 6, rig.Energy.energyBars);
            Assert.Equal(EnergyRig.ServerTime, rig.Energy.lastRefillTime);
        }

        [Fact]
        public void SpendingAtZeroShowsThePopUpAndTheOfferOnce()
        {
            using var server = new TimeServer(Clock);
            using var host = new TestHost();
            EnergyRig.Store(bars: 0, reference: EnergyRig.MinutesFromServer(-5));
            var rig = EnergyRig.Create(host, server.Host);
            rig.StartOnline(host);
            var energy = rig.Energy;
            var popup = energy.noEnergy!;
            var panel = energy.AdPanelBg!.transform;
            // The pop-up is active from the start and kept out of sight by its zero scale, whereas
            // the offer panel is inactive.
            Assert.True(popup.activeSelf);
            Assert.Equal(Vector3.Zero, popup.transform.localScale);
            Assert.False(energy.watchAdPanel!.activeSelf);

            Assert.False(energy.ConsumeEnergy(2));
            Assert.True(energy.watchAdPanel.activeSelf);
            // The panel opens from scale zero and has grown to 0.8 half a second later.
            Assert.Equal(Vector3.Zero, panel.localScale);
            // A second tap while the pop-up moves does nothing at all.
            host.Seconds(0.5f);
            Assert.False(energy.ConsumeEnergy(2));
            // The refused tap still returns false, but leaves no second log line.
            Assert.Equal(1, Log.Count("Not enough energy"));
            Assert.Equal(0.8f, panel.localScale.X, 3);
            host.Seconds(0.5f);
            // The pop-up is at full size about one second after the tap and back at zero after
            // two; only then does another tap count.
            Assert.Equal(1f, popup.transform.localScale.X, 2);
            host.Seconds(1f);
            Assert.Equal(0f, popup.transform.localScale.X, 3);

            // Once it is gone a tap brings it back, but the offer already on screen is not opened again.
            Assert.False(energy.ConsumeEnergy(2));
            Assert.Equal(2, Log.Count("Not enough energy"));
            // Opening the offer again would restart it from zero, so an unchanged 0.8 shows that
            // it was left alone.
            Assert.Equal(0.8f, panel.localScale.X, 3);
            Assert.Equal(0, energy.energyBars);

            energy.noButton!.onClick.Invoke();
            // Closing is animated, so the panel goes inactive only after some time.
            host.Seconds(0.6f);
            Assert.False(energy.watchAdPanel.activeSelf);
            Assert.False(energy.adWatchedThroughThisScript);
        }

        [Fact]
        public void TheOffersOwnAdvertGivesTwoBarsCappedAtTheMaximum()
        {
            // Platform services are static and could still hold what another test put there.
            PlatformServices.Reset();
            using var server = new TimeServer(Clock);
            using var host = new TestHost();
            // 90 minutes give nine bars, one short of the maximum, so that the reward of two has
            // to be capped.
            EnergyRig.Store(bars: 0, reference: EnergyRig.MinutesFromServer(-90));
            var rig = EnergyRig.Create(host, server.Host);
            host.Build(() =>
            {
                var go = new GameObject("AdManager");
                go.AddComponent<AdManager>().rewardedAdController = go.AddComponent<RewardedAdController>();
                // The value is discarded; the property is read for its effect, so that the
                // analytics event checked below gets logged.
                _ = AnalyticsManager.Instance;
            });
            rig.StartOnline(host);
            var energy = rig.Energy;
            Assert.Equal(9, energy.energyBars);
            Assert.True(host.RunUntil(() => AdManager.Instance.IsRvAdLoaded(), maxFrames: 600));

            energy.ShowwatchAdPanel();
            energy.yesButton!.onClick.Invoke();
            Assert.False(energy.watchAdPanel!.activeSelf);
            // The flag marks the running advert as the offer's own. It is cleared once the reward
            // has been handled, which the wait below uses as its signal.
            Assert.True(energy.adWatchedThroughThisScript);
            Assert.True(host.RunUntil(() => !energy.adWatchedThroughThisScript, maxFrames: 1200));
            Assert.Equal(10, energy.energyBars);
            Assert.Equal(EnergyRig.ServerTime, energy.lastRefillTime);
            Assert.Equal(1, Log.Count("Logged event: ad_watched_energy"));

            // Another requester's advert pays its own reward, not energy.
            for (int i = 0; i < 5; i++) Assert.True(energy.ConsumeEnergy(0));
            Assert.True(host.RunUntil(() => AdManager.Instance.IsRvAdLoaded(), maxFrames: 1200));
            // Shown directly and not through the offer, so the flag is not set and the count must
            // stay at 5.
            AdManager.Instance.ShowRewardedAd();
            // The offer's advert already logged one closing; the second line belongs to this one.
            Assert.True(host.RunUntil(() => Log.Count("Rewarded ad full screen content closed.") == 2, maxFrames: 1200));
            Assert.Equal(5, energy.energyBars);
        }

        [Fact]
        public void QuitThenRestartKeepsTheBarsAndTheReference()
        {
            // A fresh directory name per run keeps parallel or repeated runs from reading each
            // other's store.
            string dataDir = Path.Combine(Path.GetTempPath(), "torvik-energy-" + Guid.NewGuid().ToString("N"));
            try
            {
                // One answer for each of the two runs.
                using var server = new TimeServer(Clock, Clock);
                using (var host = new TestHost(dataDir: dataDir))
                {
                    EnergyRig.Store(bars: 3, reference: EnergyRig.MinutesFromServer(-65));
                    var rig = EnergyRig.Create(host, server.Host);
                    rig.StartOnline(host);
                    // 3 stored plus 6 refilled makes 9, and spending one leaves the 8 expected
                    // from here on.
                    Assert.True(rig.Energy.ConsumeEnergy(1));
                    Assert.Contains("\"energyBars\":8", RunSummary.ToJson(0));
                    Assert.Contains("\"serverTimeFetched\":true", RunSummary.ToJson(0));
                    // Runs the quit path, whose save is checked in the log while this host still
                    // exists.
                    EngineRuntime.Shutdown();
                    Assert.True(host.LogContains("Saved Preferences - Energy Bars: 8, Last Refill Time: 03/14/2025 09:26:53, Binary: "
                        + EnergyRig.ServerTime.ToBinary().ToString(CultureInfo.InvariantCulture)));
                }
                using (var host = new TestHost(dataDir: dataDir))
                {
                    // Read before the managers are built, so the values come from the file. The
                    // maximum was not seeded, so the first run must have written it.
                    Assert.Equal(8, KeyValueStore.GetInt(EnergyManager.EnergyBarsKey));
                    Assert.Equal(10, KeyValueStore.GetInt(EnergyManager.MaxEnergyBarsKey));
                    var rig = EnergyRig.Create(host, server.Host);
                    rig.StartOnline(host);
                    host.Frames(3);
                    Assert.Equal(8, rig.Energy.energyBars);
                    Assert.Equal(EnergyRig.ServerTime, rig.Energy.lastRefillTime);
                    // DateTime equality ignores Kind, so the check above would pass even if the
                    // stored value came back with a zone.
                    Assert.Equal(DateTimeKind.Unspecified, rig.Energy.lastRefillTime.Kind);
                    // The first run did log a refill; in this one no time has passed since the
                    // saved reference.
                    Assert.False(host.LogContains("Bars Refilled"));
                }
            }
            finally
            {
                // Runs after both hosts are disposed. A file still in use must not fail the test
                // or hide its real result.
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
            }
        }

        [Fact]
        public void QuitBeforeTheServerTimeWritesNothing()
        {
            string dataDir = Path.Combine(Path.GetTempPath(), "torvik-energy-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var server = new TimeServer(Reply.Status(500), Clock);
                string reference = EnergyRig.MinutesFromServer(-65);
                string saved;
                using (var host = new TestHost(dataDir: dataDir))
                {
                    EnergyRig.Store(bars: 3, reference: reference);
                    var rig = EnergyRig.Create(host, server.Host);
                    host.Frame();
                    // Taken after the first frame, so the comparison covers just what quitting
                    // does.
                    saved = File.ReadAllText(KeyValueStore.FilePath!);
                    TimeManagerTests.Deliver(host);
                    Assert.False(rig.Time.isTimeFetched);
                    EngineRuntime.Shutdown();
                    Assert.Equal(saved, File.ReadAllText(KeyValueStore.FilePath!));
                    Assert.True(host.LogContains("Energy not saved: the server time was never fetched."));
                }
                // The next run, online, still refills against the reference of the last real save.
                using (var host = new TestHost(dataDir: dataDir))
                {
                    Assert.Equal(reference, KeyValueStore.GetString(EnergyManager.LastRefillTimeKey));
                    var rig = EnergyRig.Create(host, server.Host);
                    rig.StartOnline(host);
                    // 3 + 6 = 9: the failed run cost the player none of the 65 minutes.
                    Assert.Equal(9, rig.Energy.energyBars);
                }
            }
            finally
            {
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
            }
        }

        [Fact]
        public void BarsSpentOfflineAreSavedWithoutTouchingTheReference()
        {
            string dataDir = Path.Combine(Path.GetTempPath(), "torvik-energy-" + Guid.NewGuid().ToString("N"));
            try
            {
                // The service only fails here, so the spending happens with no time known.
                using var server = new TimeServer(Reply.Status(500));
                string reference = EnergyRig.MinutesFromServer(-65);
                using (var host = new TestHost(dataDir: dataDir))
                {
                    EnergyRig.Store(bars: 3, reference: reference);
                    var rig = EnergyRig.Create(host, server.Host);
                    host.Frame();
                    Assert.True(rig.Energy.ConsumeEnergy(1));
                    EngineRuntime.Shutdown();
                }
                using (var host = new TestHost(dataDir: dataDir))
                {
                    Assert.Equal(2, KeyValueStore.GetInt(EnergyManager.EnergyBarsKey));
                    // The count was saved but the reference was not, so the 65 minutes can still
                    // be credited in a later online run.
                    Assert.Equal(reference, KeyValueStore.GetString(EnergyManager.LastRefillTimeKey));
                }
            }
            finally
            {
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
            }
        }

        /// <summary>
        /// The ways the count can change that the test below covers. Public because it is a
        /// parameter type of a public test method.
        /// </summary>
        public enum Change { Spend, TimedRefill, Reward }

        [Theory]
        [InlineData(Change.Spend, 5, -5.0, 4, -5.0)]
        [InlineData(Change.TimedRefill, 3, -65.0, 9, 0.0)]
        [InlineData(Change.Reward, 5, -5.0, 7, -5.0)]
        public void EveryChangeOfTheBarsIsSavedAtOnceSoAKilledGameKeepsIt(Change change, int stored, double reference, int expected, double expectedReference)
        {
            string dataDir = Path.Combine(Path.GetTempPath(), "torvik-energy-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var server = new TimeServer(Clock);
                using (var host = new TestHost(dataDir: dataDir))
                {
                    PlatformServices.Reset();
                    // Set before the ad manager is built, so that it works with an advert that
                    // pays its reward and then closes.
                    PlatformServices.Ads = new ScriptedMobileAds { OnShow = ScriptedShow.RewardThenClose };
                    EnergyRig.Store(bars: stored, reference: EnergyRig.MinutesFromServer(reference));
                    var rig = EnergyRig.Create(host, server.Host);
                    host.Build(() =>
                    {
                        var go = new GameObject("AdManager");
                        go.AddComponent<AdManager>().rewardedAdController = go.AddComponent<RewardedAdController>();
                    });
                    // For TimedRefill this is the whole change: 3 + 6 = 9, with the reference
                    // moved to the server time.
                    rig.StartOnline(host);
                    if (change == Change.Spend) Assert.True(rig.Energy.ConsumeEnergy(1));
                    if (change == Change.Reward)
                    {
                        Assert.True(host.RunUntil(() => AdManager.Instance.IsRvAdLoaded(), maxFrames: 20));
                        rig.Energy.onYesButton();
                        // The reward adds two, 5 to 7, and leaves the reference at -5, so the
                        // minutes already waited still count.
                        Assert.True(host.RunUntil(() => rig.Energy.energyBars == expected, maxFrames: 20));
                    }
                    host.Frames(2);
                    Assert.Equal(expected, rig.Energy.energyBars);
                    // The game is killed here: nothing runs at quit.
                }
                // Drops the scripted adverts before the second host starts.
                PlatformServices.Reset();
                using (var host = new TestHost(dataDir: dataDir))
                {
                    Assert.Equal(expected, KeyValueStore.GetInt(EnergyManager.EnergyBarsKey));
                    // Compares the stored text itself, so the ticks and the kind must both match
                    // exactly.
                    Assert.Equal(EnergyRig.MinutesFromServer(expectedReference), KeyValueStore.GetString(EnergyManager.LastRefillTimeKey));
                }
            }
            finally
            {
                // Repeated here so that a failed assertion does not leave the scripted adverts to
                // other tests.
                PlatformServices.Reset();
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
            }
        }

        /// <summary>
        /// Under the local-time option the device's clock, wherever it is, is compared with the
        /// stored reference as Kolkata wall time: 65 minutes are six bars in every zone.
        /// </summary>
        [Theory]
        [InlineData("east of Kolkata", 9.0)]
        [InlineData("in Kolkata", 5.5)]
        [InlineData("west of Kolkata", -5.0)]
        [InlineData("on the date line", -12.0)]
        public void TheLocalClockIsComparedWithTheStoredReferenceInKolkataTime(string name, double zoneHours)
        {
            Assert.NotEmpty(name);
            using var host = new TestHost();
            EnergyRig.Store(bars: 3, reference: EnergyRig.MinutesFromServer(-65));
            // One moment seen from different zones: 09:26:53 in Kolkata reads 12:56:53 at +9 and
            // 22:56:53 of the previous day at -5. Compared unconverted, the first would give 27
            // intervals and the second none.
            var kolkataNow = new DateTimeOffset(EnergyRig.ServerTime, TimeSpan.FromHours(5.5));
            var rig = EnergyRig.CreateLocal(host, kolkataNow.ToOffset(TimeSpan.FromHours(zoneHours)));

            // No answer has to be delivered, since the time comes from the device clock.
            host.Frames(3);

            Assert.Equal(9, rig.Energy.energyBars);
            Assert.Equal(EnergyRig.ServerTime, rig.Energy.lastRefillTime);
            Assert.True(host.LogContains("Bars Refilled: 6"));
        }

        /// <summary>A stored reference that carries a zone (a local-time run of an earlier version wrote one) is converted.</summary>
        [Theory]
        [InlineData(DateTimeKind.Utc)]
        [InlineData(DateTimeKind.Local)]
        public void AStoredReferenceWithAZoneIsReadAsKolkataTime(DateTimeKind kind)
        {
            using var server = new TimeServer(Clock);
            using var host = new TestHost();
            // 08:21:53 in Kolkata, which is 02:51:53 UTC.
            var moment = new DateTimeOffset(EnergyRig.ServerTime.AddMinutes(-65), TimeSpan.FromHours(5.5));
            var stored = kind == DateTimeKind.Utc ? moment.UtcDateTime : moment.LocalDateTime;
            // The serial carries the kind. Taken as Kolkata wall time without conversion, the UTC
            // value would lie 395 minutes back and fill the bars to 10 instead of 9.
            EnergyRig.Store(bars: 3, reference: EnergyRig.Serial(stored));
            var rig = EnergyRig.Create(host, server.Host);

            rig.StartOnline(host);
            host.Frames(3);

            Assert.Equal(9, rig.Energy.energyBars);
            Assert.True(host.LogContains("Bars Refilled: 6"));
        }
    }
}
