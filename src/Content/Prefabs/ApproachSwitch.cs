using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The scene wakes a hidden object (a launcher that fires as it starts) when the vehicle's bubble comes by.</summary>
    public sealed class ApproachSwitch : GameBehaviour
    {
        public GameObject? target;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble") || target == null || target.activeSelf) return;
            target.SetActive(true);
        }
    }
}
