using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>
    /// A left-right stick on the screen: the knob follows the finger sideways within
    /// <see cref="joystickRange"/>, and <see cref="HorizontalInput"/> reads -1 to 1. It springs
    /// back to the middle when the finger lifts.
    /// </summary>
    public class MobileJoystick : GameBehaviour, IDragHandler, IPointerUpHandler, IPointerDownHandler
    {
        public RectTransform? background;
        public RectTransform? handle;
        /// <summary>How far the knob goes, in the background's own units.</summary>
        public float joystickRange = 50f;

        public float HorizontalInput { get; private set; }

        bool _enabledOnce;

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            background ??= transform as RectTransform;
            if (handle == null && transform.childCount > 0) handle = transform.GetChild(0) as RectTransform;
            ResetJoystick();
        }

        public void ResetJoystick()
        {
            HorizontalInput = 0f;
            if (handle != null) handle.anchoredPosition = Vector2.Zero;
        }

        public void OnDrag(PointerEventData eventData)
        {
            if (background == null) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(background, eventData.position, out var local)) return;
            HorizontalInput = joystickRange > 0f ? Math.Clamp(local.X / joystickRange, -1f, 1f) : 0f;
            if (handle != null) handle.anchoredPosition = new Vector2(joystickRange * HorizontalInput, 0f);
        }

        public void OnPointerUp(PointerEventData eventData) => ResetJoystick();

        public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);
    }
}
