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

        public override string ToString() => "Prefab " + name;
    }
}
