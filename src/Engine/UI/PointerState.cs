using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>What the event system remembers about one pointer between frames.</summary>
    internal sealed class PointerState
    {
        public readonly PointerKind Kind;
        public readonly PointerEventData Data;

        public bool Pressed;
        /// <summary>The object under the pointer when the press began.</summary>
        public GameObject? PressHit;
        public GameObject? ClickTarget;
        public GameObject? DragTarget;
        public bool EligibleForClick;
        /// <summary>The up was already sent, because a drag took the press over.</summary>
        public bool UpSent;
        /// <summary>The object under the pointer now (the raycast result).</summary>
        public GameObject? CurrentHit;
        public GameObject? LastPress;
        public double LastPressTime;
        public bool SeenThisFrame;

        public PointerState(PointerKind kind, int id)
        {
            Kind = kind;
            Data = new PointerEventData(id);
        }
    }
}
