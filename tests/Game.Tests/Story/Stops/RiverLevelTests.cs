/*
 * Rides Level11 through its jigsaw and picture-matching stops, both won or both lost, to the end
 * of the level. Each stop is played only once it reports that it has started, and the rider must
 * be driving again with that stop gone before the next is awaited.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.JigSawPuzzle;
using TorvikRide.Game.MiniGames.MatchImagesPuzzle;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class RiverLevelTests
    {
        // Won, each stop lowers its bridge; lost, the rider goes down and up through the gully instead.
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheRiderPlaysBothBridgeStopsAndFinishesLevel11(bool win)
        {
            using var f = new StoryFixture(Level11.Layout);
            var jigsaw = EngineObject.FindObjectOfType<JigSawManager>()!;
            var match = EngineObject.FindObjectOfType<MatchPuzzleManager>()!;
            var vehicle = f.Vehicle;

            Assert.True(f.Host.RunUntil(() => jigsaw.IsPuzzleStarted, 60 * 60));
            if (win) JigsawStopTests.Play(f.Host, jigsaw, "012345");
            else jigsaw.currentTime = 0.5f;
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !jigsaw.IsAlive(), 60 * 15));

            Assert.True(f.Host.RunUntil(() => match.IsPuzzleStarted, 60 * 60));
            MatchStopTests.Play(f.Host, match, win ? "05 13 24" : "01 02");
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !match.IsAlive(), 60 * 15));

            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            string end = win ? "_mini_game_won" : "_mini_game_lost";
            Assert.Contains("jigsaw" + end, f.Analytics.Events);
            Assert.Contains("match_images" + end, f.Analytics.Events);
            // Each stop won puts one deck down, so two; after two losses none may be down.
            Assert.Equal(win ? 2 : 0, CountLowered());
        }

        static int CountLowered()
        {
            int n = 0;
            foreach (var deck in EngineObject.FindObjectsOfType<Game.Track.DrawbridgeDeck>()) if (deck.IsDown) n++;
            return n;
        }
    }
}
