using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// Teaches the two riding controls: the bike waits at the start under the accelerate prompt
    /// until forward is pressed, and at the lesson zone it slows to a stop in a second and waits
    /// under the rotate prompt until a tilt button is pressed. Each wait is a driving hold, so the
    /// vehicle keeps riding's state (and its forward flag) and the hold's freeze lasts the whole wait.
    /// It also shows the hut game's prompt while that game asks for it.
    /// </summary>
    public class TutorialManager : GameBehaviour, IHutTutorialPrompt
    {
        public const float SlowStopSeconds = 1f;

        public VehicleController? player;
        public GameObject? accelerationTutorial, rotateTutorial, mimsaTutorial;
        public bool isAccelerationTutorialFinished;
        public bool isRotateTutorial;
        public Vector2 savedVelocity;
        public float savedAngularVelocity;

        protected override void Start()
        {
            player = FindObjectOfType<VehicleController>();
            SetShown(accelerationTutorial, true);
            AudioManager.Instance?.PlaySFX("tut");
            StopPlayerX();
        }

        protected override void Update()
        {
            if (player == null) return;
            if (player.fbuttonPressed && !isAccelerationTutorialFinished) AccelerationTutorial();
            else if ((player.rFbuttonPressed || player.rBbuttonPressed) && isRotateTutorial) RotateTutorial();
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble") || isRotateTutorial) return;
            var own = GetComponent<BoxCollider2D>();
            if (own != null) own.enabled = false;
            isRotateTutorial = true;
            SetShown(rotateTutorial, true);
            AudioManager.Instance?.PlaySFX("tut");
            StopPlayer();
        }

        public void StartMimsaTutorial() => SetShown(mimsaTutorial, true);

        public void StopMimsaTutorial() => SetShown(mimsaTutorial, false);

        public void RestoreEnergy()
        {
            var body = player?.carRigidbody;
            if (body == null) return;
            body.velocity = savedVelocity;
            body.angularVelocity = savedAngularVelocity;
        }

        void AccelerationTutorial()
        {
            SetShown(accelerationTutorial, false);
            isAccelerationTutorialFinished = true;
            ReleasePlayer();
        }

        void RotateTutorial()
        {
            SetShown(rotateTutorial, false);
            isRotateTutorial = false;
            ReleasePlayer();
        }

        /// <summary>The bike cannot drive off, but it settles onto the track and can tilt.</summary>
        void StopPlayerX()
        {
            if (player == null) return;
            SaveEnergy();
            player.TakeHold(this, MovementState.Driving, RigidbodyConstraints2D.FreezePositionX, RigidbodyConstraints2D.FreezeRotation);
        }

        void StopPlayer()
        {
            if (player == null) return;
            SaveEnergy();
            StartCoroutine(SlowStop());
        }

        void SaveEnergy()
        {
            var body = player?.carRigidbody;
            if (body == null) return;
            savedVelocity = body.velocity;
            savedAngularVelocity = body.angularVelocity;
        }

        void ReleasePlayer() => player?.ReleaseHold(this);

        IEnumerator SlowStop()
        {
            var body = player?.carRigidbody;
            if (body == null) yield break;
            var velocity = body.velocity;
            float spin = body.angularVelocity;
            float elapsed = 0f;
            while (elapsed < SlowStopSeconds)
            {
                // A tilt pressed meanwhile ends the lesson: the rider rides on from there.
                if (!isRotateTutorial || !body.IsAlive()) yield break;
                float t = System.Math.Clamp(elapsed / SlowStopSeconds, 0f, 1f);
                body.velocity = Vector2.Lerp(velocity, Vector2.Zero, t);
                body.angularVelocity = spin + (0f - spin) * t;
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            if (!isRotateTutorial || !player.IsAlive()) yield break;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
            player!.TakeHold(this, MovementState.Driving, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeRotation);
        }

        static void SetShown(GameObject? prompt, bool shown)
        {
            if (prompt.IsAlive()) prompt!.SetActive(shown);
        }
    }
}
