using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>Where a plank of a collapsing bridge started, for putting the bridge back.</summary>
    public class PlatformInitialState : GameBehaviour
    {
        public Vector3 initialPosition;

        protected override void Awake() => initialPosition = transform.position;
    }
}
