using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Content
{
    /// <summary>
    /// Rides a level for checks and benchmarks, pressing and releasing the on-screen buttons as a
    /// player would: forward held, and a tilt when the bike leans too far.
    /// </summary>
    public sealed class Autopilot : GameBehaviour
    {
        const int ForwardFinger = 1, TiltForwardFinger = 2, TiltBackFinger = 3;
        /// <summary>Lean beyond this (degrees, ahead by a fifth of a second of turning) is corrected.</summary>
        public float groundedLimit = 20f, airborneLimit = 8f;
        public float lookAhead = 0.2f;

        GameObject? _forward, _tiltForward, _tiltBack;
        TutorialManager? _lesson;
        bool _forwardHeld, _tiltForwardHeld, _tiltBackHeld;

        protected override void Start()
        {
            _forward = GameObject.FindGameObjectWithTag("MF");
            _tiltForward = GameObject.FindGameObjectWithTag("RF");
            _tiltBack = GameObject.FindGameObjectWithTag("RB");
            _lesson = FindObjectOfType<TutorialManager>();
        }

        protected override void Update()
        {
            var game = GameManager.Live;
            var vehicle = game?.player;
            bool riding = vehicle != null && vehicle.playerState == MovementState.Driving && !game!.isLevelComplete && !game.isGameOver;

            bool wantForward = riding, wantTiltForward = false, wantTiltBack = false;
            if (riding && vehicle!.carRigidbody != null)
            {
                float lean = VehicleController.SignedAngle(vehicle.transform.rotationZ) + vehicle.carRigidbody.angularVelocity * lookAhead;
                float limit = vehicle.isGrounded ? groundedLimit : airborneLimit;
                // Nose too high: tilt forward-down; nose too low: lift it.
                wantTiltBack = lean > limit;
                wantTiltForward = lean < -limit;
            }
            // The riding lesson waits for a tilt: a tap on tilt back answers it.
            if (_lesson != null && _lesson.isRotateTutorial) wantTiltBack = !_tiltBackHeld;
            Hold(ref _forwardHeld, wantForward, ForwardFinger, _forward);
            Hold(ref _tiltForwardHeld, wantTiltForward, TiltForwardFinger, _tiltForward);
            Hold(ref _tiltBackHeld, wantTiltBack, TiltBackFinger, _tiltBack);
        }

        static void Hold(ref bool held, bool want, int finger, GameObject? button)
        {
            if (want == held || button == null) return;
            if (want) PointerInjector.PointerDown(finger, button);
            else PointerInjector.PointerUp(finger);
            held = want;
        }
    }
}
