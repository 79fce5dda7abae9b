using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames.MatchImagesPuzzle
{
    /// <summary>One card of the matching board; two cards with the same id make a pair.</summary>
    public class MatchPuzzleID : GameBehaviour, IPointerDownHandler
    {
        public MatchPuzzleManager? puzzleManager;
        public int imageID;

        public void OnPointerDown(PointerEventData eventData)
        {
            puzzleManager?.Tapped(this, imageID);
        }
    }
}
