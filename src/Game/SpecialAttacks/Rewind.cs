using System;
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Platform;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// On the vehicle body: records its pose every frame for the last few seconds, and on a rewind
    /// takes the body out of the simulation and moves it back through those poses, newest first,
    /// one a frame, while the rewind button drains and then refills.
    /// </summary>
    public class Rewind : GameBehaviour
    {
        /// <summary>Each played-back pose is reached by a short tween.</summary>
        public const float StepTime = 0.1f;

        public bool isRewinding;
        public float recordTime = 5f;
        public PoseHistory pointsInTime = new();
        public Rigidbody2D? rb;
        public bool canRewind;
        public GameObject? rewindButton;
        public float rewindCooldown = 5f;
        public RewindPowerUp? rewindPowerUp;
        public Tween? rewindTween;
        public Image? rewindButtonImg, rewindIconImage, rewindcircleImage;
        public Color chargeStartColor = Color.white;
        public Color chargeEndColor = new(0.5f, 0.5f, 0.5f, 1f);
        public bool isRecharged;
        public VehicleController? player;

        protected override void Start()
        {
            pointsInTime = new PoseHistory();
            rb = GetComponent<Rigidbody2D>();
            rewindPowerUp = FindObjectOfType<RewindPowerUp>();
            rewindButton = rewindPowerUp?.rewindButton;
            if (rewindButton.IsAlive())
            {
                var t = rewindButton!.transform;
                rewindButtonImg = t.childCount > 0 ? t.GetChild(0).GetComponent<Image>() : null;
                rewindIconImage = t.childCount > 1 ? t.GetChild(1).GetComponent<Image>() : null;
                rewindcircleImage = rewindButton.GetComponent<Image>();
            }
            if (rewindPowerUp != null)
            {
                recordTime = rewindPowerUp.rewindTime;
                rewindCooldown = rewindPowerUp.rewindCooldown;
            }
            // Room for the whole recording at a steady 60 frames a second, so recording allocates nothing.
            pointsInTime.Capacity = Math.Max(pointsInTime.Capacity, (int)(recordTime * 60f) + 2);
            ResetRewindButton();
        }

        public void ActivateRewind()
        {
            if (isRecharged) canRewind = true;
        }

        protected override void Update()
        {
            if (isRewinding)
            {
                Playback();
                if (isRecharged) StartCoroutine(ButtonSequence());
            }
            else Record();

            if (canRewind) StartRewind();
            else StopRewind();
        }

        void Record()
        {
            float dt = EngineTime.deltaTime;
            // A paused frame passed no time: it adds no pose (and would divide by zero).
            if (dt <= 0f) return;
            int n = pointsInTime.Count;
            int r = (int)MathF.Round(recordTime / dt, MidpointRounding.ToEven);
            if (r < n) pointsInTime.RemoveOldest();
            pointsInTime.AddNewest(new PointInTime(transform.position, transform.rotation));
        }

        public void StartRewind()
        {
            if (isRewinding) return;
            if (HeldByAnother())
            {
                // A story stop, an advert or a stun has the vehicle; going back would tear it out of their hands.
                canRewind = false;
                Log.Warning("Rewind refused: the vehicle is held.");
                return;
            }
            isRewinding = true;
            if (rb == null) return;
            rb.isKinematic = true;
            rb.velocity = Vector2.Zero;
            rb.angularVelocity = 0f;
        }

        public void StopRewind()
        {
            if (!isRewinding) return;
            isRewinding = false;
            if (rb != null) rb.isKinematic = false;
            if (rewindTween != null)
            {
                rewindTween.Kill();
                rewindTween = null;
            }
        }

        void Playback()
        {
            if (pointsInTime.Count == 0)
            {
                StopRewind();
                canRewind = false;
                return;
            }
            var pose = pointsInTime[0];
            rewindTween?.Kill();
            rewindTween = transform.TweenMove(pose.position, StepTime).SetEase(Ease.Linear);
            transform.TweenRotate(new Vector3(0f, 0f, QuaternionUtil.ZDegrees(pose.rotation)), StepTime).SetEase(Ease.Linear);
            pointsInTime.RemoveNewest();
        }

        IEnumerator ButtonSequence()
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent("rewind_used");
            GameManager.Live?.TrackUsage(SavedKeys.RewindUsageCount, ServiceSettings.Current.achievement_use_rewind_powerup_5_times);
            isRecharged = false;
            TakeVehicleHold();
            float elapsed = 0f;
            while (elapsed < recordTime)
            {
                AbilityButtonFill.Drain(rewindButtonImg, rewindIconImage, rewindcircleImage, chargeStartColor, chargeEndColor, elapsed, recordTime);
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            ReleaseVehicleHold();
            elapsed = 0f;
            while (elapsed < rewindCooldown)
            {
                AbilityButtonFill.Refill(rewindButtonImg, elapsed, rewindCooldown);
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            ResetRewindButton();
        }

        public void ResetRewindButton()
        {
            AbilityButtonFill.Reset(rewindButtonImg, rewindIconImage, rewindcircleImage);
            isRecharged = true;
        }

        // ---- the vehicle's hold ----

        bool HeldByAnother() => player != null && player.IsHeld && !player.HasHold(this);

        void TakeVehicleHold() =>
            player?.TakeHold(this, MovementState.MiniGame, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);

        /// <summary>Gives back only the rewind's own hold: whatever else holds the vehicle keeps it.</summary>
        void ReleaseVehicleHold() => player?.ReleaseHold(this);
    }
}
