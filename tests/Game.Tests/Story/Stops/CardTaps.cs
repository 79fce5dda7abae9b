using System.Numerics;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>A child's finger on a board of pair cards.</summary>
    internal static class CardTaps
    {
        const int Finger = 7;

        /// <summary>A finger on a card where it is drawn.</summary>
        public static void Tap(TestHost host, PairCardsManager stop, int index)
        {
            var p = stop.puzzlePieces[index].transform.position;
            var screen = EngineCamera.main!.WorldToScreenPoint(p);
            InputDevice.BeginTouch(Finger, new Vector2(screen.X, screen.Y));
            host.Frame();
            InputDevice.EndTouch(Finger);
            host.Frame();
        }

        /// <summary>Taps the cards two by two ("05 31": card 0 then card 5, ...), each pair's pop waited out as a child would.</summary>
        public static void Play(TestHost host, PairCardsManager stop, string script)
        {
            foreach (var pair in script.Split(' ', System.StringSplitOptions.RemoveEmptyEntries))
            {
                foreach (char c in pair)
                {
                    host.RunUntil(() => stop.canSelect || stop.IsDecided, 60 * 3);
                    if (stop.IsDecided) return;
                    Tap(host, stop, c - '0');
                }
            }
        }
    }
}
