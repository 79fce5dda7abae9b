using System;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// Where the server clock comes from: the time service's host, how long one request may take,
    /// and whether the device's own clock stands in for it. The desktop sets them from its command line.
    /// </summary>
    public static class TimeSettings
    {
        public const string DefaultHost = "https://timeapi.io";
        public const float DefaultRequestTimeoutSeconds = 10f;

        /// <summary>Scheme and host (and port) of the time service, without a trailing path.</summary>
        public static string host = DefaultHost;

        /// <summary>Take the device's local time instead of asking the service.</summary>
        public static bool useLocalTime;

        /// <summary>A request that has not answered by then counts as failed and is retried.</summary>
        public static float requestTimeoutSeconds = DefaultRequestTimeoutSeconds;

        /// <summary>The device clock read by the local-time option; tests pin it.</summary>
        public static Func<DateTime> localNow = () => DateTime.Now;

        public static void Reset()
        {
            host = DefaultHost;
            useLocalTime = false;
            requestTimeoutSeconds = DefaultRequestTimeoutSeconds;
            localNow = () => DateTime.Now;
        }
    }
}
