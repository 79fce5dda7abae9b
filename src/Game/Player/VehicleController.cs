/*
 * Drives the player's vehicle and arbitrates between everything that wants to stop, stun or float
 * it. Button hooks set flags; Update turns them into movement, rider animation and sound, and
 * FixedUpdate turns them into forces and torques. Both branch on playerState, which ApplyHolds
 * derives from the list of holds, so outside code should take and release holds and not write the
 * state. Update also measures currentSpeed, which the physics step reads for the start boost.
 * Start registers the vehicle with the live GameManager, through which the fuel tank and the head
 * trigger reach it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Track;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player
{
    /// <summary>
    /// The player's vehicle: a body and two wheels pushed by forces and torques from four hold
    /// buttons. Everything that freezes, stuns or floats it takes a hold of its own (<see cref="TakeHold"/>);
    /// the strongest hold decides <see cref="playerState"/>, and the vehicle drives freely only when none is left.
    /// </summary>
    public class VehicleController : GameBehaviour
    {
        public Rigidbody2D? carRigidbody, frontTire, backTire;
        public float currentSpeed;
        public float rotationSpeed = 5f;
        public float acceleration = 100f;
        public float deacceleration = 50f;
        /// <summary>
        /// Caps the horizontal speed only, and only while isBoosting is false.
        /// </summary>
        public float maxSpeed = 15f;
        public float movement;
        public bool fbuttonPressed, bbuttonPressed, rFbuttonPressed, rBbuttonPressed;
        public float brakingTime = 2f;
        public float laserLength = 50f;
        public bool isBoosting;
        /// <summary>
        /// Recomputed from the holds at every take and release, so a value written here directly
        /// lasts only until the next one.
        /// </summary>
        public MovementState playerState;
        /// <summary>
        /// Written by GroundCheck's trigger callbacks; this class only reads it.
        /// </summary>
        public bool isGrounded;
        public SpineController? spineController;
        public float wheelieTorque = 150f;
        public GameObject? forwardButton, rotateleftButton, rotaterightButton;
        public ObjectPool? patricleEffectGameObject;
        public Transform? dustTransform;
        public LayerMask loopLayer;
        public Transform? BatSpawnPoint;
        public GameObject? cannonFront, cannonBack, cannonFirePosFront, cannonFirePosBack;
        public Button? fwdButton;
        public GameObject? fwdIdle;
        public EventTrigger? fwdEventTrigger;
        public GameObject? booster;
        public bool isMagnetOn;
        public CircleCollider2D? playerBubbleCollider;
        public bool jailBreakMiniGame;

        /// <summary>The start boost runs below this speed, whatever the speed cap.</summary>
        const float BoostBelowSpeed = 15f;

        /// <summary>
        /// The kill zone's hold: taken when the rider falls in, ended by the continue that puts him
        /// back on the track (the zone itself never learns of the respawn).
        /// </summary>
        public object KnockOut { get; } = new();

        // Few holders at once (an offer, a story stop, a bridge, a stun); the list never grows in a frame.
        readonly List<VehicleHold> _holds = new(8);
        /// <summary>
        /// Default holders for the overloads without an argument. They are two objects so that a
        /// stun and a float can be held together and end separately.
        /// </summary>
        readonly object _stun = new();
        readonly object _floating = new();

        /// <summary>
        /// These are compared with the rider's currentState, so they must equal the names of the
        /// animations that get played.
        /// </summary>
        const string Riding = "Bike_riding";
        const string Idle = "idle";
        const string Stun = "stun_animation";

        protected override void Start()
        {
            AudioManager.Instance?.PlaySFX("happystart");
            // Another object may have taken a hold before this Start ran; its state must survive.
            if (!IsHeld) playerState = MovementState.Driving;
            // Shifts the existing centre of mass forward and down, which makes the vehicle harder
            // to tip over backwards.
            if (carRigidbody != null) carRigidbody.centerOfMass += new Vector2(0.1f, -0.2f);
            patricleEffectGameObject = FindObjectOfType<ObjectPool>();

            // One missing button is enough to look up all three by tag. The press and release
            // hooks are added only on this path.
            if (forwardButton == null || rotateleftButton == null || rotaterightButton == null)
            {
                forwardButton = GameObject.FindGameObjectWithTag("MF");
                rotateleftButton = GameObject.FindGameObjectWithTag("RF");
                rotaterightButton = GameObject.FindGameObjectWithTag("RB");
                fwdButton = forwardButton?.GetComponent<Button>();
                if (forwardButton != null) AddEventTrigger(forwardButton, Move, MoveRelease);
                if (rotateleftButton != null) AddEventTrigger(rotateleftButton, RotateForward, RotateForwardReleased);
                if (rotaterightButton != null) AddEventTrigger(rotaterightButton, RotateBackward, RotateBackwardReleased);
            }
            // A missing button only logs; the vehicle still registers with the level.
            if (forwardButton != null)
            {
                fwdIdle = forwardButton.transform.childCount > 0 ? forwardButton.transform.GetChild(0).gameObject : null;
                fwdEventTrigger = forwardButton.GetComponent<EventTrigger>();
            }
            var game = GameManager.Live;
            if (game != null) game.player = this;
        }

        // ---- button hooks ----

        public void Move() => fbuttonPressed = true;
        public void MoveRelease() => fbuttonPressed = false;
        public void Back(bool _move) => bbuttonPressed = _move;
        public void RotateForward() => rFbuttonPressed = true;
        public void RotateForwardReleased() => rFbuttonPressed = false;
        public void RotateBackward() => rBbuttonPressed = true;
        public void RotateBackwardReleased() => rBbuttonPressed = false;

        public void AddEventTrigger(GameObject button, Action onHold, Action onRelease)
        {
            // Listeners are added to those already present, so a second call for the same button
            // makes both sets run.
            var trigger = button.GetComponent<EventTrigger>() ?? button.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => onHold());
            trigger.AddListener(EventTriggerType.PointerUp, _ => onRelease());
        }

        // ---- each frame ----

        protected override void Update()
        {
            if (forwardButton == null || rotateleftButton == null || rotaterightButton == null) Log.Error("Buttons Null");
            currentSpeed = carRigidbody != null ? carRigidbody.velocity.Length() : 0f;

            switch (playerState)
            {
                case MovementState.Driving:
                    // A driving hold (the stop bridge's) keeps its freeze against this frame's release.
                    if (_holds.Count > 0 && Strongest().State == MovementState.Driving) SetConstraints(Strongest());
                    else SetConstraints(RigidbodyConstraints2D.None);
                    if (fbuttonPressed)
                    {
                        movement = 1f;
                        SetRider(Riding);
                        AudioManager.Instance?.PlayCharSounds("run");
                    }
                    else if (bbuttonPressed)
                    {
                        movement = -1f;
                        SetRider(Riding);
                        AudioManager.Instance?.PlayCharSounds("idle");
                    }
                    else
                    {
                        movement = 0f;
                        // isBoosting changes only while forward is held in DrivingStep, so after
                        // release it keeps its last value and the riding animation may stay on.
                        SetRider(isBoosting ? Riding : Idle);
                        // Coasting drag, scaled by the frame time because it runs in Update. The
                        // test for positive x speed keeps it from pushing a stopped vehicle
                        // backwards. With deacceleration 50 and a frame of 0.02 the force is 1.
                        if (carRigidbody != null && carRigidbody.velocity.X > 0f && isGrounded)
                            carRigidbody.AddForce(-Right() * deacceleration * EngineTime.deltaTime);
                        AudioManager.Instance?.PlayCharSounds("idle");
                    }
                    break;
                case MovementState.Stunned:
                    movement = 0f;
                    // Update comes here every frame of the stun; the comparison lets the animation
                    // and the sound start only on entry.
                    if (spineController != null && spineController.currentState != Stun)
                    {
                        spineController.SetCharacterState(Stun);
                        AudioManager.Instance?.PlaySFX("break");
                    }
                    AudioManager.Instance?.PlayCharSounds("idle");
                    // Drops a press made before or during the stun, so the vehicle does not set
                    // off by itself when the stun ends.
                    fbuttonPressed = false;
                    break;
                // Only AntiGravStep acts in this state; movement and the rider's animation stay as
                // they were.
                case MovementState.AntiGrav:
                    break;
                case MovementState.MiniGame:
                    // Constraints are left as the hold set them, unlike in Ad below, where all
                    // three bodies are frozen again each frame.
                    Frozen();
                    break;
                case MovementState.Ad:
                    Frozen();
                    SetConstraints(RigidbodyConstraints2D.FreezeAll);
                    break;
            }
        }

        /// <summary>
        /// Runs every frame of a freeze, so each step first checks whether its work is already
        /// done. Clearing the forward flag means the button has to be pressed anew after the
        /// freeze.
        /// </summary>
        void Frozen()
        {
            movement = 0f;
            if (spineController != null && spineController.currentState != Idle)
            {
                spineController.SetCharacterState(Idle);
                AudioManager.Instance?.PlaySFX("break");
            }
            AudioManager.Instance?.StopChar();
            var second = SecondChildOfForward();
            if (second != null && !second.activeSelf) second.SetActive(true);
            fbuttonPressed = false;
        }

        void SetRider(string state)
        {
            // Skipping an unchanged state keeps the looping animation from being requested again
            // each frame.
            if (spineController != null && spineController.currentState != state) spineController.SetCharacterState(state);
        }

        void SetConstraints(RigidbodyConstraints2D constraints)
        {
            if (frontTire != null) frontTire.constraints = constraints;
            if (backTire != null) backTire.constraints = constraints;
            if (carRigidbody != null) carRigidbody.constraints = constraints;
        }

        /// <summary>
        /// Wheels and body are set separately because a hold may lock one and leave the other free.
        /// </summary>
        void SetConstraints(in VehicleHold hold)
        {
            if (frontTire != null) frontTire.constraints = hold.Wheels;
            if (backTire != null) backTire.constraints = hold.Wheels;
            if (carRigidbody != null) carRigidbody.constraints = hold.Body;
        }

        GameObject? SecondChildOfForward() =>
            forwardButton != null && forwardButton.transform.childCount > 1 ? forwardButton.transform.GetChild(1).gameObject : null;

        // ---- each physics step ----

        protected override void FixedUpdate()
        {
            // Stunned, MiniGame and Ad add no force or torque here; the bodies keep whatever
            // motion their constraints allow.
            if (playerState == MovementState.Driving) DrivingStep(EngineTime.fixedDeltaTime);
            else if (playerState == MovementState.AntiGrav) AntiGravStep(EngineTime.fixedDeltaTime);
        }

        void DrivingStep(float dt)
        {
            var body = carRigidbody;
            if (body == null) return;
            var right = Right();

            // 1. Drive.
            if (fbuttonPressed)
            {
                // With acceleration 100 and a step of 0.02 this adds 2, and the boost below adds 9
                // more, so a grounded start is pushed with 11. In the air forward adds no force.
                if (isGrounded) body.AddForce(right * acceleration * dt);
                if (currentSpeed < BoostBelowSpeed)
                {
                    isBoosting = isGrounded;
                    if (isGrounded) body.AddForce(right * acceleration * 4.5f * dt);
                }
                else isBoosting = false;
            }
            else if (bbuttonPressed)
            {
                // Braking against forward motion is twice as strong as reversing: with
                // deacceleration 50 and a step of 0.02 the force is 20, then 10. It needs no
                // ground contact.
                float k = body.velocity.X > 0f ? 20f : 10f;
                body.AddForce(-right * k * deacceleration * dt);
            }

            // 2. Tilt, levelling and upside-down recovery.
            float a = SignedAngle(transform.rotationZ);
            // Tilting is stronger on the ground: with wheelieTorque 150 and a step of 0.02 the
            // torque is 4.5, against 2.1 in the air.
            float g = isGrounded ? 1.5f : 0.7f;
            bool tiltStepEnded = false;
            if (rFbuttonPressed) body.AddTorque(g * wheelieTorque * dt);
            else if (rBbuttonPressed) body.AddTorque(-g * wheelieTorque * dt);
            else if (IsOnLoopLayer()) tiltStepEnded = true;
            else if (isGrounded) body.AddTorque(-0.05f * wheelieTorque * a * dt);
            else body.angularVelocity *= 0.98f;

            // Turns an overturned airborne vehicle back the short way: at 170 degrees the torque
            // is negative, at -170 positive. It adds to a held tilt button. The loop is tested
            // again because with a button held the chain above never reached its own test.
            if (!tiltStepEnded && MathF.Abs(a) > 90f && !IsOnLoopLayer() && !isGrounded)
                body.AddTorque((a >= 0f ? -2f : 2f) * wheelieTorque * dt);

            // 3. Speed cap.
            if (!isBoosting)
            {
                var v = body.velocity;
                // Vertical speed is left alone so that falls and jumps are not slowed by the cap.
                body.velocity = new Vector2(Math.Clamp(v.X, -maxSpeed, maxSpeed), v.Y);
            }

            // 4. Rotation torque.
            float r = rotationSpeed;
            if (isGrounded)
            {
                // Resists the current spin in proportion to it: at 100 with rotationSpeed 5 and a
                // step of 0.02 the torque is -10. On a loop it is left out, as the vehicle has to
                // keep turning there.
                if (!IsOnLoopLayer()) body.AddTorque(-body.angularVelocity * r * dt);
            }
            else
            {
                float s = rFbuttonPressed ? 1f : rBbuttonPressed ? -1f : 0f;
                body.AddTorque(s * r * 2f * dt);
                // Air drag on the spin, applied whether or not a button is held and, unlike the
                // line above, not scaled by dt.
                body.AddTorque(-0.1f * body.angularVelocity);
            }
        }

        void AntiGravStep(float dt)
        {
            // Pushes along the vehicle's own right axis with no ground test and no speed cap, as a
            // floating vehicle has nothing to roll on.
            if (carRigidbody == null) return;
            if (fbuttonPressed) carRigidbody.AddForce(Right() * acceleration * dt);
            else if (bbuttonPressed) carRigidbody.AddForce(-Right() * acceleration * dt);
        }

        /// <summary>An angle in degrees taken into (-180, 180].</summary>
        public static float SignedAngle(float degrees)
        {
            // The remainder keeps the sign of its operand in C#, hence the added turn: -190
            // becomes 170. The next line then takes 190 to -170, while 180 stays 180.
            float a = ((degrees % 360f) + 360f) % 360f;
            return a > 180f ? a - 360f : a;
        }

        Vector2 Right()
        {
            var r = transform.right;
            return new Vector2(r.X, r.Y);
        }

        // ---- holds ----

        /// <summary>
        /// Holds the vehicle for <paramref name="holder"/>: true when the holder had no hold yet (a
        /// second take replaces its own hold). The strongest hold sets the state and the constraints
        /// at once; among equally strong holds the one taken first decides. With <paramref name="zeroVelocity"/>
        /// the three bodies stop dead first.
        /// </summary>
        public bool TakeHold(object holder, MovementState state, RigidbodyConstraints2D body, RigidbodyConstraints2D wheels, bool zeroVelocity = false)
        {
            // Holds are told apart by reference, so all null holders would count as one and could
            // end each other's hold.
            if (holder == null)
            {
                Log.Warning("A hold without a holder was refused");
                return false;
            }
            if (zeroVelocity) HaltBodies();
            var hold = new VehicleHold(holder, state, body, wheels);
            int at = IndexOfHold(holder);
            // Replacing in place keeps the holder's position in the list, and with it its
            // precedence over equally strong holds taken later.
            if (at >= 0) _holds[at] = hold;
            else _holds.Add(hold);
            ApplyHolds();
            return at < 0;
        }

        /// <summary>
        /// Ends <paramref name="holder"/>'s hold, and only that one: the next strongest hold takes
        /// over, or the vehicle drives freely when none is left. False when the holder held nothing.
        /// </summary>
        public bool ReleaseHold(object holder, bool zeroVelocity = false)
        {
            int at = IndexOfHold(holder);
            if (at < 0) return false;
            // Removed before the holds are applied, so that the state comes from the remaining
            // ones.
            _holds.RemoveAt(at);
            if (zeroVelocity) HaltBodies();
            ApplyHolds();
            return true;
        }

        public bool HasHold(object holder) => IndexOfHold(holder) >= 0;

        public bool IsHeld => _holds.Count > 0;

        int IndexOfHold(object holder)
        {
            // Compares by reference, so a holder type with its own Equals cannot be mistaken for
            // another instance.
            for (int i = 0; i < _holds.Count; i++)
                if (ReferenceEquals(_holds[i].Holder, holder)) return i;
            return -1;
        }

        VehicleHold Strongest()
        {
            // Needs at least one hold; callers check the count first. The strict comparison below
            // keeps the earliest of equally strong holds.
            var best = _holds[0];
            for (int i = 1; i < _holds.Count; i++)
                if (VehicleHold.Strength(_holds[i].State) > VehicleHold.Strength(best.State)) best = _holds[i];
            return best;
        }

        void ApplyHolds()
        {
            // Must follow every change to the list, since playerState and the constraints are only
            // a copy of what the list decides.
            if (_holds.Count == 0)
            {
                playerState = MovementState.Driving;
                SetConstraints(RigidbodyConstraints2D.None);
                return;
            }
            var top = Strongest();
            playerState = top.State;
            SetConstraints(top);
        }

        void HaltBodies()
        {
            Halt(carRigidbody);
            Halt(frontTire);
            Halt(backTire);
        }

        static void Halt(Rigidbody2D? body)
        {
            if (body == null) return;
            // Clears linear and angular velocity together, so a body released later does not
            // resume its old roll or spin.
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }

        // ---- operations for the rest of the level ----

        public void LimitSpeedTo(float speed)
        {
            // Clamps the velocity once and leaves maxSpeed unchanged. The limit must not be
            // negative, because Math.Clamp throws when its minimum exceeds its maximum.
            if (carRigidbody != null)
            {
                var v = carRigidbody.velocity;
                carRigidbody.velocity = new Vector2(Math.Clamp(v.X, -speed, speed), v.Y);
            }
            // Acts as a press of the forward button and lasts until a release, a stun or a freeze
            // clears it.
            fbuttonPressed = true;
        }

        /// <summary>
        /// Repeated calls share one holder, so they make a single hold that one DrivingState call
        /// ends.
        /// </summary>
        public void StunPlayer() => StunPlayer(_stun);

        /// <summary>
        /// A stun held by <paramref name="holder"/> (an enemy's bat, a pursuer): several may stun the
        /// vehicle one after another, and each end releases only its own. True when the hold was new.
        /// </summary>
        public bool StunPlayer(object holder)
        {
            bool taken = TakeHold(holder, MovementState.Stunned, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);
            // From here on the forward button is made inert and the wheels are braked even when
            // the holder was already stunning or a stronger hold decides the state.
            if (fwdButton != null) fwdButton.interactable = false;
            SecondChildOfForward()?.SetActive(true);
            if (fwdEventTrigger != null) fwdEventTrigger.enabled = false;
            fwdIdle?.SetActive(false);
            if (backTire != null)
            {
                float w = backTire.angularVelocity;
                // One torque against the back wheel's spin, given to both wheels: with brakingTime
                // 2, a spin of 300 and a step of 0.02 it is -12.
                float torque = brakingTime * -w * EngineTime.fixedDeltaTime;
                backTire.AddTorque(torque);
                frontTire?.AddTorque(torque);
            }
            return taken;
        }

        public void DrivingState() => DrivingState(_stun);

        /// <summary>Ends <paramref name="holder"/>'s stun; the forward button comes back once no stun is left.</summary>
        public void DrivingState(object holder)
        {
            ReleaseHold(holder);
            // The release has already recomputed the state, so still being stunned here means
            // another holder's stun is in force and the button stays off.
            if (playerState == MovementState.Stunned) return;
            SecondChildOfForward()?.SetActive(true);
            if (fwdButton != null) fwdButton.interactable = true;
            if (fwdEventTrigger != null) fwdEventTrigger.enabled = true;
            fwdIdle?.SetActive(true);
        }

        public void AntiGrav() => AntiGrav(_floating);

        public void regularGrav() => regularGrav(_floating);

        /// <summary>Floats the vehicle for <paramref name="holder"/>: no gravity, and a hold in the floating state.</summary>
        public void AntiGrav(object holder)
        {
            // Gravity goes off even when a stronger hold decides the state; the float then shows
            // once that hold ends.
            SetGravityScale(0f);
            TakeHold(holder, MovementState.AntiGrav, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);
        }

        /// <summary>Ends <paramref name="holder"/>'s float; gravity comes back once no float is left.</summary>
        public void regularGrav(object holder)
        {
            ReleaseHold(holder);
            // Searches the list and not playerState, because a remaining float may be hidden
            // behind a stronger hold.
            for (int i = 0; i < _holds.Count; i++)
                if (_holds[i].State == MovementState.AntiGrav) return;
            SetGravityScale(1f);
        }

        void SetGravityScale(float scale)
        {
            if (carRigidbody != null) carRigidbody.gravityScale = scale;
            if (frontTire != null) frontTire.gravityScale = scale;
            if (backTire != null) backTire.gravityScale = scale;
        }

        public bool IsOnLoopLayer()
        {
            var p = transform.position;
            // Sweeps a circle of radius 5 half a unit down from the vehicle, so it reports a loop
            // nearby as well as one being touched. DrivingStep may call this up to three times in
            // a step, and each hit logs a line.
            var hit = Physics2D.CircleCast(new Vector2(p.X, p.Y), 5f, new Vector2(0f, -1f), 0.5f, loopLayer);
            if (!hit) return false;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Loop Layer Hit! Distance: {0}, Collider: {1}", hit.distance, hit.collider!.gameObject.name));
            return true;
        }

        public bool IsMoving() => spineController != null && spineController.currentState == Riding;

        public GameObject? FireRaycast()
        {
            // The probe starts at the child with index 6, so at least seven children are needed
            // and their order matters.
            if (transform.childCount <= 6) return null;
            var origin = transform.GetChild(6).position;
            // The ray follows the world's x axis whatever the vehicle's tilt, and sees only the
            // Enemies layer; the tag is checked as well before a hit counts.
            var hit = Physics2D.Raycast(new Vector2(origin.X, origin.Y), new Vector2(1f, 0f), laserLength, LayerMask.GetMask("Enemies"));
            return hit && hit.collider!.CompareTag("Enemy") ? hit.collider.gameObject : null;
        }

        public void DustEffect()
        {
            if (!isGrounded || patricleEffectGameObject == null) return;
            var puff = patricleEffectGameObject.GetObjectFromPool();
            // The pool may have nothing to give, in which case the puff is skipped.
            if (puff == null) return;
            // Moved before it is activated, so the puff does not appear at the place of its last
            // use.
            if (dustTransform != null) puff.transform.position = dustTransform.position;
            puff.SetActive(true);
        }
    }
}
