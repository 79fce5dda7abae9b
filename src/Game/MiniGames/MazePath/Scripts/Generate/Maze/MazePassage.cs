namespace VQ.MazeGame
{
    /// <summary>An open side: the figure may cross it, and the path search does.</summary>
    public class MazePassage : MazeCellEdge { }
}
