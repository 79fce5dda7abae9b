/*
 * Rides levels 8 and 9 from start to finish through their village stops: shadows and a robbery in
 * one, a jail escape in the other. The autopilot covers the road, and each test waits for a stop
 * to open, plays its script and rides on. Analytics events, read at the end, prove that the stops
 * were won and not merely passed.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.JailBreak;
using TorvikRide.Game.MiniGames.ShadowMatching;
using TorvikRide.Game.MiniGames.VillagersRobbery;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class VillageLevelsTests
    {
        [Fact]
        public void TheRiderMatchesTheShadowsStopsTheRobberAndFinishesLevel8()
        {
            using var f = new StoryFixture(Level8.Layout);
            var shadows = EngineObject.FindObjectOfType<ShadowManager>()!;
            var robbery = EngineObject.FindObjectOfType<HelpRobbery>()!;
            var vehicle = f.Vehicle;

            Assert.True(f.Host.RunUntil(() => shadows.IsPuzzleStarted, 60 * 60));
            ShadowStopTests.Play(f.Host, shadows, "05 31 24");
            // Both flags are checked because isPuzzleComplete is also set when the shadow stop is
            // lost.
            Assert.True(shadows.isPuzzleComplete && !shadows.isPuzzleFailed);
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !shadows.IsAlive(), 60 * 15));

            // The bubbles are played only once the sequence is active, not as soon as the stop is
            // reached.
            Assert.True(f.Host.RunUntil(() => robbery.quickTimeEventManager!.isSequenceActive, 60 * 60));
            Bubbles.Play(f.Host, robbery.quickTimeEventManager!, "HHHHH");
            Assert.True(f.Host.RunUntil(() => robbery.isPuzzleComplete, 60 * 5));

            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.Contains("shadow_mini_game_won", f.Analytics.Events);
            Assert.Contains("villagers_robbery_mini_game_won", f.Analytics.Events);
            Assert.True(f.Game.currentCoins > 0);
        }

        [Fact]
        public void TheRiderChasesTheVillainWinsTheFightAndFinishesLevel9()
        {
            using var f = new StoryFixture(Level9.Layout);
            var jail = EngineObject.FindObjectOfType<JailEscape>()!;
            var vehicle = f.Vehicle;

            Assert.True(f.Host.RunUntil(() => jail.quickTimeEventManager!.isSequenceActive, 60 * 60));
            Bubbles.Play(f.Host, jail.quickTimeEventManager!, "HHHHH");
            Assert.True(f.Host.RunUntil(() => jail.isPuzzleComplete, 60 * 5));
            // Here the vehicle's own flag marks the end of the stop, so the wait needs it cleared
            // as well as the state back at Driving.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving && !vehicle.jailBreakMiniGame, 60 * 15));
            // The coin is looked up while it is still out and the reference kept, so the check
            // after the finish can tell that this very coin is gone.
            var prize = EngineObject.FindObjectOfType<PrizeCoin>();
            Assert.NotNull(prize);

            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.False(prize.IsAlive());
            Assert.Contains("escape_from_jail_mini_game_won", f.Analytics.Events);
        }
    }
}
