using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The garage's gift for the reward vehicle hides itself once the vehicle has been given.</summary>
    public sealed class RewardGift : GameBehaviour
    {
        public SaveManager? saveManager;

        protected override void OnEnable()
        {
            if (saveManager.IsAlive() && saveManager!.rewardVehicleUnlocked) gameObject.SetActive(false);
        }
    }
}
