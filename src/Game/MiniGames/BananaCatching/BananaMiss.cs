using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>The ground under the tree: a banana that lands here is dropped, once, and lies where it fell.</summary>
    public class BananaMiss : GameBehaviour
    {
        public const string Untagged = "Untagged";

        public CatchBananaManager? manager;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(CatchBananaManager.BananaTag)) return;
            manager?.BananaMissed();
            other.gameObject.tag = Untagged;
        }
    }
}
