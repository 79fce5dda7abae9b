using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics3D
{
    /// <summary>
    /// A point body of the small 3D stand-in: a position (its transform's) and a velocity under
    /// gravity, moved once each physics step. It has no shape of its own: the spheres on its object
    /// and below it are what it touches with, and touching only reports, it never pushes back.
    /// </summary>
    public sealed class Rigidbody3D : Behaviour
    {
        public Vector3 velocity { get; set; }
        public float mass { get; set; } = 1f;
        public bool useGravity { get; set; } = true;
        /// <summary>Kinematic bodies are not moved by the step, by gravity or by forces.</summary>
        public bool isKinematic { get; set; }
        /// <summary>Linear drag, per second.</summary>
        public float drag { get; set; }

        public Vector3 position
        {
            get => transform.position;
            set => transform.position = value;
        }

        /// <summary>Adds a force for one step, or at once as an impulse.</summary>
        public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
        {
            if (isKinematic) return;
            float m = mass > 0f ? mass : 1f;
            velocity += mode switch
            {
                ForceMode3D.Impulse => force / m,
                ForceMode3D.VelocityChange => force,
                ForceMode3D.Acceleration => force * Time.Time.fixedDeltaTime,
                _ => force / m * Time.Time.fixedDeltaTime,
            };
        }

        /// <summary>
        /// A push away from <paramref name="explosionPosition"/>, full at the centre and falling off
        /// linearly to nothing at <paramref name="explosionRadius"/>; a body farther away is not touched.
        /// A body at the very centre is pushed straight up.
        /// </summary>
        public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, ForceMode3D mode = ForceMode3D.Force)
        {
            var d = position - explosionPosition;
            float distance = d.Length();
            if (explosionRadius <= 0f || distance > explosionRadius) return;
            var dir = distance > 1e-5f ? d / distance : Vector3.UnitY;
            AddForce(dir * (explosionForce * (1f - distance / explosionRadius)), mode);
        }

        internal override void EngineEnable() => PointPhysics.AddBody(this);
        internal override void EngineDisable() => PointPhysics.RemoveBody(this);
        internal override void EngineDestroy() => PointPhysics.RemoveBody(this);
    }
}
