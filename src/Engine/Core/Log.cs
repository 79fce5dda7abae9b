/*
 * Records each line the engine logs in a fixed-size ring in memory, on the console and in an
 * optional file. The Info, Warning, Error and Exception helpers funnel into Write, which does the
 * storing, counting and output under one lock and then raises LineLogged. OpenFile and CloseFile
 * switch the file output on and off; without a file, logging still works. Tail, Contains and Count
 * read the ring under the same lock, so they see only the lines it still holds.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace TorvikRide.Engine.Core
{
    public enum LogLevel { Info, Warning, Error }

    public readonly record struct LogLine(LogLevel Level, string Text, int Frame);

    /// <summary>
    /// The engine's log: console, an optional file, and an in-memory tail. The game's log
    /// texts are part of its behaviour, so tests read the tail.
    /// </summary>
    public static class Log
    {
        const int TailCapacity = 4096;
        static readonly LogLine[] _tail = new LogLine[TailCapacity];
        /// <summary>
        /// The oldest line sits at _tailStart and the next _tailCount - 1 follow it, wrapping past
        /// the end of the array. Both change only under _gate.
        /// </summary>
        static int _tailStart, _tailCount;
        static StreamWriter? _file;
        static readonly object _gate = new();

        public static bool ToConsole { get; set; } = true;
        public static int ErrorCount { get; private set; }
        public static int WarningCount { get; private set; }

        /// <summary>Raised for every line, on the thread that logged it.</summary>
        public static event Action<LogLine>? LineLogged;

        public static void Info(string text) => Write(LogLevel.Info, text);
        public static void Warning(string text) => Write(LogLevel.Warning, text);
        public static void Error(string text) => Write(LogLevel.Error, text);
        public static void Exception(Exception ex, string context = "") =>
            Write(LogLevel.Error, context.Length == 0 ? ex.ToString() : context + ": " + ex);

        public static void Write(LogLevel level, string text)
        {
            // A null text becomes an empty string here, so Contains and Count can use Text without
            // a null check.
            var line = new LogLine(level, text ?? string.Empty, Time.Time.frameCount);
            lock (_gate)
            {
                int index = (_tailStart + _tailCount) % TailCapacity;
                _tail[index] = line;
                if (_tailCount < TailCapacity) _tailCount++;
                else _tailStart = (_tailStart + 1) % TailCapacity;
                // The counters run on after their lines have dropped out of the ring; only
                // ClearTail resets them.
                if (level == LogLevel.Error) ErrorCount++;
                else if (level == LogLevel.Warning) WarningCount++;
                if (ToConsole)
                {
                    // A closed console (the terminal went away) must not stop the game either.
                    try
                    {
                        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                        writer.WriteLine(Prefix(level) + line.Text);
                    }
                    catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
                }
                // After a failed write each further line is reported as lost. With no file opened,
                // or after CloseFile, neither branch runs.
                if (_file != null) WriteToFile(level, line.Text);
                else if (_fileGivenUp) WriteFailures.ReportLog(LostLine);
            }
            // Raised after the lock is released, so a slow handler does not hold up other threads'
            // logging. A handler that logs enters Write again and is called for its own line too.
            LineLogged?.Invoke(line);
        }

        static readonly IOException LostLine = new("the log file was given up after a failed write");

        // A full disk fails the write: the line is counted, the file given up for the run, and the
        // game goes on (an exception here would come back through every handler that logs it).
        static void WriteToFile(LogLevel level, string text)
        {
            try
            {
                _file!.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ") + " " + Prefix(level) + text);
                return;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                WriteFailures.ReportLog(ex);
            }
            // The field is cleared before Dispose, which may fail again while closing the same
            // broken file; that second failure is swallowed, as the first was already reported.
            var broken = _file;
            _file = null;
            _fileGivenUp = true;
            try { broken?.Dispose(); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
        }

        static bool _fileGivenUp;

        static string Prefix(LogLevel level) => level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };

        /// <summary>The last lines logged, oldest first.</summary>
        public static IReadOnlyList<LogLine> Tail
        {
            // Returns a copy, so the caller can walk it while other threads go on logging.
            get
            {
                lock (_gate)
                {
                    var list = new List<LogLine>(_tailCount);
                    for (int i = 0; i < _tailCount; i++) list.Add(_tail[(_tailStart + i) % TailCapacity]);
                    return list;
                }
            }
        }

        public static bool Contains(string text)
        {
            lock (_gate)
            {
                for (int i = 0; i < _tailCount; i++)
                    if (_tail[(_tailStart + i) % TailCapacity].Text.Contains(text, StringComparison.Ordinal)) return true;
                return false;
            }
        }

        /// <summary>
        /// Counts lines whose whole text equals the argument, whereas Contains accepts a part of a
        /// line; both are case-sensitive.
        /// </summary>
        public static int Count(string text)
        {
            int n = 0;
            lock (_gate)
            {
                for (int i = 0; i < _tailCount; i++)
                    if (_tail[(_tailStart + i) % TailCapacity].Text == text) n++;
            }
            return n;
        }

        /// <summary>Opens (appending) a log file; the folder is created when missing.</summary>
        public static void OpenFile(string path)
        {
            lock (_gate)
            {
                // The old file is closed first because it is open with FileShare.Read, which would
                // refuse a second writer on the same path.
                try { _file?.Dispose(); }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
                _file = null;
                _fileGivenUp = false;
                try
                {
                    // The full path is taken first so that a bare name such as "game.log" still
                    // yields a folder, the current one.
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                    // AutoFlush hands each line on at once, so lines are not left in the writer's
                    // buffer if the game dies.
                    _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Written straight to the console, even when ToConsole is off; _file stays
                    // null and logging goes on without it.
                    Console.Error.WriteLine("[warning] Cannot open the log file " + path + ": " + ex.Message);
                }
            }
        }

        public static void CloseFile()
        {
            lock (_gate)
            {
                try { _file?.Dispose(); }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException) { WriteFailures.ReportLog(ex); }
                _file = null;
                _fileGivenUp = false;
            }
        }

        public static void ClearTail()
        {
            // Old entries stay in the array but are unreachable with a count of 0. The log file is
            // not touched.
            lock (_gate) { _tailStart = 0; _tailCount = 0; ErrorCount = 0; WarningCount = 0; }
        }
    }
}
