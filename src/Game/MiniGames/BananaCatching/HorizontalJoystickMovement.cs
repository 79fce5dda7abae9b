using System;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>
    /// Walks the monkey left and right as the stick is pushed, between two limits, facing the way
    /// he goes and walking only while the stick is pushed past a tenth.
    /// </summary>
    public class HorizontalJoystickMovement : GameBehaviour
    {
        public const float WalkThreshold = 0.1f;

        /// <summary>Units a second at full deflection, before the glide.</summary>
        public float moveSpeed = 5f;
        /// <summary>Each frame he glides towards where the stick points, as a move of this length restarted every frame would.</summary>
        public float smoothTime = 0.1f;
        public float leftLimit = -5f;
        public float rightLimit = 5f;
        public MobileJoystick? joystick;
        public SkeletonAnimation? pelmo;
        public AnimationReference? pelmoIdleAnim;
        public AnimationReference? pelmoWalkAnim;
        public bool isMoving;

        protected override void Update()
        {
            if (joystick == null) return;
            float input = joystick.HorizontalInput;

            bool moving = MathF.Abs(input) > WalkThreshold;
            if (moving != isMoving && pelmo.IsAlive())
            {
                isMoving = moving;
                var anim = moving ? pelmoWalkAnim : pelmoIdleAnim;
                if (anim != null) pelmo!.AnimationState.SetAnimation(0, anim.name, true);
            }

            var p = transform.position;
            float dt = Time.deltaTime;
            float x = Math.Clamp(p.X + input * moveSpeed * dt, leftLimit, rightLimit);
            // A fresh glide every frame, of which one frame's share is run at once: no tween to allocate.
            float share = smoothTime > 0f ? Easing.Evaluate(Ease.OutQuad, Math.Clamp(dt / smoothTime, 0f, 1f)) : 1f;
            transform.position = new Vector3(Math.Clamp(p.X + (x - p.X) * share, leftLimit, rightLimit), p.Y, p.Z);

            var s = transform.localScale;
            if (input < 0f && s.X > 0f) transform.localScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
            else if (input > 0f && s.X < 0f) transform.localScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        }

        /// <summary>The game is over: the monkey no longer follows the stick.</summary>
        public void KillTweener() => joystick = null;
    }
}
