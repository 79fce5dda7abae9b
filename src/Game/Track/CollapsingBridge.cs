/*
 * Drops a bridge's planks in array order once a collider tagged "Player Bubble" enters the
 * trigger. The trigger sets hasTriggered and starts a coroutine that shakes and tilts each plank's
 * visual, hands its body to gravity, then waits before the next one. ResetPlatforms stops that
 * coroutine, puts the planks back and arms the trigger again; it takes start positions from the
 * PlatformInitialState on each plank.
 */
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.Track
{
    /// <summary>A bridge whose planks shake, tilt and drop one after another once the vehicle rides onto it.</summary>
    public class CollapsingBridge : GameBehaviour
    {
        public Transform[] platforms = System.Array.Empty<Transform>();
        public Transform[] platformsVisuals = System.Array.Empty<Transform>();
        public float fallDelay = 0.3f;
        public float fallDuration = 0.5f;
        public float impactStrength = 0.2f;
        public int impactVibrato = 10;
        public float maxRotationVariance = 15f;
        public float gravityScale = 5f;
        public bool hasTriggered;

        Coroutine? _falling;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            // The visual is a plank's first child, so the shake and tilt move the picture and not
            // the body's own transform; a plank without children is its own visual.
            platformsVisuals = new Transform[platforms.Length];
            for (int i = 0; i < platforms.Length; i++)
                platformsVisuals[i] = platforms[i].childCount > 0 ? platforms[i].GetChild(0) : platforms[i];

            // hasTriggered keeps later entries from starting a second sequence over the same
            // planks until ResetPlatforms clears it.
            if (!other.CompareTag("Player Bubble") || hasTriggered) return;
            hasTriggered = true;
            _falling = StartCoroutine(SequenceFallingPlatforms());
        }

        public IEnumerator SequenceFallingPlatforms()
        {
            for (int i = 0; i < platforms.Length; i++)
            {
                var plank = platforms[i];
                var body = plank.GetComponent<Rigidbody2D>();
                if (body != null) body.bodyType = RigidbodyType2D.Kinematic;
                float angle = GameRandom.Range(-maxRotationVariance, maxRotationVariance);
                // Falls back to the plank itself if the visuals array is shorter than platforms.
                var visual = i < platformsVisuals.Length ? platformsVisuals[i] : plank;
                visual.TweenShakePosition(fallDuration, impactStrength, impactVibrato, 90f, true).SetEase(Ease.InCubic);
                visual.TweenRotate(new Vector3(0f, 0f, angle), fallDuration).SetEase(Ease.InCubic);
                if (body != null)
                {
                    body.bodyType = RigidbodyType2D.Dynamic;
                    body.gravityScale = gravityScale;
                }
                // The wait is counted from plank to plank, not from the end of a fall: at 0.3 s
                // the third plank starts about 0.6 s after the first, while the second's 0.5 s
                // shake is still running.
                yield return new WaitForSeconds(fallDelay);
            }
        }

        public void ResetPlatforms()
        {
            hasTriggered = false;
            // A bridge put back mid-collapse must not go on dropping the planks still to fall.
            if (_falling != null) StopCoroutine(_falling);
            _falling = null;
            foreach (var plank in platforms)
            {
                var body = plank.GetComponent<Rigidbody2D>();
                if (body != null)
                {
                    body.bodyType = RigidbodyType2D.Kinematic;
                    body.gravityScale = 0f;
                    // A kinematic plank keeps whatever speed it fell with: put it back standing still.
                    body.velocity = Vector2.Zero;
                    body.angularVelocity = 0f;
                }
                var start = plank.GetComponent<PlatformInitialState>();
                // A plank without a PlatformInitialState stays where it fell; only its body and
                // rotation are reset.
                if (start != null) plank.position = start.initialPosition;
                plank.rotation = Quaternion.Identity;
            }
        }
    }
}
