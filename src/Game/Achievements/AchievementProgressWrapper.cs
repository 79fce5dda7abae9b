using System.Collections.Generic;

namespace TorvikRide.Game.Achievements
{
    /// <summary>The stored record of achievement progress: best percent per achievement ID.</summary>
    public sealed class AchievementProgressWrapper
    {
        public Dictionary<string, float>? progress { get; set; }
    }
}
