using System;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// The project's quality levels, 0 (fastest) to 5 (finest), and what the backend draws at
    /// each: how many particles, whether outlines and glows are drawn, and whether edges are
    /// smoothed. The engine starts at the finest level; the game may choose another.
    /// </summary>
    public static class QualitySettings
    {
        public static readonly string[] names = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

        // Per level: the share of particles drawn, outlines drawn, smoothed edges.
        static readonly float[] ParticleShare = { 0.34f, 0.5f, 0.67f, 0.85f, 1f, 1f };
        static readonly bool[] Outlined = { false, false, true, true, true, true };
        static readonly bool[] Smoothed = { false, false, false, true, true, true };

        public const int StartLevel = 5;

        static int _level = StartLevel;

        public static int GetQualityLevel() => _level;

        /// <summary>A level outside the project's list is ignored.</summary>
        public static void SetQualityLevel(int level)
        {
            if (level < 0 || level >= names.Length) return;
            _level = level;
        }

        /// <summary>The share of each particle system's particles the backend draws.</summary>
        public static float particleDensity => ParticleShare[_level];

        /// <summary>Whether the backend draws outlines, glows and figure rims.</summary>
        public static bool outlines => Outlined[_level];

        /// <summary>Whether the backend smooths edges when it scales the picture into the window.</summary>
        public static bool antiAliasing => Smoothed[_level];

        /// <summary>How many of <paramref name="count"/> particles to draw, never none of a live system.</summary>
        public static int ParticlesToDraw(int count) =>
            count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * particleDensity));

        internal static void Reset() => _level = StartLevel;
    }
}
