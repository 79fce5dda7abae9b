using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace VQ.MazeGame
{
    /// <summary>
    /// A* over the maze's passages, from the figure's cell to the goal. The result runs from the
    /// goal back to the start and lights each cell on the way. The node table and the open and
    /// closed lists are kept and reused, so a hint allocates nothing once the first has run.
    /// </summary>
    public class PathFinding : GameBehaviour
    {
        public const int MOVE_STRAIGHT_COST = 10;
        public const int MOVE_DIAGONAL_COST = 14;
        const int Unvisited = int.MaxValue;

        public Vector2Int gridSize;
        public Vector2Int startPosition, endPosition;
        public List<Vector2Int> pathV = new();

        PathNode[] _nodes = Array.Empty<PathNode>();
        readonly List<int> _openList = new(), _closedList = new();
        readonly List<MazeCellEdge> _passages = new(MazeDirections.Count);
        MazeCell?[,] _cells = new MazeCell?[0, 0];

        public Vector2Int GridSize => gridSize;

        public void SetStartPosition(Vector2Int pos) => startPosition = pos;
        public void SetEndPosition(Vector2Int pos) => endPosition = pos;

        public List<Vector2Int> FindPath(MazeCell?[,] cells)
        {
            pathV.Clear();
            int width = gridSize.x, height = gridSize.y;
            if (width < 1 || height < 1 || cells.GetLength(0) < width || cells.GetLength(1) < height
                || !Inside(startPosition) || !Inside(endPosition))
            {
                Log.Error("The path search's grid, start or goal does not fit the maze.");
                return pathV;
            }
            _cells = cells;
            if (_nodes.Length != width * height) _nodes = new PathNode[width * height];
            for (int x = 0; x < width; x++)
            {
                for (int y = 0; y < height; y++)
                {
                    int index = CalculateIndex(x, y, width);
                    _nodes[index] = new PathNode
                    {
                        x = x, y = y, index = index,
                        gCost = Unvisited,
                        hCost = CalculateHCost(new Vector2Int(x, y), endPosition),
                        parrentIndex = -1,
                    };
                    _nodes[index].CalculateFCost();
                }
            }

            int startIndex = CalculateIndex(startPosition.x, startPosition.y, width);
            int endIndex = CalculateIndex(endPosition.x, endPosition.y, width);
            _nodes[startIndex].gCost = 0;
            _nodes[startIndex].CalculateFCost();
            _openList.Clear();
            _closedList.Clear();
            _openList.Add(startIndex);

            while (_openList.Count > 0)
            {
                int currentIndex = GetLowestCostFNodeIndex(_openList, _nodes);
                if (currentIndex == endIndex) break;

                // Swapped out from the back: the order this leaves decides later ties.
                int at = _openList.IndexOf(currentIndex);
                _openList[at] = _openList[^1];
                _openList.RemoveAt(_openList.Count - 1);
                _closedList.Add(currentIndex);

                var current = _nodes[currentIndex];
                var cell = cells[current.x, current.y];
                if (cell == null) continue;
                cell.AllPassage(_passages);
                for (int i = 0; i < _passages.Count; i++)
                {
                    var other = _passages[i].otherCell;
                    if (other == null || !Inside(other.position)) continue;
                    int neighbourIndex = CalculateIndex(other.position.x, other.position.y, width);
                    if (_closedList.Contains(neighbourIndex)) continue;
                    int tentative = current.gCost + CalculateHCost(new Vector2Int(current.x, current.y), other.position);
                    if (tentative >= _nodes[neighbourIndex].gCost) continue;
                    _nodes[neighbourIndex].parrentIndex = currentIndex;
                    _nodes[neighbourIndex].gCost = tentative;
                    _nodes[neighbourIndex].CalculateFCost();
                    if (!_openList.Contains(neighbourIndex)) _openList.Add(neighbourIndex);
                }
            }

            if (_nodes[endIndex].parrentIndex != -1) CalculatePath(_nodes, _nodes[endIndex]);
            _openList.Clear();
            _closedList.Clear();
            _cells = new MazeCell?[0, 0];
            return pathV;
        }

        bool Inside(Vector2Int p) => p.x >= 0 && p.x < gridSize.x && p.y >= 0 && p.y < gridSize.y;

        public static int CalculateIndex(int x, int y, int width) => x + y * width;

        /// <summary>The octile distance: diagonal steps where both axes differ, straight ones for the rest.</summary>
        public static int CalculateHCost(Vector2Int startPos, Vector2Int endPos)
        {
            int dx = Math.Abs(startPos.x - endPos.x), dy = Math.Abs(startPos.y - endPos.y);
            return MOVE_DIAGONAL_COST * Math.Min(dx, dy) + MOVE_STRAIGHT_COST * Math.Abs(dx - dy);
        }

        /// <summary>The open node with the lowest total cost; on a tie the one nearest the list's front.</summary>
        public static int GetLowestCostFNodeIndex(List<int> openList, PathNode[] nodes)
        {
            int best = openList[0];
            for (int i = 1; i < openList.Count; i++)
                if (nodes[openList[i]].fCost < nodes[best].fCost) best = openList[i];
            return best;
        }

        /// <summary>From the goal back to the start: each cell lit and its place added to the result.</summary>
        public void CalculatePath(PathNode[] nodes, PathNode endNode)
        {
            var node = endNode;
            while (true)
            {
                Highlight(_cells[node.x, node.y]);
                pathV.Add(new Vector2Int(node.x, node.y));
                if (node.parrentIndex == -1) break;
                node = nodes[node.parrentIndex];
            }
        }

        /// <summary>A lit cell stays lit: later hints add to the trail.</summary>
        static void Highlight(MazeCell? cell)
        {
            if (cell == null) return;
            var renderer = cell.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer != null) renderer.enabled = true;
        }
    }
}
