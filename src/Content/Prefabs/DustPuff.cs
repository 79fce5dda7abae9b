/*
 * Makes the dust puff prefab and fills a pool with copies of it, so that driving can reuse a few
 * objects instead of creating one for each puff.
 */
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Track;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The vehicle's dust puffs: a small pool of soft discs that hide themselves again after half a second.</summary>
    public static class DustPuff
    {
        public const int PoolSize = 8;

        public static readonly Prefab Prefab = new("DustPuff", () =>
        {
            var go = new GameObject("DustPuff");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.Puff(Palette.Kelmora.Stone.WithAlpha(0.85f), 0.7f);
            art.sortingOrder = 3;
            go.AddComponent<AutoDisable>();
            go.AddComponent<PuffGrow>();
            return go;
        });

        public static ObjectPool BuildPool()
        {
            var pool = new GameObject("DustPool").AddComponent<ObjectPool>();
            pool.poolObject = Prefab;
            pool.numberOfObject = PoolSize;
            // The prefab and the count must be set before this call, which takes no arguments and
            // so relies on the component's fields.
            pool.CreatObjectPool();
            return pool;
        }
    }
}
