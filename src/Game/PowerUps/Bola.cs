using System;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics3D;

namespace TorvikRide.Game.PowerUps
{
    /// <summary>
    /// A launcher that throws one cannonball on a high arc at its target when it starts. The ball
    /// flies in the 3D point world, in the play plane.
    /// </summary>
    public class Bola : GameBehaviour
    {
        public float cannonballSpeed = 10f;
        public float maxTargetSearchRadius = 50f;
        public float fireAngleVariation = 15f;
        public Prefab? cannonballPrefab;
        public Transform? cannonMuzzle;
        public float gravity = 9.81f;
        public Transform? nearestEnemy;

        protected override void Start() => ShootCannonball();

        public void ShootCannonball()
        {
            if (nearestEnemy == null) return;
            var start = cannonMuzzle != null ? cannonMuzzle.position : transform.position;
            var predicted = PredictTargetPosition(nearestEnemy);
            float angle = CalculateBallisticAngle(start, predicted);
            // Out of reach, or straight above or below: no arc gets there, so nothing is thrown.
            if (float.IsNaN(angle))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture,
                    "Bola: no arc at speed {0:F2} reaches the target at ({1:F2}, {2:F2}, {3:F2}); not firing.",
                    cannonballSpeed, predicted.X, predicted.Y, predicted.Z));
                return;
            }
            if (cannonballPrefab == null) return;
            var ball = Instantiate(cannonballPrefab, start, Quaternion.Identity);
            var body = ball.GetComponent<Rigidbody3D>();
            if (body != null) body.velocity = CalculateLaunchVelocity(start, predicted, angle);
        }

        /// <summary>Where the target will be: half a second ahead along a point body's velocity.</summary>
        public Vector3 PredictTargetPosition(Transform target)
        {
            var body = target.GetComponent<Rigidbody3D>();
            return target.position + (body != null ? body.velocity * 0.5f : Vector3.Zero);
        }

        /// <summary>The steeper of the two launch angles, in degrees, that reach the target; NaN when none does.</summary>
        public float CalculateBallisticAngle(Vector3 start, Vector3 target)
        {
            float v = cannonballSpeed, g = gravity;
            float x = MathF.Sqrt((start.X - target.X) * (start.X - target.X) + (start.Z - target.Z) * (start.Z - target.Z));
            float y = target.Y - start.Y;
            float root = v * v * v * v - g * (g * x * x + 2f * y * v * v);
            if (root < 0f || x < 1e-4f || g <= 0f) return float.NaN;
            return MathF.Atan((v * v + MathF.Sqrt(root)) / (g * x)) * Mathf.Rad2Deg;
        }

        /// <summary>
        /// The launch velocity: the level heading toward the target, raised by the angle within the
        /// vertical plane that holds start and target, at the launcher's speed.
        /// </summary>
        public Vector3 CalculateLaunchVelocity(Vector3 start, Vector3 target, float angle)
        {
            var level = new Vector3(target.X - start.X, 0f, target.Z - start.Z);
            float len = level.Length();
            if (len < 0.00001f) return Vector3.Zero;
            level /= len;
            float r = angle * Mathf.Deg2Rad;
            return (level * MathF.Cos(r) + Vector3.UnitY * MathF.Sin(r)) * cannonballSpeed;
        }
    }
}
