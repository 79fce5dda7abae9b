using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// Base of every engine object. Once destroyed an object tests as absent
    /// (<see cref="ObjectExtensions.IsAlive"/>), while its plain fields keep their last values.
    /// </summary>
    public abstract class EngineObject
    {
        string _name = string.Empty;
        internal bool _destroyed;
        internal bool _destroyScheduled;

        public virtual string name
        {
            get => _name;
            set => _name = value ?? string.Empty;
        }

        public bool IsDestroyed => _destroyed;

        public static void Destroy(EngineObject? obj, float delay = 0f) => Lifecycle.ScheduleDestroy(obj, delay);

        /// <summary>
        /// Destroys the object inside the call: it leaves its parent's children, gets its disable and
        /// destroy callbacks and tests as absent before this returns. For builders that clear a board
        /// and build the next one in the same frame, where the end-of-frame destroy would leave both.
        /// </summary>
        public static void DestroyImmediate(EngineObject? obj) => Lifecycle.DestroyImmediate(obj);

        public static void DontDestroyOnLoad(EngineObject? obj)
        {
            var go = obj as GameObject ?? (obj as Component)?.gameObject;
            if (!go.IsAlive()) return;
            SceneManager.MoveToPersistent(go!.transform.root.gameObject);
        }

        public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, 0f, false);
        public static GameObject Instantiate(Prefab prefab, Transform? parent) => prefab.Instantiate(parent, null, 0f, false);
        public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotationZ = 0f, Transform? parent = null) =>
            prefab.Instantiate(parent, position, rotationZ, true);
        public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
            prefab.Instantiate(parent, position, QuaternionUtil.ZDegrees(rotation), true);

        /// <summary>The first component of type T on an active object of a loaded scene, in creation order.</summary>
        public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        {
            foreach (var go in Lifecycle.Objects)
            {
                if (go._destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
                var c = go.GetComponent<T>();
                if (c != null) return c;
            }
            return null;
        }

        public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        {
            var result = new List<T>();
            foreach (var go in Lifecycle.Objects)
            {
                if (go._destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
                go.CollectComponents(result);
            }
            return result.ToArray();
        }

        public override string ToString() => _name + " (" + GetType().Name + ")";
    }
}
