using System.Numerics;
using TorvikRide.Engine.Core;

namespace VQ.MazeGame
{
    /// <summary>
    /// What each side means on the grid: its opposite, its step (x grows east, y north) and the
    /// turn that takes an edge modelled on the north side to it (clockwise, about z).
    /// </summary>
    public static class MazeDirections
    {
        public const int Count = 4;

        static readonly MazeDirection[] opposites =
        {
            MazeDirection.South, MazeDirection.West, MazeDirection.North, MazeDirection.East,
        };

        static readonly Quaternion[] rotations =
        {
            Quaternion.Identity,
            QuaternionUtil.FromZDegrees(-90f),
            QuaternionUtil.FromZDegrees(-180f),
            QuaternionUtil.FromZDegrees(-270f),
        };

        static readonly Vector2Int[] vectors =
        {
            new(0, 1), new(1, 0), new(0, -1), new(-1, 0),
        };

        public static MazeDirection GetOpposite(this MazeDirection direction) => opposites[(int)direction];

        public static Quaternion ToRotation(this MazeDirection direction) => rotations[(int)direction];

        public static Vector2Int MazeDirectionToVector2Int(this MazeDirection direction) => vectors[(int)direction];

        /// <summary>The step of a side drawn at random from the four.</summary>
        public static Vector2Int RandomMazeDirection => vectors[GameRandom.Range(0, Count)];
    }
}
