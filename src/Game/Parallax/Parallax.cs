using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Parallax
{
    /// <summary>
    /// A background strip that follows a camera object by a share of its movement, each physics
    /// step, and jumps one width ahead or back so it always covers the view.
    /// </summary>
    public class Parallax : GameBehaviour
    {
        public float length, startpos;
        public GameObject? cam;
        /// <summary>0 moves with the world, 1 moves with the camera.</summary>
        public float parallaxEffect;

        protected override void Start()
        {
            startpos = transform.position.X;
            var r = GetComponent<Renderer>();
            length = r != null ? r.bounds.size.X : 0f;
        }

        protected override void FixedUpdate()
        {
            if (cam == null) return;
            startpos = ParallaxStrip.Step(transform, startpos, length, cam.transform.position.X, parallaxEffect);
        }
    }
}
