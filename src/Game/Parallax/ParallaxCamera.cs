using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Parallax
{
    /// <summary>On the camera: tells the layered backgrounds how far it moved sideways, in the late pass.</summary>
    public class ParallaxCamera : GameBehaviour
    {
        public delegate void ParallaxCameraDelegate(float deltaMovement);

        /// <summary>Raised with (old x - new x): negative when the camera moves right.</summary>
        public event ParallaxCameraDelegate? onCameraTranslate;
        public float oldPosition;

        protected override void Start() => oldPosition = transform.position.X;

        protected override void LateUpdate()
        {
            float x = transform.position.X;
            if (x == oldPosition) return;
            onCameraTranslate?.Invoke(oldPosition - x);
            oldPosition = x;
        }
    }
}
