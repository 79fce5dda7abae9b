using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics3D
{
    /// <summary>
    /// A sphere of the 3D stand-in. It belongs to the nearest point body on its object or above it
    /// and moves with it; without one it stays where its transform puts it.
    /// </summary>
    public sealed class SphereCollider3D : Behaviour
    {
        public float radius { get; set; } = 0.5f;
        /// <summary>The sphere's centre, from its object's position.</summary>
        public Vector3 center { get; set; }

        internal Rigidbody3D? _body;

        public Vector3 worldCenter => transform.position + center;

        /// <summary>The point body this sphere moves with, if any.</summary>
        public Rigidbody3D? attachedRigidbody => _body.IsAlive() && _body!.isActiveAndEnabled ? _body : null;

        internal override void EngineEnable()
        {
            _body = GetComponentInParent<Rigidbody3D>();
            PointPhysics.AddCollider(this);
        }

        internal override void EngineDisable() => PointPhysics.RemoveCollider(this);
        internal override void EngineDestroy() => PointPhysics.RemoveCollider(this);
    }
}
