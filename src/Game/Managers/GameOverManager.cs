using System.Collections;
using System.Globalization;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers.LevelS;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>The failed-level panel: the run's time and coins, home and retry.</summary>
    public class GameOverManager : GameBehaviour
    {
        public GameObject? gameOverPanel;
        public GameObject? gameOverBG;
        public Text? timeTakenText;
        public Text? coinsText;

        protected override void OnEnable()
        {
            HideBanner();
            var game = GameManager.Live;
            int coins = game?.currentCoins ?? 0;
            if (timeTakenText != null && game != null) timeTakenText.text = game.TimeTakenToFinishLevel();
            if (coinsText != null) coinsText.text = coins.ToString(CultureInfo.InvariantCulture);
            Log.Info("Coins: " + coins.ToString(CultureInfo.InvariantCulture));
            HideBanner();
            Log.Info("Banner Ad Hidden");
            StartCoroutine(KeepBannerHidden());
        }

        // With no interstitial ready, the level fails inside the call that asked for the advert,
        // and that caller shows the banner once it returns: hide it again after that.
        IEnumerator KeepBannerHidden()
        {
            yield return new WaitForEndOfFrame();
            HideBanner();
        }

        protected override void OnDisable()
        {
            var ads = AdManager.Instance;
            if (ads.IsAlive()) ads!.ShowBannerAd();
        }

        public void Home()
        {
            LevelManager.Live?.Loader?.LoadLevel(LevelManager.MainMenuScene);
            LogAnalytics("level_home");
            Close();
        }

        public void Restart()
        {
            LevelManager.Live?.Loader?.LoadLevel(SceneManager.GetActiveScene().name);
            LogAnalytics("level_retry");
            Close();
        }

        void Close()
        {
            gameObject.SetActive(false);
            // The pop-in stops time when it completes; a press during it must not leave time stopped.
            if (gameOverBG != null) Tweens.Kill(gameOverBG.transform);
            EngineTime.timeScale = 1f;
        }

        static void HideBanner()
        {
            var ads = AdManager.Instance;
            if (ads.IsAlive()) ads!.HideBannerAd();
        }

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }
    }
}
