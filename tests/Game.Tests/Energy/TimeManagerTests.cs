/*
 * Tests how TimeManager gets its time: from a service reply, from the device clock, or by retrying
 * after failures. Most tests script a TimeServer, build the manager with CreateTimeManager, run
 * one frame to send the request and call Deliver to wait for the answer and hand it over. After
 * that they step the host's time to see when, or whether, another request goes out. The order
 * matters, because Deliver only makes sense once a frame has sent something.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;
using Reply = TorvikRide.Game.Tests.Energy.TimeServer.Reply;

namespace TorvikRide.Game.Tests.Energy
{
    public class TimeManagerTests
    {
        /// <summary>
        /// Longer than the longest request limit used here, 10 seconds, so the manager's own
        /// timeout ends a stuck request before this wait gives up.
        /// </summary>
        static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(20);
        /// <summary>
        /// Seven decimals reach down to single ticks of 100 ns, so a parser that drops digits is
        /// noticed.
        /// </summary>
        const string GoodTime = "2025-03-14T09:26:53.5897932";

        /// <summary>
        /// Sets the fields inside the Build callback, right after the component is added and before
        /// any frame runs, so the first request already goes to the given host with the given
        /// limit.
        /// </summary>
        internal static TimeManager CreateTimeManager(TestHost host, string serviceHost, float timeoutSeconds = 5f)
        {
            TimeManager? manager = null;
            host.Build(() =>
            {
                manager = new GameObject("TimeManager").AddComponent<TimeManager>();
                manager.host = serviceHost;
                manager.requestTimeoutSeconds = timeoutSeconds;
            });
            return manager!;
        }

        /// <summary>Waits for the answer in flight and runs the frame that hands it over.</summary>
        internal static void Deliver(TestHost host)
        {
            // The wait alone changes nothing in the manager; the frame after it is what passes the
            // result on.
            Assert.True(host.WaitForWeb(MaxWait));
            host.Frame();
        }

        [Fact]
        public void OneGoodReplyIsFetchedOnceAsAnUnspecifiedTime()
        {
            using var server = new TimeServer(Reply.Time(GoodTime));
            using var host = new TestHost();
            // The extra slash checks the joining of host and path: the target seen by the server
            // must still begin with a single slash.
            var manager = CreateTimeManager(host, server.Host + "/");

            host.Frame();
            Assert.Equal(1, manager.requestsSent);
            Assert.False(manager.isTimeFetched);
            Deliver(host);

            Assert.True(manager.isTimeFetched);
            // The constructor arguments stop at whole seconds, so the fraction .5897932 is added
            // as 5,897,932 ticks.
            Assert.Equal(new DateTime(2025, 3, 14, 9, 26, 53).AddTicks(5897932), manager.serverTime);
            // DateTime equality compares ticks and ignores Kind, so the line above would pass with
            // any kind.
            Assert.Equal(DateTimeKind.Unspecified, manager.serverTime.Kind);
            Assert.Equal(manager.serverTime, manager.GetTime());
            Assert.True(server.Targets.TryPeek(out var target));
            // The slash in the zone name has to arrive escaped as %2F.
            Assert.Equal("/api/time/current/zone?timeZone=Asia%2FKolkata", target);
            Assert.True(host.LogContains("Raw JSON Response: {\"year\":2025,\"dateTime\":\"" + GoodTime + "\""));
            Assert.Equal(1, Log.Count("Parsed datetime: " + GoodTime));

            // Fetched once per run: the value stays and nothing more is asked.
            host.Seconds(90f);
            Assert.Equal(1, manager.requestsSent);
            Assert.Equal(1, server.Requests);
            Assert.Equal(0, Log.ErrorCount);
        }

        /// <summary>
        /// Each row holds a label, the reply and the start of the expected error line. Where the
        /// text stops after the colon, the rest of the message is left open. MemberData needs this
        /// member to be public and static.
        /// </summary>
        public static IEnumerable<object[]> Failures => new[]
        {
            new object[] { "no dateTime", Reply.Json("{\"date\":\"03/14/2025\"}"), "Error parsing datetime: The reply has no dateTime." },
            new object[] { "null dateTime", Reply.Json("{\"dateTime\":null}"), "Error parsing datetime: The reply has no dateTime." },
            new object[] { "not JSON", Reply.Json("<html>busy</html>"), "Error parsing datetime: '<' is an invalid start of a value." },
            new object[] { "cut-off JSON", Reply.Json("{\"dateTime\":\"2025-03-14T09:2"), "Error parsing datetime: " },
            new object[] { "no date", Reply.Time("soon"), "Error parsing datetime: The string 'soon' was not recognized as a valid DateTime." },
            new object[] { "a date far ahead", Reply.Time("2150-01-01T00:00:00"), "Server time refused, it lies outside 2020-2100: 2150-01-01T00:00:00" },
            new object[] { "a date long past", Reply.Time("2019-12-31T23:59:59"), "Server time refused, it lies outside 2020-2100: 2019-12-31T23:59:59" },
            new object[] { "server error", Reply.Status(500), "Error fetching server time: HTTP 500" },
            new object[] { "dropped connection", Reply.HangUp, "Error fetching server time: The connection dropped during the reply" },
            new object[] { "too slow", Reply.Slow, "Error fetching server time: Request timeout" },
        };

        [Theory]
        [MemberData(nameof(Failures))]
        public void AFailedFetchIsLoggedAndRetriedAfterABackOff(string name, Reply failure, string error)
        {
            // The name only labels the row in the test results.
            Assert.NotEmpty(name);
            // The same failure twice and then a good reply, so the run covers two different waits
            // and the recovery.
            using var server = new TimeServer(failure, failure, Reply.Time(GoodTime));
            using var host = new TestHost();
            // Only a reply that never comes needs the short limit; the others get room to answer on a busy machine.
            var manager = CreateTimeManager(host, server.Host, timeoutSeconds: failure.kind == TimeServer.Kind.Slow ? 1f : 10f);

            host.Frame();
            Deliver(host);
            Assert.False(manager.isTimeFetched, "requests at the server: " + server.Requests + ", log: " + string.Join(" | ", Log.Tail));
            // The prefix must match exactly one error line; after the second failure the same
            // count must be two.
            Assert.Equal(1, CountErrorsStartingWith(error));

            // The first retry waits a second, the next two.
            host.Seconds(0.9f);
            Assert.Equal(1, manager.requestsSent);
            host.Seconds(0.2f);
            Assert.Equal(2, manager.requestsSent);
            Deliver(host);
            Assert.Equal(2, CountErrorsStartingWith(error));
            // The same bracket around two seconds: nothing at 1.9 s, a request by 2.1 s.
            host.Seconds(1.9f);
            Assert.Equal(2, manager.requestsSent);
            host.Seconds(0.2f);
            Assert.Equal(3, manager.requestsSent);

            Deliver(host);
            Assert.True(manager.isTimeFetched);
            Assert.Equal(DateTime.Parse(GoodTime, System.Globalization.CultureInfo.InvariantCulture), manager.serverTime);
            Assert.Equal(3, server.Requests);
            // One line for each failure and none for the good reply.
            Assert.Equal(2, Log.ErrorCount);
        }

        /// <summary>
        /// Looks only at error lines in Log.Tail and compares ordinally, so the culture of the
        /// machine cannot change the count.
        /// </summary>
        static int CountErrorsStartingWith(string text)
        {
            int n = 0;
            foreach (var line in Log.Tail)
                if (line.Level == LogLevel.Error && line.Text.StartsWith(text, StringComparison.Ordinal)) n++;
            return n;
        }

        [Fact]
        public void TheBackOffDoublesUpToAMinute()
        {
            using var server = new TimeServer();
            // Eight failures give eight waits to measure, enough to reach the ceiling and stay on
            // it once more.
            for (int i = 0; i < 8; i++) server.Then(Reply.Status(500));
            server.Then(Reply.Time(GoodTime));
            using var host = new TestHost();
            var manager = CreateTimeManager(host, server.Host);
            host.Frame();

            var gaps = new List<float>();
            while (!manager.isTimeFetched)
            {
                Deliver(host);
                if (manager.isTimeFetched) break;
                // Read right after the frame that handed over the failure, since the back-off is
                // counted from there and not from when the request was sent.
                float failedAt = EngineTime.realtimeSinceStartup;
                int sent = manager.requestsSent;
                // At 60 frames a second 10,000 frames are about 166 seconds, well over the longest
                // wait. If no request comes, the test fails instead of running on for ever.
                Assert.True(host.RunUntil(() => manager.requestsSent > sent, maxFrames: 10_000));
                gaps.Add(EngineTime.realtimeSinceStartup - failedAt);
            }

            // Each wait is twice the one before, 1 to 32; the next would be 64 and is held at 60.
            var expected = new[] { 1f, 2f, 4f, 8f, 16f, 32f, 60f, 60f };
            Assert.Equal(expected.Length, gaps.Count);
            // A request can only start on a frame, so a gap may run up to two frames long, but it
            // may not be shorter than the wait.
            for (int i = 0; i < expected.Length; i++)
                Assert.InRange(gaps[i], expected[i], expected[i] + 2f * host.FrameTime);
            Assert.Equal(9, server.Requests);
        }

        /// <summary>
        /// The rows are one clock reading in three zones. 18:30 at +9 is 09:30 UTC, and 5:30 more
        /// gives 15:00 in Kolkata. At -5 it is 23:30 UTC, which is 05:00 on the next day there.
        /// </summary>
        [Theory]
        [InlineData("east of Kolkata", 9.0, "2025-06-01T15:00:00")]
        [InlineData("in Kolkata", 5.5, "2025-06-01T18:30:00")]
        [InlineData("west of Kolkata", -5.0, "2025-06-02T05:00:00")]
        public void LocalTimeAsksNoServiceAndIsReadAsKolkataWallTime(string name, double zoneHours, string kolkata)
        {
            Assert.NotEmpty(name);
            using var server = new TimeServer(Reply.Time(GoodTime));
            using var host = new TestHost();
            // Carries its own offset, so the result does not depend on the zone of the machine
            // that runs the test.
            var local = new DateTimeOffset(2025, 6, 1, 18, 30, 0, TimeSpan.FromHours(zoneHours));
            TimeManager? manager = null;
            host.Build(() =>
            {
                manager = new GameObject("TimeManager").AddComponent<TimeManager>();
                manager.host = server.Host;
                manager.useLocalTime = true;
                manager.deviceClock = () => local;
            });
            // One frame is enough here, as there is no answer to wait for.
            host.Frame();
            Assert.True(manager!.isTimeFetched);
            Assert.Equal(DateTime.Parse(kolkata, System.Globalization.CultureInfo.InvariantCulture), manager.serverTime);
            Assert.Equal(DateTimeKind.Unspecified, manager.serverTime.Kind);
            // Leaves time for a late request, so the two zeros below mean that none was sent at
            // all.
            host.Seconds(2f);
            Assert.Equal(0, manager.requestsSent);
            Assert.Equal(0, server.Requests);
        }

        /// <summary>
        /// All three replies name the same instant, 03:56:53 UTC on 14 March, so all must give
        /// 09:26:53 in Kolkata. The last one also crosses midnight, from the 13th to the 14th.
        /// </summary>
        [Theory]
        [InlineData("2025-03-14T09:26:53+05:30")]
        [InlineData("2025-03-14T03:56:53Z")]
        [InlineData("2025-03-13T23:56:53-04:00")]
        public void AReplyWithAZoneIsReadAsKolkataWallTime(string reply)
        {
            using var server = new TimeServer(Reply.Time(reply));
            using var host = new TestHost();
            var manager = CreateTimeManager(host, server.Host);
            host.Frame();
            Deliver(host);
            Assert.Equal(new DateTime(2025, 3, 14, 9, 26, 53), manager.serverTime);
            // The offset is used for the conversion and then dropped: the result has the same kind
            // as a reply without a zone.
            Assert.Equal(DateTimeKind.Unspecified, manager.serverTime.Kind);
        }

        [Fact]
        public void ASecondTimeManagerRemovesItself()
        {
            using var host = new TestHost();
            // No TimeServer is needed, because the test counts requests sent and reads no answer.
            var first = CreateTimeManager(host, "http://127.0.0.1:1");
            var second = CreateTimeManager(host, "http://127.0.0.1:1");
            host.Frame();
            Assert.Same(first, TimeManager.instance);
            // Only the engine object is gone; the C# reference stays readable, which lets the last
            // line check its request count.
            Assert.False(second.IsAlive());
            Assert.Equal(1, first.requestsSent);
            Assert.Equal(0, second.requestsSent);
        }
    }
}
