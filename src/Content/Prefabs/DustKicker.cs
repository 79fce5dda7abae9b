using TorvikRide.Engine.Core;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The scene's call for dust: a puff from the back wheel every so often while the bike drives on the ground.</summary>
    public sealed class DustKicker : GameBehaviour
    {
        public float interval = 0.15f;
        public float minimumSpeed = 3f;
        float _next;
        VehicleController? _vehicle;

        protected override void Update()
        {
            var vehicle = _vehicle.IsAlive() ? _vehicle : _vehicle = GetComponent<VehicleController>();
            if (vehicle == null || vehicle.playerState != MovementState.Driving || !vehicle.fbuttonPressed) return;
            if (vehicle.currentSpeed < minimumSpeed || EngineTime.time < _next) return;
            _next = EngineTime.time + interval;
            vehicle.DustEffect();
        }
    }
}
