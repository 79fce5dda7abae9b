/*
 * Switches the main menu by turning whole panel objects on and off, keeping no record of which one
 * is current. Start sets the opening state, and each public panel method then sets the panels it
 * names directly. The play and levels routes first check the stored level counter: a first play
 * goes to PlayFirstLevel and leaves the panels alone, otherwise the panels switch and
 * PopRewardIfWaiting may open the daily reward on top. The reward panel opens and closes by scale
 * alone, so it relies on Start having made it active at zero scale.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// Switches the main menu's panels. A player who has never finished a level goes from the
    /// play button straight into the first level; anyone else gets the theme choice, with the
    /// daily reward popping open over it whenever a tile is waiting.
    /// </summary>
    public class MainMenuOptionsSelect : GameBehaviour
    {
        public const string BlurIntensity = "_BlurIntensity";
        public const float LevelsBlur = 4f;
        /// <summary>The daily-reward panel is shown at this scale.</summary>
        public const float DailyRewardScale = 0.83f;
        public const string FirstLevel = "Level1";

        public GameObject? upgradePanel, homePanel, levelsPanel, environmentsPanel;
        public GameObject? dailyRewardPanel;
        public DailyRewards? dailyRewards;
        public SpriteRenderer? homeBlurMaterial;

        protected override void Start()
        {
            Show(upgradePanel, false);
            Show(homePanel, true);
            if (dailyRewardPanel.IsAlive())
            {
                // The scale drops to zero before activation, so the panel does not flash up at
                // full size. It stays active from here on, and opening or closing it only tweens
                // the scale.
                dailyRewardPanel!.transform.localScale = Vector3.Zero;
                dailyRewardPanel.SetActive(true);
            }
            Show(levelsPanel, false);
        }

        public void HomePanel()
        {
            Show(upgradePanel, false);
            Show(homePanel, true);
            Show(levelsPanel, false);
        }

        public void UpgradePanel()
        {
            Show(upgradePanel, true);
            Show(homePanel, false);
            Show(environmentsPanel, false);
            Show(levelsPanel, false);
            Banner(false);
            LogEvent("upgrades_opened");
        }

        /// <summary>The play button.</summary>
        public void EnvironmentsPanel()
        {
            // Logged ahead of the first-play check, so both routes out of the play button are
            // counted.
            LogEvent("game_start");
            if (IsFirstPlay())
            {
                PlayFirstLevel();
                return;
            }
            Show(upgradePanel, false);
            Show(homePanel, false);
            Show(levelsPanel, false);
            Show(environmentsPanel, true);
            PopRewardIfWaiting();
        }

        public void LevelsPanel()
        {
            if (IsFirstPlay())
            {
                PlayFirstLevel();
                return;
            }
            Show(upgradePanel, false);
            Show(homePanel, false);
            Show(levelsPanel, true);
            PopRewardIfWaiting();
            // Reached only when the levels panel really opens, since the first-play return above
            // skips it.
            if (homeBlurMaterial.IsAlive()) homeBlurMaterial!.material.SetFloat(BlurIntensity, LevelsBlur);
        }

        /// <summary>
        /// Grows x and y to 0.83 over 0.8 seconds while z stays at 1, and hides the banner until
        /// CloseDailyReward shows it again.
        /// </summary>
        public void OpenDailyReward()
        {
            if (dailyRewardPanel.IsAlive())
                dailyRewardPanel!.transform.TweenScale(new Vector3(DailyRewardScale, DailyRewardScale, 1f), 0.8f).SetEase(Ease.OutCubic);
            Banner(false);
        }

        public void CloseDailyReward()
        {
            if (dailyRewardPanel.IsAlive())
                dailyRewardPanel!.transform.TweenScale(new Vector3(0f, 0f, 1f), 0.5f).SetEase(Ease.InCubic);
            Banner(true);
        }

        public bool IsDailyRewardAvailable()
        {
            // A missing or destroyed component counts as no reward waiting, so the panels still
            // open normally and only a warning is logged.
            if (!dailyRewards.IsAlive())
            {
                Log.Warning("DailyRewards script not found.");
                return false;
            }
            return dailyRewards!.IsRewardAvailable();
        }

        /// <summary>
        /// A player with nothing stored is judged by UnlockedLevelsDefault. A stored 1 means first
        /// play, while a stored 2 leads to the panels.
        /// </summary>
        static bool IsFirstPlay() => KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault) == 1;

        static void PlayFirstLevel()
        {
            // Without a bar the energy manager shows its own pop-up and nothing loads.
            var energy = EnergyManager.instance;
            // The energy is taken before the load is requested, so a refusal returns with the menu
            // unchanged.
            if (!energy.IsAlive() || !energy!.ConsumeEnergy(1)) return;
            LevelManager.Live?.Loader?.LoadLevel(FirstLevel);
        }

        void PopRewardIfWaiting()
        {
            if (!IsDailyRewardAvailable()) return;
            OpenDailyReward();
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio.PlaySFX("levelpanel");
        }

        static void Banner(bool shown)
        {
            var ads = AdManager.Instance;
            if (!ads.IsAlive()) return;
            if (shown) ads.ShowBannerAd();
            else ads.HideBannerAd();
        }

        static void LogEvent(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(name);
        }

        static void Show(GameObject? panel, bool shown)
        {
            // A panel that is unassigned or already destroyed is passed over, so callers need no
            // check of their own.
            if (panel.IsAlive()) panel!.SetActive(shown);
        }
    }
}
