using System;
using System.Collections.Generic;
using TorvikRide.Content;
using TorvikRide.Content.Scenes;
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

        /// <summary>
        /// Rides a level headless with the autopilot on the throttle while a player plays its stops,
        /// and checks it was finished at the line with no continue taken.
        /// </summary>
        internal static void Ride(int level, Action<TestHost> playStops)
        {
            var layout = ThemedLevels.LayoutOf(level);
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                GameContent.Install();
                host.LoadScene(layout.SceneName);
                playStops(host);
                bool ended = host.RunUntil(() => GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver), 120 * 60);

                var game = GameManager.Live!;
                Assert.True(ended, "the ride did not end within 120 s of the last stop; it " + StopPlayer.Where());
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

        [Theory]
        [MemberData(nameof(Levels))]
        public void TheAutopilotFinishesTheLevelWinningEveryStopWithoutAContinue(int level)
        {
            Ride(level, host =>
            {
                foreach (var stop in ThemedLevels.LayoutOf(level).StoryStops)
                    Assert.True(StopPlayer.Win(host, stop).isPuzzleComplete, "the " + stop.Game + " stop at " + stop.At + " was not won");
            });
        }
    }
}
