using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>A fixed set of inactive objects built from one template, handed out while inactive.</summary>
    public class ObjectPool : GameBehaviour
    {
        public Prefab? objectPrefab;
        public int poolSize = 8;
        public readonly List<GameObject> pooledObjects = new();

        protected override void Awake()
        {
            if (objectPrefab == null) return;
            for (int i = 0; i < poolSize; i++)
            {
                var go = Instantiate(objectPrefab, transform);
                go.SetActive(false);
                pooledObjects.Add(go);
            }
        }

        /// <summary>An inactive object of the pool, or null when every one is in use.</summary>
        public GameObject? GetObjectFromPool()
        {
            for (int i = 0; i < pooledObjects.Count; i++)
            {
                var go = pooledObjects[i];
                if (go.IsAlive() && !go.activeSelf) return go;
            }
            return null;
        }
    }
}
