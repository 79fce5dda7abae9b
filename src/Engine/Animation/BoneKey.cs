using System.Numerics;

namespace TorvikRide.Engine.Animation
{
    /// <summary>A bone's offset from its setup pose at one moment of an animation.</summary>
    public readonly struct BoneKey
    {
        public readonly float Time;
        public readonly Vector2 Offset;
        public readonly float Rotation;

        public BoneKey(float time, Vector2 offset, float rotation)
        {
            Time = time;
            Offset = offset;
            Rotation = rotation;
        }
    }
}
