/*
 * Checks the level selection of the menu: which buttons a page animation brings in, how the theme
 * panels open and close over time, and which achievement progress is reported for a stored unlock
 * count. The tests build a menu fixture, call the level manager or the selector directly, and step
 * the host's clock to moments around the end of an animation. Results are read from object state
 * and from log text, so rewording a log message breaks them.
 */
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers.LevelS;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    public class LevelSelectionTests
    {
        static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Buttons 0 to 14 belong to theme 0 and 15 to 29 to theme 1, ten to a page, so the second
        /// page has five. A page outside 0 and 1, here 2 or -1, falls back to the whole range 0 to
        /// 29.
        /// </summary>
        [Theory]
        // theme (0 Kelmora, 1 Brenvale), page, the first and last button index that pops in
        [InlineData(0, 0, 0, 9)]
        [InlineData(0, 1, 10, 14)]
        [InlineData(1, 0, 15, 24)]
        [InlineData(1, 1, 25, 29)]
        [InlineData(0, 2, 0, 29)]
        [InlineData(1, -1, 0, 29)]
        public void APageAnimationPopsInOnlyTheButtonsOfItsPage(int theme, int page, int first, int last)
        {
            using var menu = new MenuFixture();
            var levels = menu.Levels;
            var buttons = levels.levelsScripts;
            // Full size first, so the zero scales checked after the call must have been set by it,
            // also on buttons outside the page.
            foreach (var button in buttons) button.transform.localScale = Vector3.One;
            const string done = "All buttons animated, controls can be enabled.";

            if (theme == 0) levels.AnimateForestLevelButtons(page, 0);
            else levels.AnimateCityLevelButtons(page, 0);

            Assert.True(Log.Contains("Current Panel: " + Num(page)));
            Assert.Equal(1, Log.Count("Animating levels from " + Num(first) + " to " + Num(last)));
            foreach (var button in buttons) Assert.Equal(Vector3.Zero, button.transform.localScale);

            // The last button starts (last − first) × 0.05 s late and pops in over 0.3 s.
            float allIn = (last - first) * 0.05f + 0.3f;
            // For buttons 0 to 9 the end is at 9 × 0.05 + 0.3 = 0.75 s; the log is checked at 0.70
            // s and again at 0.80 s, so the message may come neither early nor twice.
            menu.Host.Seconds(allIn - 0.05f);
            Assert.Equal(0, Log.Count(done));
            menu.Host.Seconds(0.1f);
            Assert.Equal(1, Log.Count(done));
            for (int i = 0; i < buttons.Length; i++)
            {
                float expected = i >= first && i <= last ? 1f : 0f;
                Assert.Equal(expected, buttons[i].transform.localScale.X, 3);
            }
        }

        [Fact]
        public void APanelClosesOnlyAfterItsPopInAndTheWinterThemeOnlyLogs()
        {
            using var menu = new MenuFixture();
            var selector = menu.Selector;
            var forest = menu.Levels.forestLevelPanel!;
            var city = menu.Levels.cityLevelPanel!;

            selector.SelectTheme((int)LevelSelector.Themes.Winter);
            selector.CloseLevelPanel((int)LevelSelector.Themes.Winter);
            menu.Host.Seconds(1f);
            Assert.True(Log.Contains("Winter theme selected"));
            Assert.True(Log.Contains("Closing Winter level panel"));
            Assert.False(forest.activeSelf);
            Assert.False(city.activeSelf);
            Assert.Equal(0, menu.Analytics.Count("environment_selected_kelmora") + menu.Analytics.Count("environment_selected_brenvale"));

            selector.SelectTheme((int)LevelSelector.Themes.City);
            Assert.True(city.activeSelf);
            Assert.Equal(1, menu.Analytics.Count("environment_selected_brenvale"));
            // This moment falls within the pop-in. The close that follows must be dropped and not
            // queued, as the panel is still open at full size 0.6 s later.
            menu.Host.Seconds(0.2f);
            // A close during the pop-in is ignored.
            selector.CloseLevelPanel((int)LevelSelector.Themes.City);
            menu.Host.Seconds(0.6f);
            Assert.True(city.activeSelf);
            Assert.Equal(1f, city.transform.localScale.X, 3);

            selector.CloseLevelPanel((int)LevelSelector.Themes.City);
            // The panel stays active while its closing animation runs, and turns inactive between
            // 0.4 s and 0.6 s after the call.
            menu.Host.Seconds(0.4f);
            Assert.True(city.activeSelf);
            menu.Host.Seconds(0.2f);
            Assert.False(city.activeSelf);
        }

        /// <summary>
        /// The stored count runs over both themes, so the second theme's share is the count less
        /// 15: 18 gives 3, and 3/5 is 60%. Shares are capped at the goal, which is why 31 reports
        /// 15/15 and not 16/15.
        /// </summary>
        [Theory]
        // stored unlocked count, then the progress lines of the level achievements it reports
        [InlineData(3,
            "Achievement Progress: 60% for achievement_unlock_first_5_levels_in_kelmora_theme (Unlocked: 3/5)",
            "Achievement Progress: 30% for achievement_unlock_10_levels_in_kelmora_theme (Unlocked: 3/10)",
            "Achievement Progress: 20% for achievement_unlock_all_levels_in_kelmora_theme (Unlocked: 3/15)")]
        [InlineData(15,
            "Achievement Progress: 100% for achievement_unlock_first_5_levels_in_kelmora_theme (Unlocked: 5/5)",
            "Achievement Progress: 100% for achievement_unlock_10_levels_in_kelmora_theme (Unlocked: 10/10)",
            "Achievement Progress: 100% for achievement_unlock_all_levels_in_kelmora_theme (Unlocked: 15/15)")]
        [InlineData(16,
            "Achievement Progress: 20% for achievement_unlock_first_5_levels_in_brenvale_theme (Unlocked: 1/5)",
            "Achievement Progress: 10% for achievement_unlock_first_10_levels_in_brenvale_theme (Unlocked: 1/10)",
            "Achievement Progress: 100% for achievement_unlock_brenvale_theme (Unlocked: 1/1)")]
        [InlineData(18,
            "Achievement Progress: 60% for achievement_unlock_first_5_levels_in_brenvale_theme (Unlocked: 3/5)",
            "Achievement Progress: 30% for achievement_unlock_first_10_levels_in_brenvale_theme (Unlocked: 3/10)",
            "Achievement Progress: 20% for achievement_unlock_all_levels_in_brenvale_theme (Unlocked: 3/15)")]
        [InlineData(31,
            "Achievement Progress: 100% for achievement_unlock_first_5_levels_in_brenvale_theme (Unlocked: 5/5)",
            "Achievement Progress: 100% for achievement_unlock_first_10_levels_in_brenvale_theme (Unlocked: 10/10)",
            "Achievement Progress: 100% for achievement_unlock_all_levels_in_brenvale_theme (Unlocked: 15/15)")]
        [InlineData(0)]
        public void TheLevelAchievementsFollowTheStoredUnlockedCount(int unlocked, params string[] lines)
        {
            using var menu = new MenuFixture(unlockedLevels: unlocked);
            // Lines logged while the fixture was built must not count, so the total is compared as
            // a difference.
            int before = CountProgressLines();

            menu.Levels.TrackLevelAchievements();

            foreach (var line in lines) Assert.Equal(1, Log.Count(line));
            // A count of 16 adds the line for opening the second theme to the usual three; its row
            // names only three of the four.
            int expected = unlocked switch { 0 => 0, 16 => 4, _ => 3 };
            Assert.Equal(expected, CountProgressLines() - before);
            Assert.Equal(unlocked == 16, Log.Contains("for achievement_unlock_brenvale_theme"));
        }

        /// <summary>
        /// Counts reports for any achievement, so an unexpected extra one shows up even when the
        /// listed lines are present.
        /// </summary>
        static int CountProgressLines()
        {
            int n = 0;
            foreach (var line in Log.Tail)
                if (line.Text.StartsWith("Achievement Progress: ", System.StringComparison.Ordinal)) n++;
            return n;
        }
    }
}
