using System.Collections.Generic;
using TorvikRide.Content;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>Every level ridden by the autopilot from start to finish, with a player winning each of its stops.</summary>
    public class EveryLevelTests
    {
        public static IEnumerable<object[]> Levels()
        {
            for (int level = 1; level <= ThemedLevels.Count; level++) yield return new object[] { level };
        }

        [Theory]
        [MemberData(nameof(Levels))]
        public void TheAutopilotFinishesTheLevelWinningEveryStopWithoutAContinue(int level)
        {
            var layout = ThemedLevels.LayoutOf(level);
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                GameContent.Install();
                host.LoadScene(ThemedLevels.SceneName(level));

                foreach (var stop in layout.StoryStops)
                {
                    var played = StopPlayer.Win(host, stop);
                    Assert.True(played.isPuzzleComplete, "the " + stop.Game + " stop at " + stop.At + " was not won");
                }
                bool ended = host.RunUntil(() => GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver), 120 * 60);

                var game = GameManager.Live!;
                Assert.True(ended, "the ride did not end within 120 s of the last stop, at " + game.player!.transform.position.X);
                Assert.True(game.isLevelComplete);
                Assert.False(game.isGameOver);
                Assert.Equal(0, game.currentRewardedAdWatches);
                Assert.True(game.player!.transform.position.X >= layout.Finish - 3f);
            }
            finally
            {
                GameContent.Autopilot = false;
                PlatformServices.Reset();
            }
        }
    }
}
