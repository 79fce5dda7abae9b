using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>The level-complete panel: the run's time, score and coins, and a retry.</summary>
    public class LevelCompleteManager : GameBehaviour
    {
        public GameObject? levelCompletePanel;
        public GameObject? levelCompleteBG;
        public Text? timeTakenToCompleteText;
        public Text? scoreText;
        public Text? coinsText;
        public bool adWatchedThroughThisScript;

        protected override void OnEnable()
        {
            var game = GameManager.Live;
            if (game == null) return;
            if (timeTakenToCompleteText != null) timeTakenToCompleteText.text = game.TimeTakenToFinishLevel();
            if (scoreText != null) scoreText.text = game.score.ToString("F0", CultureInfo.InvariantCulture);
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
