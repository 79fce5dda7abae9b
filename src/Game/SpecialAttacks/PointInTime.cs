using System.Numerics;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>One recorded pose of the vehicle body: where it was and how it was turned.</summary>
    public readonly struct PointInTime
    {
        public readonly Vector3 position;
        public readonly Quaternion rotation;

        public PointInTime(Vector3 position, Quaternion rotation)
        {
            this.position = position;
            this.rotation = rotation;
        }
    }
}
