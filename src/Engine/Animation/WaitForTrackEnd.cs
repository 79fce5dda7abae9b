using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// Waits until the entry ends (replaced, cleared, or past its track end), or is dropped from
    /// its queue before it played. No entry: no wait.
    /// </summary>
    public sealed class WaitForTrackEnd : CustomYieldInstruction
    {
        readonly TrackEntry? _entry;

        public WaitForTrackEnd(TrackEntry? entry) { _entry = entry; }

        public override bool keepWaiting => _entry != null && !_entry.Ended && !_entry.Disposed;
    }
}
