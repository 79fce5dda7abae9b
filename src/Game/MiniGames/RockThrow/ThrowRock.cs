using TorvikRide.Engine.Core;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.MiniGames.RockThrow
{
    /// <summary>
    /// The rock thrown at the mountain: the vehicle stands stunned with the rider on it, the camera
    /// pans to the target and a smash sequence decides. Either way the ride goes straight on. The
    /// sequence's success and failure are bound to <see cref="MiniGameManager.PuzzleSuccess"/> and
    /// <see cref="MiniGameManager.PuzzleFailed"/> where the stop is built.
    /// </summary>
    public class ThrowRock : MiniGameManager
    {
        public SmashQTEManager? quickTimeEventManager;

        protected override MiniGameFrame Frame => MiniGameFrames.ThrowRock;

        // The hero never leaves the vehicle.
        protected override Transform? Destination => null;

        public override void StartPuzzle()
        {
            if (quickTimeEventManager.IsAlive()) quickTimeEventManager!.StartQTESequence();
            else Log.Warning("The rock stop has no smash sequence to play.");
        }
    }
}
