using System;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    public static class QuaternionUtil
    {
        /// <summary>The rotation about z, in degrees, of a quaternion (2D: the only angle that matters).</summary>
        public static float ZDegrees(Quaternion q)
        {
            float siny = 2f * (q.W * q.Z + q.X * q.Y);
            float cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            return MathF.Atan2(siny, cosy) * Mathf.Rad2Deg;
        }

        public static Quaternion FromZDegrees(float degrees) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

        public static Quaternion Euler(float x, float y, float z) => FromZDegrees(z);
    }
}
