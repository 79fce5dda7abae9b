using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>Counts trigger stays and exits and nothing else, so a step it listens to allocates nothing of its own.</summary>
    public class TriggerStayCounter : GameBehaviour
    {
        public int Stays, Exits;

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
        protected override void OnTriggerExit2D(Collider2D other) => Exits++;
    }
}
