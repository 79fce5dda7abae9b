/*
 * Fills the grid by repeating one small step: take the newest unfinished cell, pick one of its
 * unset sides, and make that side a passage or a wall. Generate checks the settings, clears the
 * old maze, creates the first cell and repeats the step until the active list is empty. Progress
 * lives in the cells themselves, because initialising an edge registers it with its cell and
 * raises that cell's edge count. Cells and GetCell therefore describe a finished maze only after
 * Generate has run through.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace VQ.MazeGame
{
    /// <summary>
    /// Builds a fresh maze under its own transform: a grid of cells whose passages form a spanning
    /// tree, grown depth-first from a random cell, so every cell is reached from every other along
    /// exactly one route.
    /// </summary>
    public class MazeGenerator : GameBehaviour
    {
        public float offsetX, offsetY;
        public Vector2Int size;
        public Prefab? cellPrefab, passagePrefab, wallPrefab;

        MazeCell?[,] cells = new MazeCell?[0, 0];
        readonly List<MazeCell> _activeCells = new();

        public MazeCell?[,] Cells => cells;

        public Vector2Int RandomCoordinates
        {
            get
            {
                int x = GameRandom.Range(0, size.x);
                return new Vector2Int(x, GameRandom.Range(0, size.y));
            }
        }

        /// <summary>
        /// GetCell indexes the array unchecked, so coordinates that may lie off the grid go through
        /// this test first.
        /// </summary>
        public bool ContainsCoordinates(Vector2Int coordinate) =>
            coordinate.x >= 0 && coordinate.x < size.x && coordinate.y >= 0 && coordinate.y < size.y;

        public MazeCell? GetCell(Vector2Int coordinates) => cells[coordinates.x, coordinates.y];

        public void Generate()
        {
            // Both checks come before anything is destroyed, so a refused call leaves the previous
            // maze and its cell array as they were.
            if (size.x < 1 || size.y < 1)
            {
                Log.Error("The maze needs at least one cell each way; its size is " + size + ".");
                return;
            }
            if (cellPrefab == null || passagePrefab == null || wallPrefab == null)
            {
                Log.Error("The maze generator is missing its cell, passage or wall template.");
                return;
            }
            // The board reads the new cells in this same frame, so the old ones must be gone now.
            while (transform.childCount > 0) DestroyImmediate(transform.GetChild(0).gameObject);

            cells = new MazeCell?[size.x, size.y];
            _activeCells.Clear();
            _activeCells.Add(CreateCell(RandomCoordinates));
            while (_activeCells.Count > 0) DoNextGenerationStep(_activeCells);
        }

        void DoNextGenerationStep(List<MazeCell> activeCells)
        {
            // Taking the last entry makes the list a stack: the newest cell grows first, and
            // removing a finished one backtracks to the cell before it.
            int currentIndex = activeCells.Count - 1;
            var currentCell = activeCells[currentIndex];
            if (currentCell.IsFullyInitialized)
            {
                activeCells.RemoveAt(currentIndex);
                return;
            }
            var direction = currentCell.RandomUninitializedDirection;
            var coordinates = currentCell.position + direction.MazeDirectionToVector2Int();
            if (ContainsCoordinates(coordinates))
            {
                var neighbor = GetCell(coordinates);
                // An empty slot means the neighbour is not in the maze yet, so a passage to it
                // cannot close a loop. An existing neighbour is already connected, so it gets a
                // wall.
                if (neighbor == null)
                {
                    neighbor = CreateCell(coordinates);
                    CreatePassage(currentCell, neighbor, direction);
                    activeCells.Add(neighbor);
                }
                else CreateWall(currentCell, neighbor, direction);
            }
            else CreateWall(currentCell, null, direction);
        }

        MazeCell CreateCell(Vector2Int coordinates)
        {
            var newCell = Make<MazeCell>(cellPrefab!);
            cells[coordinates.x, coordinates.y] = newCell;
            newCell.position = coordinates;
            newCell.name = "Maze Cell " + coordinates.x.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ", " + coordinates.y.ToString(System.Globalization.CultureInfo.InvariantCulture);
            newCell.transform.SetParent(transform, false);
            // The offsets shift the grid against its parent. With size.x 5 and offsetX 0.5, column
            // 0 lands at 0 - 2.5 + 0.5 = -2 and column 4 at 2, so the maze is centred.
            newCell.transform.localPosition = new Vector3(
                coordinates.x - size.x * offsetX + offsetX,
                coordinates.y - size.y * offsetY + offsetY, 0f);
            return newCell;
        }

        void CreatePassage(MazeCell cell, MazeCell otherCell, MazeDirection direction)
        {
            // Both sides are set together, so a side still unset here is also unset on the
            // neighbour, and no edge is counted twice.
            Make<MazePassage>(passagePrefab!).Initialize(cell, otherCell, direction);
            Make<MazePassage>(passagePrefab!).Initialize(otherCell, cell, direction.GetOpposite());
        }

        void CreateWall(MazeCell cell, MazeCell? otherCell, MazeDirection direction)
        {
            Make<MazeWall>(wallPrefab!).Initialize(cell, otherCell, direction);
            if (otherCell != null) Make<MazeWall>(wallPrefab!).Initialize(otherCell, cell, direction.GetOpposite());
        }

        /// <summary>An instance of a template and its component of that kind (added if the template lacks it).</summary>
        static T Make<T>(Prefab prefab) where T : Component, new()
        {
            var go = Instantiate(prefab);
            return go.GetComponent<T>() ?? go.AddComponent<T>();
        }
    }
}
