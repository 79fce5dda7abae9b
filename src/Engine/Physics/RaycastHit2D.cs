using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>What a ray or shape cast hit; tests false when it hit nothing.</summary>
    public struct RaycastHit2D
    {
        public Collider2D? collider;
        public Vector2 point;
        public Vector2 normal;
        public float distance;
        public float fraction;

        public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
        public Transform? transform => collider?.transform;

        public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
    }
}
