/*
 * Holds the state, button flags and tuning values of a torque-driven vehicle and passes its bodies
 * to the static physics in EarlierRiding. Button hooks only set flags; Update turns them into
 * movement according to playerState, and applies no force itself. The gravity, stun and driving
 * operations write playerState directly, so the last call decides it. A subclass supplies the
 * state enum, whose values 0, 1 and 2 must mean driving, stunned and floating.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// What the two earlier riding controllers share: their fields, the button flags the scene's
    /// buttons set, the drive input each frame, and the stun, gravity and probe operations. Each
    /// keeps its own state type; both number Driving 0, Stunned 1, AntiGrav 2.
    /// </summary>
    public abstract class EarlierVehicleController<TState> : GameBehaviour where TState : struct, Enum
    {
        public Rigidbody2D? carRigidbody, frontTire, backTire;
        public float rotationSpeed = 5f;
        public float carTorque = 10f;
        public float acceleration = 100f;
        public float maxSpeed = 15f;
        public float movement;
        public bool fbuttonPressed, bbuttonPressed, rFbuttonPressed, rBbuttonPressed;
        public float brakingTime = 2f;
        /// <summary>Nothing updates it: these controllers drive in the air too.</summary>
        public bool isGrounded = true;
        public float laserLength = 50f;
        public TState playerState;

        /// <summary>
        /// Static fields of a generic class exist once per TState, so each state enum gets its own
        /// three values.
        /// </summary>
        protected static readonly TState Driving = Of(0), Stunned = Of(1), Floating = Of(2);

        /// <summary>
        /// Reinterprets the int's memory as the enum without boxing. TState must therefore not be
        /// wider than int: a long-based enum would read past the value.
        /// </summary>
        static TState Of(int value) => Unsafe.As<int, TState>(ref value);

        public void Move(bool pressed) => fbuttonPressed = pressed;
        public void Back(bool pressed) => bbuttonPressed = pressed;
        public void RotateForward(bool pressed) => rFbuttonPressed = pressed;
        public void RotateBackward(bool pressed) => rBbuttonPressed = pressed;

        protected bool Is(TState state) => EqualityComparer<TState>.Default.Equals(playerState, state);

        protected override void Start() => playerState = Driving;

        protected override void Update()
        {
            // While floating neither branch runs, so movement keeps the value it had when the
            // float began.
            if (Is(Driving)) movement = EarlierRiding.Movement(fbuttonPressed, bbuttonPressed);
            else if (Is(Stunned)) movement = 0f;
        }

        public void HandleBraking() => EarlierRiding.HandleBraking(backTire, frontTire, brakingTime, EngineTime.fixedDeltaTime);

        public GameObject? FireRaycast() => EarlierRiding.FireRaycast(transform, laserLength);

        public void AntiGrav()
        {
            EarlierRiding.SetGravity(carRigidbody, backTire, frontTire, 0f);
            playerState = Floating;
        }

        public void regularGrav()
        {
            EarlierRiding.SetGravity(carRigidbody, backTire, frontTire, 1f);
            playerState = Driving;
            Log.Info("Regular Gravity!");
        }

        public void StunPlayer()
        {
            // The braking torque is applied once per call, not over the length of the stun. With
            // brakingTime 2, a back wheel spinning at 300 and a step of 0.02, both wheels get -12.
            playerState = Stunned;
            HandleBraking();
            Log.Info("Player Stunned!");
        }

        public void DrivingState()
        {
            // Changes the state alone; gravity that AntiGrav turned off comes back through
            // regularGrav.
            playerState = Driving;
            Log.Info(playerState + " Driving State!");
        }
    }
}
