using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Achievements
{
    /// <summary>Achievement progress in percent by achievement id, as last reported.</summary>
    public class AchievementManager : GameBehaviour
    {
        public static AchievementManager? Instance;
        public readonly Dictionary<string, float> progress = new();

        protected override void Awake()
        {
            if (Instance.IsAlive())
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        public void ReportAchievementProgress(string achievementId, float percent)
        {
            progress[achievementId] = percent;
        }
    }
}
