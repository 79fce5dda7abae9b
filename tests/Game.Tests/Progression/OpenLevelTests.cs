/*
 * Checks what pressing a level button costs and what it starts. The theory taps a button through
 * the menu with different unlock counts and energy, then compares bars, scene loads, analytics,
 * log and panel against one expected outcome. The last test calls openLevel directly to read the
 * event name.
 */
using TorvikRide.Engine.Core;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    public class OpenLevelTests
    {
        [Theory]
        // level pressed, unlocked count, bars, loads?, bars after
        [InlineData(2, 1, 10, false, 10)]   // locked: no bar is asked for
        [InlineData(1, 1, 0, false, 0)]     // unlocked, but no bar left
        [InlineData(1, 1, 10, true, 9)]     // unlocked with a bar: one spent
        [InlineData(3, 3, 1, true, 0)]
        public void OpeningALevelSpendsOneBarAndLoadsItOnce(int level, int unlocked, int bars, bool loads, int barsAfter)
        {
            using var menu = new MenuFixture(unlockedLevels: unlocked, energyBars: bars);
            // Counts loads by name, so a level loaded twice by one tap fails even though the final
            // scene would be right.
            int loadsOfLevel = 0;
            string scene = "Level" + level;
            SceneManager.sceneLoaded += (s, _) => { if (s.name == scene) loadsOfLevel++; };
            menu.Selector.SelectTheme(0);
            menu.Host.Seconds(1f);
            // The list starts at zero: level 3 is at index 2.
            var button = menu.Levels.levelsScripts[level - 1];

            menu.Tap(button.gameObject);
            // Longer than the loading screen's 2.5 s minimum, so an accepted level is active by
            // now.
            menu.Host.Seconds(3f);

            Assert.Equal(barsAfter, menu.Energy.energyBars);
            Assert.Equal(loads ? 1 : 0, loadsOfLevel);
            Assert.Equal(loads ? scene : "MainMenu", menu.ActiveScene);
            Assert.Equal(loads ? 1 : 0, menu.Analytics.Count("level_selected_kelmora_" + level));
            Assert.Equal(!loads, Log.Contains("Level " + level + " is locked"));
            Assert.Equal(!loads, menu.Levels.forestLevelPanel!.activeSelf);
        }

        [Fact]
        public void TheSelectedEventOfTheSecondThemeCarriesTheLevelNumberItself()
        {
            using var menu = new MenuFixture(unlockedLevels: 18);
            // Index 17 is level 18, and the event must end in 18, not in a position counted within
            // the theme.
            menu.Levels.openLevel(menu.Levels.levelsScripts[17]);

            Assert.Equal(1, menu.Analytics.Count("level_selected_brenvale_18"));
        }
    }
}
