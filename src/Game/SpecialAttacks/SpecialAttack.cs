using TorvikRide.Engine.Core;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>Shows the HUD button of the one ability chosen in the menu; the four start hidden.</summary>
    public class SpecialAttack : GameBehaviour
    {
        public enum SpecialAttacks
        {
            Magnet = 0,
            Booster = 1,
            Rewind = 2,
            Rocket = 3,
        }

        public GameObject? magnetButton, boosterButton, rewindButton, rocketButton;
        public SpecialAttacks specialAttack;

        protected override void Start()
        {
            specialAttack = Parse(SavedKeys.GetString(SavedKeys.AbilityKey));
            switch (specialAttack)
            {
                case SpecialAttacks.Magnet:
                    Show(magnetButton, "selected_magnet");
                    break;
                case SpecialAttacks.Booster:
                    Show(boosterButton, "selected_booster");
                    break;
                case SpecialAttacks.Rewind:
                    Show(rewindButton, "selected_rewind");
                    break;
                case SpecialAttacks.Rocket:
                    Show(rocketButton, null);
                    break;
            }
        }

        /// <summary>
        /// The saved ability by its exact name. Anything else (another case, a number, an empty text)
        /// would leave the HUD without a button, so it takes the magnet, with a warning.
        /// </summary>
        public static SpecialAttacks Parse(string saved)
        {
            switch (saved)
            {
                case nameof(SpecialAttacks.Magnet): return SpecialAttacks.Magnet;
                case nameof(SpecialAttacks.Booster): return SpecialAttacks.Booster;
                case nameof(SpecialAttacks.Rewind): return SpecialAttacks.Rewind;
                case nameof(SpecialAttacks.Rocket): return SpecialAttacks.Rocket;
                default:
                    Log.Warning("Unknown saved ability \"" + saved + "\"; the magnet is offered instead.");
                    return SpecialAttacks.Magnet;
            }
        }

        static void Show(GameObject? button, string? analyticsEvent)
        {
            if (button.IsAlive()) button!.SetActive(true);
            if (analyticsEvent == null) return;
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(analyticsEvent);
        }
    }
}
