using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Track;

namespace TorvikRide.Game
{
    /// <summary>A breakable prop: the vehicle's touch shatters its picture and the prop is gone.</summary>
    public class fractureonImpact : GameBehaviour
    {
        public SpriteShatter? Fracturer;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            if (Fracturer != null)
            {
                var destroyer = Fracturer.GetComponent<ShatterDestroyer>();
                if (destroyer != null) destroyer.enabled = true;
                Fracturer.Shatter();
            }
            Destroy(gameObject);
        }
    }
}
