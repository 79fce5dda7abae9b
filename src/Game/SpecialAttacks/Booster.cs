/*
 * Runs one ability button as a cycle of charged, boosting and refilling. ActivateBoost starts the
 * Boost coroutine, which drains the button while FixedUpdate keeps the bike's speed up; EndBoost
 * then clears the vehicle's boost state and Refill counts back up to ResetBoosterButton, which
 * allows the next press. Update can cut the same path short, and OnEnable repairs it when the
 * object was hidden midway. The steps share boostActive, isRecharged and cooldownElapsedTime, so
 * every way out of a boost has to clear the first and start a refill.
 */
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Platform;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// The booster: for its saved number of seconds the bike is held at a high speed, with its
    /// flame showing, then the button refills. A stun or a story stop ends a boost at once.
    /// </summary>
    public class Booster : GameBehaviour
    {
        /// <summary>The boosted speed on a loop, where the full boost would throw the bike off.</summary>
        public const float LoopSpeed = 20f;

        public VehicleController? Player;
        public bool boostActive;
        public float maxBoostSpeed = 30f;
        /// <summary>
        /// Seconds of boost; Start replaces this default with the saved whole number.
        /// </summary>
        public float boostDuration = 5f;
        public float boostCooldown = 5f;
        public GameObject? boostButton;
        public Image? BoosterButtonImg;
        public Image? BoosterIconImage, BoostercircleImage;
        public Color chargeStartColor = Color.white;
        public Color chargeEndColor = new(0.5f, 0.5f, 0.5f, 1f);
        public bool isRecharged;
        /// <summary>
        /// Seconds into the current refill, and 0 when none is running. It is a field, not a local
        /// of Refill, so that OnEnable can tell a refill was interrupted partway.
        /// </summary>
        public float cooldownElapsedTime;

        /// <summary>
        /// Holds only refills started by OnEnable; those begun by Boost or Update are recognised on
        /// the next show by cooldownElapsedTime instead.
        /// </summary>
        Coroutine? _refillHandle;
        Coroutine? _boost;
        // The loop's speed cap drives the bike as if forward were held; the player's own finger is tracked apart.
        bool _cappedOnLoop;
        bool _forwardHeld;

        protected override void Start()
        {
            Player = FindObjectOfType<VehicleController>();
            boostDuration = SavedKeys.GetInt(SavedKeys.BoosterPower);
            ResetBoosterButton();
            var forward = Player?.forwardButton ?? GameObject.FindGameObjectWithTag("MF");
            if (forward != null)
            {
                var trigger = forward.GetComponent<EventTrigger>() ?? forward.AddComponent<EventTrigger>();
                // The finger is tracked here because fbuttonPressed alone cannot tell EndBoost
                // whether the player or the loop's cap is holding forward.
                trigger.AddListener(EventTriggerType.PointerDown, _ => _forwardHeld = true);
                trigger.AddListener(EventTriggerType.PointerUp, _ => _forwardHeld = false);
            }
        }

        protected override void OnEnable()
        {
            // The HUD comes back after a story stop: a boost it cut off ends now, and a refill it cut off starts again.
            if (Player != null && Player.booster.IsAlive() && Player.booster!.activeSelf)
            {
                if (_boost != null) StopCoroutine(_boost);
                _boost = null;
                boostActive = false;
                Player.booster.SetActive(false);
                Player.isBoosting = false;
                StopAbilitySound();
                _refillHandle = StartCoroutine(Refill());
            }
            // Both bounds matter: 0 means idle or fully charged, so no refill is due. The handle
            // check keeps the refill started just above from being doubled.
            if (cooldownElapsedTime > 0f && cooldownElapsedTime < boostCooldown && _refillHandle == null)
                _refillHandle = StartCoroutine(Refill());
        }

        protected override void OnDisable()
        {
            if (_refillHandle == null) return;
            StopCoroutine(_refillHandle);
            // Forgotten with it: a stale handle would stop the next show from restarting the refill.
            _refillHandle = null;
        }

        public void ActivateBoost()
        {
            // Only a charged press while driving counts. During the jail break the press is
            // logged, but it spends no charge and is not passed to TrackUsage.
            if (boostActive || Player == null || Player.playerState != MovementState.Driving || !isRecharged) return;
            LogEvent("booster_used");
            if (Player.jailBreakMiniGame) return;
            Log.Info("Boosting");
            Log.Info("Player State: " + Player.playerState);
            GameManager.Live?.TrackUsage(SavedKeys.BoosterUsageCount, ServiceSettings.Current.achievement_use_booster_powerup_5_times);
            _boost = StartCoroutine(Boost());
        }

        IEnumerator Boost()
        {
            boostActive = true;
            Player!.isBoosting = true;
            Player.booster?.SetActive(true);
            isRecharged = false;
            _cappedOnLoop = false;
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayabilitySounds("Boost", true, 0.4f, true);
            HoldBoostSpeed();
            float elapsed = 0f;
            // The button is drawn before time is added, so the first frame shows it full; with a
            // duration of 5, 2.5 seconds in gives a fill of 0.5. A duration of 0 skips the loop,
            // and with it the division in Drain.
            while (elapsed < boostDuration && boostActive)
            {
                AbilityButtonFill.Drain(BoosterButtonImg, BoosterIconImage, BoostercircleImage, chargeStartColor, chargeEndColor, elapsed, boostDuration);
                Log.Info("Updating fill amount");
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            _boost = null;
            EndBoost();
            StartCoroutine(Refill());
        }

        void EndBoost()
        {
            boostActive = false;
            if (Player == null) return;
            Player.booster?.SetActive(false);
            Player.isBoosting = false;
            // Lets go of forward only if the loop's cap was used and the finger is up; a player
            // still holding the button keeps driving without pressing again.
            if (_cappedOnLoop && !_forwardHeld) Player.fbuttonPressed = false;
            _cappedOnLoop = false;
            StopAbilitySound();
        }

        protected override void Update()
        {
            if (!boostActive || Player == null) return;
            if (Player.playerState != MovementState.Stunned && Player.playerState != MovementState.MiniGame) return;
            // The coroutine is stopped first, otherwise it would resume, see boostActive cleared,
            // and run EndBoost and a second Refill of its own.
            if (_boost != null) StopCoroutine(_boost);
            _boost = null;
            EndBoost();
            StartCoroutine(Refill());
            Log.Info("Boosting stopped");
        }

        protected override void FixedUpdate()
        {
            if (!boostActive || Player == null) return;
            // On a loop the cap of 20 replaces the push to 30. Elsewhere the speed is only topped
            // up when it has dropped below maxBoostSpeed, so a faster bike is not slowed.
            if (Player.IsOnLoopLayer())
            {
                Player.LimitSpeedTo(LoopSpeed);
                _cappedOnLoop = true;
            }
            else if (Player.currentSpeed < maxBoostSpeed) HoldBoostSpeed();
        }

        void HoldBoostSpeed()
        {
            var body = Player?.carRigidbody;
            // Only the horizontal part is set; keeping Y leaves jumps and falls as they were.
            if (body != null) body.velocity = new Vector2(maxBoostSpeed, body.velocity.Y);
        }

        /// <summary>
        /// Always starts from empty, even after an interruption. With a cooldown of 5, 2 seconds in
        /// shows a fill of 0.4.
        /// </summary>
        IEnumerator Refill()
        {
            if (BoosterButtonImg != null) BoosterButtonImg.fillAmount = 0f;
            cooldownElapsedTime = 0f;
            while (cooldownElapsedTime < boostCooldown)
            {
                AbilityButtonFill.Refill(BoosterButtonImg, cooldownElapsedTime, boostCooldown);
                cooldownElapsedTime += EngineTime.deltaTime;
                yield return null;
            }
            ResetBoosterButton();
        }

        /// <summary>
        /// Ends the cycle, both at Start and after a full refill; no other method here sets
        /// isRecharged to true. Zeroing the elapsed time stops OnEnable from taking a charged
        /// button for an interrupted refill.
        /// </summary>
        public void ResetBoosterButton()
        {
            AbilityButtonFill.Reset(BoosterButtonImg, BoosterIconImage, BoostercircleImage);
            _refillHandle = null;
            isRecharged = true;
            cooldownElapsedTime = 0f;
        }

        static void StopAbilitySound()
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.StopAbility();
        }

        static void LogEvent(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(name);
        }
    }
}
