using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics3D
{
    /// <summary>What a 3D collision callback is told, from the receiver's side: the other sphere and where they met.</summary>
    public sealed class Collision3D
    {
        internal Collision3D(SphereCollider3D collider, SphereCollider3D otherCollider, Vector3 point, Vector3 relativeVelocity)
        {
            this.collider = collider;
            this.otherCollider = otherCollider;
            this.point = point;
            this.relativeVelocity = relativeVelocity;
        }

        /// <summary>The other sphere.</summary>
        public SphereCollider3D collider { get; }
        /// <summary>Ours.</summary>
        public SphereCollider3D otherCollider { get; }
        public Rigidbody3D? rigidbody => collider.attachedRigidbody;
        public GameObject gameObject => collider.gameObject;
        public Transform transform => collider.transform;
        /// <summary>The point between the two centres where the spheres' surfaces meet.</summary>
        public Vector3 point { get; }
        /// <summary>The other side's velocity relative to ours.</summary>
        public Vector3 relativeVelocity { get; }
    }
}
