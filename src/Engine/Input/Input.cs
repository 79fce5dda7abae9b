using System;
using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>
    /// This frame's input, as the game reads it. Values change only at the start of a frame,
    /// so every component of one frame sees the same keys, touches and axes.
    /// </summary>
    public static class Input
    {
        /// <summary>The key that closes dialogs and leaves screens (the phone's back button).</summary>
        public const KeyCode BackKey = KeyCode.Escape;

        public static bool GetKey(KeyCode key) => IsMouseKey(key, out int b) ? InputSystem.Mouse.Held(b) : InputSystem.Keys.Held((int)key);
        public static bool GetKeyDown(KeyCode key) => IsMouseKey(key, out int b) ? InputSystem.Mouse.Down(b) : InputSystem.Keys.Down((int)key);
        public static bool GetKeyUp(KeyCode key) => IsMouseKey(key, out int b) ? InputSystem.Mouse.Up(b) : InputSystem.Keys.Up((int)key);

        /// <summary>Any key or mouse button went down this frame.</summary>
        public static bool anyKeyDown => InputSystem.Keys.AnyDown || InputSystem.Mouse.AnyDown;

        public static bool backKeyDown => GetKeyDown(BackKey);

        /// <param name="button">0 left, 1 right, 2 middle.</param>
        public static bool GetMouseButton(int button) => InputSystem.Mouse.Held(button);
        public static bool GetMouseButtonDown(int button) => InputSystem.Mouse.Down(button);
        public static bool GetMouseButtonUp(int button) => InputSystem.Mouse.Up(button);

        /// <summary>The mouse in virtual-canvas pixels (1920 × 1080, origin bottom-left).</summary>
        public static Vector3 mousePosition => new(InputSystem.MousePosition.X, InputSystem.MousePosition.Y, 0f);

        /// <summary>Whether the host has reported a mouse at all (a position or a button).</summary>
        public static bool mousePresent => InputSystem.MousePresent;

        public static int touchCount => InputSystem.Touches.Count;

        public static Touch GetTouch(int index)
        {
            if ((uint)index >= (uint)InputSystem.Touches.Count)
                throw new ArgumentOutOfRangeException(nameof(index), "No touch at index " + index + ".");
            return InputSystem.Touches[index];
        }

        public static bool touchSupported => InputSystem.TouchSupported;

        public static Gyroscope gyro => InputSystem.Gyro;

        /// <summary>False unless the host says the device has a gyroscope.</summary>
        public static bool gyroSupported => InputSystem.GyroSupported;

        /// <summary>
        /// A named axis in [-1, 1]. "Horizontal" (arrows, A/D) and "Vertical" (arrows, W/S) come
        /// from the keys; any name can also carry a scripted value, added to the keys' share.
        /// Key axes are not smoothed: they read -1, 0 or 1.
        /// </summary>
        public static float GetAxis(string axisName) => GetAxisRaw(axisName);

        public static float GetAxisRaw(string axisName)
        {
            float value = 0f;
            if (axisName == "Horizontal") value = KeyAxis(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A);
            else if (axisName == "Vertical") value = KeyAxis(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S);
            if (InputSystem.Axes.TryGetValue(axisName, out float scripted)) value += scripted;
            return value < -1f ? -1f : (value > 1f ? 1f : value);
        }

        static float KeyAxis(KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt)
        {
            float v = 0f;
            if (GetKey(plus) || GetKey(plusAlt)) v += 1f;
            if (GetKey(minus) || GetKey(minusAlt)) v -= 1f;
            return v;
        }

        static bool IsMouseKey(KeyCode key, out int button)
        {
            button = key - KeyCode.Mouse0;
            return key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2;
        }
    }
}
