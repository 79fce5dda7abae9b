using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>Turns time in the air into the level's score, and answers a few questions about the vehicle's attitude.</summary>
    public class BikeScoring : GameBehaviour
    {
        public float airMultiplier = 2f;
        public float wheelieMultiplier = 3f;
        public float maxWheelieAngle = 30f;
        public float maxSlopeAngle = 30f;
        public VehicleController? vehicleController;

        /// <summary>The slope probe reaches this far under the vehicle.</summary>
        const float ProbeLength = 10f;
        /// <summary>A wheelie counts only while the vehicle moves at least this fast sideways.</summary>
        const float WheelieSpeed = 2f;

        protected override void Start() => vehicleController = GetComponent<VehicleController>();

        protected override void Update()
        {
            var game = GameManager.Live;
            // A level built on an earlier controller has no vehicle controller here and scores nothing. A rider who is
            // out leaves a wreck with its wheels off the ground: that is no flight, and must not count up behind the
            // continue offer or the result panel.
            if (game != null && vehicleController != null && !vehicleController.isGrounded && vehicleController.playerState != MovementState.Stunned
                && game.playerHealth > 0f && !game.IsRunDecided)
                game.score += EngineTime.deltaTime * airMultiplier;
            UpdateScoreUI();
        }

        public bool IsInAir() => vehicleController != null && !vehicleController.isGrounded;

        public bool IsOnFlatOrDownwardSlope()
        {
            var p = transform.position;
            var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), new Vector2(0f, -1f), ProbeLength, LayerMask.GetMask("Ground"));
            if (!hit)
            {
                Log.Warning("No valid hit detected. Assuming the bike is on a flat surface.");
                return true;
            }
            var n = hit.normal;
            if (n.LengthSquared() == 0f) return true;
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(n), Vector2.UnitY), -1f, 1f)) * 180f / MathF.PI;
            return angle <= maxSlopeAngle;
        }

        public bool IsDoingWheelie()
        {
            float a = ((transform.rotationZ % 360f) + 360f) % 360f;
            bool tilted = (a > maxWheelieAngle && a < 180f) || (a > 180f && a < 360f);
            if (!tilted) return false;
            var body = GetComponent<Rigidbody2D>();
            if (body == null || MathF.Abs(body.velocity.X) <= WheelieSpeed) return false;
            return IsOnFlatOrDownwardSlope();
        }

        public void UpdateScoreUI() => GameManager.Live?.uiManager?.UpdateScore();
    }
}
