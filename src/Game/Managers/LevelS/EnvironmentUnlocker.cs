using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers.LevelS
{
    /// <summary>The lock of the second theme's button: it opens once level 16 is unlocked.</summary>
    public class EnvironmentUnlocker : GameBehaviour
    {
        public GameObject? lockImage;
        public Button? levelbtn;

        protected override void OnEnable()
        {
            int unlocked = KeyValueStore.GetInt(SavedKeys.UnlockedLevels, SavedKeys.UnlockedLevelsThemeLockDefault);
            lockImage?.SetActive(unlocked < 16);
            if (levelbtn != null) levelbtn.interactable = unlocked > 15;
        }
    }
}
