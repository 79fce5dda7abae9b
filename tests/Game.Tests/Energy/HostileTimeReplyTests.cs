/*
 * Puts a TimeManager in front of a local TimeServer that is scripted with one bad reply and then a
 * good one. Each row gives the name of a bad reply, which ReplyFor turns into the reply itself,
 * and the start of the error it must log. The first part of the test lets the fetch fail and
 * checks its duration, its log lines and its allocations. The second part moves a hand-set wall
 * clock to bring on the retry, which gets the good reply.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Time;
using TorvikRide.Game.Managers;
using Xunit;
using Reply = TorvikRide.Game.Tests.Energy.TimeServer.Reply;

namespace TorvikRide.Game.Tests.Energy
{
    /// <summary>
    /// A time service that answers badly: the fetch ends within its time limit, keeps a few kilobytes at
    /// most, logs a short line, and waits on the machine's clock before it asks again.
    /// </summary>
    public class HostileTimeReplyTests
    {
        /// <summary>
        /// Attribute arguments must be constants, so the rows carry names and this switch builds
        /// the replies. A name without an arm throws, so a misspelt row fails.
        /// </summary>
        static Reply ReplyFor(string name) => name switch
        {
            "invalid JSON" => Reply.Json("{\"dateTime\": 2025-06-01, }"),
            "a 64 MB body" => Reply.Huge,
            "a body without end" => Reply.Endless,
            "a byte at a time for ever" => Reply.Drip,
            "a dropped connection" => Reply.HangUp,
            "wrong types" => Reply.Json("{\"dateTime\":{\"year\":[2025]},\"timeZone\":7}"),
            "a far future date" => Reply.Time("9999-12-31T23:59:59"),
            "a 7000-digit date" => Reply.Time(new string('7', 7000)),
            _ => throw new ArgumentException(name),
        };

        [Theory]
        [InlineData("invalid JSON", "Error parsing datetime: ")]
        [InlineData("a 64 MB body", "Error fetching server time: The reply is longer than 8192 bytes")]
        [InlineData("a body without end", "Error fetching server time: The reply is longer than 8192 bytes")]
        [InlineData("a byte at a time for ever", "Error fetching server time: Request timeout")]
        [InlineData("a dropped connection", "Error fetching server time: The connection dropped during the reply")]
        [InlineData("wrong types", "Error parsing datetime: ")]
        [InlineData("a far future date", "Server time refused, it lies outside 2020-2100: 9999-12-31T23:59:59")]
        [InlineData("a 7000-digit date", "Error parsing datetime: ")]
        public void AHostileReplyIsRefusedBrieflyWithinItsBoundsAndRetriedOnTheMachinesClock(string name, string error)
        {
            using var server = new TimeServer(ReplyFor(name), Reply.Time("2025-06-01T12:00:00"));
            using var host = new TestHost();
            double wall = 0d;
            // The lambda reads the variable itself, so the clock stands at 0 until the test adds
            // to wall further down.
            WallClock.Use(() => wall);
            TimeManager manager = null!;
            host.Build(() =>
            {
                manager = new GameObject("TimeManager").AddComponent<TimeManager>();
                manager.host = server.Host;
                // The drip sends a byte about every 50 ms, so 8192 bytes would take minutes. The
                // limit on the whole request has to end it.
                manager.requestTimeoutSeconds = 0.5f;
                manager.useLocalTime = false;
            });
            // This counter covers the whole process, the server's own tasks included, not just the
            // manager.
            long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            // This frame sends the request; the one after WaitForWeb hands its result to the
            // manager.
            host.Frame();
            Assert.True(host.WaitForWeb(TimeSpan.FromSeconds(5)), "the fetch outlived its time limit");
            host.Frame();
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

            Assert.False(manager.isTimeFetched);
            Assert.Equal(1, Log.ErrorCount);
            var line = Log.Tail[^1];
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.StartsWith(error, line.Text);
            foreach (var l in Log.Tail) Assert.True(l.Text.Length < 400, "a long log line: " + l.Text.Length + " characters");
            // 4L << 20 is 4,194,304 bytes, far below the 64 MB body, so a reply that was buffered
            // whole would fail here.
            Assert.True(allocated < 4L << 20, "the fetch allocated " + (allocated >> 20) + " MB");

            // Ten seconds of frames are no second on the machine's clock: no new request.
            host.Frames(600);
            Assert.Equal(1, manager.requestsSent);
            // Just past the one-second wait that follows a first failure.
            wall += 1.01;
            host.Frame();
            Assert.Equal(2, manager.requestsSent);
            Assert.True(host.WaitForWeb(TimeSpan.FromSeconds(5)));
            host.Frame();
            Assert.True(manager.isTimeFetched);
        }
    }
}
