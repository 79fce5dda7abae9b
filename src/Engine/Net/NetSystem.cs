using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace TorvikRide.Engine.Net
{
    /// <summary>Hands finished web requests to the main thread at the start of a frame.</summary>
    internal static class NetSystem
    {
        static readonly ConcurrentQueue<WebRequest> _finished = new();
        static readonly List<WebRequest> _inFlight = new();
        // Requests of an earlier run never report into this one.
        static int _generation;

        internal static int Generation => Volatile.Read(ref _generation);

        internal static void Reset()
        {
            Interlocked.Increment(ref _generation);
            var abandoned = _inFlight.ToArray();
            _inFlight.Clear();
            foreach (var request in abandoned) request.Abort();
            while (_finished.TryDequeue(out _)) { }
        }

        /// <summary>Delivers every request whose answer arrived since the last frame.</summary>
        internal static void Pump()
        {
            if (_finished.IsEmpty) return;
            int generation = Generation;
            while (_finished.TryDequeue(out var request))
            {
                if (request.Generation != generation) continue;
                _inFlight.Remove(request);
                request.Deliver();
            }
        }

        internal static void Track(WebRequest request) => _inFlight.Add(request);

        internal static void Forget(WebRequest request) => _inFlight.Remove(request);

        /// <summary>Called from the request's own task, the last thing it does.</summary>
        internal static void Finished(WebRequest request) => _finished.Enqueue(request);

        /// <summary>Blocks until every request in flight has its answer (delivered next frame); false if time ran out.</summary>
        internal static bool WaitForInFlight(TimeSpan max)
        {
            if (_inFlight.Count == 0) return true;
            var tasks = new Task[_inFlight.Count];
            for (int i = 0; i < tasks.Length; i++) tasks[i] = _inFlight[i].Task!;
            try { return Task.WaitAll(tasks, max); }
            catch (AggregateException) { return true; }
        }
    }
}
