using System;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The one shared generator. Integer ranges exclude the upper bound (equal bounds give
    /// that bound); float ranges include both bounds. Tests seed it.
    /// </summary>
    public static class GameRandom
    {
        static System.Random _rng = new();

        public static void Seed(int seed) => _rng = new System.Random(seed);
        public static void Unseed() => _rng = new System.Random();

        public static int Range(int minInclusive, int maxExclusive)
        {
            if (maxExclusive <= minInclusive) return minInclusive;
            return _rng.Next(minInclusive, maxExclusive);
        }

        public static float Range(float minInclusive, float maxInclusive)
        {
            if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
            // NextDouble never returns 1, so scale over one more ulp-ish step and clamp to reach the top bound.
            double t = _rng.NextDouble() * 1.0000001;
            if (t > 1) t = 1;
            return (float)(minInclusive + (maxInclusive - minInclusive) * t);
        }

        /// <summary>A float in [0, 1].</summary>
        public static float value => Range(0f, 1f);

        public static System.Numerics.Vector2 insideUnitCircle
        {
            get
            {
                double a = _rng.NextDouble() * Math.PI * 2;
                double r = Math.Sqrt(_rng.NextDouble());
                return new System.Numerics.Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
            }
        }
    }
}
