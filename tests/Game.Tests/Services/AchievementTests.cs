/*
 * Exercises achievement progress, leaderboard and score reporting against a scripted games
 * platform. A test creates a host, installs the platform, sets any sign-in state or stored record,
 * and only then brings the managers to life, through Build or, in one case, a scene load. The
 * platform answers on later frames, so tests step the host before they look at its answers.
 * Progress is checked in up to three places that can differ: the manager's in-memory map, the JSON
 * in KeyValueStore and the list of calls the platform received.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Achievements;
using TorvikRide.Platform.GamesServices;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AchievementTests
    {
        const string Bats = "achievement_collect_5_bats";

        /// <summary>
        /// Creates both managers in one host build and runs a frame, so their start-up work is done
        /// when the pair is returned. Whatever that work reads, such as a stored record or the
        /// scripted sign-in result, has to be set before the call.
        /// </summary>
        static (AchievementManager achievements, SocialPlatformManager social) Build(TestHost host)
        {
            AchievementManager achievements = null!;
            SocialPlatformManager social = null!;
            host.Build(() =>
            {
                achievements = new GameObject("AchievementManager").AddComponent<AchievementManager>();
                social = new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
            });
            host.Frame();
            return (achievements, social);
        }

        [Fact]
        public void StoresTheBestProgressButSendsEachReportAsGiven()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Games.IsAuthenticated = true;
            var (achievements, _) = Build(host);

            achievements.ReportAchievementProgress(Bats, 40f);
            // The lower second report separates the two rules: the local map keeps the larger of
            // 40 and 20, while the platform still receives 20 as its own call.
            achievements.ReportAchievementProgress(Bats, 20f);
            host.Frames(2);

            Assert.Equal(40f, achievements.achievementProgress![Bats]);
            Assert.Equal(new[] { (Bats, 40.0), (Bats, 20.0) }, platform.Games.Progress);
            // The saved JSON must hold the best value as well, or a later load would bring back
            // 20.
            Assert.Contains("\"" + Bats + "\":40", KeyValueStore.GetString(AchievementManager.ACHIEVEMENT_PROGRESS_KEY));
            Assert.Equal(2, Log.Count("Achievement progress reported!"));
        }

        [Fact]
        public void ReportsWhileSignedOutAreStoredLocallyAndDropped()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var (achievements, _) = Build(host);

            achievements.ReportAchievementProgress(Bats, 100f);
            // Signing in only after the report shows that it was not queued: three more frames
            // pass and the platform still receives nothing, though the local map holds 100.
            platform.Games.IsAuthenticated = true;
            host.Frames(3);

            Assert.Equal(100f, achievements.achievementProgress![Bats]);
            Assert.Empty(platform.Games.Progress);
            Assert.True(host.LogContains("User is not authenticated."));
        }

        [Fact]
        public void FirstReportOfAFreshInstallStoresOneEntryAndAHundredUnlocksOnceConfirmed()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            platform.Games.IsAuthenticated = true;
            var (achievements, _) = Build(host);
            // Checks the premise of a fresh install: start-up alone writes no record, so the text
            // compared below comes from the report.
            Assert.False(KeyValueStore.HasKey(AchievementManager.ACHIEVEMENT_PROGRESS_KEY));

            achievements.ReportAchievementProgress(Bats, 100f);

            // The whole text is compared, which fixes the stored shape: one "progress" object
            // mapping achievement id to number. Other tests here seed that shape by hand. It is
            // read before any frame runs, so saving happens within the report call.
            Assert.Equal("{\"progress\":{\"" + Bats + "\":100}}", KeyValueStore.GetString(AchievementManager.ACHIEVEMENT_PROGRESS_KEY));
            Assert.False(host.LogContains("Achievement unlocked!")); // the platform has not answered yet
            host.Frames(2);
            Assert.True(host.LogContains("Achievement progress reported!"));
            Assert.True(host.LogContains("Achievement unlocked!"));
        }

        [Fact]
        public void AReportMadeAsTheFirstSceneLoadsKeepsTheStoredProgress()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Has to be stored before the scene loads, because the manager is created during that
            // load.
            KeyValueStore.SetString(AchievementManager.ACHIEVEMENT_PROGRESS_KEY, "{\"progress\":{\"" + Bats + "\":60}}");
            AchievementManager achievements = null!;
            host.RegisterScene("MainMenu", () =>
            {
                achievements = new GameObject("AchievementManager").AddComponent<AchievementManager>();
                // Scene-loaded handlers run after every Awake of the new scene and before any Start.
                SceneManager.sceneLoaded += (scene, mode) =>
                    AchievementManager.Instance.ReportAchievementProgress("achievement_collect_5_rockets", 20f);
            });

            // Runs the manager's Awake and then the handler's report. Were the stored record read
            // only in Start, the report would begin from an empty map and save 20 for the rockets
            // alone, losing the 60 for the bats.
            host.LoadScene("MainMenu");
            host.Frame();

            Assert.Equal(60f, achievements.achievementProgress![Bats]);
            Assert.Equal(20f, achievements.achievementProgress["achievement_collect_5_rockets"]);
            Assert.Contains("\"" + Bats + "\":60", KeyValueStore.GetString(AchievementManager.ACHIEVEMENT_PROGRESS_KEY));
        }

        [Fact]
        public void AStoredRecordReadsBackIntoTheSameMap()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var (first, _) = Build(host);
            first.ReportAchievementProgress(Bats, 60f);
            first.ReportAchievementProgress("achievement_collect_5_rockets", 20f);

            // Emptying the map first leaves the stored record as the only source for the values
            // checked below.
            first.achievementProgress = new();
            first.LoadAchievementProgress();

            Assert.Equal(60f, first.achievementProgress![Bats]);
            Assert.Equal(20f, first.achievementProgress["achievement_collect_5_rockets"]);
        }

        /// <summary>
        /// Three ways for a record to yield no map: an object without the field, an explicit null,
        /// and text that is not JSON.
        /// </summary>
        [Theory]
        [InlineData("{}")]
        [InlineData("{\"progress\":null}")]
        [InlineData("not a record")]
        public void AnUnreadableRecordStartsAnEmptyMapAndAchievementsCarryOn(string record)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            KeyValueStore.SetString(AchievementManager.ACHIEVEMENT_PROGRESS_KEY, record);
            var (achievements, _) = Build(host);

            // Exactly one error is expected by the end of start-up, so a bad record is neither
            // passed over in silence nor logged repeatedly.
            Assert.Equal(1, Log.ErrorCount);
            achievements.ReportAchievementProgress(Bats, 20f);

            // A report after the bad record lands in a usable map, which shows that the failed
            // read left an empty map behind and not null.
            Assert.Equal(20f, achievements.achievementProgress![Bats]);
            Assert.False(host.LogContains("Achievement progress dictionary is null."));
        }

        [Fact]
        public void LeaderboardWhileSignedOutStartsAnInteractiveSignInAndOpensOnTheNextPress()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var (_, social) = Build(host);

            social.ShowLeaderboardUI();
            host.Frames(2);

            // The first press leads to a sign-in and no leaderboard, even after the sign-in has
            // succeeded. The player has to press again.
            Assert.Equal(1, platform.Games.InteractiveSignIns);
            Assert.Equal(0, platform.Games.LeaderboardScreens);
            Assert.True(host.LogContains("Authenticated. Hello, Test Rider (test-1)"));

            // No frame runs between this press and the check: once signed in, the screen is
            // requested within the call.
            social.ShowLeaderboardUI();
            Assert.Equal(1, platform.Games.LeaderboardScreens);
        }

        [Theory]
        [InlineData(SignInStatus.InternalError, "*** Failed to authenticate with InternalError")]
        [InlineData(SignInStatus.Canceled, "*** Failed to authenticate with Canceled")]
        public void FailedSignInIsLoggedWithItsStatus(SignInStatus status, string line)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Set before Build so that a silent sign-in gets this status whether it is made during
            // start-up or by the explicit call below.
            platform.Games.SilentResult = status;
            var (_, social) = Build(host);

            social.InitializeSocialPlatform();
            host.Frames(2);

            Assert.True(host.LogContains(line));
            Assert.False(platform.Games.IsAuthenticated);
        }

        [Fact]
        public void ScoreIsReportedOnlyWhenSignedIn()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var (_, social) = Build(host);

            // Made while signed out, so it is dropped and not held back: after the sign-in the
            // platform's list contains 700 and no 500.
            social.ReportScore(500, "leaderboard_laddos_collected");
            platform.Games.IsAuthenticated = true;
            social.ReportScore(700, "leaderboard_laddos_collected");
            host.Frames(2);

            Assert.Equal(new[] { (700L, "leaderboard_laddos_collected") }, platform.Games.Scores);
            Assert.True(host.LogContains("Score reported successfully!"));
        }
    }
}
