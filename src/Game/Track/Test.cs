using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Track
{
    /// <summary>A placeholder that carries a number; its trigger does nothing.</summary>
    public class Test : GameBehaviour
    {
        public int test = 5;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
        }
    }
}
