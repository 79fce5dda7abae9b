using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>The failed-level panel: the run's time and coins, and a retry.</summary>
    public class GameOverManager : GameBehaviour
    {
        public GameObject? gameOverPanel;
        public GameObject? gameOverBG;
        public Text? timeTakenText;
        public Text? coinsText;

        protected override void OnEnable()
        {
            var game = GameManager.Live;
            if (game == null) return;
            if (timeTakenText != null) timeTakenText.text = game.TimeTakenToFinishLevel();
            if (coinsText != null) coinsText.text = game.currentCoins.ToString(CultureInfo.InvariantCulture);
            Log.Info("Coins: " + game.currentCoins.ToString(CultureInfo.InvariantCulture));
        }

        public void Restart()
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().name);
            gameObject.SetActive(false);
            EngineTime.timeScale = 1f;
        }
    }
}
