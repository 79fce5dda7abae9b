using System.Numerics;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player.Camera
{
    /// <summary>
    /// An earlier follow camera, kept beside the rig: it looks ahead of the bike in its direction
    /// of travel and keeps its height until the bike lands or falls away below it.
    /// </summary>
    public class CameraController : GameBehaviour
    {
        public Vector3 targetPoint;
        public VehicleController? player;
        public float moveSpeed;
        public float lookAheadDistance = 5f;
        public float lookAheadSpeed = 3f;
        public float lookOffset;
        public bool isFalling;
        public float maxVerticalOffset = 5f;

        protected override void Start()
        {
            if (!player.IsAlive()) return;
            var p = player!.transform.position;
            targetPoint = new Vector3(p.X, p.Y, transform.position.Z);
        }

        protected override void FixedUpdate()
        {
            if (!player.IsAlive()) return;
            float dt = EngineTime.fixedDeltaTime;
            var p = player!.transform.position;

            if (player.isGrounded) targetPoint.Y = p.Y;
            // Once the bike drops this far below, the camera goes down with it until it lands.
            if (transform.position.Y - p.Y > maxVerticalOffset) isFalling = true;
            if (isFalling)
            {
                targetPoint.Y = p.Y;
                if (player.isGrounded) isFalling = false;
            }

            float vx = player.carRigidbody != null ? player.carRigidbody.velocity.X : 0f;
            float lookT = Mathf.Clamp01(lookAheadSpeed * dt);
            if (vx > 0f) lookOffset = Mathf.Lerp(lookOffset, lookAheadDistance, lookT);
            else if (vx < 0f) lookOffset = Mathf.Lerp(lookOffset, -lookAheadDistance, lookT);

            targetPoint.X = p.X + lookOffset;
            transform.position = Vector3.Lerp(transform.position, targetPoint, Mathf.Clamp01(moveSpeed * dt));
        }
    }
}
