using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// Slides a bike of the title scene left and right with the phone's rotation rate about its
    /// Y axis, one short move at a time, never beyond its two X limits.
    /// </summary>
    public class GyroCam : GameBehaviour
    {
        public const float MoveSeconds = 0.08f;

        /// <summary>World units of shift per radian per second.</summary>
        public float shiftModofier = 1f;
        public Gyroscope? gyro;
        public Vector3 originalPosition;
        public float leftLimit = -0.5f;
        public float rightLimit = 0.5f;

        LightTweenDescr? _move;

        protected override void Start()
        {
            gyro = Input.gyro;
            gyro.enabled = true;
        }

        protected override void Update()
        {
            if (gyro == null || (_move != null && _move.isTweening)) return;
            float rate = MathF.Round(gyro.rotationRateUnbiased.Y, 1, MidpointRounding.ToEven);
            float x = transform.position.X + shiftModofier * rate;
            if (x < leftLimit) x = leftLimit;
            else if (x > rightLimit) x = rightLimit;
            // These moves never stop while the menu shows, so pop-ups that wait for the library to be quiet ignore them.
            _move = LightTween.MoveX(gameObject, x, MoveSeconds).setEase(LightEase.InOutSine).setUncounted();
        }
    }
}
