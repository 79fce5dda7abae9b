/*
 * Rides levels 4 and 6 through EveryLevelTests.Ride, giving it a callback in which StopPlayer.Win
 * plays the layout's story stops and the outcome of each is asserted.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Game.MiniGames.FruitPicking;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>The levels with the hut, banana and fruit stops, ridden by the autopilot with a player winning each stop.</summary>
    public class StopLevelsTests
    {
        [Fact]
        public void Level4IsRiddenThroughTheHutAndTheBananaTreeBothWon()
        {
            EveryLevelTests.Ride(4, host =>
            {
                // The stops are won in layout order, because each call runs the ride on until its
                // own stop begins.
                Assert.True(StopPlayer.Win(host, Level4.Layout.StoryStops[0]).isPuzzleComplete);
                Assert.True(StopPlayer.Win(host, Level4.Layout.StoryStops[1]).isPuzzleComplete);
            });
        }

        [Fact]
        public void Level6IsRiddenThroughTheFruitTreeWithEveryFruitPicked()
        {
            EveryLevelTests.Ride(6, host =>
            {
                var fruit = (PickFruitsManager)StopPlayer.Win(host, Level6.Layout.StoryStops[0]);
                Assert.True(fruit.isPuzzleComplete);
                // The hit count is checked beside the win to show that all eight were picked.
                Assert.Equal(8, fruit.Hits);
            });
        }
    }
}
