using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.Track
{
    /// <summary>A stretch of track that fades a post-processing effect in while the vehicle is inside it.</summary>
    public class LocalPostProcessingTrigger : GameBehaviour
    {
        public Volume? postProcessingVolume;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag("Player Bubble")) FadeTo(1f);
        }

        protected override void OnTriggerExit2D(Collider2D other)
        {
            if (other.CompareTag("Player Bubble")) FadeTo(0f);
        }

        // Earlier fades are left running: the one started last wins at its end.
        void FadeTo(float weight)
        {
            var volume = postProcessingVolume;
            if (volume == null) return;
            Tweens.To(() => volume.weight, w => volume.weight = w, weight, 1f);
        }
    }
}
