using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.MiniGames.VillagersRobbery;
using TorvikRide.Game.QTE;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.MiniGames.JailBreak
{
    /// <summary>
    /// The jail escape: a blast frees the villain, who runs ahead and snatches a villager's money
    /// bag while the vehicle drives itself after him at a capped speed. At the jump point the hero
    /// leaps off with a full turn and fights him in a tap sequence where every hit is a punch; a
    /// won fight gives the bag back, a lost one lets the villain run off.
    /// </summary>
    public class JailEscape : MiniGameManager
    {
        /// <summary>The chase's speed cap, in metres a second.</summary>
        public const float ChaseSpeed = 12f;
        public const float BlastScale = 2.5f;
        public const string PassedByLog = "The vehicle went past the jump point without stopping; the chase is off.";

        /// <summary>The main camera's object, shaken by the leap, the landing and every punch.</summary>
        public GameObject? camera;

        public Prefab? blastprefab;
        public Transform? blastSpawnPoint;
        public Prefab? smokeprefab;
        public Transform? smokepoint;
        /// <summary>Where the villain stops to snatch the bag.</summary>
        public Transform? robpoint;
        /// <summary>Seconds of the villain's run to <see cref="robpoint"/>.</summary>
        public float voskarRunSpeed = 2f;
        public GameObject? moneyBag;
        public GameObject? villagerHand;
        /// <summary>While set, the vehicle is held at the chase speed and driven on.</summary>
        public bool canLimit;

        public SkeletonAnimation? villager1;
        public SkeletonAnimation? villager1Hand;
        public SkeletonAnimation? villager2;

        public QuickTimeEventManager? quickTimeEventManager;
        public GameObject? canvas;
        public Transform? torvikJumpPoint;
        public float jumpHeight = 4f;
        public float jumpDuration = 0.8f;
        public float landingShakeDuration = 0.2f;
        public float landingShakeStrength = 0.5f;

        public Transform? Runpoint;
        public float runDuration = 2f;
        public float runDirection = -1f;

        /// <summary>The second trigger; the chase is called off if the vehicle gets beyond it another way.</summary>
        public JumpPoint? jumpPoint;

        public AnimationReference? torvikIdleAnim;
        public AnimationReference? torvikJumpAnim;
        public AnimationReference? torvikLandAnim;
        public AnimationReference? torvikPunchIdlenim;
        public AnimationReference? torvikPunchAnim;
        public AnimationReference? torvikWinAnim;
        public AnimationReference? villager1SnatchAnim;
        public AnimationReference? villager1WinAnim;
        public AnimationReference? villager1SadAnim;
        public AnimationReference? villager2ChinAnim;
        public AnimationReference? villager2RunAnim;
        public AnimationReference? villager2IdleAnim;
        public AnimationReference? villager2WinAnim;
        public AnimationReference? villager2SadAnim;

        MiniGameFrame? _frame;
        bool _cameraTaken;
        bool _flagSet;

        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.JailEscape with
        {
            WinAnimation = torvikWinAnim != null && torvikWinAnim.name.Length > 0 ? torvikWinAnim.name : MiniGameFrames.JailEscape.WinAnimation,
        };

        protected override Transform? Destination => torvikJumpPoint;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_cameraTaken) return;
            _cameraTaken = true;
            if (camera == null && EngineCamera.main != null) camera = EngineCamera.main.gameObject;
            if (quickTimeEventManager == null) Log.Error("Jail escape: no fight sequence; the stop would wait for ever.");
            if (jumpPoint == null) Log.Error("Jail escape: no jump point; the chase would never end.");
        }

        // ---- the first trigger and the chase ----

        protected override void OnFirstTrigger()
        {
            if (villager2 != null) SwitchCamera(villager2.transform, Vector2.Zero, 0.5f, false);
            if (player.IsAlive())
            {
                player!.jailBreakMiniGame = true;
                _flagSet = true;
            }
            if (blastprefab != null && blastSpawnPoint != null)
            {
                var blast = Instantiate(blastprefab, blastSpawnPoint.position, Quaternion.Identity);
                blast.transform.localScale = new Vector3(BlastScale);
            }
            Audio?.PlaySFX("bombblast");
            StopPlayer();
            StartCoroutine(MoveVoskar());
        }

        /// <summary>The villain grins, runs to the villager, and snatches the bag in a puff of smoke; the vehicle gives chase.</summary>
        public IEnumerator MoveVoskar()
        {
            yield return new WaitForSeconds(0.5f);

            if (villager2 != null) villager2.gameObject.SetActive(true);
            var chin = Play(villager2, villager2ChinAnim, false);
            Audio?.PlayEnemySFX("zembawin", 0.5f);
            yield return WaitEnd(chin);

            SwitchCamera(targetViewCam, Vector2.Zero, torvikMoveSpeed + 3f, true);
            ContinuePlayer();
            canLimit = true;
            Play(villager2, villager2RunAnim, true);
            if (villager2 != null)
            {
                var t = villager2.transform;
                Turn(t, runDirection);
                villager2.gameObject.SetActive(true);
                if (robpoint != null)
                    t.TweenMove(new Vector3(robpoint.position.X, robpoint.position.Y, t.position.Z), voskarRunSpeed).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(voskarRunSpeed - 0.5f);

            if (smokeprefab != null && smokepoint != null)
            {
                var smoke = Instantiate(smokeprefab, smokepoint.position, Quaternion.Identity);
                smoke.transform.localScale = new Vector3(BlastScale);
            }
            yield return new WaitForSeconds(0.5f);

            if (villager2 != null) Turn(villager2.transform, -runDirection);
            Play(villager2, villager2IdleAnim, true);
            Play(villager1, villager1SnatchAnim, true);
            moneyBag?.SetActive(false);
            villagerHand?.SetActive(true);
        }

        protected override void Update()
        {
            if (!canLimit || !player.IsAlive()) return;
            if (PassedJumpPoint())
            {
                CallOffChase();
                return;
            }
            player!.LimitSpeedTo(ChaseSpeed);
        }

        /// <summary>Whether the vehicle stands beyond the jump point without having entered it (a continue put it there).</summary>
        bool PassedJumpPoint()
        {
            if (jumpPoint == null) return false;
            var box = jumpPoint.GetComponent<BoxCollider2D>();
            if (box == null || !box.enabled) return false;
            return player!.transform.position.X > box.bounds.max.X;
        }

        /// <summary>
        /// The fight can no longer be reached: the vehicle is the rider's again, the booster works,
        /// the camera comes back to him, and the jump point starts nothing later.
        /// </summary>
        void CallOffChase()
        {
            canLimit = false;
            player!.MoveRelease();
            ClearFlag();
            var box = jumpPoint!.GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
            SwitchCamera(player.transform, Vector2.Zero, 1f, false);
            Log.Info(PassedByLog);
        }

        void ClearFlag()
        {
            if (!_flagSet) return;
            _flagSet = false;
            if (player.IsAlive()) player!.jailBreakMiniGame = false;
        }

        // ---- the second trigger: the leap and the fight ----

        protected override void OnShowCaseStart()
        {
            canLimit = false;
            if (player.IsAlive()) player!.MoveRelease();
        }

        /// <summary>He stands a frame, then leaps at the villain instead of running.</summary>
        public override IEnumerator TorvikGOSequence()
        {
            Play(torvik, torvikIdleAnim, true);
            yield return null;
            StartCoroutine(TorvikAnimationSequence());
        }

        IEnumerator TorvikAnimationSequence()
        {
            Play(torvik, torvikJumpAnim, false);
            Shake();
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
            Shake();
            yield return new WaitForSeconds(0.3f);

            Play(torvik, torvikPunchIdlenim, true);
            BeginPuzzle();
        }

        public override void StartPuzzle()
        {
            quickTimeEventManager?.StartQTESequence();
            canvas?.SetActive(true);
        }

        public void Punch() => StartCoroutine(PunchAnimation());

        /// <summary>One punch, started by the fight on every hit; an earlier punch's return to the stance cuts a newer one short.</summary>
        public IEnumerator PunchAnimation()
        {
            var punch = Play(torvik, torvikPunchAnim, false);
            Shake();
            Audio?.PlaySFX("zembahurt");
            yield return WaitEnd(punch);

            Play(torvik, torvikPunchIdlenim, true);
        }

        void Shake() => RobberyAnimationController1.ShakeCamera(camera, landingShakeDuration, landingShakeStrength);

        // ---- the end ----

        protected override void OnResult(bool success)
        {
            if (success) PuzzleSuccesAnimation();
            else StartCoroutine(PuzzleLoseAnimation());
        }

        public void PuzzleSuccesAnimation()
        {
            Play(villager1, villager1WinAnim, true);
            Play(villager2, villager2SadAnim, true);
            Audio?.PlayEnemySFX("zembalose", 0.5f);
            if (villager1Hand != null) villager1Hand.gameObject.SetActive(false);
            moneyBag?.SetActive(true);
        }

        /// <summary>The villain cheers and makes off; he is gone a second later, wherever he got to.</summary>
        public IEnumerator PuzzleLoseAnimation()
        {
            if (villager1Hand != null) villager1Hand.gameObject.SetActive(false);
            Play(villager1, villager1SadAnim, true);
            Play(villager2, villager2WinAnim, true);
            Audio?.PlayEnemySFX("zembawin", 0.5f);
            if (villager2 != null)
            {
                var t = villager2.transform;
                Turn(t, -runDirection);
                if (Runpoint != null)
                    t.TweenMove(new Vector3(Runpoint.position.X, Runpoint.position.Y, t.position.Z), runDuration).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(1f);

            if (villager2 != null) villager2.gameObject.SetActive(false);
        }

        // The booster works again only once the hero is back on and the ride is his.
        protected override void CleanUp() => ClearFlag();

        static void Turn(Transform t, float by)
        {
            var s = t.localScale;
            t.localScale = new Vector3(s.X * by, s.Y, s.Z);
        }

        static TrackEntry? Play(SkeletonAnimation? skeleton, AnimationReference? animation, bool loop) =>
            animation == null ? null : Play(skeleton, animation.name, loop);
    }
}
