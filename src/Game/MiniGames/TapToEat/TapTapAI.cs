using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.TapToEat
{
    /// <summary>
    /// The bully at the eating race: a ladoo every tenth to half a second, one at most a frame.
    /// The race's own countdown decides when he stops; his own clock is never used by it.
    /// </summary>
    public class TapTapAI : GameBehaviour
    {
        public float gameDuration = 10f;
        public Text? enemyScoreText;
        public int enemyScore;
        public float timeRemaining;
        public bool isGameActive;
        public float minClickInterval = 0.1f;
        public float maxClickInterval = 0.5f;
        public float clickTimer;
        public CookieClicker? player;

        public void ResetGame()
        {
            enemyScore = 0;
            timeRemaining = gameDuration;
            isGameActive = true;
            UpdateScoreUI();
            clickTimer = GameRandom.Range(minClickInterval, maxClickInterval);
        }

        protected override void Update()
        {
            if (isGameActive) SimulateClick();
        }

        public void SimulateClick()
        {
            clickTimer -= Time.deltaTime;
            if (clickTimer > 0f) return;
            enemyScore++;
            UpdateScoreUI();
            player?.OnEnemyCookieClicked();
            clickTimer = GameRandom.Range(minClickInterval, maxClickInterval);
        }

        public void UpdateScoreUI()
        {
            if (enemyScoreText != null) enemyScoreText.text = enemyScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public int GetEnemyScore() => enemyScore;

        public void UpdateTimer()
        {
            timeRemaining -= Time.deltaTime;
            if (timeRemaining > 0f) return;
            timeRemaining = 0f;
            isGameActive = false;
        }

        public void EndGame() => isGameActive = false;

        public void RestartGame() => ResetGame();
    }
}
