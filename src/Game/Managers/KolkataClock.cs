using System;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// Every time the game compares (the server's reply, the stored refill and reward times, the
    /// device's clock under the local-time option) is Asia/Kolkata wall time without a zone, the
    /// way the time service answers. A value without a zone, as every save holds, is read as such;
    /// one with a zone is converted. Kolkata keeps +05:30 all year.
    /// </summary>
    public static class KolkataClock
    {
        public static readonly TimeSpan Offset = new(5, 30, 0);

        /// <summary>The earliest and latest server dates believed: anything else is a broken reply.</summary>
        public static readonly DateTime EarliestTrusted = new(2020, 1, 1);
        public static readonly DateTime LatestTrusted = new(2101, 1, 1);

        /// <summary>The Kolkata wall time of a moment on any clock (the calendar's ends stay where they are).</summary>
        public static DateTime FromMoment(DateTimeOffset moment)
        {
            var utc = moment.UtcDateTime;
            var wall = utc <= DateTime.MaxValue - Offset ? utc + Offset : DateTime.MaxValue;
            return DateTime.SpecifyKind(wall, DateTimeKind.Unspecified);
        }

        /// <summary>A date-time as Kolkata wall time: one without a zone is taken as it is.</summary>
        public static DateTime Read(DateTime value)
        {
            if (value.Kind == DateTimeKind.Unspecified) return value;
            try { return FromMoment(new DateTimeOffset(value)); }
            catch (ArgumentOutOfRangeException) { return DateTime.SpecifyKind(value, DateTimeKind.Unspecified); }
        }

        /// <summary>Whether a server date lies in the years the game can have been played in.</summary>
        public static bool IsTrusted(DateTime kolkata) => kolkata >= EarliestTrusted && kolkata < LatestTrusted;
    }
}
