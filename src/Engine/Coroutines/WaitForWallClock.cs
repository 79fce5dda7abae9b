using TorvikRide.Engine.Time;

namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Waits until this many seconds have passed on the machine's clock, however fast frames run.</summary>
    public sealed class WaitForWallClock : CustomYieldInstruction
    {
        readonly double _until;

        public WaitForWallClock(double seconds) { _until = WallClock.Seconds + seconds; }

        public override bool keepWaiting => WallClock.Seconds < _until;
    }
}
