using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.SpecialAttacks;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// One of the menu's ability toggles: its object's name is the ability it stands for, and
    /// switching it on makes that the ability the levels offer, saved at once.
    /// </summary>
    public class SelectAbilityRadio : GameBehaviour
    {
        public Toggle? options;
        public SaveManager? saveManager;

        protected override void Start()
        {
            options = GetComponent<Toggle>();
            if (options == null) return;
            var toggle = options;
            toggle.onValueChanged.AddListener(_ => ToggleValueChanged(toggle));
            if (saveManager != null && saveManager.abilityKey == gameObject.name) toggle.isOn = true;
        }

        public void ToggleValueChanged(Toggle toggle)
        {
            if (!toggle.isOn || saveManager == null) return;
            string name = toggle.gameObject.name;
            // The menu offers these three; the rocket comes only from a saved profile.
            if (name != nameof(SpecialAttack.SpecialAttacks.Magnet) && name != nameof(SpecialAttack.SpecialAttacks.Rewind)
                && name != nameof(SpecialAttack.SpecialAttacks.Booster)) return;
            saveManager.abilityKey = name;
            Log.Info("Selected ability: " + name);
            saveManager.SaveData();
        }
    }
}
