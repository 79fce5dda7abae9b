/*
 * Holds the root objects and loaded flag of one scene, both kept up to date by SceneManager.
 */
using System.Collections.Generic;

namespace TorvikRide.Engine.Core
{
    /// <summary>A loaded scene: its name, build index and root objects.</summary>
    public sealed class Scene
    {
        internal readonly List<GameObject> Roots = new();

        public string name { get; }
        public int buildIndex { get; }
        public bool isLoaded { get; internal set; }

        internal Scene(string name, int buildIndex)
        {
            this.name = name;
            this.buildIndex = buildIndex;
        }

        public int rootCount => Roots.Count;

        public GameObject[] GetRootGameObjects()
        {
            var list = new List<GameObject>(Roots.Count);
            // A destroyed root may still be listed, so it is skipped. The result is a copy, which
            // lets SceneManager destroy roots while looping over it.
            foreach (var r in Roots) if (!r._destroyed) list.Add(r);
            return list.ToArray();
        }

        public bool IsValid() => isLoaded;
        public override string ToString() => name;
    }
}
