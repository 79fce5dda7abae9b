using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// One tile of the daily reward. Its state is only which of its three looks is shown: the
    /// collectable look means it can be claimed now, the check mark that it was claimed this cycle.
    /// </summary>
    public class DailyReward : GameBehaviour
    {
        /// <summary>The day number of the cycle's last tile.</summary>
        public const int LastDay = 6;

        public GameObject? offObject;
        public GameObject? activeObject;
        public GameObject? checkMarkObject;
        public SaveManager? saveManager;
        public int rewardCoins;
        public int rewardDayNumber;

        public bool IsCollectable => activeObject.IsAlive() && activeObject!.activeSelf;
        public bool IsClaimed => checkMarkObject.IsAlive() && checkMarkObject!.activeSelf;

        public void ActivateReward()
        {
            Show(offObject, false);
            Show(activeObject, true);
        }

        /// <summary>Shows the tile as claimed; <paramref name="collectReward"/> pays its coins as well.</summary>
        public void CollectReward(bool collectReward)
        {
            Show(offObject, false);
            Show(activeObject, false);
            Show(checkMarkObject, true);
            if (collectReward) ObtainReward();
        }

        public void ObtainReward()
        {
            if (rewardDayNumber < 0 || rewardDayNumber > LastDay)
            {
                Log.Info("No reward specified for this day");
                return;
            }
            if (saveManager.IsAlive()) saveManager!.AddCoins(rewardCoins);
            if (rewardDayNumber < LastDay) Log.Info("Added " + rewardCoins.ToString(CultureInfo.InvariantCulture) + " coins");
        }

        public void ResetReward()
        {
            Log.Info("Resetting Rewards");
            Show(offObject, true);
            Show(activeObject, false);
            Show(checkMarkObject, false);
        }

        static void Show(GameObject? look, bool shown)
        {
            if (look.IsAlive()) look!.SetActive(shown);
        }
    }
}
