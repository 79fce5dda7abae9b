using System;
using System.Collections.Concurrent;
using System.IO;
using System.Threading;
using TorvikRide.Engine.Core;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>
    /// Writes cache files on a thread of its own, in the order they were handed over, so making the cache
    /// costs the start-up no disk time. A write that fails is said once and the cache goes on without that file:
    /// the picture is simply made again next time.
    /// </summary>
    public sealed class CacheWriter : IDisposable
    {
        readonly BlockingCollection<Action> _work = new();
        readonly Thread _thread;
        int _failuresSaid;

        public CacheWriter()
        {
            _thread = new Thread(Work) { IsBackground = true, Name = "cache writer", Priority = ThreadPriority.BelowNormal };
            _thread.Start();
        }

        /// <summary>Queues the file; <paramref name="payload"/> is the writer's from now on.</summary>
        public void Write(string path, CacheFile.Header header, byte[] payload) =>
            Post(() => CacheFile.Write(path, header, payload));

        /// <summary>Queues a piece of work for the writer's thread (after every write queued before it).</summary>
        public void Post(Action work)
        {
            if (!_work.IsAddingCompleted) _work.Add(work);
        }

        void Work()
        {
            foreach (var job in _work.GetConsumingEnumerable())
            {
                try { job(); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    if (Interlocked.Increment(ref _failuresSaid) == 1)
                        Log.Warning("Could not write the start-up cache (" + ex.Message + "); the pictures are made again next time.");
                }
            }
        }

        /// <summary>Waits until everything queued so far is on disk, or the time is up.</summary>
        public bool Flush(TimeSpan timeout)
        {
            // Not disposed here: a flush that timed out is still signalled later by the writer.
            var done = new ManualResetEventSlim();
            Post(() => done.Set());
            return done.Wait(timeout);
        }

        /// <summary>Finishes the queued writes (for at most a second) and stops the thread.</summary>
        public void Dispose()
        {
            _work.CompleteAdding();
            _thread.Join(TimeSpan.FromSeconds(1));
        }
    }
}
