using TorvikRide.Engine.Core;

namespace VQ.MazeGame
{
    /// <summary>
    /// One side of a cell: a passage to the neighbour or a wall. Each cell owns its four edges, so
    /// the side two cells share is two edge objects, one on each side, pointing at each other.
    /// </summary>
    public abstract class MazeCellEdge : GameBehaviour
    {
        public MazeCell? cell;
        /// <summary>The cell on the other side; none for a wall on the grid's border.</summary>
        public MazeCell? otherCell;
        public MazeDirection direction;

        public void Initialize(MazeCell cell, MazeCell? otherCell, MazeDirection direction)
        {
            this.cell = cell;
            this.otherCell = otherCell;
            this.direction = direction;
            cell.SetEdge(direction, this);
            transform.SetParent(cell.transform, false);
            transform.localPosition = System.Numerics.Vector3.Zero;
            transform.localRotation = direction.ToRotation();
        }
    }
}
