/*
 * Totals allocated bytes by type from the runtime's garbage collector events while a scene is
 * ridden. Run creates the listener, rides once with counting off, then hooks
 * RideScenario.SteadyFrame so that the second ride switches _on, and prints the fifteen largest
 * totals. Events can arrive on another thread than Run's, so _bytes is touched only under its own
 * lock.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Linq;

namespace TorvikRide.Bench
{
    /// <summary>
    /// "bench -- allocations [scene]": rides the scene steadily and names the types the runtime saw
    /// allocated (the runtime's own sampling, about one sample per 100 KB), most first.
    /// </summary>
    internal sealed class AllocationScenario : EventListener
    {
        /// <summary>
        /// Field initialisers run before the base constructor, which may already report event
        /// sources, so the dictionary exists by then.
        /// </summary>
        readonly Dictionary<string, long> _bytes = new();
        bool _on;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!_on || e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
            // A sample without a size field counts as 100,000 bytes; one without a type name goes
            // under "?".
            int name = e.PayloadNames!.IndexOf("TypeName");
            int size = e.PayloadNames.IndexOf("AllocationAmount64");
            string type = name >= 0 ? e.Payload[name]?.ToString() ?? "?" : "?";
            long bytes = size >= 0 ? Convert.ToInt64(e.Payload[size]) : 100_000;
            lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + bytes;
        }

        public static void Run(string scene)
        {
            using var listener = new AllocationScenario();
            RideScenario.Ride(scene, measuredFrames: 600);
            RideScenario.SteadyFrame = on => listener._on = on;
            var r = RideScenario.Ride(scene, measuredFrames: 20000);
            RideScenario.SteadyFrame = null;
            Console.WriteLine("scenario: what " + scene + " allocates while riding (" + r.BytesPerFrame.ToString("F1", Measure.Inv) + " B per steady frame)");
            lock (listener._bytes)
                foreach (var (type, bytes) in listener._bytes.OrderByDescending(p => p.Value).Take(15))
                    Console.WriteLine("  " + (bytes / 1024).ToString(Measure.Inv).PadLeft(8) + " KiB  " + type);
        }
    }
}
