using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Loading
{
    /// <summary>The loading screen's spinner: turns its object steadily about z.</summary>
    public class RotateBar : GameBehaviour
    {
        /// <summary>Degrees per second.</summary>
        public float speed = 3f;

        protected override void Update()
        {
            transform.Rotate(0f, 0f, speed * EngineTime.deltaTime);
        }
    }
}
