using System;
using System.Diagnostics;

namespace TorvikRide.Desktop
{
    /// <summary>
    /// With TORVIK_TRACE_STARTUP=1 in the environment, prints to standard error how long after the process
    /// started each step of the start-up ended, so a slow start can be taken apart. Silent otherwise.
    /// </summary>
    public static class StartupTrace
    {
        public const string Variable = "TORVIK_TRACE_STARTUP";

        public static readonly bool Enabled = Environment.GetEnvironmentVariable(Variable) == "1";

        static DateTime _processStart;

        /// <summary>Milliseconds since the process started.</summary>
        public static double SinceProcessStart
        {
            get
            {
                if (_processStart == default) _processStart = Process.GetCurrentProcess().StartTime;
                return (DateTime.Now - _processStart).TotalMilliseconds;
            }
        }

        public static void Mark(string step)
        {
            if (Enabled) Console.Error.WriteLine("startup " + SinceProcessStart.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms: " + step);
        }
    }
}
