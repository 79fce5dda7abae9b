/*
 * Drives a balloon's rigidbody: OnEnable draws its random lift and sway once, and FixedUpdate then
 * applies them on each physics step.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.BalloonPuzzle
{
    /// <summary>A balloon's flight: pushed up until it is rising fast enough, swaying side to side.</summary>
    public class BalloonFly : GameBehaviour
    {
        public float minFloatSpeed = 1f, maxFloatSpeed = 3f;
        public float minSwaySpeed = 1f, maxSwaySpeed = 3f;
        public float minSwayAmount = 0.2f, maxSwayAmount = 0.6f;
        public float maxUpwardSpeed = 4f;

        public Rigidbody2D? rb;
        public float floatSpeed, swaySpeed, swayAmount, swayTimer, swayOffset;

        bool _enabledOnce;

        protected override void OnEnable()
        {
            // Enabling the balloon again keeps the first draw, so its flight carries on with the
            // same values.
            if (_enabledOnce) return;
            _enabledOnce = true;
            rb = GetComponent<Rigidbody2D>();
            if (rb != null) rb.gravityScale = 0f;
            floatSpeed = GameRandom.Range(minFloatSpeed, maxFloatSpeed);
            swaySpeed = GameRandom.Range(minSwaySpeed, maxSwaySpeed);
            swayAmount = GameRandom.Range(minSwayAmount, maxSwayAmount);
            // A random starting phase keeps balloons from swaying in step.
            swayTimer = swayOffset = GameRandom.Range(0f, MathF.PI * 2f);
        }

        protected override void FixedUpdate()
        {
            if (rb == null) return;
            // The limit only stops further pushing and doesn't clamp, so the speed can end
            // slightly above it.
            if (rb.velocity.Y < maxUpwardSpeed) rb.AddForce(new Vector2(0f, floatSpeed));
            swayTimer += EngineTime.fixedDeltaTime * swaySpeed;
            // The sine gives a sideways speed between -swayAmount and swayAmount; Y is passed
            // through so the lift survives.
            rb.velocity = new Vector2(MathF.Sin(swayTimer) * swayAmount, rb.velocity.Y);
        }
    }
}
