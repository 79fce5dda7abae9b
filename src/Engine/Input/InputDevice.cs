using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>
    /// The raw devices, written by the host (the desktop window, or a test) at any time. The game
    /// sees the changes from the next frame on, through <see cref="Input"/>.
    /// </summary>
    public static class InputDevice
    {
        public static void SetKey(KeyCode key, bool down)
        {
            if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2) SetMouseButton(key - KeyCode.Mouse0, down);
            else if (key != KeyCode.None) InputSystem.Keys.Set((int)key, down);
        }

        /// <param name="button">0 left, 1 right, 2 middle.</param>
        public static void SetMouseButton(int button, bool down)
        {
            InputSystem.MousePresent = true;
            InputSystem.Mouse.Set(button, down);
        }

        /// <summary>In virtual-canvas pixels (1920 × 1080, origin bottom-left).</summary>
        public static void SetMousePosition(Vector2 position)
        {
            InputSystem.MousePresent = true;
            InputSystem.RawMousePosition = position;
        }

        /// <summary>A finger lands. An id already down just moves.</summary>
        public static void BeginTouch(int id, Vector2 position)
        {
            int i = InputSystem.FindActiveRawTouch(id);
            if (i >= 0) { MoveTouch(id, position); return; }
            InputSystem.RawTouches.Add(new RawTouch { Id = id, Position = position, LastPolledPosition = position, Fresh = true });
        }

        public static void MoveTouch(int id, Vector2 position)
        {
            int i = InputSystem.FindActiveRawTouch(id);
            if (i < 0) return;
            var t = InputSystem.RawTouches[i];
            t.Position = position;
            InputSystem.RawTouches[i] = t;
        }

        public static void EndTouch(int id) => Lift(id, false);

        /// <summary>The system took the finger away (a call, a gesture): the touch ends as canceled.</summary>
        public static void CancelTouch(int id) => Lift(id, true);

        static void Lift(int id, bool canceled)
        {
            int i = InputSystem.FindActiveRawTouch(id);
            if (i < 0) return;
            var t = InputSystem.RawTouches[i];
            t.Ended = true;
            t.Canceled = canceled;
            InputSystem.RawTouches[i] = t;
        }

        public static void SetTouchSupported(bool supported) => InputSystem.TouchSupported = supported;

        public static void SetGyroSupported(bool supported) => InputSystem.GyroSupported = supported;

        /// <summary>Radians per second about each axis.</summary>
        public static void SetGyroRotationRate(Vector3 rate) => InputSystem.RawGyroRate = rate;

        /// <summary>Scripts a named axis; 0 removes the scripted share.</summary>
        public static void SetAxis(string axisName, float value)
        {
            if (value == 0f) InputSystem.RawAxes.Remove(axisName);
            else InputSystem.RawAxes[axisName] = value;
        }

        /// <summary>
        /// Lets go of everything (keys, buttons, fingers) and drops the scripted axes and the
        /// gyroscope's rate, as when the window loses focus. Held keys read as released next frame.
        /// </summary>
        public static void Clear()
        {
            InputSystem.Keys.ReleaseAll();
            InputSystem.Mouse.ReleaseAll();
            for (int i = 0; i < InputSystem.RawTouches.Count; i++)
            {
                var t = InputSystem.RawTouches[i];
                if (t.Ended) continue;
                t.Ended = true;
                t.Canceled = true;
                InputSystem.RawTouches[i] = t;
            }
            InputSystem.RawAxes.Clear();
            InputSystem.RawGyroRate = Vector3.Zero;
        }
    }
}
