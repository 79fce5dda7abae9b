using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Track
{
    /// <summary>
    /// A zone that takes the vehicle out of the rider's hands and slows the whole game down, in real
    /// time, over the time the vehicle needs at its speed to reach the stop point; then the game's
    /// speed climbs back. The vehicle stays stunned until the stop point lets it go.
    /// </summary>
    public class SlowdownBike : GameBehaviour
    {
        public VehicleController? player;
        public Transform? stopPoint;
        public float minTimeScale = 0.1f;
        public float timeScaleRecoverySpeed = 1f;
        public bool isSlowingDown;
        public float timeToStop;
        public float elapsedTime;

        bool _recovering;
        /// <summary>The game speed this zone wrote last; any other value means a pause or a result panel took over.</summary>
        float _written = -1f;
        float _stillFor;

        /// <summary>A vehicle that comes to rest short of the stop point is let go after this long, so the ride never locks.</summary>
        const float StandStillRelease = 1.5f;
        const float StandingSpeed = 0.1f;

        protected override void Start() => player = FindObjectOfType<VehicleController>();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble") || player == null || stopPoint == null) return;
            player.TakeHold(this, MovementState.Stunned, RigidbodyConstraints2D.None, RigidbodyConstraints2D.None);
            float speed = player.carRigidbody != null ? player.carRigidbody.velocity.Length() : 0f;
            // A bike at rest on its springs never reads exactly zero: below a crawl it counts as standing
            // still, which would otherwise mean a slowdown lasting hours.
            if (speed > StandingSpeed)
            {
                isSlowingDown = true;
                var p = player.carRigidbody!.position;
                var s = stopPoint.position;
                timeToStop = Vector2.Distance(p, new Vector2(s.X, s.Y)) / speed;
                elapsedTime = 0f;
            }
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
        }

        protected override void Update()
        {
            if (isSlowingDown || _recovering)
            {
                if (_written >= 0f && EngineTime.timeScale != _written) Abandon();
                else if (isSlowingDown) SlowDown();
                else Recover();
            }
            WatchForStandStill();
        }

        void SlowDown()
        {
            elapsedTime += EngineTime.unscaledDeltaTime;
            Write(1f + (minTimeScale - 1f) * Math.Clamp(elapsedTime / timeToStop, 0f, 1f));
            if (timeToStop <= elapsedTime)
            {
                isSlowingDown = false;
                _recovering = true;
            }
        }

        void Recover()
        {
            float scale = MathF.Min(1f, EngineTime.timeScale + timeScaleRecoverySpeed * EngineTime.unscaledDeltaTime);
            Write(scale);
            if (scale >= 1f) _recovering = false;
        }

        void Write(float scale)
        {
            EngineTime.timeScale = scale;
            _written = EngineTime.timeScale;
        }

        // A pause or the failed-level panel set the game speed meanwhile: theirs stands.
        void Abandon()
        {
            isSlowingDown = false;
            _recovering = false;
        }

        void WatchForStandStill()
        {
            if (player == null || !player.HasHold(this) || isSlowingDown || _recovering) return;
            float speed = player.carRigidbody != null ? player.carRigidbody.velocity.Length() : 0f;
            _stillFor = speed < StandingSpeed ? _stillFor + EngineTime.deltaTime : 0f;
            if (_stillFor >= StandStillRelease) ReleaseVehicle();
        }

        /// <summary>The stop point's release: the zone's stun ends, and only that.</summary>
        public void ReleaseVehicle()
        {
            if (player.IsAlive()) player!.ReleaseHold(this);
        }

        protected override void OnDestroy() => ReleaseVehicle();
    }
}
