/*
 * Checks that picking up coins stops at int.MaxValue, both in the stored total and in the run's
 * own count.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Managers
{
    public class CoinTotalTests
    {
        /// <summary>
        /// In the second case 2,147,483,600 + 30 + 30 would pass 2,147,483,647, so the total stays
        /// at that limit while the run still counts 90.
        /// </summary>
        [Theory]
        // stored total, coins picked up (each call), calls, stored after, run's coins after
        [InlineData(1_000, 25, 4, 1_100, 100)]
        [InlineData(2_147_483_600, 30, 3, int.MaxValue, 90)]
        [InlineData(0, int.MaxValue, 2, int.MaxValue, int.MaxValue)]
        public void TheStoredTotalNeverWrapsRoundToANegativeOne(int stored, int coin, int calls, int storedAfter, int runAfter)
        {
            using var host = new TestHost();
            KeyValueStore.SetInt(SavedKeys.PlayerCoins, stored);
            GameManager game = null!;
            host.Build(() => game = new GameObject("GameManager").AddComponent<GameManager>());
            // Lets the manager start before coins arrive.
            host.Frame();

            for (int i = 0; i < calls; i++) game.IncrementCoin(coin);

            Assert.Equal(storedAfter, KeyValueStore.GetInt(SavedKeys.PlayerCoins));
            Assert.Equal(runAfter, game.currentCoins);
        }
    }
}
