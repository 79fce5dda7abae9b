using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames.ShadowMatching
{
    /// <summary>One picture of the shadow board; two pictures with the same id (a thing and its shadow) make a pair.</summary>
    public class ShadowID : GameBehaviour, IPointerDownHandler
    {
        public ShadowManager? puzzleManager;
        public int imageID;

        public void OnPointerDown(PointerEventData eventData)
        {
            var manager = puzzleManager;
            if (manager == null || manager.isPuzzleComplete || !manager.canSelect) return;
            manager.canSelect = false;
            manager.CheckCorrectImage(imageID, transform.GetSiblingIndex(), GetComponent<BoxCollider2D>());
        }
    }
}
