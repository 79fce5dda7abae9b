using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Parallax
{
    /// <summary>A background strip that follows the main camera by a share of its movement, each frame, wrapping by its width.</summary>
    public class ParallaxEffect : GameBehaviour
    {
        /// <summary>0 moves with the world, 1 moves with the camera.</summary>
        public float parallaxSpeed;
        public Transform? cameraTransform;
        public float startPostionX;
        public float spriteSizeX;

        protected override void Start()
        {
            cameraTransform = Camera.main?.transform;
            startPostionX = transform.position.X;
            // A mesh drawn strip wraps by its drawn width as a sprite does.
            var r = GetComponent<Renderer>();
            spriteSizeX = r != null ? r.bounds.size.X : 0f;
        }

        protected override void Update()
        {
            if (cameraTransform == null) return;
            startPostionX = ParallaxStrip.Step(transform, startPostionX, spriteSizeX, cameraTransform.position.X, parallaxSpeed);
        }
    }
}
