namespace VQ.MazeGame
{
    /// <summary>The four sides of a cell, always walked in this order where an order matters.</summary>
    public enum MazeDirection
    {
        North = 0,
        East = 1,
        South = 2,
        West = 3,
    }
}
