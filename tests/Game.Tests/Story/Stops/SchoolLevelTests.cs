/*
 * Rides the whole of level 12 in one go: the maths stop, then the picture-turning stop, then the
 * finish. The fixture's autopilot drives between stops, and the test waits for each stop to start,
 * plays it through the helpers of the other stop tests, and waits for the ride to resume. The
 * order matters, since the second stop is reached only by riding on from the first.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.MathPuzzle;
using TorvikRide.Game.MiniGames.RotatePuzzle;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class SchoolLevelTests
    {
        [Fact]
        public void TheRiderCountsTheNumbersTurnsThePictureAndFinishesLevel12()
        {
            using var f = new StoryFixture(Level12.Layout);
            var maths = EngineObject.FindObjectOfType<MathPuzzleGame>()!;
            var rotate = EngineObject.FindObjectOfType<RotatePuzzleManager>()!;
            var vehicle = f.Vehicle;

            Assert.True(f.Host.RunUntil(() => maths.roundActive, 60 * 60));
            // The helper clears one round per call, so it runs once for each of numberOfRounds;
            // stopping short would leave isPuzzleComplete false.
            for (int r = 1; r <= maths.numberOfRounds; r++) MathStopTests.ClearRound(f.Host, maths);
            Assert.True(maths.isPuzzleComplete);
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !maths.IsAlive(), 60 * 20));

            Assert.True(f.Host.RunUntil(() => rotate.IsPuzzleStarted, 60 * 60));
            RotateStopTests.SolveAll(f.Host, rotate);
            Assert.True(rotate.isPuzzleComplete);
            // Both conditions are needed: the rider must be free again and the finished stop gone.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !rotate.IsAlive(), 60 * 20));

            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.Contains("maths_mini_game_won", f.Analytics.Events);
            Assert.Contains("rotate_images_mini_game_won", f.Analytics.Events);
            Assert.True(f.Game.currentCoins > 0);
        }
    }
}
