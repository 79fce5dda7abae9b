using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>A player answering a stop's tap bubbles: a finger on the bubble in play, where it is drawn, or none.</summary>
    internal static class Bubbles
    {
        const int Finger = 6;

        public static QTEElement? Active(QuickTimeEventManager sequence)
        {
            foreach (var e in sequence.events)
                if (e.element.isActive) return e.element;
            return null;
        }

        /// <summary>Waits for the next bubble, lets it stand a moment as a child would, and taps it; false when none came.</summary>
        public static bool TapNext(TestHost host, QuickTimeEventManager sequence, float after = 0.4f)
        {
            QTEElement? element = null;
            if (!host.RunUntil(() => (element = Active(sequence)) != null || !sequence.IsAlive() || !sequence.isSequenceActive, 60 * 5)) return false;
            if (element == null) return false;
            host.Seconds(after);
            var rt = (RectTransform)element.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            InputDevice.BeginTouch(Finger, new Vector2(p.X, p.Y));
            host.Frame();
            InputDevice.EndTouch(Finger);
            host.Frame();
            return !element.isActive;
        }

        /// <summary>Answers the bubbles in turn: H taps one, M lets it run out.</summary>
        public static void Play(TestHost host, QuickTimeEventManager sequence, string script)
        {
            foreach (char c in script)
            {
                if (c == 'H') TapNext(host, sequence);
                else host.RunUntil(() => Active(sequence) != null, 60 * 5);
                // A miss: the bubble is left to run out.
                if (c == 'M') host.RunUntil(() => Active(sequence) == null, 60 * 5);
            }
        }
    }
}
