/*
 * Keeps one manager alive across scenes and holds the count of open levels, in memory and in the
 * key-value store. Loading the menu runs checkLevel, which reads the stored count and opens that
 * many buttons, and then reports the stored coins to the leaderboard. A press on a button arrives
 * in openLevel, which spends energy before loading the scene. After a win, unlockLevel takes the
 * level from the active scene's name, saves the higher count and reports achievements from it.
 * Other code reaches the manager through Live.
 */
using System;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Loading;
using TorvikRide.Platform;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers.LevelS
{
    /// <summary>
    /// The persistent level bookkeeping: the unlocked count and the unlock after a win, the level
    /// achievements and the coin leaderboard, opening a level against an energy bar, the level id
    /// for analytics, the page animation of the level buttons, and the persistent UI every level
    /// reaches (level panels, loading screen, result panels, coin count, continue offer, frame rate).
    /// </summary>
    public class LevelManager : GameBehaviour
    {
        /// <summary>
        /// Order matters: index i stands for level i + 1. checkLevel opens the first entries up to
        /// the unlocked count, and the page animations take indexes 0 to 14 for the first theme and
        /// 15 to 29 for the second.
        /// </summary>
        public Level[] levelsScripts = Array.Empty<Level>();
        /// <summary>
        /// Can still refer to a destroyed object, so read it through Live, which checks that first.
        /// </summary>
        public static LevelManager? Instance;
        /// <summary>
        /// The highest open level, not the number of wins: winning level n stores n + 1, so winning
        /// level 30 stores 31, one more than there are levels.
        /// </summary>
        public int unlockedLevels;
        public GameObject? forestLevelPanel;
        public GameObject? cityLevelPanel;
        public GameObject? levelCanvas;
        public LoadingScreenBarSystem? Loader;
        public GameOverManager? gameOverManager;
        public LevelCompleteManager? levelCompleteManager;
        public GameBehaviour? pauseMenu;
        public CoinReward? coinReward;
        public GameObject? Adpanel;
        public GameObject? AdPanelBg;
        public Button? AdCloseButton;
        public Button? AdWatchButton;
        public Text? fpsText;
        /// <summary>
        /// The smoothed frame time in seconds. It starts at 0 and climbs, so the first readings are
        /// too high: at a steady 60 frames a second the first one is about 600.
        /// </summary>
        public float deltaTime;

        /// <summary>Levels of the first theme; the second theme holds the next fifteen.</summary>
        public const int LevelsPerTheme = 15;

        /// <summary>The number of levels of both themes.</summary>
        public const int LevelCount = 30;

        public const string MainMenuScene = "MainMenu";

        /// <summary>
        /// Starts below any real rate, so the first computed one is written.
        /// </summary>
        int _shownFps = -1;
        /// <summary>Each frame rate's text, made the first time it is shown: in a window the rate wanders between a few numbers.</summary>
        static readonly string?[] FpsTexts = new string?[MaxFpsText + 1];
        /// <summary>
        /// Caps the table of kept texts; the array is one longer so that 1000 itself has a slot. A
        /// higher rate is formatted afresh each time it changes.
        /// </summary>
        const int MaxFpsText = 1000;

        /// <summary>The live manager, or null before the first scene that holds it.</summary>
        public static LevelManager? Live => Instance.IsAlive() ? Instance : null;

        protected override void Awake()
        {
            // The first manager survives scene loads; a later copy destroys its own object and
            // leaves Instance alone.
            if (!Instance.IsAlive())
            {
                Instance = this;
                DontDestroyOnLoad(gameObject);
            }
            else Destroy(gameObject);
            unlockedLevels = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault);
            Application.targetFrameRate = 144;
            SceneManager.sceneLoaded += OnSceneLoaded;
        }

        protected override void OnDisable()
        {
            // The event is static and would otherwise keep a reference to this component and go on
            // calling it.
            SceneManager.sceneLoaded -= OnSceneLoaded;
        }

        protected override void OnDestroy()
        {
            // Only the registered manager clears the reference; the end of a duplicate must not
            // unregister the live one.
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void Start()
        {
            Log.Info("Unlocked Levels: " + Num(unlockedLevels));
        }

        protected override void Update()
        {
            // Moves a tenth of the way towards the latest frame time, which damps single spikes.
            // Unscaled time keeps the reading going while the time scale is 0.
            deltaTime += (EngineTime.unscaledDeltaTime - deltaTime) * 0.1f;
            if (fpsText == null || deltaTime <= 0f) return;
            int fps = (int)MathF.Ceiling(1f / deltaTime);
            // Only a changed number makes a new text, so a steady frame rate costs nothing.
            if (fps == _shownFps) return;
            _shownFps = fps;
            fpsText.text = fps is >= 0 and <= MaxFpsText ? FpsTexts[fps] ??= Num(fps) + " FPS" : Num(fps) + " FPS";
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            // Only the menu refreshes the buttons and the leaderboard; loading a level scene does
            // nothing here.
            if (scene.name != MainMenuScene) return;
            checkLevel();
            var social = SocialPlatformManager.Instance;
            if (social.IsAlive())
                social!.ReportScore(KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault),
                    ServiceSettings.Current.leaderboard_laddos_collected);
        }

        // ---- unlocking ----

        public void checkLevel()
        {
            // The stored count replaces the one in memory, so a change must be saved before this
            // is called. The loop stops at the shorter of the two limits: a count of 31 with 30
            // buttons opens 30.
            unlockedLevels = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault);
            for (int i = 0; i < levelsScripts.Length && i < unlockedLevels; i++)
            {
                levelsScripts[i].UnlockLevel();
                Log.Info("Level " + Num(levelsScripts[i].levelNumber) + " is unlocked");
            }
        }

        public void unlockLevel(bool trackAchievements)
        {
            // A scene without a number leaves n at 0: nothing is saved, and neither
            // theme-completion test below can match.
            bool parsed = TryParseLevel(SceneManager.GetActiveScene().name, out int n);
            if (parsed)
            {
                // With 7 levels open, winning level 3 changes nothing and winning level 7 saves 8,
                // so a replay never lowers the count.
                if (n < unlockedLevels) Log.Info("Level " + Num(n + 1) + " is already unlocked");
                else
                {
                    unlockedLevels = n + 1;
                    KeyValueStore.SetInt(SavedKeys.UnlockedLevels, n + 1);
                    Log.Info("Level " + Num(unlockedLevels) + " is unlocked");
                }
            }
            if (n >= levelsScripts.Length) Log.Info("All levels are done");
            if (!trackAchievements) return;
            // Must follow the save above, because it reads the count from the store and not from
            // the field.
            TrackLevelAchievements();
            var settings = ServiceSettings.Current;
            if (n == 30) ReportAchievement(settings.achievement_complete_all_mini_games_from_brenvale_theme, 100f);
            if (n == 15) ReportAchievement(settings.achievement_complete_all_mini_games_from_kelmora_theme, 100f);
        }

        public void TrackLevelAchievements()
        {
            var settings = ServiceSettings.Current;
            int p = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault);
            // Progress is counted within one theme. A count of 7 reports 5 of 5, 7 of 10 and 7 of
            // 15; a count of 18 is 3 into the second theme and reports 3 of 5, 3 of 10 and 3 of
            // 15. The caps keep a passed goal at 100%.
            if (p <= LevelsPerTheme)
            {
                TrackAchievement(settings.achievement_unlock_first_5_levels_in_kelmora_theme, Math.Min(p, 5), 5);
                TrackAchievement(settings.achievement_unlock_10_levels_in_kelmora_theme, Math.Min(p, 10), 10);
                TrackAchievement(settings.achievement_unlock_all_levels_in_kelmora_theme, p, 15);
            }
            else
            {
                int a = p - LevelsPerTheme;
                TrackAchievement(settings.achievement_unlock_first_5_levels_in_brenvale_theme, Math.Min(a, 5), 5);
                TrackAchievement(settings.achievement_unlock_first_10_levels_in_brenvale_theme, Math.Min(a, 10), 10);
                TrackAchievement(settings.achievement_unlock_all_levels_in_brenvale_theme, Math.Min(a, 15), 15);
                // Sent only while the count is exactly 16, the moment the second theme's first
                // level opens.
                if (p == LevelsPerTheme + 1) TrackAchievement(settings.achievement_unlock_brenvale_theme, 1, 1);
            }
        }

        public void TrackAchievement(string achievementId, int progress, int total)
        {
            // No progress is not reported at all, and a total of zero never reaches the division.
            if (progress <= 0 || total <= 0) return;
            // Scaled before the division, so a whole percentage stays whole (3 of 5 is 60, not 60.000004).
            float percent = progress * 100f / total;
            ReportAchievement(achievementId, percent);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Achievement Progress: {0}% for {1} (Unlocked: {2}/{3})",
                percent, achievementId, progress, total));
        }

        public void debugUnlockLevel(int levelsToUnlock)
        {
            unlockedLevels = levelsToUnlock;
            KeyValueStore.SetInt(SavedKeys.UnlockedLevels, levelsToUnlock);
            Log.Info("Unlocked Levels: " + Num(levelsToUnlock));
            // Called from the menu, this finds no level number and leaves the count as just set.
            // checkLevel then opens buttons from the stored value; it only opens, so a lower
            // number does not lock buttons that are already open.
            unlockLevel(false);
            checkLevel();
        }

        // ---- opening a level ----

        public void openLevel(Level level)
        {
            int n = level.levelNumber;
            // The lock is tested first, so a press on a locked level never spends energy. Too
            // little energy ends in the same refusal.
            if (!level.isLevelUnlocked || !ConsumeEnergy(n))
            {
                Log.Info("Level " + Num(n) + " is locked");
                return;
            }
            Loader?.LoadLevel("Level" + Num(n));
            forestLevelPanel?.SetActive(false);
            cityLevelPanel?.SetActive(false);
            // The event carries the overall level number in both themes: level 20 logs
            // "brenvale_20", whereas LevelIdOf calls the same level "brenvale_5".
            if (n < 16) LogAnalytics("level_selected_kelmora_" + Num(n));
            else if (n <= 30) LogAnalytics("level_selected_brenvale_" + Num(n));
        }

        static bool ConsumeEnergy(int levelIndex)
        {
            var energy = EnergyManager.instance;
            if (energy.IsAlive()) return energy!.ConsumeEnergy(levelIndex);
            Log.Warning("No energy manager: level " + Num(levelIndex) + " opens without spending a bar");
            return true;
        }

        // ---- level id ----

        public string GetCurrentLevelNumber() => LevelIdOf(SceneManager.GetActiveScene().name);

        /// <summary>"kelmora_" n for levels 1 to 15, "brenvale_" n − 15 for 16 to 30, else "0".</summary>
        public static string LevelIdOf(string sceneName)
        {
            // "Level16" gives "brenvale_1", while "MainMenu" has no number and gives "0".
            if (!TryParseLevel(sceneName, out int n)) return "0";
            if (n < 16) return "kelmora_" + Num(n);
            if (n <= 30) return "brenvale_" + Num(n - LevelsPerTheme);
            return "0";
        }

        /// <summary>The scene name with every "Level" taken out, read as a decimal number.</summary>
        public static bool TryParseLevel(string sceneName, out int number) =>
            int.TryParse(sceneName.Replace("Level", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

        // ---- page animation ----

        public void AnimateForestLevelButtons(int currentpanel, int selectedpanel)
        {
            int count = levelsScripts.Length;
            Log.Info("Current Panel: " + Num(currentpanel));
            // Page 0 covers indexes 0 to 9 and page 1 covers 10 to 14; any other page takes every
            // button. The end is cut to the array's length, so a short array is not overrun.
            var (start, end) = currentpanel switch
            {
                0 => (0, Math.Min(count, 10)),
                1 => (10, Math.Min(count, 15)),
                _ => (0, count),
            };
            AnimateButtons(start, end);
        }

        public void AnimateCityLevelButtons(int currentpanel, int selectedpanel)
        {
            int count = levelsScripts.Length;
            Log.Info("Current Panel: " + Num(currentpanel));
            // The second theme's buttons follow the first's in the same array, so its pages are
            // indexes 15 to 24 and 25 to 29.
            var (start, end) = currentpanel switch
            {
                0 => (15, Math.Min(count, 25)),
                1 => (25, Math.Min(count, 30)),
                _ => (0, count),
            };
            AnimateButtons(start, end);
        }

        void AnimateButtons(int start, int end)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Animating levels from {0} to {1}", start, end - 1));
            // Buttons outside the range shrink to nothing, those of the other theme included, so
            // each page must be animated when it is shown.
            for (int i = 0; i < levelsScripts.Length; i++)
            {
                if (i < start || i >= end) levelsScripts[i].transform.localScale = Vector3.Zero;
            }
            for (int i = start; i < end; i++)
            {
                var button = levelsScripts[i].transform;
                button.localScale = Vector3.Zero;
                // Each button starts 0.05 s after the one before. On a page of ten the last starts
                // at 0.45 s and finishes at 0.75 s.
                var pop = button.TweenScale(1f, 0.3f).SetDelay((i - start) * 0.05f).SetEase(Ease.OutBack);
                // All tweens last equally long and this one starts last, so its completion marks
                // the end of the page.
                if (i == end - 1) pop.OnComplete(() => Log.Info("All buttons animated, controls can be enabled."));
            }
        }

        // ---- calls out ----

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }

        /// <summary>
        /// Without a live achievement manager the report is dropped, not kept for later.
        /// </summary>
        static void ReportAchievement(string id, float percent)
        {
            var achievements = AchievementManager.Instance;
            if (achievements.IsAlive()) achievements!.ReportAchievementProgress(id, percent);
        }

        static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    }
}
