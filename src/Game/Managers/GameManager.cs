using System;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The in-level game state of one level scene: coins, health, the continue offer, checkpoints,
    /// the end of the level and the power-up and pickup counters. A fresh one comes with every run.
    /// </summary>
    public class GameManager : GameBehaviour, ILevelOutcome
    {
        public int currentCoins { get; set; }
        public static GameManager Instance { get; private set; } = null!;
        public int totalCoins;
        public float playerHealth { get; set; } = 100f;
        public float score;
        public UIManager? uiManager;
        public bool isGameOver { get; set; }
        public bool isLevelComplete { get; set; }
        public GameObject? canvas;
        public float timeLevelStart;
        public float timeTakenToFinishLevel;
        public int maxRewardedAdWatches = 2;
        public int currentRewardedAdWatches;
        public VehicleController? player;

        /// <summary>The death continue's claim on the rewarded advert.</summary>
        public AdvertRequester ContinueRequester { get; }

        /// <summary>The requester flag: true while the continue's rewarded advert is outstanding.</summary>
        public bool adWatchedThroughThisScript
        {
            get => ContinueRequester.IsWaiting;
            set { if (value) ContinueRequester.Claim(); else ContinueRequester.Withdraw(); }
        }
        public bool isFuelAdPanelActive;

        // A run has one outcome: once its "Win" or "Lose" advert is asked for, nothing else may end it.
        bool _failing, _finishing;
        // The continue offer is open, or its advert plays: a second death must not open it again.
        bool _offerOpen;

        /// <summary>The run has its outcome, or its "Win" or "Lose" advert is on its way: no damage, offer or other outcome follows.</summary>
        public bool IsRunDecided => _failing || _finishing || isGameOver || isLevelComplete;

        /// <summary>The continue offer and the empty-tank offer share one allowance of two adverts per run.</summary>
        public bool isRewardedAdWatched => currentRewardedAdWatches >= maxRewardedAdWatches;

        /// <summary>The live level's manager, or null when no level is loaded.</summary>
        public static GameManager? Live => Instance.IsAlive() ? Instance : null;

        public GameManager() => ContinueRequester = new AdvertRequester(ContinueGame, ContinueOfferUnpaid);

        protected override void Awake()
        {
            if (!Instance.IsAlive()) Instance = this;
            Application.targetFrameRate = 60;
            EngineTime.timeScale = 1f;
        }

        protected override void OnEnable()
        {
            ContinueRequester.Listen();
            InterstitialAdController.FailedToLoadInterstitialAd += FailedToLoadInterstitialAd;
        }

        protected override void OnDisable()
        {
            ContinueRequester.StopListening();
            InterstitialAdController.FailedToLoadInterstitialAd -= FailedToLoadInterstitialAd;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null!;
        }

        protected override void Start()
        {
            LogAnalytics("level_started_" + LevelId());
            uiManager = GetComponent<UIManager>();
            totalCoins = KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault);
            canvas = GameObject.FindGameObjectWithTag("Canvas");
            currentCoins = 0;
            timeLevelStart = EngineTime.time;
            var levels = LevelManager.Live;
            if (levels?.AdCloseButton != null)
            {
                levels.AdCloseButton.onClick.RemoveAllListeners();
                levels.AdCloseButton.onClick.AddListener(NoRewardButton);
            }
        }

        // ---- coins, health, HUD ----

        public void IncrementCoin(int coinValue)
        {
            // Sums in 64 bits and held at the int range: a huge total must not wrap round to a negative one.
            currentCoins = ClampToInt((long)currentCoins + coinValue);
            // Written at once, so leaving the level by any way keeps the coins collected so far.
            KeyValueStore.SetInt(SavedKeys.PlayerCoins, ClampToInt((long)totalCoins + currentCoins));
            uiManager?.UpdateCoinScore();
        }

        static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

        public void damagePlayer(float damage)
        {
            if (IsRunDecided || _offerOpen || isFuelAdPanelActive) return;
            Log.Info("called");
            playerHealth -= Math.Clamp(damage, 0f, 100f);
            Log.Info(playerHealth.ToString(CultureInfo.InvariantCulture));
            if (playerHealth > 0f) return;

            if (currentRewardedAdWatches >= maxRewardedAdWatches)
            {
                Log.Info("Rewarded Ad Watched");
                NoRewardButton();
            }
            else if (Ads != null && Ads.IsRvAdLoaded())
            {
                _offerOpen = true;
                Hold();
                ShowAdPanel();
                var watch = LevelManager.Live?.AdWatchButton;
                if (watch != null)
                {
                    watch.onClick.RemoveAllListeners();
                    watch.onClick.AddListener(OnclickYesButton);
                }
            }
            else
            {
                NoRewardButton();
                Log.Info("Rewarded Ad not loaded");
            }
        }

        public void HideUi()
        {
            canvas?.SetActive(false);
            Ads?.HideBannerAd();
        }

        public void ShowUi()
        {
            canvas?.SetActive(true);
            Ads?.ShowBannerAd();
        }

        // ---- the continue offer ----

        public void ShowAdPanel()
        {
            Ads?.HideBannerAd();
            var levels = LevelManager.Live;
            if (levels == null) return;
            levels.Adpanel?.SetActive(true);
            if (levels.AdPanelBg != null) PanelPop.In(levels.AdPanelBg.transform);
        }

        public void YesRewardButton(bool isDied)
        {
            var requester = isDied ? ContinueRequester : Fuel?.FuelRequester;
            if (requester != null) requester.Ask();
            else Ads?.ShowRewardedAd();
            LevelManager.Live?.Adpanel?.SetActive(false);
            Ads?.ShowBannerAd();
        }

        public void OnclickYesButton() => YesRewardButton(true);

        public void NoRewardButton()
        {
            // A second tap or a second death asks for no second advert and plays no second sound.
            if (!AskForLoseAdvert()) return;
            LevelManager.Live?.Adpanel?.SetActive(false);
            PlaySfx("lvlfail");
            Ads?.ShowBannerAd();
        }

        public void IncrementRewardWatched() => currentRewardedAdWatches += 1;

        // Paid only for the continue's own advert; the requester has already let go of its claim.
        void ContinueGame()
        {
            LogAnalytics("ad_watched_continue");
            _offerOpen = false;
            LevelManager.Live?.Adpanel?.SetActive(false);
            if (!player.IsAlive()) return;

            var at = player!.transform.position;
            var right = transform.right;
            var checkpoint = GetNearestForwardCheckpoint(new Vector2(at.X, at.Y), new Vector2(right.X, right.Y));
            currentRewardedAdWatches += 1;
            // With nothing ahead the rider goes back to the nearest checkpoint behind; with none at
            // all the run cannot go on, so it ends rather than leaving the vehicle frozen.
            checkpoint ??= GetNearestCheckpoint(new Vector2(at.X, at.Y));
            if (checkpoint == null)
            {
                LevelFailed();
                return;
            }

            player.transform.position = checkpoint.transform.position;
            player.transform.rotation = checkpoint.transform.rotation;
            playerHealth = 100f;
            // Back on the track: the offer's hold and a kill zone's end; any other hold stays.
            player.ReleaseHold(this);
            player.ReleaseHold(player.KnockOut);
            if (player.playerBubbleCollider != null) player.playerBubbleCollider.enabled = true;
        }

        /// <summary>
        /// The crossed finish line's claim on the run: true when the level may end there, false when
        /// it already has its outcome (or one on its way) or the continue offer is open.
        /// </summary>
        public bool BeginFinish()
        {
            if (IsRunDecided || _offerOpen) return false;
            _finishing = true;
            return true;
        }

        /// <summary>Asks for the "Lose" advert once per run, the vehicle standing still while it plays.</summary>
        bool AskForLoseAdvert()
        {
            if (IsRunDecided) return false;
            _failing = true;
            Hold();
            Ads?.ShowInterstitialAd("Lose");
            return true;
        }

        /// <summary>The run's own hold on the vehicle, while an offer is open or the "Lose" advert plays.</summary>
        void Hold()
        {
            if (player.IsAlive()) player!.TakeHold(this, MovementState.Ad, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeAll);
        }

        /// <summary>The nearest "Checkpoint" strictly ahead along the track; the first of equally near ones wins.</summary>
        public GameObject? GetNearestForwardCheckpoint(Vector2 playerPosition, Vector2 forwardDirection)
        {
            GameObject? result = null;
            float best = float.PositiveInfinity;
            var forward = Normalized(forwardDirection);
            foreach (var cp in GameObject.FindGameObjectsWithTag("Checkpoint"))
            {
                var p = cp.transform.position;
                var offset = new Vector2(p.X, p.Y) - playerPosition;
                float distance = offset.Length();
                var direction = Normalized(offset);
                if (Vector2.Dot(forward, direction) > 0f && distance < best)
                {
                    best = distance;
                    result = cp;
                }
            }
            return result;
        }

        static GameObject? GetNearestCheckpoint(Vector2 playerPosition)
        {
            GameObject? result = null;
            float best = float.PositiveInfinity;
            foreach (var cp in GameObject.FindGameObjectsWithTag("Checkpoint"))
            {
                var p = cp.transform.position;
                float distance = (new Vector2(p.X, p.Y) - playerPosition).Length();
                if (distance < best)
                {
                    best = distance;
                    result = cp;
                }
            }
            return result;
        }

        static Vector2 Normalized(Vector2 v)
        {
            float length = v.Length();
            return length > 0.00001f ? v / length : Vector2.Zero;
        }

        // ---- advert outcomes ----

        /// <summary>
        /// The continue offer's advert (for a death or for fuel) ended without its reward. Only the
        /// offer's own advert gets here: the other offers' adverts end the level in no way.
        /// </summary>
        public void ContinueOfferUnpaid(AdvertOutcome outcome)
        {
            if (outcome == AdvertOutcome.ClosedEarly) RewardAdCancelled();
            else FailedToLoadRewardedAd();
        }

        void FailedToLoadRewardedAd()
        {
            Log.Info("Failed to load Rewarded Ad");
            AskForLoseAdvert();
        }

        void RewardAdCancelled()
        {
            Log.Info("Rewarded Ad Cancelled");
            if (IsRunDecided) return;
            LevelFailed();
        }

        void FailedToLoadInterstitialAd()
        {
            Log.Info("Failed to load Interstitial Ad");
            var interstitial = Ads?.interstitialAdController;
            if (interstitial == null) return;
            string status = interstitial._currentGameStatus;
            if (status == "Win") LevelFinished();
            else if (status == "Lose") LevelFailed();
            interstitial._currentGameStatus = "";
        }

        // ---- the end of the level ----

        public void LevelFinished()
        {
            if (isLevelComplete || isGameOver || _failing) return;
            GameObject.Find("Canvas")?.SetActive(false);
            LogAnalytics("level_completed_" + LevelId());
            isLevelComplete = true;
            var levels = LevelManager.Live;
            var complete = levels?.levelCompleteManager;
            if (complete != null)
            {
                complete.levelCompletePanel?.SetActive(true);
                if (complete.levelCompleteBG != null) PanelPop.In(complete.levelCompleteBG.transform);
            }
            levels?.unlockLevel(true);
            PlaySfx("win");
            levels?.coinReward?.CountCoins(score, currentCoins);
        }

        public void LevelFailed()
        {
            if (isGameOver || isLevelComplete || _finishing) return;
            isGameOver = true;
            LogAnalytics("level_failed_" + LevelId());
            var over = LevelManager.Live?.gameOverManager;
            if (over == null) return;
            over.gameOverPanel?.SetActive(true);
            if (over.gameOverBG != null)
                PanelPop.In(over.gameOverBG.transform).OnComplete(() => EngineTime.timeScale = 0f);
        }

        public string TimeTakenToFinishLevel()
        {
            float elapsed = EngineTime.time - timeLevelStart;
            timeTakenToFinishLevel = elapsed;
            int minutes = (int)MathF.Floor(elapsed / 60f);
            int seconds = (int)MathF.Floor(elapsed % 60f);
            string text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
            Log.Info("Time Taken to Finish Level: " + text);
            return text;
        }

        // ---- achievement counters ----

        public void TrackUsage(string powerupKey, string achievementId)
        {
            int count = KeyValueStore.GetInt(powerupKey, 0);
            if (count >= 5)
            {
                Log.Info(powerupKey + " achievement already unlocked. No further tracking.");
                return;
            }
            KeyValueStore.SetInt(powerupKey, count + 1);
            KeyValueStore.Save();
            ReportProgress(achievementId, (count + 1) / 5f * 100f);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} used! Progress: {1}/5", powerupKey, count + 1));
            if (count + 1 == 5) Log.Info("Achievement unlocked: Used " + powerupKey + " 5 Times!");
        }

        public void TrackCollection(string itemKey, string achievementId, int maxCount, string totalAttacksKey, string totalAttacksAchievementId)
        {
            int count = KeyValueStore.GetInt(itemKey, 0);
            if (count >= maxCount)
            {
                Log.Info(itemKey + " achievement already unlocked. No further tracking.");
                return;
            }
            KeyValueStore.SetInt(itemKey, count + 1);
            KeyValueStore.Save();
            ReportProgress(achievementId, Math.Clamp((count + 1) / (float)maxCount * 100f, 0f, 100f));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} collected! Progress: {1}/{2}", itemKey, count + 1, maxCount));

            if (string.IsNullOrEmpty(totalAttacksKey) || string.IsNullOrEmpty(totalAttacksAchievementId)) return;
            int total = KeyValueStore.GetInt(totalAttacksKey, 0) + 1;
            KeyValueStore.SetInt(totalAttacksKey, total);
            KeyValueStore.Save();
            ReportProgress(totalAttacksAchievementId, Math.Clamp(total / 10f * 100f, 0f, 100f));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Total Special Attacks: {0}/10", total));
        }

        // ---- calls out ----

        static AdManager? Ads => AdManager.Instance.IsAlive() ? AdManager.Instance : null;
        static FuelController? Fuel => FuelController.instance.IsAlive() ? FuelController.instance : null;

        static string LevelId() => LevelManager.Live?.GetCurrentLevelNumber() ?? LevelManager.LevelIdOf(SceneManager.GetActiveScene().name);

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }

        static void ReportProgress(string id, float percent)
        {
            var achievements = AchievementManager.Instance;
            if (achievements.IsAlive()) achievements!.ReportAchievementProgress(id, percent);
        }

        static void PlaySfx(string name)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlaySFX(name);
        }
    }
}
