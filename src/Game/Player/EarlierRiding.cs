using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The physics both earlier riding controllers share: wheels driven by torque under a speed cap,
    /// a body torque from the drive, world-axis pushes while floating, and tilt by turning the object.
    /// </summary>
    public static class EarlierRiding
    {
        /// <summary>The forward-or-brake input: forward wins when both are held.</summary>
        public static float Movement(bool forward, bool brake) => forward ? 1f : brake ? -1f : 0f;

        /// <summary>Drives the wheels below the speed cap, clamps the sideways speed and turns the body by the drive.</summary>
        public static void WheelDrive(Rigidbody2D body, Rigidbody2D? back, Rigidbody2D? front, float movement,
            float acceleration, float maxSpeed, float carTorque, float dt)
        {
            if (body.velocity.Length() < maxSpeed)
            {
                // A negative torque turns a wheel clockwise: forward for a vehicle facing +x.
                float drive = acceleration * -movement * dt;
                back?.AddTorque(drive);
                front?.AddTorque(drive);
            }
            var v = body.velocity;
            body.velocity = new Vector2(Math.Clamp(v.X, -maxSpeed, maxSpeed), v.Y);
            body.AddTorque(movement * carTorque * dt);
        }

        /// <summary>While floating, forward and brake push along the world's x axis.</summary>
        public static void Float(Rigidbody2D body, bool forward, bool brake, float acceleration, float dt)
        {
            if (forward) body.AddForce(new Vector2(acceleration * dt, 0f));
            else if (brake) body.AddForce(new Vector2(-acceleration * dt, 0f));
        }

        /// <summary>
        /// Turns the vehicle by the tilt buttons, both directions in the same step if both are held.
        /// On the desktop the tilt keys press these buttons; A and D already drive and brake there,
        /// so the earlier controllers read no keys of their own.
        /// </summary>
        public static void Tilt(Transform vehicle, Rigidbody2D? body, bool tiltForward, bool tiltBackward,
            float rotationSpeed, float dt, bool damp)
        {
            if (tiltForward) Turn(vehicle, body, rotationSpeed * dt, rotationSpeed, dt, damp);
            if (tiltBackward) Turn(vehicle, body, -rotationSpeed * dt, rotationSpeed, dt, damp);
        }

        static void Turn(Transform vehicle, Rigidbody2D? body, float degrees, float rotationSpeed, float dt, bool damp)
        {
            vehicle.rotationZ += degrees;
            if (damp && body != null) body.AddTorque(-body.angularVelocity * rotationSpeed * dt);
        }

        /// <summary>Gravity on or off for the body and both wheels.</summary>
        public static void SetGravity(Rigidbody2D? body, Rigidbody2D? back, Rigidbody2D? front, float scale)
        {
            if (body != null) body.gravityScale = scale;
            if (back != null) back.gravityScale = scale;
            if (front != null) front.gravityScale = scale;
        }

        /// <summary>The enemy probe: child 6, along world +x, only enemies; logs what it hits.</summary>
        public static GameObject? FireRaycast(Transform vehicle, float laserLength)
        {
            if (vehicle.childCount <= 6) return null;
            var origin = vehicle.GetChild(6).position;
            var hit = Physics2D.Raycast(new Vector2(origin.X, origin.Y), new Vector2(1f, 0f), laserLength, LayerMask.GetMask("Enemies"));
            if (!hit) return null;
            Log.Info("Hitting: " + hit.collider!.tag);
            return hit.collider.CompareTag("Enemy") ? hit.collider.gameObject : null;
        }

        /// <summary>The brake of a stun: a torque against the back wheel's spin on both wheels.</summary>
        public static void HandleBraking(Rigidbody2D? back, Rigidbody2D? front, float brakingTime, float fixedDt)
        {
            if (back == null) return;
            float torque = brakingTime * -back.angularVelocity * fixedDt;
            back.AddTorque(torque);
            front?.AddTorque(torque);
        }
    }
}
