/*
 * Fills the panel with the run's results each time it is enabled, sends its buttons to a scene
 * load, and pays the coin bonus for a rewarded advert. OnEnable starts listening for the advert
 * and OnDisable stops, so the two must stay paired. A press on the bonus button goes to
 * onyesButton, which asks through DoubleCoinsRequester; the reward comes back to
 * RewardVideoWatched. Home, Restart and NextLevel each stop the background's tween and set the
 * time scale back to 1.
 */
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers.LevelS;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The level-complete panel: the run's time, score and coins; home, retry and next level; and
    /// the offer to double the run's coins by a rewarded advert, once per showing.
    /// </summary>
    public class LevelCompleteManager : GameBehaviour
    {
        public GameObject? levelCompletePanel;
        public GameObject? levelCompleteBG;
        public Text? timeTakenToCompleteText;
        public Text? scoreText;
        public Text? coinsText;
        public Button? doubleRewardbutton;
        /// <summary>
        /// Cleared in OnEnable and set when the bonus is paid, so a second reward callback within
        /// one showing pays nothing.
        /// </summary>
        public bool watchedAlready;

        /// <summary>The double-coins offer's claim on the rewarded advert.</summary>
        public AdvertRequester DoubleCoinsRequester { get; }

        /// <summary>The requester flag: true while the double-coins advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => DoubleCoinsRequester.IsWaiting;
            // Nothing is stored here: true claims, false withdraws, and the next read asks the
            // requester again.
            set { if (value) DoubleCoinsRequester.Claim(); else DoubleCoinsRequester.Withdraw(); }
        }

        /// <summary>
        /// Bound in the constructor because the property is get-only and OnEnable already calls
        /// Listen on it.
        /// </summary>
        public LevelCompleteManager() => DoubleCoinsRequester = new AdvertRequester(RewardVideoWatched);

        protected override void Start()
        {
            // Not hooked in OnEnable: that runs for each showing and would stack listeners, so one
            // press would ask several times.
            doubleRewardbutton?.onClick.AddListener(onyesButton);
        }

        protected override void OnEnable()
        {
            var ads = Ads;
            ads?.HideBannerAd();
            Log.Info("Banner Ad Hidden");
            DoubleCoinsRequester.Listen();
            watchedAlready = false;
            // Decided once per showing; onyesButton checks again, since the advert's state can
            // change between the showing and the press.
            if (doubleRewardbutton != null) doubleRewardbutton.interactable = ads != null && ads.IsRvAdLoaded();
            var game = GameManager.Live;
            // Without a live game the coin label shows 0, while the time and score labels keep the
            // text they had.
            int coins = game?.currentCoins ?? 0;
            if (game != null)
            {
                if (timeTakenToCompleteText != null) timeTakenToCompleteText.text = game.TimeTakenToFinishLevel();
                if (scoreText != null) scoreText.text = game.score.ToString("F0", CultureInfo.InvariantCulture);
            }
            if (coinsText != null) coinsText.text = coins.ToString(CultureInfo.InvariantCulture);
            Log.Info("Coins: " + coins.ToString(CultureInfo.InvariantCulture));
        }

        protected override void OnDisable()
        {
            DoubleCoinsRequester.StopListening();
            Ads?.ShowBannerAd();
        }

        public void Home()
        {
            LevelManager.Live?.Loader?.LoadLevel(LevelManager.MainMenuScene);
            Close();
            LogAnalytics("level_home");
        }

        public void Restart()
        {
            LevelManager.Live?.Loader?.LoadLevel(SceneManager.GetActiveScene().name);
            LogAnalytics("level_retry");
            Close();
        }

        public void NextLevel()
        {
            StopPopIn();
            EngineTime.timeScale = 1f;
            // From "Level7" this gives "Level8". A scene without a number counts as 0 and gives
            // "Level1".
            string next = "Level" + (getCurrentLevelNumber() + 1).ToString(CultureInfo.InvariantCulture);
            // After the last level there is no next one: back to the menu.
            if (!SceneManager.IsRegistered(next)) next = LevelManager.MainMenuScene;
            LevelManager.Live?.Loader?.LoadLevel(next);
            LogAnalytics("level_next");
            gameObject.SetActive(false);
        }

        /// <summary>The active scene's number: its name without "Level", or 0.</summary>
        public int getCurrentLevelNumber() =>
            LevelManager.TryParseLevel(SceneManager.GetActiveScene().name, out int n) ? n : 0;

        void Close()
        {
            gameObject.SetActive(false);
            // Stopped before the time scale is restored, so no completion callback of the pop-in
            // can run afterwards and change it.
            StopPopIn();
            EngineTime.timeScale = 1f;
        }

        void StopPopIn()
        {
            if (levelCompleteBG != null) Tweens.Kill(levelCompleteBG.transform);
        }

        // ---- double coins ----

        public void onyesButton()
        {
            var ads = Ads;
            if (ads == null || !ads.IsRvAdLoaded())
            {
                Log.Info("2x Ad not loaded");
                return;
            }
            Log.Info("2x Ad loaded");
            DoubleCoinsRequester.Ask();
        }

        /// <summary>Paid only for the panel's own advert, once per showing.</summary>
        void RewardVideoWatched()
        {
            if (watchedAlready) return;
            var game = GameManager.Live;
            // Returns before the flag is set, so a reward that finds no live game does not use up
            // the offer.
            if (game == null) return;
            LogAnalytics("ad_watched_double_coins");
            watchedAlready = true;
            if (doubleRewardbutton != null) doubleRewardbutton.interactable = false;
            // The run's own coins, not the label: the label is only a display.
            int reward = game.currentCoins * 2;
            Log.Info("Reward: " + reward.ToString(CultureInfo.InvariantCulture));
            Log.Info("Coins: " + game.currentCoins.ToString(CultureInfo.InvariantCulture));
            game.IncrementCoin(reward);
            if (coinsText == null) return;
            // Read from the game again after IncrementCoin, so the label shows the game's own
            // count rather than a sum worked out here.
            coinsText.text = game.currentCoins.ToString(CultureInfo.InvariantCulture);
            var label = coinsText.transform;
            // Taken before the tween starts, so the second step returns to the label's own size:
            // from 1 up to 1.5 and back, half a second each way.
            var scale = label.localScale;
            Tweens.Sequence()
                .Append(label.TweenScale(scale * 1.5f, 0.5f).SetEase(Ease.OutBounce))
                .Append(label.TweenScale(scale, 0.5f).SetEase(Ease.OutBounce));
        }

        /// <summary>
        /// Turns a destroyed manager into a plain null, so callers can rely on ?. and null checks.
        /// </summary>
        static AdManager? Ads => AdManager.Instance.IsAlive() ? AdManager.Instance : null;

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }
    }
}
