using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>The device's gyroscope. It reads zero unless the device has one and the game enabled it.</summary>
    public sealed class Gyroscope
    {
        internal Vector3 Rate;

        public bool enabled { get; set; }

        /// <summary>Radians per second about each axis.</summary>
        public Vector3 rotationRate => Input.gyroSupported && enabled ? Rate : Vector3.Zero;

        /// <summary>Our devices report no drift, so this equals <see cref="rotationRate"/>.</summary>
        public Vector3 rotationRateUnbiased => rotationRate;

        internal void Reset()
        {
            enabled = false;
            Rate = Vector3.Zero;
        }
    }
}
