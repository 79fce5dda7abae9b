using TorvikRide.Engine.Core;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.Wrestling
{
    /// <summary>The bully in the wrestling bout: a shove back every tenth to half a second, one at most a frame.</summary>
    public class EnemyKusti : GameBehaviour
    {
        public float minClickInterval = 0.1f;
        public float maxClickInterval = 0.5f;
        public float clickTimer;
        public KustiManager? cookieClicker;
        public bool isGameActive;

        public void StartGame()
        {
            isGameActive = true;
            clickTimer = GameRandom.Range(minClickInterval, maxClickInterval);
        }

        public void StopGame() => isGameActive = false;

        protected override void Update()
        {
            if (isGameActive) SimulateClick();
        }

        public void SimulateClick()
        {
            clickTimer -= Time.deltaTime;
            if (clickTimer > 0f) return;
            cookieClicker?.PushFromEnemy();
            clickTimer = GameRandom.Range(minClickInterval, maxClickInterval);
        }
    }
}
