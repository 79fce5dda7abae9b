using System;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The claim every persistent manager makes, written once. A destroyed instance counts as
    /// absent, so a manager left over from a scene (or a run) that is gone never blocks the live one.
    /// </summary>
    public static class Singletons
    {
        /// <summary>
        /// Called from a manager's Awake: the first live copy keeps the place and survives scene loads
        /// (true); a later copy destroys its own object and must do nothing else (false).
        /// </summary>
        public static bool ClaimPersistent<T>(T self, T? current) where T : GameBehaviour
        {
            if (current.IsAlive() && !ReferenceEquals(current, self))
            {
                EngineObject.Destroy(self.gameObject);
                return false;
            }
            EngineObject.DontDestroyOnLoad(self.gameObject);
            return true;
        }

        /// <summary>
        /// Called from a per-scene manager's Awake: a live instance elsewhere keeps the place and this
        /// copy destroys its own object (false); otherwise this copy takes the place (true). A destroyed
        /// instance, left from a scene that has gone, counts as absent, so a reloaded scene's copy wins.
        /// </summary>
        public static bool ClaimInScene<T>(T self, ref T? instance) where T : GameBehaviour
        {
            if (instance.IsAlive() && !ReferenceEquals(instance, self))
            {
                EngineObject.Destroy(self.gameObject);
                return false;
            }
            instance = self;
            return true;
        }

        /// <summary>Called from a manager's OnDestroy: the place is freed only by the copy that holds it.</summary>
        public static void Release<T>(T self, ref T? instance) where T : GameBehaviour
        {
            if (ReferenceEquals(instance, self)) instance = null;
        }

        /// <summary>
        /// The lazy accessor of a manager that may be asked for before any scene holds it: the live
        /// instance, else one found in the loaded scenes, else a new persistent object of that name.
        /// Inside a scene build the new copy's Awake waits for the build's end, so the place is claimed
        /// here at once and <paramref name="claimed"/> runs for it.
        /// </summary>
        public static T FindOrCreate<T>(ref T? instance, string objectName, Action<T>? claimed = null) where T : GameBehaviour, new()
        {
            if (instance.IsAlive()) return instance!;
            var found = EngineObject.FindObjectOfType<T>();
            if (found != null) return instance = found;
            var go = new GameObject(objectName);
            var created = go.AddComponent<T>();
            if (!instance.IsAlive())
            {
                instance = created;
                claimed?.Invoke(created);
            }
            EngineObject.DontDestroyOnLoad(go);
            return created;
        }
    }
}
