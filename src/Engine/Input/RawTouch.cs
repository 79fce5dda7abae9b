using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>A finger as the host reports it, between two polls.</summary>
    internal struct RawTouch
    {
        public int Id;
        public Vector2 Position;
        public Vector2 LastPolledPosition;
        /// <summary>Not yet seen by a poll: the next poll reports Began.</summary>
        public bool Fresh;
        public bool Ended;
        public bool Canceled;
        public bool EndReported;
    }
}
