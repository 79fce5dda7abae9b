using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// Waits for the entry's next completion (a loop coming round, or a non-looping entry's end;
    /// one that has already reached its end does not wait). No entry: no wait.
    /// </summary>
    public sealed class WaitForTrackComplete : CustomYieldInstruction
    {
        readonly TrackEntry? _entry;
        readonly int _completions;
        readonly bool _done;

        public WaitForTrackComplete(TrackEntry? entry)
        {
            _entry = entry;
            if (entry == null) { _done = true; return; }
            _completions = entry.CompleteCount;
            _done = !entry.Loop && entry.CompleteCount > 0;
        }

        public override bool keepWaiting => !_done && _entry!.CompleteCount == _completions;
    }
}
