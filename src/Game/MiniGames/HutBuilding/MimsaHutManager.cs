using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.QTE;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.MiniGames.HutBuilding
{
    /// <summary>
    /// Hut building: the aunt's hut lies wrecked. The hero runs up, leaps with a somersault onto
    /// the building spot and kicks away at it while the player answers the tap sequence; a won
    /// sequence fades the hut in whole and makes the aunt happy, a lost one leaves the wreck.
    /// </summary>
    public class MimsaHutManager : MiniGameManager
    {
        public const string HouseFadedLog = "House fade-in complete";
        public const float HouseFadeSeconds = 2f;
        public const float LandingWait = 0.3f;
        public const float IdleBeforeWork = 0.5f;

        public Transform? torvikWalkPoint;
        /// <summary>The tap sequence; its success and failure are bound to <see cref="MiniGameManager.PuzzleSuccess"/> and <see cref="MiniGameManager.PuzzleFailed"/>.</summary>
        public QuickTimeEventManager? quickTimeEventManager;
        /// <summary>Dust that rises over the wreck while the hero works; it settles at the end.</summary>
        public ParticleSystem[] smokes = System.Array.Empty<ParticleSystem>();
        /// <summary>The puff where the hero lands.</summary>
        public GameObject? smoke;
        public GameObject? house;
        public GameObject? destroyedHouse;
        public SkeletonAnimation? mimsa;
        public Transform? torvikJumpPoint;
        public float jumpHeight = 4f;
        public float jumpDuration = 0.8f;
        public float landingShakeDuration = 0.2f;
        public float landingShakeStrength = 0.5f;
        /// <summary>The main camera's object, shaken as the hero takes off and lands.</summary>
        public GameObject? camera;

        public AnimationReference? torvikBikeEmptyAnim;
        public AnimationReference? torvikBikeJumpFromAnim;
        public AnimationReference? torvikIdleAnim;
        public AnimationReference? torvikJumpToAnim;
        public AnimationReference? torvikLandAnim;
        public AnimationReference? torvikKickAnim;
        public AnimationReference? torvikWinAnim;
        public AnimationReference? MimsaIdleAnim;
        public AnimationReference? MimsaSadAnim;
        public AnimationReference? MimsaHappyAnim;
        // Kept for the scenes that set them; the stop plays none of them.
        public AnimationReference? torvikBikeIdleAnim;
        public AnimationReference? torvikBikeJumpToAnim;
        public AnimationReference? torvikWalkAnim;

        /// <summary>The tutorial's prompt, when the level teaches the hut game; optional.</summary>
        public IHutTutorialPrompt? tutorialManager;

        MiniGameFrame? _frame;
        bool _cameraTaken;

        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.MimsaHut with
        {
            JumpOffAnimation = torvikBikeJumpFromAnim?.name ?? MiniGameFrames.MimsaHut.JumpOffAnimation,
            RiderlessAnimation = torvikBikeEmptyAnim?.name ?? MiniGameFrames.MimsaHut.RiderlessAnimation,
            WinAnimation = torvikWinAnim?.name ?? MiniGameFrames.MimsaHut.WinAnimation,
        };

        protected override Transform? Destination => torvikWalkPoint;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_cameraTaken) return;
            _cameraTaken = true;
            if (camera == null && EngineCamera.main != null) camera = EngineCamera.main.gameObject;
        }

        protected override void OnJumpOff() => Play(mimsa, MimsaIdleAnim, true);

        /// <summary>The leap onto the building spot: a somersault over the jump, a shake at take-off and landing.</summary>
        protected override IEnumerator Arrive()
        {
            Play(torvik, torvikJumpToAnim, false);
            ShakeCamera();
            if (torvik != null && torvikJumpPoint != null)
            {
                var hero = torvik.transform;
                var to = new Vector3(torvikJumpPoint.position.X, torvikJumpPoint.position.Y, hero.position.Z);
                var leap = Tweens.Sequence();
                leap.Append(hero.TweenJump(to, jumpHeight, 1, jumpDuration).SetEase(Ease.OutQuad));
                leap.Join(hero.TweenRotate(new Vector3(0f, 0f, -360f), jumpDuration, RotateMode.FastBeyond360));
                yield return leap.WaitForCompletion();
            }

            Play(torvik, torvikLandAnim, false);
            ShakeCamera();
            smoke?.SetActive(true);
            yield return new WaitForSeconds(LandingWait);

            Play(torvik, torvikIdleAnim, true);
            yield return new WaitForSeconds(IdleBeforeWork);

            // He keeps kicking the hut together for as long as the sequence runs.
            Play(torvik, torvikKickAnim, true);
        }

        void ShakeCamera()
        {
            if (!camera.IsAlive()) return;
            // The level's camera follows the vehicle: its shake rides on top of the follow rather than fighting it.
            var rig = camera!.GetComponent<CameraFollowV2>();
            if (rig != null) rig.Shake(landingShakeDuration, landingShakeStrength, 10, 90f, true);
            else camera.transform.TweenShakePosition(landingShakeDuration, landingShakeStrength, 10, 90f, true);
        }

        /// <summary>The building starts; the ambience of hammering comes with it.</summary>
        public override void StartPuzzle()
        {
            quickTimeEventManager?.StartQTESequence();
            if (Prompt is { } prompt) prompt.StartMimsaTutorial();
        }

        public override void StopPuzzle()
        {
            foreach (var s in smokes) if (s.IsAlive()) s.Stop();
            if (Prompt is { } prompt) prompt.StopMimsaTutorial();
        }

        /// <summary>A prompt set on an object that has since gone counts as none.</summary>
        IHutTutorialPrompt? Prompt => tutorialManager is EngineObject o && !o.IsAlive() ? null : tutorialManager;

        protected override void OnResult(bool success)
        {
            Play(mimsa, success ? MimsaHappyAnim : MimsaSadAnim, true);
            Play(torvik, torvikIdleAnim, true);
            if (success) FadeInHouse();
            StopPuzzle();
        }

        /// <summary>The wreck gives way to the whole hut, which fades in over two seconds.</summary>
        public void FadeInHouse()
        {
            destroyedHouse?.SetActive(false);
            if (house == null) return;
            house.SetActive(true);
            var art = house.GetComponent<SpriteRenderer>();
            if (art == null) return;
            art.color = art.color.WithAlpha(0f);
            art.TweenFade(1f, HouseFadeSeconds).OnComplete(() => Log.Info(HouseFadedLog));
        }

        static TrackEntry? Play(SkeletonAnimation? skeleton, AnimationReference? animation, bool loop) =>
            animation == null ? null : Play(skeleton, animation.name, loop);
    }
}
