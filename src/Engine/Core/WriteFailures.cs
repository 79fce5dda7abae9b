using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// Writes beside the save (the log file, analytics, the desktop services' files) that failed:
    /// a full disk must never take the game down, so each failure is counted, the first of each
    /// kind is reported once, and the game plays on. The run's summary line carries the counts.
    /// </summary>
    public static class WriteFailures
    {
        static readonly object _gate = new();
        static readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

        public static int Total
        {
            get { lock (_gate) { int n = 0; foreach (var c in _counts.Values) n += c; return n; } }
        }

        public static int CountOf(string what)
        {
            lock (_gate) return _counts.TryGetValue(what, out int n) ? n : 0;
        }

        /// <summary>Counts a failed write; the first of its kind is logged as a warning.</summary>
        public static void Report(string what, Exception ex)
        {
            if (Count(what)) Log.Warning("Cannot write " + what + ": " + ex.Message + " (the game plays on; further failures are only counted)");
        }

        /// <summary>Counts a failed write of the log itself; the first is said on the console only.</summary>
        internal static void ReportLog(Exception ex)
        {
            if (!Count(LogFile)) return;
            try { Console.Error.WriteLine("[warning] Cannot write the log file: " + ex.Message + " (the game plays on; further lines are only counted)"); }
            catch (Exception) { }
        }

        internal const string LogFile = "the log file";

        static bool Count(string what)
        {
            lock (_gate)
            {
                _counts.TryGetValue(what, out int n);
                _counts[what] = n + 1;
                return n == 0;
            }
        }

        /// <summary>"the log file 3, analytics 1", or "" when nothing failed.</summary>
        public static string Describe()
        {
            lock (_gate)
            {
                var sb = new StringBuilder();
                foreach (var (what, n) in _counts)
                {
                    if (sb.Length > 0) sb.Append(", ");
                    sb.Append(what).Append(' ').Append(n.ToString(CultureInfo.InvariantCulture));
                }
                return sb.ToString();
            }
        }

        public static void Clear()
        {
            lock (_gate) _counts.Clear();
        }
    }
}
