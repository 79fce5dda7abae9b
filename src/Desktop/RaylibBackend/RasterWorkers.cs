using System;
using System.Collections.Concurrent;
using System.Threading;
using TorvikRide.Engine.Core;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Threads that turn sprites into pixels away from the window's thread, which alone makes textures
    /// of them (the graphics context belongs to it). Each thread has its own rasteriser, whose scratch
    /// memory it lets go once it has had nothing to do for a while; pixel buffers handed back are reused.
    /// </summary>
    internal sealed class RasterWorkers : IDisposable
    {
        /// <summary>How long a thread waits for more work before it lets go of its scratch memory.</summary>
        const int IdleMsBeforeRelease = 1000;
        /// <summary>
        /// How many pixels the threads rasterise at once, at most (a picture larger than this goes alone):
        /// the scratch memory takes about 20 bytes a pixel, so a few large pictures at once would take hundreds of megabytes.
        /// </summary>
        const long PixelsAtOnce = 3L << 20;

        readonly object _gate = new();
        long _inFlight;

        readonly BlockingCollection<RasterJob> _todo = new();
        readonly BlockingCollection<RasterJob> _done = new();
        readonly ConcurrentBag<byte[]> _spare = new();
        readonly Thread[] _threads;

        public RasterWorkers(int count, string name)
        {
            _threads = new Thread[Math.Max(1, count)];
            for (int t = 0; t < _threads.Length; t++)
            {
                _threads[t] = new Thread(Work) { IsBackground = true, Name = name + " " + t };
                _threads[t].Start();
            }
        }

        public void Add(RasterJob job) => _todo.Add(job);

        /// <summary>A finished job, if one is ready; its pixels are null when rasterising it failed.</summary>
        public bool TryTake(out RasterJob job) => _done.TryTake(out job!);

        /// <summary>Waits for the next finished job.</summary>
        public RasterJob Take() => _done.Take();

        /// <summary>Gives back a job's pixels once its texture is made, for the next job to fill.</summary>
        public void Recycle(RasterJob job)
        {
            if (job.Pixels != null) _spare.Add(job.Pixels);
            job.Pixels = null;
        }

        void Work()
        {
            using var rasterizer = new SpriteRasterizer();
            try
            {
                while (!_todo.IsCompleted)
                {
                    if (!_todo.TryTake(out var job, IdleMsBeforeRelease))
                    {
                        rasterizer.ReleaseScratch();
                        _spare.Clear();
                        continue;
                    }
                    long pixels = (long)job.Width * job.Height;
                    lock (_gate)
                    {
                        while (_inFlight > 0 && _inFlight + pixels > PixelsAtOnce) Monitor.Wait(_gate);
                        _inFlight += pixels;
                    }
                    try
                    {
                        int n = job.Width * job.Height * 4;
                        job.Pixels = Buffer(n);
                        rasterizer.Rasterize(job.Sprite, job.Width, job.Height, job.Pixels.AsSpan(0, n));
                    }
                    catch (Exception ex)
                    {
                        job.Pixels = null;
                        Log.Exception(ex, "Rasterising " + job.Sprite.name + " ahead");
                    }
                    lock (_gate)
                    {
                        _inFlight -= pixels;
                        Monitor.PulseAll(_gate);
                    }
                    _done.Add(job);
                }
            }
            catch (InvalidOperationException) { } // adding was completed while waiting
        }

        byte[] Buffer(int n) => _spare.TryTake(out var b) && b.Length >= n ? b : new byte[n];

        public void Dispose()
        {
            _todo.CompleteAdding();
            foreach (var t in _threads) t.Join();
            _todo.Dispose();
            _done.Dispose();
            _spare.Clear();
        }
    }
}
