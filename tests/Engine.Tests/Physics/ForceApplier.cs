using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>Pushes its body with a constant force and torque every fixed step.</summary>
    public class ForceApplier : GameBehaviour
    {
        public Vector2 Force;
        public float Torque;

        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody2D>()!;
            if (Force != Vector2.Zero) rb.AddForce(Force);
            if (Torque != 0f) rb.AddTorque(Torque);
        }
    }
}
