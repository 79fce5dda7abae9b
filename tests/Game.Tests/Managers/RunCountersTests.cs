/*
 * Tests the counters that a run feeds into saved progress and achievements, and the clock text
 * shown at the end of a level. Build makes a scene with the two managers involved; the tests then
 * seed the store, call the game manager once and compare the stored counts, the percentages held
 * by the achievement manager and the log. In the tables a percentage of -1 means that no progress
 * may be reported at all.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Managers
{
    public class RunCountersTests
    {
        static (GameManager game, AchievementManager achievements) Build(TestHost host)
        {
            GameManager game = null!;
            AchievementManager achievements = null!;
            host.Build(() =>
            {
                game = new GameObject("GameManager").AddComponent<GameManager>();
                achievements = new GameObject("AchievementManager").AddComponent<AchievementManager>();
            });
            // One frame runs before the managers are handed out, so that they are started when a
            // test calls them.
            host.Frame();
            return (game, achievements);
        }

        /// <summary>
        /// The percentage is the new count over five: 0 becomes 1 and reports 20, 4 becomes 5 and
        /// reports 100. A stored 5 is already complete, so it is neither raised nor reported.
        /// </summary>
        [Theory]
        // uses stored before, stored after, percent reported (-1: none), a line logged
        [InlineData(0, 1, 20f, "BoosterUsageCount used! Progress: 1/5")]
        [InlineData(4, 5, 100f, "Achievement unlocked: Used BoosterUsageCount 5 Times!")]
        [InlineData(5, 5, -1f, "BoosterUsageCount achievement already unlocked. No further tracking.")]
        public void UsesCountTowardFiveAndStopThere(int before, int after, float percent, string line)
        {
            using var host = new TestHost();
            var (game, achievements) = Build(host);
            // Zero is not written, so the first row also covers a key that is missing from the
            // store.
            if (before > 0) KeyValueStore.SetInt(SavedKeys.BoosterUsageCount, before);

            game.TrackUsage(SavedKeys.BoosterUsageCount, "use_booster_5");

            Assert.Equal(after, KeyValueStore.GetInt(SavedKeys.BoosterUsageCount));
            Assert.True(host.LogContains(line));
            // Absence of the key is tested, since an entry of 0 would still be a report.
            if (percent < 0f) Assert.False(achievements.achievementProgress!.ContainsKey("use_booster_5"));
            else Assert.Equal(percent, achievements.achievementProgress!["use_booster_5"], 3);
        }

        /// <summary>
        /// One pickup moves both counts: 1 of 5 is 20 percent and 1 of 10 is 10. The total runs on
        /// past ten, from 11 to 12, but its percentage stops at 100. Once the bats stand at 5 the
        /// call ends early, so the total stays at 3 as well.
        /// </summary>
        [Theory]
        // bats before, total before, total key, bats after, total after, bat percent, total percent (-1: none), a line logged
        [InlineData(0, 0, "TotalSpecialAttacks", 1, 1, 20f, 10f, "Total Special Attacks: 1/10")]
        [InlineData(4, 11, "TotalSpecialAttacks", 5, 12, 100f, 100f, "CollectedBats collected! Progress: 5/5")]
        [InlineData(5, 3, "TotalSpecialAttacks", 5, 3, -1f, -1f, "CollectedBats achievement already unlocked. No further tracking.")]
        [InlineData(2, 3, "", 3, 3, 60f, -1f, "CollectedBats collected! Progress: 3/5")]
        public void PickupsCountTowardTheirOwnFiveAndTheUncappedTotal(int bats, int total, string totalKey,
            int batsAfter, int totalAfter, float batPercent, float totalPercent, string line)
        {
            using var host = new TestHost();
            var (game, achievements) = Build(host);
            KeyValueStore.SetInt(SavedKeys.CollectedBats, bats);
            // Seeded in every row, so an untouched total can be told apart from one that was
            // raised.
            KeyValueStore.SetInt(SavedKeys.TotalSpecialAttacks, total);

            game.TrackCollection(SavedKeys.CollectedBats, "collect_5_bats", 5, totalKey, "collect_10_attacks");

            Assert.Equal(batsAfter, KeyValueStore.GetInt(SavedKeys.CollectedBats));
            Assert.Equal(totalAfter, KeyValueStore.GetInt(SavedKeys.TotalSpecialAttacks));
            Assert.True(host.LogContains(line));
            var progress = achievements.achievementProgress!;
            if (batPercent < 0f) Assert.False(progress.ContainsKey("collect_5_bats"));
            else Assert.Equal(batPercent, progress["collect_5_bats"], 3);
            if (totalPercent < 0f) Assert.False(progress.ContainsKey("collect_10_attacks"));
            else Assert.Equal(totalPercent, progress["collect_10_attacks"], 3);
        }

        /// <summary>
        /// Fractions of a second are cut off, not rounded: 125.7 seconds are 2 minutes and 5.7
        /// seconds, shown as 02:05.
        /// </summary>
        [Theory]
        [InlineData(125.7f, "02:05")]
        [InlineData(5.2f, "00:05")]
        [InlineData(0f, "00:00")]
        public void TimeTakenIsWholeMinutesAndSecondsOfGameTime(float seconds, string text)
        {
            using var host = new TestHost();
            var (game, _) = Build(host);
            host.Seconds(seconds);

            Assert.Equal(text, game.TimeTakenToFinishLevel());
            // The number keeps its fraction, unlike the text. Build has already run one frame, and
            // comparing to one decimal leaves room for it.
            Assert.Equal(seconds, game.timeTakenToFinishLevel, 1);
            Assert.True(host.LogContains("Time Taken to Finish Level: " + text));
        }
    }
}
