using System.Numerics;
using TorvikRide.Engine.Input;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// A desk has no gyroscope. With the gyroscope option the mouse and two keys stand in for one,
    /// so the tilt parallax can be tried by hand: the mouse's distance from the middle of the
    /// picture turns the phone about its long axis, Q and E about the screen's axis. Without the
    /// option the engine reports no gyroscope.
    /// </summary>
    public static class DesktopGyro
    {
        /// <summary>The turn rate at the picture's edge, and of a held key, in radians per second.</summary>
        public const float MaxRate = 2f;

        /// <param name="mouse">The pointer in virtual-canvas pixels (1920 × 1080).</param>
        public static Vector3 Rate(Vector2 mouse, bool rollLeft, bool rollRight)
        {
            float across = (mouse.X - Letterbox.VirtualWidth * 0.5f) / (Letterbox.VirtualWidth * 0.5f);
            if (across < -1f) across = -1f;
            else if (across > 1f) across = 1f;
            float roll = (rollLeft ? MaxRate : 0f) - (rollRight ? MaxRate : 0f);
            return new Vector3(0f, across * MaxRate, roll);
        }

        public static void Feed(Vector2 mouse, bool rollLeft, bool rollRight)
        {
            InputDevice.SetGyroSupported(true);
            InputDevice.SetGyroRotationRate(Rate(mouse, rollLeft, rollRight));
        }
    }
}
