using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>A child's thumb on a contest's big button, where it is drawn.</summary>
    internal static class ContestTaps
    {
        const int Thumb = 8;

        /// <summary>One tap: down for a frame, up the next (the button answers as the thumb lifts).</summary>
        public static void Tap(TestHost host, Button button)
        {
            var rt = (RectTransform)button.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            InputDevice.BeginTouch(Thumb, new Vector2(p.X, p.Y));
            host.Frame();
            InputDevice.EndTouch(Thumb);
            host.Frame();
        }

        /// <summary>Taps once every <paramref name="every"/> seconds while the condition holds.</summary>
        public static void TapWhile(TestHost host, Button button, float every, Func<bool> condition, int maxTaps = 1000)
        {
            for (int i = 0; i < maxTaps && condition(); i++)
            {
                float next = TorvikRide.Engine.Time.Time.time + every;
                Tap(host, button);
                while (condition() && TorvikRide.Engine.Time.Time.time < next - host.FrameTime * 0.5f) host.Frame();
            }
        }
    }
}
