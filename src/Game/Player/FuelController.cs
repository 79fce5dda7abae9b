using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The tank of a level scene, so far only what the continue offer and the finish line share
    /// with it: its advert requester flag and the end of all fuel handling.
    /// </summary>
    public class FuelController : GameBehaviour
    {
        public static FuelController? instance;
        public bool gameOver;
        public bool adWatchedThroughThisScript;
        public bool isAdtriggered;

        protected override void Awake()
        {
            if (!instance.IsAlive()) instance = this;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}
