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
    /// </summary>
    public sealed class AppendFile
    {
        static readonly List<AppendFile> _open = new();
        static bool _background;

        readonly string _what;
        readonly object _gate = new();
        byte[] _pending = new byte[4096];
        byte[] _writing = new byte[4096];
        int _pendingLength;
        bool _busy, _signalled;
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
            lock (_gate)
            {
                if (_pending.Length < _pendingLength + lines.Length)
                    Array.Resize(ref _pending, Math.Max(_pendingLength + lines.Length, _pending.Length * 2));
                lines.CopyTo(_pending.AsSpan(_pendingLength));
                _pendingLength += lines.Length;
            }
        }

        /// <summary>End of frame: what the frame added goes to the writer.</summary>
        internal static void EndOfFrameAll()
        {
            if (!_background) return;
            lock (_open)
                for (int i = 0; i < _open.Count; i++) _open[i].Signal();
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
                Signal();
                while ((_pendingLength > 0 && _thread != null) || _busy) Monitor.Wait(_gate, 100);
            }
        }

        void Signal()
        {
            lock (_gate)
            {
                if (_pendingLength == 0) return;
                if (_thread == null)
                {
                    _thread = new Thread(Run) { IsBackground = true, Name = _what + " writer" };
                    _thread.Start();
                }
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
                    _signalled = false;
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
