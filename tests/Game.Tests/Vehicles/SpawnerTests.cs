/*
 * Checks that the vehicle spawner puts the stored choice at a level's spawn point, once per level
 * load. The spawner is set up before the scenes are loaded and has to survive each load. A
 * StartProbe placed in the test scene records which vehicles exist when its own Start runs, which
 * shows whether the spawn came early enough. The other tests load several scenes in a row and
 * count vehicles and spawners after each load or at the end.
 */
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Vehicles;
using Xunit;

namespace TorvikRide.Game.Tests.Vehicles
{
    public class SpawnerTests
    {
        /// <summary>A level's own component: what it finds when it starts.</summary>
        sealed class StartProbe : GameBehaviour
        {
            /// <summary>
            /// Static because the probe is created inside the scene's build callback, where the
            /// test keeps no reference to it. The -1 means Start has not run, which differs from 0,
            /// a start that found no vehicle.
            /// </summary>
            public static int Vehicles = -1;
            public static string? Name;

            protected override void Start()
            {
                // Counted at the moment of Start, so a vehicle spawned later in the frame would be
                // missed and the test would fail.
                var found = FindObjectsOfType<VehicleController>();
                Vehicles = found.Length;
                Name = found.Length > 0 ? found[0].gameObject.name : null;
            }
        }

        /// <summary>The stored choice stands at the spawn point before the level's components start; an unknown one gives the first vehicle.</summary>
        [Theory]
        [InlineData(null, "Level5", true, "bike(Clone)", false)]
        [InlineData("scooter", "Level5", true, "scooter(Clone)", false)]
        [InlineData("Bike", "Level5", true, "bike(Clone)", false)]
        [InlineData("racer", "LevelSelection", true, "racer(Clone)", false)]
        [InlineData("tractor", "Level5", true, "bike(Clone)", true)]
        [InlineData("", "Level5", true, "bike(Clone)", true)]
        [InlineData("scooter", "Level5", false, null, false)]
        [InlineData("scooter", "MainMenu", true, null, false)]
        public void TheStoredChoiceIsSpawnedBeforeTheLevelStarts(string? stored, string scene, bool spawnPoint, string? spawned, bool warned)
        {
            using var host = new TestHost();
            // A null row leaves the key unwritten. That gives the bike without a warning, whereas
            // a stored name such as "tractor" gives it with one.
            if (stored != null) KeyValueStore.SetString(SavedKeys.SelectedVehicle, stored);
            // Static values outlast a test, so the count from the row before has to be cleared.
            StartProbe.Vehicles = -1;
            host.Build(() => VehicleSpawnerPrefab.Ensure());
            var at = new System.Numerics.Vector3(12f, 3f, 0f);
            host.RegisterScene(scene, () =>
            {
                // Both a spawn point and a suitable scene are needed: Level5 without the point
                // stays empty, and so does MainMenu with it.
                if (spawnPoint) new GameObject("SpawnPoint") { tag = SpawnVehicle.SpawnPointTag }.transform.position = at;
                new GameObject("Probe").AddComponent<StartProbe>();
            });
            host.LoadScene(scene);
            host.Frame();

            Assert.Equal(spawned == null ? 0 : 1, StartProbe.Vehicles);
            Assert.Equal(spawned, StartProbe.Name);
            if (spawned != null)
            {
                // Only X is compared, and only to one decimal, as the vehicle has already lived
                // through a frame.
                Assert.Equal(at.X, EngineObject.FindObjectOfType<VehicleController>()!.transform.position.X, 1);
                Assert.True(host.LogContains("Vehicle spawned"));
            }
            Assert.Equal(warned, host.LogContains("the bike is spawned instead"));
        }

        /// <summary>The spawner outlives the menu and acts on every level load, one vehicle each time.</summary>
        [Fact]
        public void EveryLevelLoadGetsItsOneVehicle()
        {
            using var host = new TestHost();
            host.Build(() => VehicleSpawnerPrefab.Ensure());
            // The second Ensure must add nothing; the count of spawners at the end of the test
            // checks it.
            host.Build(() => VehicleSpawnerPrefab.Ensure());
            foreach (var name in new[] { "Level1", "Level2" })
                host.RegisterScene(name, () => new GameObject("SpawnPoint") { tag = SpawnVehicle.SpawnPointTag });
            host.LoadScene("Level1");
            host.Frame();
            // The choice changes between two loads, so the spawner has to read the store at each
            // load and not keep what it read first.
            KeyValueStore.SetString(SavedKeys.SelectedVehicle, "quad");
            host.LoadScene("Level2");
            host.Frame();
            var vehicles = EngineObject.FindObjectsOfType<VehicleController>();
            // The vehicle of Level1 must have gone with its scene, or two would be found here.
            Assert.Single(vehicles);
            Assert.Equal("quad(Clone)", vehicles[0].gameObject.name);
            Assert.Single(EngineObject.FindObjectsOfType<SpawnVehicle>());
        }
    
        /// <summary>Every one of the thirty levels has its spawn point and rides the chosen vehicle, and only that one.</summary>
        [Fact]
        public void EveryLevelOfTheGameRidesTheChosenVehicleAlone()
        {
            using var host = new TestHost();
            KeyValueStore.SetString(SavedKeys.SelectedVehicle, "quad");
            ThemedLevels.Register();
            // Level numbers start at 1, so Count itself is included.
            for (int level = 1; level <= ThemedLevels.Count; level++)
            {
                host.LoadScene(ThemedLevels.SceneName(level));
                host.Frame();
                // This test never calls Ensure: the spawner has to come with the levels and must
                // not multiply as they load one after another.
                Assert.Single(EngineObject.FindObjectsOfType<SpawnVehicle>());
                var vehicles = EngineObject.FindObjectsOfType<VehicleController>();
                // Checked with a message of its own so that a failure names the level.
                Assert.True(vehicles.Length == 1, "level " + level + " has " + vehicles.Length + " vehicles");
                Assert.Equal("quad(Clone)", vehicles[0].gameObject.name);
                // The game manager has to point at the spawned instance and not at one left from
                // the level before.
                Assert.Same(vehicles[0], GameManager.Live!.player);
            }
        }
    }
}
