using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The persistent server-time fetcher; the first scene that needs the clock instantiates it.</summary>
    public static class TimeManagerPrefab
    {
        public static readonly Prefab Prefab = new("TimeManager", Build);

        static GameObject Build()
        {
            var go = new GameObject("TimeManager");
            go.AddComponent<TimeManager>();
            return go;
        }
    }
}
