using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The second riding controller: wheels driven by torque, tilt by turning the object, no
    /// story-stop or advert states. Nothing else in a level finds it.
    /// </summary>
    public class VehicleControllerV2 : EarlierVehicleController<MovementState>
    {
        public UIManager? uiManager;

        protected override void Start()
        {
            base.Start();
            uiManager = GameObject.FindGameObjectWithTag("Managers")?.GetComponent<UIManager>();
        }

        protected override void FixedUpdate()
        {
            float dt = EngineTime.fixedDeltaTime;
            var body = carRigidbody;
            if (body == null) return;
            if (Is(Driving))
                EarlierRiding.WheelDrive(body, backTire, frontTire, movement, acceleration, maxSpeed, carTorque, dt);
            else if (Is(Floating))
                EarlierRiding.Float(body, fbuttonPressed, bbuttonPressed, acceleration, dt);
            EarlierRiding.Tilt(transform, body, rFbuttonPressed, rBbuttonPressed, rotationSpeed, dt, damp: false);
        }
    }
}
