/*
 * Connects the main menu's buttons each time that scene loads and runs the opening and closing of
 * the theme panels. OnSceneLoaded finds the buttons by tag and takes the panels from the live
 * LevelManager. A theme button leads to SelectTheme, which shows the panel at zero size, has the
 * LevelManager animate the first page of level buttons, then grows the panel. CloseLevelPanel
 * shrinks it again and hides it at the end.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Analytics;

namespace TorvikRide.Game.Managers.LevelS
{
    /// <summary>
    /// The main menu's wiring of the theme buttons to the level panels, and of the achievements
    /// and leaderboard buttons; it opens and closes a theme's level panel.
    /// </summary>
    public class LevelSelector : GameBehaviour
    {
        /// <summary>
        /// The numbers are the themeIndex that SelectTheme and CloseLevelPanel switch on, so
        /// renumbering changes which panel an integer opens.
        /// </summary>
        public enum Themes { Forest = 0, City = 1, Winter = 2 }

        public GameObject? forestlevelPanel;
        public GameObject? citylevelPanel;
        public Button? forestLevelButton;
        public Button? cityLevelButton;
        public ScrollSnap? ForestScroll;
        public ScrollSnap? CityScroll;
        public Button? achievementsButton;
        public Button? leaderboardsButton;

        protected override void Awake()
        {
            // Held from Awake to OnDestroy, so disabling the component does not stop it from
            // wiring the next menu.
            SceneManager.sceneLoaded += OnSceneLoaded;
        }

        protected override void OnDestroy()
        {
            SceneManager.sceneLoaded -= OnSceneLoaded;
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != LevelManager.MainMenuScene) return;
            // Looked up on each menu load, replacing the references kept from an earlier one.
            achievementsButton = GameObject.FindGameObjectWithTag("AchievementsButton")?.GetComponent<Button>();
            leaderboardsButton = GameObject.FindGameObjectWithTag("LeaderboardsButton")?.GetComponent<Button>();
            // Both buttons are required: if either is missing the method ends here, before the
            // theme buttons are wired.
            if (achievementsButton == null || leaderboardsButton == null)
            {
                Log.Error("Achievements or Leaderboards button not found in the scene.");
                return;
            }
            achievementsButton.onClick.AddListener(ShowAchievements);
            leaderboardsButton.onClick.AddListener(ShowLeaderboard);

            var levels = LevelManager.Live;
            var forest = GameObject.FindGameObjectWithTag("Forest");
            if (forest != null)
            {
                forestLevelButton = forest.GetComponent<Button>();
                forestLevelButton?.onClick.AddListener(SelectForest);
                // Belongs to the LevelManager, so without a live one this is null and the panel
                // helpers below skip it.
                forestlevelPanel = levels?.forestLevelPanel;
            }
            var city = GameObject.FindGameObjectWithTag("City");
            if (city != null)
            {
                cityLevelButton = city.GetComponent<Button>();
                cityLevelButton?.onClick.AddListener(SelectCity);
            }
            GameObject.FindGameObjectWithTag("EP")?.SetActive(false);
            citylevelPanel = levels?.cityLevelPanel;
        }

        void SelectForest() => SelectTheme((int)Themes.Forest);

        void SelectCity() => SelectTheme((int)Themes.City);

        static void ShowAchievements()
        {
            var social = SocialPlatformManager.Instance;
            if (social.IsAlive()) social!.ShowAchievementsUI();
        }

        static void ShowLeaderboard()
        {
            var social = SocialPlatformManager.Instance;
            if (social.IsAlive()) social!.ShowLeaderboardUI();
        }

        public void SelectTheme(int themeIndex)
        {
            var levels = LevelManager.Live;
            switch (themeIndex)
            {
                case (int)Themes.Winter:
                    Log.Info("Winter theme selected");
                    break;
                case (int)Themes.City:
                    LogAnalytics("environment_selected_brenvale");
                    // The order counts: the panel is made active at zero size, its buttons are
                    // reset while it can't be seen, and only then does it grow. The page index 0
                    // in the next call matches the screen OpenPanel scrolls to.
                    OpenPanel(citylevelPanel, CityScroll);
                    levels?.AnimateCityLevelButtons(0, 0);
                    PopIn(citylevelPanel);
                    break;
                case (int)Themes.Forest:
                    Log.Info("Forest theme selected");
                    LogAnalytics("environment_selected_kelmora");
                    OpenPanel(forestlevelPanel, ForestScroll);
                    levels?.AnimateForestLevelButtons(0, 0);
                    PopIn(forestlevelPanel);
                    break;
            }
        }

        static void OpenPanel(GameObject? panel, ScrollSnap? scroll)
        {
            if (panel != null)
            {
                panel.SetActive(true);
                // Gives the pop-in a fixed start, whatever size the panel was left at.
                panel.transform.localScale = Vector3.Zero;
            }
            scroll?.GoToScreen(0);
        }

        static void PopIn(GameObject? panel)
        {
            // OutBack overshoots full size a little before settling at 1.
            panel?.transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        }

        public void CloseLevelPanel(int themeIndex)
        {
            // A close is ignored while either panel is still scaling. Otherwise the shrink would
            // compete with a running pop-in, or a second press would start a second shrink.
            if (IsTweening(forestlevelPanel) || IsTweening(citylevelPanel)) return;
            switch (themeIndex)
            {
                case (int)Themes.Winter:
                    Log.Info("Closing Winter level panel");
                    break;
                case (int)Themes.City:
                    PopOut(citylevelPanel);
                    break;
                case (int)Themes.Forest:
                    PopOut(forestlevelPanel);
                    break;
            }
        }

        static bool IsTweening(GameObject? panel) => panel != null && Tweens.IsTweening(panel.transform);

        static void PopOut(GameObject? panel)
        {
            if (panel == null) return;
            // The panel is hidden only when the shrink completes; hiding it sooner would cut the
            // animation off. It is left at size 0, which OpenPanel and PopIn undo.
            panel.transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).OnComplete(() => panel.SetActive(false));
        }

        static void LogAnalytics(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }
    }
}
