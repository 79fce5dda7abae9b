using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// One pointer (the mouse, a finger, or a synthetic press) as the handlers see it. The event
    /// system keeps one per pointer and updates it in place.
    /// </summary>
    public sealed class PointerEventData
    {
        public enum InputButton { Left, Right, Middle }

        /// <summary>-1 for the mouse, the finger id for a touch, the caller's id for a synthetic pointer.</summary>
        public int pointerId { get; internal set; }

        /// <summary>Canvas pixels, origin bottom-left.</summary>
        public Vector2 position { get; internal set; }

        /// <summary>The move since the last frame.</summary>
        public Vector2 delta { get; internal set; }

        /// <summary>Where the current press began.</summary>
        public Vector2 pressPosition { get; internal set; }

        /// <summary>The object that took the press (the first with a down handler, else with a click handler).</summary>
        public GameObject? pointerPress { get; internal set; }

        /// <summary>The object the pointer is over now.</summary>
        public GameObject? pointerEnter { get; internal set; }

        public InputButton button { get; internal set; } = InputButton.Left;

        /// <summary>Between the begin-drag and end-drag events.</summary>
        public bool dragging { get; internal set; }

        /// <summary>Presses in quick succession on the same object: 2 for a double tap.</summary>
        public int clickCount { get; internal set; }

        internal PointerEventData(int pointerId) => this.pointerId = pointerId;
    }
}
