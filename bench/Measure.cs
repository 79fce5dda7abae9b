using System;
using System.Collections.Generic;
using System.Globalization;
using TorvikRide.Content;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Platform;

namespace TorvikRide.Bench
{
    /// <summary>Shared pieces of the scenarios: a fresh game in a test host, medians, printing.</summary>
    internal static class Measure
    {
        public static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

        /// <summary>A new host with the game's scenes registered and no platform service left from before.</summary>
        public static TestHost FreshGame()
        {
            PlatformServices.Reset();
            var host = new TestHost(logToConsole: false);
            // As in the game: saves and analytics leave the main thread.
            KeyValueStore.Open(host.DataDir, writeInBackground: true);
            AppendFile.WriteInBackground = true;
            GameContent.Install();
            return host;
        }

        public static double Median(List<double> values)
        {
            var sorted = new List<double>(values);
            sorted.Sort();
            int n = sorted.Count;
            return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2.0;
        }

        public static string Ms(double ms) => ms.ToString("F1", Inv) + " ms";

        public static string Ms(TimeSpan t) => Ms(t.TotalMilliseconds);

        public static string Us(double us) => us.ToString("F1", Inv) + " µs";
    }
}
