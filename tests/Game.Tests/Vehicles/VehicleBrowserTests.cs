/*
 * Checks the simple vehicle browser on a database of three vehicles: what it stores, how it steps
 * and what it does with a bad index. Each test starts its own host and gets a running browser from
 * the Browser helper. A stored choice must be written before that call, because the browser picks
 * it up as it starts.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Vehicles;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class VehicleBrowserTests
    {
        static VehicleManager Browser(TestHost host)
        {
            var db = new VehicleDatabase
            {
                vehicles = new[]
                {
                    new Vehicle { VehicleName = "bike", VehiclePrice = 0 },
                    new Vehicle { VehicleName = "scooter", VehiclePrice = 300 },
                    new Vehicle { VehicleName = "quad", VehiclePrice = 700 },
                },
            };
            VehicleManager browser = null!;
            host.Build(() =>
            {
                browser = new GameObject("Browser").AddComponent<VehicleManager>();
                // Assigned inside the build callback so that the database is in place before the
                // first frame runs.
                browser.vehicleDatabase = db;
            });
            host.Frame();
            return browser;
        }

        /// <summary>
        /// The simple browser keeps the choice under the garage's key as the garage does, a name: a
        /// number there would erase the garage's name and leave the spawner nothing it knows.
        /// </summary>
        [Fact]
        public void TheBrowsersChoiceIsTheNameTheGarageAndTheSpawnerRead()
        {
            using var host = new TestHost();
            KeyValueStore.SetString(SavedKeys.SelectedVehicle, "scooter");
            var browser = Browser(host);
            // The stored name is turned back into its index in the database, and the cost follows
            // from that entry.
            Assert.Equal(1, browser.selectedOption);
            Assert.Equal(300, browser.vehicleCost);

            browser.NextOption();
            browser.Save();

            Assert.Equal("quad", KeyValueStore.GetString(SavedKeys.SelectedVehicle, ""));
            // The fallback of -7 comes back only if no number is held under the key, which shows
            // the save wrote a name alone.
            Assert.Equal(-7, KeyValueStore.GetInt(SavedKeys.SelectedVehicle, -7));
        }

        [Theory]
        [InlineData(0, -1, 2)]
        [InlineData(2, 1, 0)]
        [InlineData(1, 1, 2)]
        public void PreviousAndNextWrapAround(int from, int step, int to)
        {
            using var host = new TestHost();
            var browser = Browser(host);
            // Set directly to reach the ends of the list: with three vehicles, back from 0 gives 2
            // and on from 2 gives 0.
            browser.selectedOption = from;
            if (step > 0) browser.NextOption();
            else browser.PreviousOption();
            Assert.Equal(to, browser.selectedOption);
        }

        [Fact]
        public void AnIndexBeyondTheDatabaseShowsTheFirstVehicle()
        {
            using var host = new TestHost();
            var browser = Browser(host);
            // The last valid index is 2. The selection must be reset as well as the display, or a
            // later step or save would start from 9.
            browser.UpdateVehicle(9);
            Assert.Equal(0, browser.selectedOption);
            Assert.Equal(0, browser.vehicleCost);
            Assert.True(host.LogContains("beyond the database"));
        }
    }
}
