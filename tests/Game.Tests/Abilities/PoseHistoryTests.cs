using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Game.SpecialAttacks;
using Xunit;

namespace TorvikRide.Game.Tests.Abilities
{
    public class PoseHistoryTests
    {
        static PointInTime Pose(int n) => new(new Vector3(n, 0f, 0f), Quaternion.Identity);

        /// <summary>
        /// The ring reads exactly like a list that takes each new pose at its front: through growth,
        /// wrapping past its end, and removals from both ends, in a long mixed sequence.
        /// </summary>
        [Theory]
        [InlineData(0, 1)]     // grows from nothing
        [InlineData(3, 2)]     // tiny: wraps every few poses
        [InlineData(302, 3)]   // the room a five-second recording asks for
        public void ReadsNewestFirstLikeAListThatInsertsAtTheFront(int capacity, int seed)
        {
            var ring = new PoseHistory { Capacity = capacity };
            var list = new List<PointInTime>();
            var random = new Random(seed);
            for (int step = 0; step < 2000; step++)
            {
                int roll = random.Next(10);
                if (roll < 6 || list.Count == 0)
                {
                    ring.AddNewest(Pose(step));
                    list.Insert(0, Pose(step));
                }
                else if (roll < 8)
                {
                    ring.RemoveOldest();
                    list.RemoveAt(list.Count - 1);
                }
                else
                {
                    ring.RemoveNewest();
                    list.RemoveAt(0);
                }
                Assert.Equal(list.Count, ring.Count);
                for (int i = 0; i < list.Count; i++) Assert.Equal(list[i].position.X, ring[i].position.X);
            }
        }

        [Fact]
        public void ReadingPastEitherEndIsRefused()
        {
            var ring = new PoseHistory { Capacity = 4 };
            for (int i = 0; i < 6; i++) ring.AddNewest(Pose(i));
            Assert.Throws<ArgumentOutOfRangeException>(() => ring[6]);
            Assert.Throws<ArgumentOutOfRangeException>(() => ring[-1]);
            ring.Clear();
            Assert.Throws<InvalidOperationException>(() => ring.RemoveOldest());
        }
    }
}
