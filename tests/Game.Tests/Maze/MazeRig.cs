/*
 * Builds a maze generator for tests and checks the shape of what it makes. Generator sets one up
 * with the game's templates but leaves the call to Generate to the test. CheckSpanningTree then
 * reads Cells, compares every edge with its other half, counts the passages and uses Distances to
 * prove that all cells are joined. Distances also serves as an independent measure of the shortest
 * route for the path search tests.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using VQ.MazeGame;

namespace TorvikRide.Game.Tests.Maze
{
    /// <summary>A maze generator with the game's own templates, and what a maze's shape is checked by.</summary>
    internal static class MazeRig
    {
        public static MazeGenerator Generator(TestHost host, int columns, int rows)
        {
            // Assigned in the callback and returned after it, so Build has to run the callback
            // before it returns.
            MazeGenerator g = null!;
            host.Build(() =>
            {
                MazeBoardPrefab.DefineLayer();
                var go = new GameObject("Generator");
                g = go.AddComponent<MazeGenerator>();
                g.size = new Vector2Int(columns, rows);
                // Half a cell each way, matching the 0.5 added to the expected positions in
                // CheckSpanningTree.
                g.offsetX = g.offsetY = 0.5f;
                g.cellPrefab = MazeBoardPrefab.CellPrefab;
                g.passagePrefab = MazeBoardPrefab.PassagePrefab;
                g.wallPrefab = MazeBoardPrefab.WallPrefab;
            });
            return g;
        }

        /// <summary>The cells reached from one cell through passages, with their step counts.</summary>
        public static Dictionary<MazeCell, int> Distances(MazeCell from)
        {
            // Searches breadth first, so the count a cell gets when first met is its smallest. The
            // dictionary doubles as the visited mark, which ends the search even if passages form
            // a loop. The start is included with 0, so Count is the number of cells reached.
            var seen = new Dictionary<MazeCell, int> { [from] = 0 };
            var queue = new Queue<MazeCell>();
            queue.Enqueue(from);
            while (queue.Count > 0)
            {
                var c = queue.Dequeue();
                foreach (var p in c.AllPassage())
                {
                    var o = p.otherCell!;
                    if (seen.ContainsKey(o)) continue;
                    seen[o] = seen[c] + 1;
                    queue.Enqueue(o);
                }
            }
            return seen;
        }

        /// <summary>
        /// Flattens the array with y running fastest. The null mark only quiets the nullable
        /// warning; a missing cell would come through as null.
        /// </summary>
        public static IEnumerable<MazeCell> All(MazeCell?[,] cells) => cells.Cast<MazeCell?>().Select(c => c!);

        /// <summary>
        /// Throws unless the maze is a spanning tree of a full grid: every cell there once with four
        /// edges in place, matching pairs across every inner side, walls on the border, all cells
        /// joined and exactly one passage pair fewer than cells (so one route between any two).
        /// </summary>
        public static void CheckSpanningTree(MazeGenerator g)
        {
            int w = g.size.x, h = g.size.y;
            var cells = g.Cells;
            if (cells.GetLength(0) != w || cells.GetLength(1) != h) throw new Exception("The cell array is not the grid's size.");
            // Only cells may sit directly under the generator, so leftovers of an earlier maze
            // fail here.
            if (g.transform.childCount != w * h) throw new Exception($"{g.transform.childCount} objects under the generator for {w * h} cells.");
            int passagePairs = 0;
            for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var cell = cells[x, y] ?? throw new Exception($"No cell at ({x}, {y}).");
                if (cell.position != new Vector2Int(x, y)) throw new Exception($"Cell at ({x}, {y}) says it is at {cell.position}.");
                // Five children are the four edges, whose parent is checked below, and one further
                // object.
                if (!cell.IsFullyInitialized || cell.edges.Any(e => e == null) || cell.transform.childCount != 5)
                    throw new Exception($"Cell ({x}, {y}) does not have its four edges.");
                // Cells are one unit apart and centred on the generator: ten columns put x from
                // -4.5 to 4.5.
                var expected = new System.Numerics.Vector3(x - w * 0.5f + 0.5f, y - h * 0.5f + 0.5f, 0f);
                if (System.Numerics.Vector3.Distance(cell.transform.localPosition, expected) > 1e-4f) throw new Exception($"Cell ({x}, {y}) is misplaced.");
                foreach (MazeDirection d in Enum.GetValues<MazeDirection>())
                {
                    var edge = cell.GetEdge(d)!;
                    if (edge.cell != cell || edge.direction != d || edge.transform.parent != cell.transform)
                        throw new Exception($"Edge {d} of ({x}, {y}) belongs elsewhere.");
                    // DeltaAngle compares around the full circle, so -270 and 90 count as the same
                    // turn. Edges share the cell's centre, and only the turn tells their sides
                    // apart.
                    if (edge.transform.localPosition != System.Numerics.Vector3.Zero
                        || MathF.Abs(Mathf.DeltaAngle(edge.transform.localEulerAngles.Z, -90f * (int)d)) > 0.01f)
                        throw new Exception($"Edge {d} of ({x}, {y}) is not at the centre turned {-90 * (int)d}°.");
                    var n = cell.position + d.MazeDirectionToVector2Int();
                    bool inside = g.ContainsCoordinates(n);
                    // A border side has no neighbour, so the loop moves on before n is used as an
                    // index.
                    if (!inside)
                    {
                        if (edge is not MazeWall || edge.otherCell != null) throw new Exception($"Border side {d} of ({x}, {y}) is open.");
                        continue;
                    }
                    if (edge.otherCell != cells[n.x, n.y]) throw new Exception($"Edge {d} of ({x}, {y}) points at the wrong cell.");
                    // An inner side is two edge objects, one per cell, which must be of the same
                    // type and point at each other's cell.
                    var back = edge.otherCell!.GetEdge(d.GetOpposite())!;
                    if (back.GetType() != edge.GetType() || back.otherCell != cell) throw new Exception($"Side {d} of ({x}, {y}) differs from its other half.");
                    // Each inner side is visited from both cells. Counting it only towards the
                    // larger x or y counts the pair once.
                    if (edge is MazePassage && (x < n.x || y < n.y)) passagePairs++;
                }
            }
            // A tree of n cells has n - 1 links, so 10 by 13 needs 129. The count alone would
            // allow a loop beside a cut-off cell; the reachability check that follows rules this
            // out.
            if (passagePairs != w * h - 1) throw new Exception($"{passagePairs} passage pairs in a grid of {w * h} cells.");
            if (Distances(cells[0, 0]!).Count != w * h) throw new Exception("Some cells cannot be reached.");
        }
    }
}
