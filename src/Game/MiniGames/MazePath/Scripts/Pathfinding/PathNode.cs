namespace VQ.MazeGame
{
    /// <summary>The search's record of one cell: its costs and the node it was reached from.</summary>
    public struct PathNode
    {
        public int x, y;
        public int index;
        public int gCost, hCost, fCost;
        /// <summary>The node this one was reached from, −1 for none.</summary>
        public int parrentIndex;

        public void CalculateFCost() => fCost = gCost + hCost;
    }
}
