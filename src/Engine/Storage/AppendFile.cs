using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Microsoft.Win32.SafeHandles;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// A file that only grows by whole lines (the desktop's analytics). Lines given during a frame go
    /// to the writer at its end and reach the disk off the main thread, in order; everything is
    /// written at quit. A write that fails part-way is cut back, so the file never holds half a line;
    /// the failure is counted and reported once and those lines are dropped. Outside the game
    /// (tests, tools) the lines are written at once on the caller's thread.
    /// The writer is woken once per batch, not once per frame: after a wake it gathers the frames
    /// of the next <see cref="BatchMilliseconds"/> too, so lines are on the disk well within 100 ms
    /// while a ride that logs every frame wakes it some twenty times a second. Lines are given on
    /// the main thread only (the frame's own buffer takes no lock).
    /// </summary>
    public sealed class AppendFile
    {
        static readonly List<AppendFile> _open = new();
        static bool _background;

        /// <summary>How long a woken writer waits for more frames' lines before it writes.</summary>
        public const int BatchMilliseconds = 40;

        readonly string _what;
        readonly object _gate = new();
        // The frame's lines (main thread only), then handed to the writer at the frame's end.
        byte[] _frame = new byte[4096];
        int _frameLength;
        byte[] _pending = new byte[4096];
        byte[] _writing = new byte[4096];
        int _pendingLength;
        bool _busy, _signalled, _urgent;
        Thread? _thread;

        public string Path { get; private set; }

        /// <param name="what">How a failure names this file ("analytics").</param>
        public AppendFile(string path, string what)
        {
            Path = path;
            _what = what;
            lock (_open) _open.Add(this);
        }

        /// <summary>The game turns this on: from then on lines are written off the main thread.</summary>
        public static bool WriteInBackground
        {
            get => _background;
            set { FlushAll(); _background = value; }
        }

        /// <summary>Points the file elsewhere (the data folder changed); lines in hand go to the old place first.</summary>
        public void MoveTo(string path)
        {
            if (path == Path) return;
            Flush();
            Path = path;
        }

        /// <summary>Adds whole lines, each ending in a line feed.</summary>
        public void Append(ReadOnlySpan<byte> lines)
        {
            if (!_background)
            {
                WriteWhole(Path, lines);
                return;
            }
            Add(ref _frame, ref _frameLength, lines);
        }

        static void Add(ref byte[] buffer, ref int length, ReadOnlySpan<byte> lines)
        {
            if (buffer.Length < length + lines.Length)
                Array.Resize(ref buffer, Math.Max(length + lines.Length, buffer.Length * 2));
            lines.CopyTo(buffer.AsSpan(length));
            length += lines.Length;
        }

        /// <summary>End of frame: what the frame added goes to the writer.</summary>
        internal static void EndOfFrameAll()
        {
            if (!_background) return;
            lock (_open)
                for (int i = 0; i < _open.Count; i++)
                    if (_open[i]._frameLength > 0) _open[i].HandOver(urgent: false);
        }

        /// <summary>Quit: waits until every line given is on the disk (or dropped by a failed write).</summary>
        public static void FlushAll()
        {
            AppendFile[] all;
            lock (_open) all = _open.ToArray();
            foreach (var f in all) f.Flush();
        }

        public void Flush()
        {
            lock (_gate)
            {
                HandOver(urgent: true);
                while ((_pendingLength > 0 && _thread != null) || _busy) Monitor.Wait(_gate, 100);
            }
        }

        /// <summary>The frame's lines join the writer's batch; the writer is woken only if no wake is on its way.</summary>
        void HandOver(bool urgent)
        {
            lock (_gate)
            {
                if (_frameLength > 0)
                {
                    Add(ref _pending, ref _pendingLength, _frame.AsSpan(0, _frameLength));
                    _frameLength = 0;
                }
                if (_pendingLength == 0) return;
                if (_thread == null)
                {
                    _thread = new Thread(Run) { IsBackground = true, Name = _what + " writer" };
                    _thread.Start();
                }
                if (urgent) _urgent = true;
                if (_signalled && !urgent) return;
                _signalled = true;
                Monitor.PulseAll(_gate);
            }
        }

        void Run()
        {
            while (true)
            {
                int length;
                string path;
                lock (_gate)
                {
                    while (!_signalled) Monitor.Wait(_gate);
                    // The frames of the next few milliseconds join this batch; a flush cuts the wait short.
                    if (!_urgent) Monitor.Wait(_gate, BatchMilliseconds);
                    _signalled = false;
                    _urgent = false;
                    if (_pendingLength == 0) continue;
                    (_pending, _writing) = (_writing, _pending);
                    length = _pendingLength;
                    _pendingLength = 0;
                    _busy = true;
                    path = Path;
                }
                try { WriteWhole(path, _writing.AsSpan(0, length)); }
                finally
                {
                    lock (_gate)
                    {
                        _busy = false;
                        Monitor.PulseAll(_gate);
                    }
                }
            }
        }

        /// <summary>One write at the file's end; on failure the file is cut back to where it was.</summary>
        void WriteWhole(string path, ReadOnlySpan<byte> lines)
        {
            SafeFileHandle file;
            try
            {
                try { file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read); }
                catch (DirectoryNotFoundException)
                {
                    Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                    file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                WriteFailures.Report(_what, ex);
                return;
            }
            using (file)
            {
                long end = 0;
                try
                {
                    end = RandomAccess.GetLength(file);
                    RandomAccess.Write(file, lines, end);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    WriteFailures.Report(_what, ex);
                    try { RandomAccess.SetLength(file, end); }
                    catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
                }
            }
        }

        /// <summary>A fresh start: lines in hand are written, the files forgotten, writes inline again.</summary>
        internal static void Reset()
        {
            FlushAll();
            lock (_open) _open.Clear();
            _background = false;
        }
    }
}
