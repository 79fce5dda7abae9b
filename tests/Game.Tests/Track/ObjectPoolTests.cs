/*
 * Checks which object the pool hands out and what a rebuild makes. The first test puts a pool of
 * three into one of seven states, lets a frame pass and asks for an object; the second takes one
 * out, changes it and builds the pool again. In both, an inactive object counts as free and an
 * active one as in use.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class ObjectPoolTests
    {
        static readonly Prefab Puff = new("Puff", () => new GameObject("Puff"));

        public enum Setup { Built, NeverBuilt, AllDestroyed, FirstDestroyed, AllInUse, CountAboveObjects, SizeZero }

        [Theory]
        // how the pool of three stands, the index of the object handed out (-1: none)
        [InlineData(Setup.Built, 0)]
        [InlineData(Setup.NeverBuilt, -1)]
        [InlineData(Setup.AllDestroyed, -1)]
        [InlineData(Setup.FirstDestroyed, 1)]
        [InlineData(Setup.AllInUse, -1)]
        [InlineData(Setup.CountAboveObjects, -1)]
        [InlineData(Setup.SizeZero, -1)]
        public void ThePoolHandsOutItsFirstFreeLiveObjectOrNone(Setup setup, int expected)
        {
            // FirstDestroyed, traced: object 0 is dead, 1 is alive and inactive, so 1 is handed
            // out.
            using var host = new TestHost();
            ObjectPool pool = null!;
            host.Build(() =>
            {
                pool = new GameObject("DustPool").AddComponent<ObjectPool>();
                pool.poolObject = Puff;
                pool.numberOfObject = 3;
                if (setup != Setup.NeverBuilt) pool.CreatObjectPool();
            });
            var objects = pool.ObjectList();
            switch (setup)
            {
                case Setup.AllDestroyed:
                    foreach (var o in objects!) EngineObject.Destroy(o);
                    break;
                case Setup.FirstDestroyed:
                    EngineObject.Destroy(objects![0]);
                    break;
                case Setup.AllInUse:
                    foreach (var o in objects!) o.SetActive(true);
                    break;
                case Setup.CountAboveObjects:
                    // With the three objects in use and the count at 10, the search has to end
                    // with the list instead of reading on at index 3.
                    foreach (var o in objects!) o.SetActive(true);
                    pool.numberOfObject = 10;
                    break;
                case Setup.SizeZero:
                    // Three free objects still exist, but a count of 0 must yield none of them.
                    pool.numberOfObject = 0;
                    break;
            }
            // Gives the destroyed objects a frame to go before the pool is asked.
            host.Frame();

            var handed = pool.GetObjectFromPool();

            // The list is indexed only when an object is expected, so a pool that was not built
            // needs no list here.
            Assert.Same(expected < 0 ? null : objects![expected], handed);
        }

        [Fact]
        public void ThePoolRemembersWhatItHandedOutApartFromItsTemplate()
        {
            using var host = new TestHost();
            var pool = new GameObject("DustPool").AddComponent<ObjectPool>();
            pool.poolObject = Puff;
            pool.numberOfObject = 2;
            pool.CreatObjectPool();

            var first = pool.GetObjectFromPool()!;
            first.SetActive(true);
            // Marks the object: a clone made from it instead of from the template would show up at
            // x = 7 in the check below.
            first.transform.position = new System.Numerics.Vector3(7f, 7f, 0f);
            Assert.Same(first, pool.lastPooledObject);
            Assert.Same(Puff, pool.poolObject);

            // A rebuild clones the template again, not the puff last handed out.
            pool.CreatObjectPool();
            // The count stays 2, not 4: a rebuild replaces the earlier objects in the list and
            // doesn't add to them.
            Assert.Equal(2, pool.ObjectList()!.Count);
            Assert.All(pool.ObjectList()!, o =>
            {
                Assert.False(o.activeSelf);
                Assert.NotSame(first, o);
                Assert.Equal(0f, o.transform.position.X);
            });
        }
    }
}
