using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Track
{
    /// <summary>Marks a loop piece of the track and carries its road colliders and shape; no behaviour.</summary>
    public class LoopRoadingTrigger : GameBehaviour
    {
        public EdgeCollider2D? offRoadCollider;
        public EdgeCollider2D? onRoadCollider;
        public Renderer? spriteShapeRenderer;
    }
}
