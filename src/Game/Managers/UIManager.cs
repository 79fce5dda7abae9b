using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers
{
    /// <summary>The level HUD's coin and score texts, beside the game manager.</summary>
    public class UIManager : GameBehaviour
    {
        public Text? coinText;
        public Text? scoreText;

        public void UpdateCoinScore()
        {
            var game = GameManager.Live;
            if (coinText != null && game != null) coinText.text = game.currentCoins.ToString(CultureInfo.InvariantCulture);
        }

        public void UpdateScore()
        {
            var game = GameManager.Live;
            if (scoreText != null && game != null) scoreText.text = game.score.ToString("F0", CultureInfo.InvariantCulture);
        }
    }
}
