/*
 * Checks the path search on generated mazes against a separate breadth first count from MazeRig.
 * Each test generates a maze first, adds PathFinding to the generator's object and sets gridSize,
 * since FindPath takes only the cells and reads the grid size, start and end from its fields. The
 * results are judged by the returned positions and by which cells have their sprite enabled.
 */
using System.Collections.Generic;
using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class PathFindingTests
    {
        /// <summary>
        /// Passing true includes inactive children, so a cell with its sprite object switched off
        /// can still be read.
        /// </summary>
        static bool Lit(MazeCell c) => c.GetComponentInChildren<SpriteRenderer>(true)!.enabled;

        [Theory]
        [InlineData(10, 13, 1)]
        [InlineData(10, 13, 2)]
        [InlineData(6, 4, 3)]
        [InlineData(1, 7, 4)]
        public void TheSearchFindsTheShortestRouteThroughThePassagesAndLightsIt(int columns, int rows, int seed)
        {
            using var host = new TestHost(seed);
            var g = MazeRig.Generator(host, columns, rows);
            g.Generate();
            var search = g.gameObject.AddComponent<PathFinding>();
            search.gridSize = g.size;
            var lit = new HashSet<MazeCell>();
            var rng = new System.Random(seed);
            for (int trial = 0; trial < 12; trial++)
            {
                var start = new Vector2Int(rng.Next(columns), rng.Next(rows));
                var goal = new Vector2Int(rng.Next(columns), rng.Next(rows));
                // Equal ends give an empty path, which the test below covers.
                if (start == goal) continue;
                search.startPosition = start;
                search.endPosition = goal;

                var path = search.FindPath(g.Cells);

                int shortest = MazeRig.Distances(g.Cells[start.x, start.y]!)[g.Cells[goal.x, goal.y]!];
                // The count is in steps while the path lists cells with both ends: three steps
                // make four cells.
                Assert.Equal(shortest + 1, path.Count);
                // The path runs backwards, from goal to start.
                Assert.Equal(goal, path[0]);
                Assert.Equal(start, path[^1]);
                for (int i = 1; i < path.Count; i++)
                {
                    var a = g.Cells[path[i - 1].x, path[i - 1].y]!;
                    // Neighbouring entries must share a passage, so a path through a wall fails
                    // even if its length is right.
                    Assert.Contains(a.AllPassage(), p => p.otherCell!.position == path[i]);
                }
                // Collected over all trials, because a search does not put out the cells lit by
                // earlier ones.
                lit.UnionWith(path.Select(p => g.Cells[p.x, p.y]!));
                // Earlier hints stay lit; nothing off the found ways is.
                Assert.Equal(lit.OrderBy(c => c.name), MazeRig.All(g.Cells).Where(Lit).OrderBy(c => c.name));
            }
        }

        [Fact]
        public void FromTheGoalCellItselfThereIsNoPathAndNothingLights()
        {
            using var host = new TestHost();
            var g = MazeRig.Generator(host, 4, 4);
            g.Generate();
            var search = g.gameObject.AddComponent<PathFinding>();
            search.gridSize = g.size;
            search.startPosition = search.endPosition = new Vector2Int(2, 1);
            Assert.Empty(search.FindPath(g.Cells));
            Assert.DoesNotContain(MazeRig.All(g.Cells), Lit);
        }
    }
}
