using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>
    /// A fixed set of inactive objects built from one template; an object is handed out while
    /// inactive and goes back simply by being deactivated. The pool never grows.
    /// </summary>
    public class ObjectPool : GameBehaviour
    {
        public List<GameObject>? poolObjects;
        public int numberOfObject;
        /// <summary>The template every pooled object is built from.</summary>
        public Prefab? poolObject;
        /// <summary>The object handed out last; kept apart from the template so a rebuild still clones the template.</summary>
        public GameObject? lastPooledObject;

        public void CreatObjectPool()
        {
            poolObjects = new List<GameObject>();
            if (poolObject == null) return;
            for (int i = 0; i < numberOfObject; i++)
            {
                var go = Instantiate(poolObject, transform);
                go.SetActive(false);
                poolObjects.Add(go);
            }
        }

        /// <summary>The first inactive pooled object (the caller activates it), or none.</summary>
        public GameObject? GetObjectFromPool()
        {
            if (numberOfObject <= 0 || poolObjects == null) return null;
            for (int i = 0; i < poolObjects.Count; i++)
            {
                var go = poolObjects[i];
                if (!go.IsAlive() || go.activeSelf) continue;
                lastPooledObject = go;
                return go;
            }
            return null;
        }

        public List<GameObject>? ObjectList() => poolObjects;
    }
}
