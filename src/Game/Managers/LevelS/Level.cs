/*
 * Hands a press on a level button to the level manager: openLevel reads levelNumber and refuses
 * while isLevelUnlocked is false. The manager's checkLevel calls UnlockLevel, which sets that flag
 * and swaps the lock picture for the open one.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers.LevelS
{
    /// <summary>One level button of the level selection: locked until the level manager unlocks it.</summary>
    public class Level : GameBehaviour
    {
        public int levelNumber = 1;
        public bool isLevelUnlocked;
        public GameObject? levelLockedImage;
        public GameObject? levelUnlockedImage;

        protected override void Start()
        {
            var button = GetComponent<Button>();
            button?.onClick.AddListener(Open);
        }

        void Open() => LevelManager.Live?.openLevel(this);

        public void UnlockLevel()
        {
            isLevelUnlocked = true;
            levelLockedImage?.SetActive(false);
            levelUnlockedImage?.SetActive(true);
        }
    }
}
