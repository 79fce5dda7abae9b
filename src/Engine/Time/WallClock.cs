using System;
using System.Diagnostics;

namespace TorvikRide.Engine.Time
{
    /// <summary>
    /// The machine's own clock, for waits that must pass in real time even when frames run faster
    /// than real time (headless, a benchmark): a network retry's back-off, say. The test host makes
    /// it follow its frames; a test may put its own clock in place.
    /// </summary>
    public static class WallClock
    {
        static readonly Stopwatch _watch = Stopwatch.StartNew();
        static Func<double>? _source;

        /// <summary>Seconds since some fixed moment; only differences mean anything.</summary>
        public static double Seconds => _source?.Invoke() ?? _watch.Elapsed.TotalSeconds;

        /// <summary>Reads another clock instead of the machine's; null goes back to the machine's.</summary>
        public static void Use(Func<double>? source) => _source = source;
    }
}
