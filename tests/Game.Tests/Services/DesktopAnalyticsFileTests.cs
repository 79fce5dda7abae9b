/*
 * Tests the event file of the desktop analytics service: that it survives losing its folder, and
 * that writing an event allocates little. ReadySdk brings the service past its check, after which
 * the tests log to it directly.
 */
using System;
using System.IO;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Analytics;
using TorvikRide.Platform;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class DesktopAnalyticsFileTests
    {
        /// <summary>
        /// The manager's event is dropped, but it starts the check that the half second then
        /// completes. It leaves no line in the file, so the tests count only their own events.
        /// </summary>
        static DesktopAnalytics ReadySdk(TestHost host)
        {
            ScriptedPlatform.Install();
            var sdk = new DesktopAnalytics();
            PlatformServices.Analytics = sdk;
            AnalyticsManager.Instance.LogEvent("too_early");
            host.Seconds(0.5f);
            return sdk;
        }

        [Fact]
        public void DataFolderRemovedDuringARunIsMadeAgainForTheNextEvent()
        {
            using var host = new TestHost();
            var sdk = ReadySdk(host);
            sdk.LogEvent("ladoos_collected");
            Directory.Delete(host.DataDir, true);

            sdk.LogEvent("fuel_collected");

            var lines = File.ReadAllLines(Path.Combine(host.DataDir, DesktopAnalytics.FileName));
            // The ladoo line went with the deleted folder; the single line proves the file was
            // begun anew.
            Assert.Single(lines);
            Assert.Contains("\"event\":\"fuel_collected\"", lines[0]);
        }

        // Every ladoo the bike takes is an event, so one costs the frame no more than the file's handle.
        [Fact]
        public void AnEventAllocatesNoMoreThanTheFileHandle()
        {
            using var host = new TestHost();
            var sdk = ReadySdk(host);
            // Warms up first, so that one-time allocations stay out of the measurement. These 3
            // events and the 20 measured ones make the 23 lines expected below.
            for (int i = 0; i < 3; i++) sdk.LogEvent("ladoos_collected", "value", "1");

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) sdk.LogEvent("ladoos_collected", "value", "1");
            long perEvent = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;

            Assert.InRange(perEvent, 0, 128);
            Assert.Equal(23, File.ReadAllLines(Path.Combine(host.DataDir, DesktopAnalytics.FileName)).Length);
        }
    }
}
