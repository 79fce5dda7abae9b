/*
 * Checks what winning a level does to the stored progress, the theme lock and the menu's buttons.
 * A fixture starts with a chosen number of unlocked levels; a test enters a level scene, reports
 * the win through unlockLevel and reads the store, the log or the game objects. The scene must be
 * entered first, because unlockLevel is given no level number and has to go by the current scene.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Achievements;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    public class LevelUnlockTests
    {
        /// <summary>
        /// Only a win where level and unlocked count are equal raises the count: 2 and 2 give 3,
        /// while level 5 with 9 unlocked leaves 9. Winning level 30 still stores 31, one past the
        /// last level. The win of level 15 reports two achievements, hence its two rows.
        /// </summary>
        [Theory]
        // unlocked before, level won, stored after, the line logged, an achievement reported at 100 % (or none)
        [InlineData(1, 1, 2, "Level 2 is unlocked", null)]
        [InlineData(3, 1, 3, "Level 2 is already unlocked", null)]
        [InlineData(2, 2, 3, "Level 3 is unlocked", null)]
        [InlineData(9, 5, 9, "Level 6 is already unlocked", null)]
        [InlineData(15, 15, 16, "Level 16 is unlocked", "achievement_complete_all_mini_games_from_kelmora_theme")]
        [InlineData(15, 15, 16, "Level 16 is unlocked", "achievement_unlock_brenvale_theme")]
        [InlineData(30, 30, 31, "All levels are done", "achievement_complete_all_mini_games_from_brenvale_theme")]
        public void WinningALevelUnlocksTheNextOnlyAtTheFrontier(int unlocked, int won, int stored, string line, string? achievement)
        {
            using var menu = new MenuFixture(unlockedLevels: unlocked);
            var achievements = AchievementManager.Instance;
            menu.Enter("Level" + won);

            menu.Levels.unlockLevel(true);

            Assert.Equal(stored, KeyValueStore.GetInt(SavedKeys.UnlockedLevels, 1));
            Assert.Equal(stored, menu.Levels.unlockedLevels);
            Assert.True(Log.Contains(line), line);
            if (achievement != null) Assert.Equal(100f, achievements.achievementProgress![achievement]);
        }

        [Fact]
        public void WinningLevelFifteenOpensTheSecondThemeButtonWhenItsLockIsNextEnabled()
        {
            using var menu = new MenuFixture(unlockedLevels: 15);
            menu.Enter("Level15");
            GameObject button = null!, lockImage = null!;
            EnvironmentUnlocker unlocker = null!;
            menu.Host.Build(() =>
            {
                button = new GameObject("CityButton");
                lockImage = new GameObject("Lock");
                unlocker = button.AddComponent<EnvironmentUnlocker>();
                unlocker.lockImage = lockImage;
                unlocker.levelbtn = button.AddComponent<Button>();
            });
            Assert.True(lockImage.activeSelf);
            Assert.False(unlocker.levelbtn!.interactable);

            menu.Levels.unlockLevel(true);
            // Switching the object off and on makes the unlocker run its enable step, where it
            // takes in the new unlock count; the win alone is not expected to change the button.
            button.SetActive(false);
            button.SetActive(true);

            Assert.False(lockImage.activeSelf);
            Assert.True(unlocker.levelbtn.interactable);
        }

        /// <summary>
        /// The second theme counts from 1 again: 16 - 15 = 1. Level 31 lies past the last level and
        /// the menu is no level, so both give "0".
        /// </summary>
        [Theory]
        [InlineData("Level3", "kelmora_3")]
        [InlineData("Level15", "kelmora_15")]
        [InlineData("Level16", "brenvale_1")]
        [InlineData("Level30", "brenvale_15")]
        [InlineData("Level31", "0")]
        [InlineData("MainMenu", "0")]
        public void TheLevelIdNamesTheThemeAndItsOwnNumber(string scene, string id)
        {
            using var menu = new MenuFixture(extraScenes: "Level31");
            menu.Enter(scene);

            Assert.Equal(id, menu.Levels.GetCurrentLevelNumber());
        }

        [Fact]
        public void TheMainMenuShowsTheStoredUnlocksOnEveryLoad()
        {
            using var menu = new MenuFixture(unlockedLevels: 1);
            // The same array is read again after the menu is reloaded, so the later checks depend
            // on these button objects being kept and updated through the scene changes.
            var levels = menu.Levels.levelsScripts;
            Assert.Equal(30, levels.Length);
            Assert.True(levels[0].isLevelUnlocked);
            Assert.False(levels[1].isLevelUnlocked);

            menu.Enter("Level1");
            menu.Levels.unlockLevel(true);
            menu.Enter("MainMenu");

            Assert.True(levels[1].isLevelUnlocked);
            Assert.True(levels[1].levelUnlockedImage!.activeSelf);
            Assert.False(levels[1].levelLockedImage!.activeSelf);
            Assert.False(levels[2].isLevelUnlocked);
            Assert.True(levels[2].levelLockedImage!.activeSelf);
        }
    }
}
