/*
 * Plays the whole banana stop in the full scene with the tree's own drops, once with a basket that
 * follows the bananas and once without, and then rides on. The order matters: the result is
 * checked first, then the return to driving with its screens and prize, and last the end of the
 * level.
 */
using System.Linq;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class BananaStopSceneTests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheRiderStopsAtTheTreeAndRidesOnAfterTheMonkeyCatchesOrDrops(bool steer)
        {
            using var g = new BananaGame(ownBananasOnly: false);
            var m = g.Manager;
            var vehicle = g.Fixture.Vehicle;
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.True(m.canvas!.activeSelf && m.basket!.activeSelf);

            Assert.True(BananaPlayer.Play(g.Fixture.Host, m, follow: steer));

            Assert.Equal(steer, m.isPuzzleComplete);
            // Without steering, either missed bananas or the clock may end the game, so both
            // endings count as lost.
            if (steer) Assert.Equal(5, m.currentBananaCount);
            else Assert.True(m.playerLife == 0 || m.currentTime <= 0f);
            Assert.Contains(steer ? "catch_banana_mini_game_won" : "catch_banana_mini_game_lost", g.Fixture.Analytics.Events);

            Assert.True(g.Fixture.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.False(m.canvas.activeSelf);
            Assert.True(g.Fixture.Game.canvas!.activeSelf);
            Assert.Equal(steer, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.True(g.Fixture.Host.RunUntil(() => g.Fixture.Game.isLevelComplete, 60 * 60));
            // Counted after the level's end, so a stop that started again on the ride out would
            // show as two.
            Assert.Equal(1, g.Fixture.Analytics.Events.Count(e => e == "catch_banana_mini_game_started"));
        }
    }
}
