namespace VQ.MazeGame
{
    /// <summary>A closed side; its template carries the collider that stops the figure.</summary>
    public class MazeWall : MazeCellEdge { }
}
