/*
 * Turns its tile on a press and leaves the judging to the manager, which reads the tiles'
 * rotations in its own Update.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MiniGames.RotatePuzzle
{
    /// <summary>One tile of the turned picture: a tap turns it a quarter turn counter-clockwise.</summary>
    public class RotatePuzzleTouch : GameBehaviour, IPointerDownHandler
    {
        public RotatePuzzleManager? puzzleManager;

        public void OnPointerDown(PointerEventData eventData)
        {
            var manager = puzzleManager;
            // The manager leaves canSelect true once the countdown has started, so the two end
            // flags must stop late turns.
            if (manager == null || manager.isPuzzleComplete || manager.isPuzzleFailed || !manager.canSelect) return;
            // A tile standing at 270° is upright after one tap, one at 90° after three.
            transform.Rotate(new Vector3(0f, 0f, 90f));
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayEnemySFX("rotate", 0.7f);
            Log.Info("Rotated");
        }
    }
}
