using System.Numerics;
using TorvikRide.Engine.Input;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Finds the clicks that a once-a-frame look at the mouse button misses: a press and release that
    /// both arrive between two looks leave the button up at both. The window system's own ordered
    /// stream of presses and releases is set beside what the looks saw; a press that the stream shows
    /// complete and the looks never saw is a missed click, made up one a frame.
    /// </summary>
    public sealed class MissedClicks
    {
        int _presses;
        int _releases;
        int _seen;
        bool _down;

        /// <summary>A press in the stream; one outside the window (<paramref name="inWindow"/> false) is no click of ours.</summary>
        public void StreamPress(bool inWindow)
        {
            if (_down || !inWindow) return;
            _down = true;
            _presses++;
        }

        public void StreamRelease()
        {
            if (!_down) return;
            _down = false;
            _releases++;
        }

        /// <summary>
        /// Once a frame, after the stream was read, with what this frame's look saw. True when a click
        /// went by unseen and <paramref name="canMakeUp"/> allows making it up now (else it waits).
        /// </summary>
        public bool Frame(bool lookSawPress, bool lookDown, bool canMakeUp)
        {
            if (lookSawPress) _seen++;
            if (_releases > _seen)
            {
                if (!canMakeUp) return false;
                _seen++;
                return true;
            }
            // With the button up on both sides the two agree again, whatever either of them left out.
            if (!lookDown && !_down) _presses = _releases = _seen = 0;
            return false;
        }

        /// <summary>Makes up a missed click at <paramref name="at"/> (canvas pixels): pressed and let go at once, as a quick tap on a phone.</summary>
        public static void MakeUp(int finger, Vector2 at)
        {
            InputDevice.SetMouseButton(0, true);
            InputDevice.SetMouseButton(0, false);
            InputDevice.BeginTouch(finger, at);
            InputDevice.EndTouch(finger);
        }
    }
}
