using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MiniGames.VillagersRobbery
{
    /// <summary>
    /// The robbery's cast: the hero, the villager and the robber, their points and animations,
    /// and what they act: a punch for every hit, the villager's joy and the robber's gloom on a
    /// win, the robber's getaway on a loss.
    /// </summary>
    public class RobberyAnimationController1 : GameBehaviour
    {
        public HelpRobbery? helpRobbery;

        public SkeletonAnimation? torvik;
        public SkeletonAnimation? torvikbike;
        public SkeletonAnimation? villager1;
        public SkeletonAnimation? villager1Hand;
        public SkeletonAnimation? villager2;

        public Transform? torvikStartingPoint;
        public Transform? torvikJumpPoint;
        public Transform? Runpoint;
        public Transform? CoinSpawnPoint;
        public Prefab? coinPrefab;

        public AnimationReference? torvikRunAnim;
        public AnimationReference? torvikIdleAnim;
        public AnimationReference? torvikPunchIdlenim;
        public AnimationReference? torvikPunchAnim;
        public AnimationReference? torvikWinAnim;
        public AnimationReference? villager1WinAnim;
        public AnimationReference? villager1SadAnim;
        public AnimationReference? villager2WinAnim;
        public AnimationReference? villager2SadAnim;

        public float runDuration = 2f;
        /// <summary>Multiplies the robber's x scale as he flees: −1 turns him round.</summary>
        public float runDirection = -1f;
        public float landingShakeDuration = 0.2f;
        public float landingShakeStrength = 0.5f;
        /// <summary>The main camera's object, shaken by every punch.</summary>
        public GameObject? camera;
        /// <summary>Which voice the robber has.</summary>
        public bool isGx;

        bool _enabledOnce;

        string HurtVoice => isGx ? "gx_damage" : "vkhurt";
        string WinVoice => isGx ? "gx_win" : "vkwin";
        string LoseVoice => isGx ? "gx_lose" : "vklose";

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            helpRobbery ??= GetComponent<HelpRobbery>();
            if (torvik != null) torvik.gameObject.SetActive(false);
        }

        public void Punch() => StartCoroutine(PunchAnimation());

        /// <summary>
        /// One punch. A punch that lands while an earlier one still plays is cut short when the
        /// earlier one returns to the stance.
        /// </summary>
        public IEnumerator PunchAnimation()
        {
            var punch = Play(torvik, torvikPunchAnim, false);
            ShakeCamera(camera, landingShakeDuration, landingShakeStrength);
            yield return new WaitForSeconds(punch?.AnimationEnd ?? 0f);

            Play(torvik, torvikPunchIdlenim, true);
            Voice(HurtVoice);
        }

        public IEnumerator PuzzleSuccesAnimation()
        {
            Play(villager1, villager1WinAnim, true);
            Play(villager2, villager2SadAnim, true);
            if (villager1Hand != null) villager1Hand.gameObject.SetActive(false);
            Voice(LoseVoice);
            yield break;
        }

        /// <summary>The robber turns, cheers and runs off with the bag; he is gone a second later, wherever he got to.</summary>
        public IEnumerator PuzzleLoseAnimation()
        {
            if (villager1Hand != null) villager1Hand.gameObject.SetActive(false);
            Play(villager1, villager1SadAnim, true);
            Play(villager2, villager2WinAnim, true);
            Voice(WinVoice);
            if (villager2 != null)
            {
                var t = villager2.transform;
                var s = t.localScale;
                t.localScale = new Vector3(s.X * runDirection, s.Y, s.Z);
                if (Runpoint != null)
                    t.TweenMove(new Vector3(Runpoint.position.X, Runpoint.position.Y, t.position.Z), runDuration).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(1f);

            if (villager2 != null) villager2.gameObject.SetActive(false);
        }

        static void Voice(string name)
        {
            if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayEnemySFX(name, 0.5f);
        }

        /// <summary>The camera jolts as a blow or a landing hits home.</summary>
        public static void ShakeCamera(GameObject? camera, float duration, float strength)
        {
            if (camera.IsAlive()) camera!.transform.TweenShakePosition(duration, strength, 10, 90f, true);
        }

        static TrackEntry? Play(SkeletonAnimation? skeleton, AnimationReference? animation, bool loop) =>
            skeleton.IsAlive() && animation != null ? skeleton!.AnimationState.SetAnimation(0, animation.name, loop) : null;
    }
}
