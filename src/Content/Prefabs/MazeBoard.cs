using TorvikRide.Engine.Core;
using VQ.MazeGame;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The pieces of a built maze board, in the order the stop shows them.</summary>
    public sealed record MazeBoard(GameObject Frame, GameObject Grid, GameManager Controller, PlayerMovement Figure, GameObject Goal)
    {
        public GameObject[] Pieces => new[] { Frame, Grid, Figure.gameObject, Goal };
    }
}
