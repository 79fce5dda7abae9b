/*
 * Generates mazes of many sizes and checks that each is a spanning tree, with all cells joined and
 * no loops. Each test creates a TestHost, gets a generator from MazeRig built inside that host,
 * calls Generate and inspects Cells. CheckSpanningTree does the full check and throws on the first
 * mismatch.
 */
using System.Linq;
using CsCheck;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class MazeGeneratorTests
    {
        /// <summary>
        /// A grid one cell wide, such as 1 by 6, has a single possible tree: all its inner sides
        /// must be passages.
        /// </summary>
        [Theory]
        [InlineData(1, 1, 1)]
        [InlineData(2, 1, 2)]
        [InlineData(1, 6, 3)]
        [InlineData(3, 3, 4)]
        [InlineData(5, 2, 5)]
        [InlineData(10, 13, 6)]
        [InlineData(10, 13, 7)]
        [InlineData(16, 9, 8)]
        public void EveryMazeIsASpanningTreeOfItsGrid(int columns, int rows, int seed)
        {
            using var host = new TestHost(seed);
            var g = MazeRig.Generator(host, columns, rows);
            g.Generate();
            MazeRig.CheckSpanningTree(g);
        }

        [Fact]
        public void GeneratedSizesAlwaysGiveOneRouteBetweenAnyTwoCells()
        {
            // One thread runs the samples in turn. Each makes its own TestHost, while engine
            // lookups such as FindObjectsOfType are static and take no host.
            Gen.Select(Gen.Int[1, 12], Gen.Int[1, 12], Gen.Int).Sample((columns, rows, seed) =>
            {
                using var host = new TestHost(seed);
                var g = MazeRig.Generator(host, columns, rows);
                g.Generate();
                MazeRig.CheckSpanningTree(g);
            }, iter: 60, threads: 1);
        }

        [Fact]
        public void ASingleCellHasFourBorderWallsAndATwoCellRowOnePassagePair()
        {
            using var host = new TestHost();
            var one = MazeRig.Generator(host, 1, 1);
            one.Generate();
            Assert.All(one.Cells[0, 0]!.edges, e => Assert.True(e is MazeWall && e.otherCell == null));

            var two = MazeRig.Generator(host, 2, 1);
            two.Generate();
            // Two cells have four edges each. The shared side is stored once per cell, which gives
            // two passages and leaves six border walls.
            var edges = MazeRig.All(two.Cells).SelectMany(c => c.edges).ToList();
            Assert.Equal(2, edges.OfType<MazePassage>().Count());
            Assert.Equal(6, edges.OfType<MazeWall>().Count());
            Assert.IsType<MazePassage>(two.Cells[0, 0]!.GetEdge(MazeDirection.East));
        }

        [Fact]
        public void GeneratingAgainInTheSameFrameLeavesOnlyTheNewMaze()
        {
            using var host = new TestHost();
            var g = MazeRig.Generator(host, 4, 5);
            // Generate must clear whatever is under the generator, not just the cells it made
            // itself.
            var stray = new GameObject("Placed by hand");
            stray.transform.SetParent(g.transform, false);
            g.Generate();
            var first = MazeRig.All(g.Cells).ToList();

            g.Generate();

            Assert.False(stray.IsAlive());
            Assert.All(first, c => Assert.False(c.IsAlive()));
            // No frame passes between the two calls, so 4 by 5 gives 20 only if the first maze is
            // already gone.
            Assert.Equal(20, EngineObject.FindObjectsOfType<MazeCell>().Length);
            MazeRig.CheckSpanningTree(g);
        }

        [Theory]
        [InlineData(0, 5)]
        [InlineData(5, 0)]
        [InlineData(-2, 3)]
        public void ASizeBelowOneIsRefusedWithAClearError(int columns, int rows)
        {
            using var host = new TestHost();
            var g = MazeRig.Generator(host, columns, rows);
            // The bad size is reported through the log without an exception, and no cell may have
            // been created by then.
            g.Generate();
            Assert.True(host.LogContains("The maze needs at least one cell each way"));
            Assert.Equal(0, g.transform.childCount);
        }
    }
}
