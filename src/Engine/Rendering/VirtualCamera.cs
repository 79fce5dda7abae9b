using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// The camera rig's one virtual camera: while its object is active it places the main camera
    /// where it stands (position in the plane, roll) and gives it its orthographic size.
    /// </summary>
    public sealed class VirtualCamera : GameBehaviour
    {
        public float orthographicSize = 5f;

        protected override void LateUpdate()
        {
            var cam = Camera.main;
            if (cam == null) return;
            var own = transform.position;
            var t = cam.transform;
            t.position = new Vector3(own.X, own.Y, t.position.Z);
            t.eulerAngles = new Vector3(0f, 0f, transform.eulerAngles.Z);
            cam.orthographicSize = orthographicSize;
        }
    }
}
