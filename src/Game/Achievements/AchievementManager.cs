using System.Collections.Generic;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Engine.Storage;

namespace TorvikRide.Game.Achievements
{
    /// <summary>
    /// The one door for achievement progress: keeps the best percent per achievement in the
    /// saved record and forwards every report, as given, to the games services.
    /// </summary>
    public sealed class AchievementManager : GameBehaviour
    {
        public const string ACHIEVEMENT_PROGRESS_KEY = "AchievementProgress";

        public static AchievementManager Instance { get; private set; } = null!;

        public Dictionary<string, float>? achievementProgress = new();

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, Instance)) return;
            Instance = this;
            // Read the record before anything can report: a report made into the empty map
            // (from a scene-loaded handler, say) would be saved over the stored progress.
            LoadAchievementProgress();
        }

        protected override void OnDestroy()
        {
            if (Instance == this) Instance = null!;
        }

        public void ReportAchievementProgress(string achievementID, float progress)
        {
            Log.Info("Reporting achievement progress: " + achievementID + " - " + progress);
            if (achievementProgress == null)
            {
                Log.Info("Achievement progress dictionary is null.");
                return;
            }
            achievementProgress[achievementID] = achievementProgress.TryGetValue(achievementID, out float stored)
                ? System.MathF.Max(stored, progress)
                : progress;
            SaveAchievementProgress();
            // The platform hears every report as given, not the stored best.
            if (SocialPlatformManager.Instance.IsAlive())
                SocialPlatformManager.Instance.ReportAchievementProgress(achievementID, progress);
        }

        public void LoadAchievementProgress()
        {
            if (!KeyValueStore.HasKey(ACHIEVEMENT_PROGRESS_KEY)) return;
            string json = KeyValueStore.GetString(ACHIEVEMENT_PROGRESS_KEY);
            AchievementProgressWrapper? record = null;
            try { record = JsonSerializer.Deserialize(json, AchievementJsonContext.Default.AchievementProgressWrapper); }
            catch (JsonException) { }
            if (record?.progress == null)
            {
                // A lost record costs the stored progress, never the achievements themselves.
                Log.Error("Achievement progress record could not be read; starting with no progress.");
                achievementProgress = new Dictionary<string, float>();
                return;
            }
            achievementProgress = record.progress;
        }

        public void SaveAchievementProgress()
        {
            var record = new AchievementProgressWrapper { progress = achievementProgress };
            KeyValueStore.SetString(ACHIEVEMENT_PROGRESS_KEY, JsonSerializer.Serialize(record, AchievementJsonContext.Default.AchievementProgressWrapper));
            KeyValueStore.Save();
        }
    }
}
