/*
 * Plays Level10 from start to finish with a rider who wins both tapping contests on the way. Both
 * contests are found in the scene at the start, then taken in ride order: wait for one to become
 * active, tap its button until it stops being active, check it was won, and let the ride go on.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.TapToEat;
using TorvikRide.Game.MiniGames.Wrestling;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class FairLevelTests
    {
        [Fact]
        public void TheRiderOutEatsAndOutWrestlesTheBullyAndFinishesLevel10()
        {
            using var f = new StoryFixture(Level10.Layout);
            var race = EngineObject.FindObjectOfType<CookieClicker>()!;
            var bout = EngineObject.FindObjectOfType<KustiManager>()!;
            var vehicle = f.Vehicle;

            // Six taps a second: well ahead of the bully's three or so.
            Assert.True(f.Host.RunUntil(() => race.isGameActive, 60 * 60));
            ContestTaps.TapWhile(f.Host, race.cookieButton!, 1f / 6f, () => race.isGameActive);
            Assert.True(race.isPuzzleComplete);
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            // Kept from the moment it appears, because the last checks ask this same object
            // whether it has gone by the end of the level.
            var prize = EngineObject.FindObjectOfType<PrizeCoin>();
            Assert.NotNull(prize);

            // The second argument bounds the wait, so a contest that does not start fails the
            // assertion instead of hanging the test.
            Assert.True(f.Host.RunUntil(() => bout.isGameActive, 60 * 60));
            ContestTaps.TapWhile(f.Host, bout.cookieButton!, 1f / 6f, () => bout.isGameActive);
            Assert.True(bout.isPuzzleComplete);

            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.False(prize.IsAlive());
            Assert.Contains("eat_laddoo_mini_game_won", f.Analytics.Events);
            Assert.Contains("kusti_mini_game_won", f.Analytics.Events);
        }
    }
}
