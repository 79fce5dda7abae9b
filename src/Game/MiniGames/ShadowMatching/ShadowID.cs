using TorvikRide.Engine.Core;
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
            puzzleManager?.Tapped(this, imageID);
        }
    }
}
