/*
 * Lets the autopilot ride Level1 inside a test host until the game reports completion or game
 * over, then checks the result in the game state, the log, the finish panel, the stored unlock and
 * the run summary. Autopilot and the platform services are static state shared with other tests,
 * so they are put back in the finally block even when an assert fails.
 */
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    public class Level1Tests
    {
        [Fact]
        public void AutopilotRidesLevel1FromStartToEnd()
        {
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                RunSummary.Clear();
                GameContent.Install();
                host.LoadScene("Level1");

                // Game over ends the wait too, so a lost ride fails at the asserts below without
                // using up the limit of 5400 frames, which is 90 s at 60 frames a second.
                bool done = host.RunUntil(() => GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver), 90 * 60);

                var game = GameManager.Live!;
                Assert.True(done, "the ride did not end within 90 s");
                Assert.True(game.isLevelComplete);
                Assert.False(game.isGameOver);
                Assert.Equal(100f, game.playerHealth);
                Assert.False(host.LogContains("Collided with ground"), string.Join("\n", System.Linq.Enumerable.Select(Log.Tail, l => l.Frame + " " + l.Text)));
                Assert.True(game.player!.transform.position.X >= Level1.Layout.Finish - 3f);
                Assert.True(LevelManager.Live!.levelCompleteManager!.levelCompletePanel!.activeSelf);
                Assert.Equal(2, KeyValueStore.GetInt(SavedKeys.UnlockedLevels));
                Assert.Contains("\"result\":\"finished\"", RunSummary.ToJson(0));
            }
            finally
            {
                GameContent.Autopilot = false;
                PlatformServices.Reset();
            }
        }
    }
}
