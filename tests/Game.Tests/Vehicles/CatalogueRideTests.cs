/*
 * Rides Level1 on autopilot once per garage vehicle. The name is written to the key-value store
 * through the fixture's setUp, so the level picks its vehicle from the saved choice as after a
 * visit to the store. Before the ride the test makes sure that the right vehicle was spawned with
 * its catalogue tuning, since a fallback vehicle could finish as well.
 */
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class CatalogueRideTests
    {
        /// <summary>Every garage vehicle, chosen in the store, is the one that rides Level1, and it gets to the finish.</summary>
        [Theory]
        [InlineData("bike")]
        [InlineData("scooter")]
        [InlineData("quad")]
        [InlineData("racer")]
        public void EveryVehicleOfTheGarageFinishesTheFirstLevel(string name)
        {
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level1.Layout, setUp: _ => KeyValueStore.SetString(SavedKeys.SelectedVehicle, name));
                Assert.Single(EngineObject.FindObjectsOfType<VehicleController>());
                // Instantiated copies carry the "(Clone)" suffix, so "quad" rides as
                // "quad(Clone)".
                Assert.Equal(name + "(Clone)", level.Vehicle.gameObject.name);
                var entry = System.Linq.Enumerable.Single(VehicleCatalogue.All, e => e.Name == name);
                Assert.Equal(entry.Tuning.MaxSpeed, level.Vehicle.maxSpeed);

                level.Host.RunUntil(() => level.Game.isLevelComplete || level.Game.isGameOver, 60 * 120);

                // Fails on a game over and equally when the limit runs out first.
                Assert.True(level.Game.isLevelComplete, name + " did not finish");
                Assert.Equal(0, level.Game.currentRewardedAdWatches);
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }
    }
}
