using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Track
{
    /// <summary>
    /// The road over a drawbridge: it carries the vehicle only while the bridge lies down. A raised
    /// or turning bridge stands clear, so a rider who did not lower it rides down through the
    /// gully beneath instead of into a wall.
    /// </summary>
    public class DrawbridgeDeck : GameBehaviour
    {
        /// <summary>Within this many degrees of lying down, the deck is road.</summary>
        public const float LyingWithin = 1f;

        /// <summary>The turning part of the bridge.</summary>
        public Transform? bridge;
        /// <summary>The bridge's local angle when it lies down.</summary>
        public float loweredAngle;
        /// <summary>The road surface, lying where the bridge comes to rest.</summary>
        public Collider2D? road;

        public bool IsDown => bridge != null && System.MathF.Abs(Mathf.DeltaAngle(bridge.localEulerAngles.Z, loweredAngle)) <= LyingWithin;

        protected override void FixedUpdate()
        {
            if (road == null) return;
            bool down = IsDown;
            if (road.enabled != down) road.enabled = down;
        }
    }
}
