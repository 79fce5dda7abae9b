using System;
using System.Threading;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// Writes the store's file off the main thread. The main thread hands over the whole file at
    /// the end of a frame; the writer thread writes the newest one it holds (an older one never
    /// follows a newer one), so a change is on the disk within one write's time of its frame.
    /// A write that fails is kept and tried again with the next hand-over or a flush.
    /// </summary>
    internal sealed class StoreWriter
    {
        readonly object _gate = new();
        readonly Action<byte[], int> _write;
        byte[] _pending = new byte[4096];
        byte[] _writing = new byte[4096];
        int _pendingLength;
        bool _hasPending;
        bool _busy;
        bool _stop;
        Thread? _thread;

        /// <param name="write">Writes one file's bytes; returns normally even when the write failed.</param>
        public StoreWriter(Action<byte[], int> write) { _write = write; }

        /// <summary>Main thread: the file's bytes as they should be on the disk now.</summary>
        public void HandOver(ReadOnlySpan<byte> bytes)
        {
            lock (_gate)
            {
                if (_pending.Length < bytes.Length) _pending = new byte[Math.Max(bytes.Length, _pending.Length * 2)];
                bytes.CopyTo(_pending);
                _pendingLength = bytes.Length;
                _hasPending = true;
                if (_thread == null)
                {
                    _thread = new Thread(Run) { IsBackground = true, Name = "store writer" };
                    _thread.Start();
                }
                Monitor.PulseAll(_gate);
            }
        }

        /// <summary>True while a handed-over file is not written yet.</summary>
        public bool Busy
        {
            get { lock (_gate) return _hasPending || _busy; }
        }

        /// <summary>Waits until everything handed over has been written (or failed); false if time ran out.</summary>
        public bool Flush(TimeSpan max)
        {
            var until = DateTime.UtcNow + max;
            lock (_gate)
            {
                while (_hasPending || _busy)
                {
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero) return false;
                    Monitor.Wait(_gate, left);
                }
                return true;
            }
        }

        /// <summary>Stops the thread after the writes in hand.</summary>
        public void Stop()
        {
            Thread? thread;
            lock (_gate)
            {
                _stop = true;
                thread = _thread;
                Monitor.PulseAll(_gate);
            }
            thread?.Join();
        }

        void Run()
        {
            while (true)
            {
                int length;
                lock (_gate)
                {
                    while (!_hasPending && !_stop) Monitor.Wait(_gate);
                    if (!_hasPending) return;
                    (_pending, _writing) = (_writing, _pending);
                    length = _pendingLength;
                    _hasPending = false;
                    _busy = true;
                }
                try { _write(_writing, length); }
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
    }
}
