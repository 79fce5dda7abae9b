using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>Conversions between our numerics and the physics library's own vector type.</summary>
    internal static class AetherMath
    {
        public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

        public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

        public static Vector2 Xy(this Vector3 v) => new(v.X, v.Y);

        /// <summary>The local matrix of one transform in the plane (scale, then rotation, then translation).</summary>
        public static Matrix3x2 LocalMatrix(Transform t)
        {
            var s = t.localScale;
            var p = t.localPosition;
            return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(t.localEulerAngles.Z * Mathf.Deg2Rad) *
                   Matrix3x2.CreateTranslation(p.X, p.Y);
        }

        /// <summary>The larger of the matrix's two axis scales: how much a circle's radius grows.</summary>
        public static float MaxScale(in Matrix3x2 m)
        {
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return MathF.Max(sx, sy);
        }

        public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
        {
            const float e = 1e-5f;
            return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e &&
                   MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
        }

        public static AVector2 Apply(in Matrix3x2 m, Vector2 p) => Vector2.Transform(p, m).ToAether();
    }
}
