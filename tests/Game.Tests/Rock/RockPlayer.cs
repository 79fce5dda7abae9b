using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.Tests.Rock
{
    /// <summary>A player at the rock stop: taps whichever gauge is showing, where it is drawn.</summary>
    internal static class RockPlayer
    {
        const int Finger = 6;

        /// <summary>One tap (a press and a lift a frame later) on the live gauge; false when none is showing.</summary>
        public static bool TapLiveGauge(TestHost host, SmashQTEManager sequence)
        {
            var live = sequence.events.Select(e => e.element).FirstOrDefault(e => e.isActive);
            if (live == null) return false;
            var rt = (RectTransform)live.gameObject.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            InputDevice.BeginTouch(Finger, new Vector2(p.X, p.Y));
            host.Frame();
            InputDevice.EndTouch(Finger);
            host.Frame();
            return true;
        }
    }
}
