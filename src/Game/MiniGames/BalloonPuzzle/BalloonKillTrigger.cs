using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames.BalloonPuzzle
{
    /// <summary>The catch zone over the balloon view: what floats in here has got away.</summary>
    public class BalloonKillTrigger : GameBehaviour
    {
        public const string BalloonTag = "Balloon";

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(BalloonTag)) return;
            other.GetComponent<Balloon>()?.KillBalloon();
        }
    }
}
