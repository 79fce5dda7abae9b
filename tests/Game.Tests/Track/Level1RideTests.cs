/*
 * Rides the whole of Level1 on autopilot and checks the outcome: finish reached, no advert
 * watched, coins, fuel and word collected, bridge fallen, pit cleared. The ride is one RunUntil
 * call whose condition also prints a trace of the rider, so a failed run can be read from the test
 * output. The checks come after it, against the counts taken before the start.
 */
using System;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;
using Xunit.Abstractions;
using TorvikRide.Game.Managers;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Track
{
    public class Level1RideTests
    {
        readonly ITestOutputHelper _out;
        public Level1RideTests(ITestOutputHelper output) => _out = output;

        [Fact]
        public void AutopilotRidesLevel1ToTheFinishCollectingCoinsAndFuel()
        {
            // The switch is static and outlives the test, so it is set before the level is built
            // and cleared in the finally. The level is declared inside the try and is therefore
            // disposed while the switch is still on.
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level1.Layout);
                int coinsAtStart = FindCoins();
                int cansAtStart = EngineObject.FindObjectsOfType<CollectFuel>().Length;
                float lastX = 0f;
                bool done = level.Host.RunUntil(() =>
                {
                    var g = GameManager.Live;
                    var v = g?.player;
                    // One trace line per 60 frames; the player can still be null here, and then
                    // nothing is printed.
                    if (v != null && EngineTime.frameCount % 60 == 0)
                    {
                        _out.WriteLine($"t={EngineTime.time:F1} x={v.transform.position.X:F1} y={v.transform.position.Y:F1} v={v.currentSpeed:F1} state={v.playerState} fuel={FuelController.instance?._currentFuelAmount:F1} coins={g!.currentCoins} health={g.playerHealth}");
                        lastX = v.transform.position.X;
                    }
                    // A missing manager ends the run too, so done alone doesn't mean the level was
                    // finished.
                    return g == null || g.isLevelComplete || g.isGameOver;
                }, 60 * 120);
                var game = level.Game;
                var bridge = EngineObject.FindObjectOfType<TorvikRide.Game.Track.CollapsingBridge>()!;
                _out.WriteLine($"bridge triggered={bridge.hasTriggered} plank0 y={bridge.platforms[0].position.Y}");
                _out.WriteLine($"done={done} complete={game.isLevelComplete} over={game.isGameOver} coins={game.currentCoins} ads={game.currentRewardedAdWatches} coinsLeft={FindCoins()}/{coinsAtStart}");

                Assert.True(game.isLevelComplete);
                Assert.False(game.isGameOver);
                Assert.Equal(0, game.currentRewardedAdWatches);
                Assert.True(game.currentCoins >= 20, "coins " + game.currentCoins);
                Assert.True(level.Host.LogContains("Logged event: fuel_collected"));
                // Exactly one can must be gone: with 3 at the start, 2 have to be left.
                Assert.Equal(cansAtStart - 1, EngineObject.FindObjectsOfType<CollectFuel>().Length);
                // The rider crossed the collapsing bridge and it fell behind him; he jumped the pit.
                Assert.True(bridge.hasTriggered);
                // The fall is read from the first plank's height, since hasTriggered tells that
                // the collapse began but not that anything moved.
                Assert.True(bridge.platforms[0].position.Y < -1f);
                Assert.False(level.Host.LogContains("Level Over"));
                Assert.True(level.Host.LogContains("Word collected"));
                Assert.True(level.Host.LogContains("Hidden ladoo collected"));
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }

        static int FindCoins() => EngineObject.FindObjectsOfType<Coin>().Length;
    }
}
