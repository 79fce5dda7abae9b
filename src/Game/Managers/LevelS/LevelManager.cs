using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers.LevelS
{
    /// <summary>
    /// The persistent level bookkeeping and UI that every level reaches: the unlocked count, the
    /// level id, the continue-offer panel and the result panels.
    /// </summary>
    public class LevelManager : GameBehaviour
    {
        public static LevelManager? Instance;
        public int unlockedLevels;
        public GameOverManager? gameOverManager;
        public LevelCompleteManager? levelCompleteManager;
        public CoinReward? coinReward;
        public GameObject? Adpanel;
        public GameObject? AdPanelBg;
        public Button? AdCloseButton;
        public Button? AdWatchButton;

        /// <summary>The number of level buttons of both themes.</summary>
        public const int LevelCount = 30;

        public static LevelManager? Live => Instance.IsAlive() ? Instance : null;

        protected override void Awake()
        {
            if (!Instance.IsAlive())
            {
                Instance = this;
                DontDestroyOnLoad(gameObject);
            }
            else Destroy(gameObject);
            unlockedLevels = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsDefault);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        public string GetCurrentLevelNumber() => LevelIdOf(SceneManager.GetActiveScene().name);

        /// <summary>"kelmora_" n for levels 1 to 15, "brenvale_" n − 15 for 16 to 30, else "0".</summary>
        public static string LevelIdOf(string sceneName)
        {
            if (!int.TryParse(sceneName.Replace("Level", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return "0";
            if (n < 16) return "kelmora_" + n.ToString(CultureInfo.InvariantCulture);
            if (n <= 30) return "brenvale_" + (n - 15).ToString(CultureInfo.InvariantCulture);
            return "0";
        }

        public void unlockLevel(bool trackAchievements)
        {
            if (!int.TryParse(SceneManager.GetActiveScene().name.Replace("Level", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return;
            if (n < unlockedLevels) Log.Info("Level " + (n + 1).ToString(CultureInfo.InvariantCulture) + " is already unlocked");
            else
            {
                unlockedLevels = n + 1;
                KeyValueStore.SetInt(SavedKeys.UnlockedLevels, n + 1);
                Log.Info("Level " + unlockedLevels.ToString(CultureInfo.InvariantCulture) + " is unlocked");
            }
            if (n >= LevelCount) Log.Info("All levels are done");
        }
    }
}
