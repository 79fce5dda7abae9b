using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Vehicles
{
    /// <summary>
    /// Lives for the whole run and places the chosen vehicle at the spawn point of every level
    /// as it loads, before any of the level's own components start.
    /// </summary>
    public class SpawnVehicle : GameBehaviour
    {
        public const string SpawnPointTag = "SpawnPoint";

        public string vehicleName = "";
        /// <summary>One template per vehicle, named by its vehicle's name in lower case; the first is the fallback.</summary>
        public List<Prefab> vehicles = new();
        public Transform? spawnPoint;
        public static SpawnVehicle? instance;

        public static SpawnVehicle? Live => instance.IsAlive() ? instance : null;

        bool _subscribed;

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, instance)) return;
            instance = this;
            Subscribe();
        }

        protected override void OnEnable()
        {
            if (ReferenceEquals(instance, this)) Subscribe();
        }

        protected override void OnDisable()
        {
            if (!_subscribed) return;
            SceneManager.sceneLoaded -= OnSceneLoaded;
            _subscribed = false;
        }

        protected override void OnDestroy() => Singletons.Release(this, ref instance);

        // Awake subscribes as well as OnEnable: a spawner built inside a level's own build is awake
        // before that level's loaded notification, and must not miss it.
        void Subscribe()
        {
            if (_subscribed) return;
            SceneManager.sceneLoaded += OnSceneLoaded;
            _subscribed = true;
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            if (IsLevelScene(scene.name)) Spawn();
        }

        /// <summary>Any scene whose name holds "level", in any case, gets a vehicle.</summary>
        public static bool IsLevelScene(string sceneName) => sceneName.ToLowerInvariant().Contains("level");

        public GameObject? Spawn()
        {
            vehicleName = SavedKeys.GetString(SavedKeys.SelectedVehicle);
            var point = GameObject.FindGameObjectWithTag(SpawnPointTag);
            spawnPoint = point?.transform;
            if (spawnPoint == null) return null;

            var template = Template(vehicleName.ToLowerInvariant());
            if (template == null)
            {
                if (vehicles.Count == 0 || vehicles[0] == null)
                {
                    Log.Error("No vehicle to spawn: the spawner has no templates");
                    return null;
                }
                // An unknown name would leave the level without a rider; the first vehicle rides instead.
                template = vehicles[0];
                Log.Warning("No vehicle is named \"" + vehicleName + "\"; the " + template.name + " is spawned instead.");
            }
            var vehicle = Instantiate(template, spawnPoint.position, spawnPoint.rotationZ);
            Log.Info("Vehicle spawned");
            foreach (var fitting in spawnPoint.gameObject.GetComponents<IVehicleFitting>()) fitting.Fit(vehicle);
            return vehicle;
        }

        Prefab? Template(string name)
        {
            foreach (var template in vehicles)
                if (template != null && template.name == name) return template;
            return null;
        }
    }
}
