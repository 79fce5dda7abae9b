using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames.JigSawPuzzle
{
    /// <summary>A listener for bumps on the jigsaw board: it only says when something touches it.</summary>
    public class PieceChecker : GameBehaviour
    {
        public int correctImageID;
        public JigSawManager? jigSawManager;

        protected override void OnCollisionEnter2D(Collision2D collision) => Log.Info("Collision detected");
    }
}
