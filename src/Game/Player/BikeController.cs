using System.Numerics;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The first riding controller: world-axis pushes with a lift at the front wheel, wheels driven by
    /// torque, tilt by turning the object with a damping torque. Nothing else in a level finds it.
    /// </summary>
    public class BikeController : EarlierVehicleController<BikeMovementState>
    {
        /// <summary>The push at the front wheel that lifts it while driving and presses it down while braking.</summary>
        const float FrontLift = 5f;

        protected override void FixedUpdate()
        {
            float dt = EngineTime.fixedDeltaTime;
            var body = carRigidbody;
            if (body == null) return;
            if (Is(Driving))
            {
                var front = frontTire != null ? frontTire.position : body.position;
                if (fbuttonPressed)
                {
                    body.AddForce(new Vector2(acceleration * dt, 0f));
                    body.AddForceAtPosition(new Vector2(0f, FrontLift), front);
                }
                else if (bbuttonPressed)
                {
                    body.AddForce(new Vector2(-2f * acceleration * dt, 0f));
                    body.AddForceAtPosition(new Vector2(0f, -FrontLift), front);
                }
                EarlierRiding.WheelDrive(body, backTire, frontTire, movement, acceleration, maxSpeed, carTorque, dt);
            }
            else if (Is(Floating))
                EarlierRiding.Float(body, fbuttonPressed, bbuttonPressed, acceleration, dt);
            EarlierRiding.Tilt(transform, body, rFbuttonPressed, rBbuttonPressed, rotationSpeed, dt, damp: true);
        }
    }
}
