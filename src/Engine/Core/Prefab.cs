using System;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// A named factory that builds a fresh object tree. Fields "set in the scene" that hold a
    /// template have this type. The tree gets its Awake calls after the factory has wired it.
    /// </summary>
    public sealed class Prefab
    {
        readonly Func<GameObject> _build;

        public string name { get; }

        public Prefab(string name, Func<GameObject> build)
        {
            this.name = name;
            _build = build ?? throw new ArgumentNullException(nameof(build));
        }

        internal GameObject Instantiate(Transform? parent, Vector3? position, float rotationZ, bool worldPose)
        {
            Lifecycle.BeginBuild();
            GameObject go;
            try
            {
                go = _build();
                go.name = name + "(Clone)";
                if (parent != null) go.transform.SetParent(parent, worldPose);
                if (worldPose && position.HasValue)
                {
                    go.transform.position = position.Value;
                    go.transform.rotationZ = rotationZ;
                }
            }
            finally
            {
                Lifecycle.EndBuild();
            }
            return go;
        }

        /// <summary>
        /// Builds a copy only to look at: hidden from the start, so none of its components wakes, starts,
        /// draws or takes part in the physics; <paramref name="look"/> sees it, then it is destroyed at once.
        /// For finding what an instance will show before one is made.
        /// </summary>
        public void Inspect(Action<GameObject> look)
        {
            GameObject? go = null;
            Lifecycle.BeginBuild();
            try
            {
                go = _build();
                go.name = name + "(Inspected)";
                go.SetActive(false);
            }
            finally
            {
                Lifecycle.EndBuild();
            }
            try { look(go!); }
            finally { Lifecycle.DestroyNow(go); }
        }

        public override string ToString() => "Prefab " + name;
    }
}
