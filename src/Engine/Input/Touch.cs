using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>One finger in this frame, in virtual-canvas pixels (origin bottom-left).</summary>
    public struct Touch
    {
        public int fingerId;
        public Vector2 position;
        /// <summary>How far the finger moved since the last frame.</summary>
        public Vector2 deltaPosition;
        public TouchPhase phase;
    }
}
