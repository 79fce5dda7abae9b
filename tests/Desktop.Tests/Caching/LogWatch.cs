using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Desktop.Tests.Caching
{
    /// <summary>The log lines written while it is open (by any thread), for a test to read back.</summary>
    public sealed class LogWatch : IDisposable
    {
        readonly List<string> _lines = new();

        public LogWatch() => Log.LineLogged += Note;

        void Note(LogLine line)
        {
            lock (_lines) _lines.Add(line.Text);
        }

        public bool Said(string text)
        {
            lock (_lines) return _lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
        }

        public void Dispose() => Log.LineLogged -= Note;
    }
}
