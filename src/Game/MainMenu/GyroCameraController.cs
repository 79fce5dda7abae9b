using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>Rolls its object against the phone's rotation about the screen's axis; does nothing without a gyroscope.</summary>
    public class GyroCameraController : GameBehaviour
    {
        const float DegreesPerRadian = 57.29578f;

        public bool gyroEnabled;
        public Gyroscope? gyro;

        protected override void Start() => gyroEnabled = EnableGyro();

        public bool EnableGyro()
        {
            if (!Input.gyroSupported) return false;
            gyro = Input.gyro;
            gyro.enabled = true;
            return true;
        }

        protected override void Update()
        {
            if (!gyroEnabled || gyro == null) return;
            // The rate is radians per second: turned into this frame's degrees, the roll keeps the same speed at any frame rate.
            float degrees = -gyro.rotationRateUnbiased.Z * Time.deltaTime * DegreesPerRadian;
            var e = transform.eulerAngles;
            transform.eulerAngles = new System.Numerics.Vector3(e.X, e.Y, e.Z + degrees);
        }
    }
}
