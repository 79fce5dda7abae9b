using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player.Camera
{
    /// <summary>An earlier follow camera, kept beside the rig: it swings toward a point above its target.</summary>
    public class CameraFollow : GameBehaviour
    {
        public float FollowSpeed = 2f;
        public float yOffset = 1f;
        public Transform? target;

        protected override void FixedUpdate()
        {
            if (!target.IsAlive()) return;
            var p = target!.position;
            var goal = new Vector3(p.X, p.Y + yOffset, -10f);
            transform.position = Slerp(transform.position, goal, FollowSpeed * EngineTime.fixedDeltaTime);
        }

        /// <summary>Turns the direction and eases the length of a position vector separately.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = Mathf.Clamp01(t);
            float fromLength = from.Length(), toLength = to.Length();
            if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
            var a = from / fromLength;
            var b = to / toLength;
            float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
            float angle = MathF.Acos(dot) * t;
            var across = b - a * dot;
            float acrossLength = across.Length();
            if (acrossLength < 1e-6f)
            {
                // Same or opposite directions: turn about any axis square to the start.
                if (dot > 0f) return a * Mathf.Lerp(fromLength, toLength, t);
                across = MathF.Abs(a.X) < 0.9f ? Vector3.Cross(a, Vector3.UnitX) : Vector3.Cross(a, Vector3.UnitY);
                acrossLength = across.Length();
            }
            var direction = a * MathF.Cos(angle) + across / acrossLength * MathF.Sin(angle);
            return direction * Mathf.Lerp(fromLength, toLength, t);
        }
    }
}
