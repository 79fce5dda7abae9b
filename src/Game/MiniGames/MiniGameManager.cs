using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Player.Camera;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// The story-stop frame every mini-game runs: the vehicle's bubble enters the stop, the ride
    /// pauses, the hero jumps off and walks to the puzzle, and when the puzzle is won or lost he
    /// walks back, a coin pops up on a win, he jumps on and the ride goes on. A game gives its
    /// values in <see cref="Frame"/>, its puzzle in <see cref="StartPuzzle"/> and its own touches
    /// in the hooks; the order of the frame itself lives only here.
    /// </summary>
    public abstract class MiniGameManager : GameBehaviour
    {
        public const string PlayerBubbleTag = "Player Bubble";

        public VehicleController? player;
        /// <summary>The hero on foot, hidden until he jumps off.</summary>
        public SkeletonAnimation? torvik;
        /// <summary>The rider skeleton on the vehicle.</summary>
        public SkeletonAnimation? torvikbike;
        public Transform? targetViewCam;
        public Transform? torvikStartingPoint;
        public Transform? CoinSpawnPoint;
        public Prefab? coinPrefab;
        public bool isPuzzleComplete;
        public bool isPuzzleFailed;
        public float torvikMoveSpeed = 3f;

        // The inside view: the puzzle's own scene behind a curtain, with a hero of its own.
        public GameObject? puzzleContainer;
        public Image? image;
        public float fadeDuration = 1f;
        public SkeletonAnimation? torvikInside;

        BoxCollider2D? _trigger;
        bool _enabledOnce;
        bool _triggered;
        bool _secondTriggered;
        bool _puzzleStarted;
        bool _returnStarted;

        /// <summary>This game's values for the frame.</summary>
        protected abstract MiniGameFrame Frame { get; }

        /// <summary>Where the hero walks to (each game names this point its own way).</summary>
        protected abstract Transform? Destination { get; }

        /// <summary>Whether the puzzle's result has been decided.</summary>
        public bool IsDecided => isPuzzleComplete || isPuzzleFailed;

        /// <summary>Whether the puzzle proper has begun: the hero is there and its countdown or input is live.</summary>
        public bool IsPuzzleStarted => _puzzleStarted;

        /// <summary>Begins the puzzle proper.</summary>
        public abstract void StartPuzzle();

        /// <summary>Stops the puzzle proper; a stop that only panned the camera hands the ride straight back.</summary>
        public virtual void StopPuzzle()
        {
            if (Frame.Form == MiniGameForm.CameraPanOnly) ReturnAtOnce();
        }

        // ---- hooks for a game's own touches ----

        /// <summary>Last in the trigger call (a board that stands shown from the moment the ride stops).</summary>
        protected virtual void OnTrigger() { }
        /// <summary>
        /// A stop over two triggers: the first one's prelude, after the start event and with the stop's
        /// own trigger already off. The game stops and frees the vehicle itself.
        /// </summary>
        protected virtual void OnFirstTrigger() { }
        /// <summary>Inside the show-case's first step, after the HUD has gone and before the first wait.</summary>
        protected virtual void OnShowCaseStart() { }
        /// <summary>As the rider jumps off, just before his jump starts (companions wave, and so on).</summary>
        protected virtual void OnJumpOff() { }
        /// <summary>Once the hero has set off and the camera was sent to the puzzle.</summary>
        protected virtual void OnHeroSetOff() { }
        /// <summary>
        /// What the hero does when he reaches the puzzle, before it starts; it may wait (a leap, a
        /// shake). By default he stands idle.
        /// </summary>
        protected virtual IEnumerator Arrive()
        {
            Play(torvik, Frame.ArrivalAnimation, true);
            yield break;
        }
        /// <summary>Whether the board stands solved already; asked once, as the puzzle starts.</summary>
        protected virtual bool IsAlreadySolved => false;
        /// <summary>The game's win or lose animations and voices, right after the result is logged.</summary>
        protected virtual void OnResult(bool success) { }
        /// <summary>Inside view: the puzzle's tidy-up while the curtain closes again.</summary>
        protected virtual void OnResultTidyUp(bool success) { }
        /// <summary>Inside view: the view has just gone and the vehicle is back.</summary>
        protected virtual void OnViewClosed(bool success) { }
        /// <summary>On a win, as the walking hero's celebration starts.</summary>
        protected virtual void OnWin() { }
        /// <summary>On the way back, as the camera leaves for the vehicle.</summary>
        protected virtual void OnCameraBack(bool success) { }
        /// <summary>The very last step, after the HUD is back.</summary>
        protected virtual void CleanUp() { }

        // ---- lifecycle ----

        protected override void Awake()
        {
            _trigger = GetComponent<BoxCollider2D>();
        }

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            FindPlayer(null);
            if (torvik != null) torvik.gameObject.SetActive(false);
        }

        // The level brings its vehicle in after the stops have woken, so look again before the first frame.
        protected override void Start() => FindPlayer(null);

        void FindPlayer(Collider2D? bubble)
        {
            if (!player.IsAlive())
            {
                player = bubble?.transform.parent?.GetComponent<VehicleController>()
                    ?? GameManager.Live?.player
                    ?? FindObjectOfType<VehicleController>();
            }
            if (player.IsAlive() && !torvikbike.IsAlive())
                torvikbike = player!.GetComponentInChildren<SkeletonAnimation>(true);
        }

        // ---- 1. the trigger ----

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (_triggered || !other.CompareTag(PlayerBubbleTag)) return;
            // A wreck that rolls in behind the continue offer or the failed panel is no arrival: the stop
            // stays armed for the ride from the flag.
            if (GameManager.Live is { } game && (game.playerHealth <= 0f || game.IsRunDecided)) return;
            _triggered = true;
            // Still missing when the ride arrives: the vehicle is the one whose bubble this is.
            FindPlayer(other);
            var f = Frame;
            if (f.TwoTriggers)
            {
                LogEvent(f.StartEvent);
                DisableTrigger();
                OnFirstTrigger();
                return;
            }
            if (f.EventFirst) LogEvent(f.StartEvent);
            StopPlayer();
            StartCoroutine(InitialShowCase());
            if (!f.EventFirst) LogEvent(f.StartEvent);
            if (f.HideUiInTrigger)
            {
                HideUi();
                DisableTrigger();
            }
            if (f.CameraAt == ViewCamera.InTrigger) SwitchCamera(targetViewCam, Vector2.Zero, f.CameraDuration, f.CameraZoomOut);
            OnTrigger();
        }

        /// <summary>
        /// A stop over two triggers: the vehicle's bubble entered the second one. It switches itself
        /// off and runs the show-case on its own object; only its first entry counts.
        /// </summary>
        public void SecondTriggerEntered(GameBehaviour secondTrigger, Collider2D other)
        {
            if (_secondTriggered || !other.CompareTag(PlayerBubbleTag)) return;
            _secondTriggered = true;
            FindPlayer(other);
            var box = secondTrigger.GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
            secondTrigger.StartCoroutine(InitialShowCase());
        }

        // ---- 2. freeze and release ----

        /// <summary>Stops the vehicle dead: it may still sink and tilt, but it cannot roll.</summary>
        public void StopPlayer()
        {
            if (!player.IsAlive()) return;
            player!.TakeHold(this, Frame.FrozenState, RigidbodyConstraints2D.FreezePositionX, RigidbodyConstraints2D.FreezeRotation, zeroVelocity: true);
        }

        /// <summary>Hands the vehicle back to the rider, stopped dead.</summary>
        public void ContinuePlayer() => ReleaseVehicle(true);

        /// <summary>Hands the vehicle back to the rider, stopped dead or keeping what drift it has.</summary>
        protected void ReleaseVehicle(bool zeroVelocity)
        {
            if (!player.IsAlive()) return;
            // Only this stop's hold ends: an offer or another hold taken meanwhile keeps the vehicle.
            player!.ReleaseHold(this, zeroVelocity);
        }

        // ---- 3. the show-case ----

        public virtual IEnumerator InitialShowCase()
        {
            var f = Frame;
            if (f.Form == MiniGameForm.CameraPanOnly)
            {
                // The rider stays on and the HUD stays up: only the camera goes to the puzzle.
                DisableTrigger();
                if (f.CameraAt == ViewCamera.InShowCase) SwitchCamera(targetViewCam, Vector2.Zero, f.CameraDuration, f.CameraZoomOut);
                OnShowCaseStart();
                yield return new WaitForSeconds(f.ShowCaseWait);
                BeginPuzzle();
                yield break;
            }
            // Over two triggers the vehicle rode free between them; the second one's show-case stops it again.
            if (f.TwoTriggers) StopPlayer();
            if (!f.HideUiInTrigger)
            {
                HideUi();
                DisableTrigger();
            }
            OnShowCaseStart();
            yield return new WaitForSeconds(f.ShowCaseWait);

            OnJumpOff();
            var jump = Play(torvikbike, f.JumpOffAnimation, false);
            yield return WaitEnd(jump);

            Play(torvikbike, f.RiderlessAnimation, true);
            if (torvik != null)
            {
                if (torvikStartingPoint != null) MoveTo(torvik.transform, torvikStartingPoint.position);
                torvik.gameObject.SetActive(true);
            }
            StartCoroutine(TorvikGOSequence());
            if (f.CameraAt == ViewCamera.InShowCase) SwitchCamera(targetViewCam, Vector2.Zero, f.CameraDuration, f.CameraZoomOut);
            OnHeroSetOff();
            if (f.ShowCaseTrailingWait > 0f) yield return new WaitForSeconds(f.ShowCaseTrailingWait);
        }

        // ---- 4. the walk to the puzzle ----

        public virtual IEnumerator TorvikGOSequence()
        {
            var f = Frame;
            Play(torvik, f.RunAnimation, true);
            var to = Destination;
            if (torvik != null && to != null)
                torvik.transform.TweenMove(Flat(torvik.transform, to.position), f.WalkDuration).SetEase(Ease.Linear);
            yield return new WaitForSeconds(f.WalkDuration);

            yield return Arrive();
            if (f.Form == MiniGameForm.InsideView)
            {
                FadeSequence();
                yield return new WaitForSeconds(1f);
                if (player.IsAlive()) player!.gameObject.SetActive(false);
                if (torvik != null) torvik.gameObject.SetActive(false);
                puzzleContainer?.SetActive(true);
                if (f.ViewOpenWait > 0f) yield return new WaitForSeconds(f.ViewOpenWait);
            }
            BeginPuzzle();
        }

        /// <summary>
        /// The puzzle goes live: from here on a result counts. A board that stands solved already
        /// is won now, not while the hero was still on his way.
        /// </summary>
        protected void BeginPuzzle()
        {
            if (_puzzleStarted) return;
            _puzzleStarted = true;
            StartPuzzle();
            PlayAmbience(Frame.Ambience);
            if (!IsDecided && IsAlreadySolved) PuzzleSuccess();
        }

        /// <summary>The curtain: clear, then opaque over <see cref="fadeDuration"/>, then clear again.</summary>
        public void FadeSequence()
        {
            if (image == null) return;
            var c = image.color;
            image.color = c.WithAlpha(0f);
            var curtain = image;
            Tweens.Sequence()
                .Append(curtain.TweenFade(1f, fadeDuration))
                .Append(curtain.TweenFade(0f, fadeDuration));
        }

        // ---- 6. the result ----

        /// <summary>The puzzle is won. Only the first result of a stop counts, and only once the puzzle has started.</summary>
        public void PuzzleSuccess() => Decide(true);

        /// <summary>The puzzle is lost. Only the first result of a stop counts, and only once the puzzle has started.</summary>
        public void PuzzleFailed() => Decide(false);

        void Decide(bool success)
        {
            // A late second result would walk the hero back twice and pay twice; an early one would
            // end the stop while the hero is still on his way.
            if (IsDecided || !_puzzleStarted) return;
            StartCoroutine(ResultSequence(success));
        }

        IEnumerator ResultSequence(bool success)
        {
            var f = Frame;
            if (success) isPuzzleComplete = true;
            else isPuzzleFailed = true;
            string? text = success ? f.SuccessLog : f.FailureLog;
            if (f.Form == MiniGameForm.CameraPanOnly)
            {
                StopPuzzle();
                if (text != null) Log.Info(text);
                yield break;
            }

            var audio = Audio;
            if (f.StopsMiniAtResult) audio?.StopMini();
            audio?.PlaySFX(success ? "mgwin" : "mglose");
            LogEvent(success ? f.WonEvent : f.LostEvent);
            OnResult(success);

            if (f.Form == MiniGameForm.InsideView)
            {
                if (text != null && !f.LogsResultAtViewClose) Log.Info(text);
                yield return new WaitForSeconds(1f);
                FadeSequence();
                OnResultTidyUp(success);
                yield return new WaitForSeconds(1f);
                ReturnAtResult(success);
                puzzleContainer?.SetActive(false);
                if (player.IsAlive()) player!.gameObject.SetActive(true);
                OnViewClosed(success);
                if (text != null && f.LogsResultAtViewClose) Log.Info(text);
            }
            else
            {
                ReturnAtResult(success);
                if (text != null) Log.Info(text);
            }
        }

        void ReturnAtResult(bool success)
        {
            if (success && Frame.GameStartsReturnOnWin) return;
            BeginReturn(success);
        }

        /// <summary>Starts the walk back; a game that starts its own on a win calls this when it is ready. Only the first call counts.</summary>
        public void BeginReturn(bool isPuzzleSuccess)
        {
            if (_returnStarted) return;
            _returnStarted = true;
            StartCoroutine(TorvikReturnSequence(isPuzzleSuccess));
        }

        // ---- the bridge games' reward ----

        /// <summary>Seconds before the bridge starts to turn, and before its gears do.</summary>
        public const float BridgeDelay = 1f, GearDelay = 0.75f;

        /// <summary>
        /// A bridge game's win: after a second the bridge turns down into place while its gears spin
        /// a turn a second; when it is down the gears stop where they stand and the hero's walk
        /// back follows (<see cref="SwichToTorvik"/>). The game sends the camera to the bridge itself.
        /// </summary>
        protected void UnlockBridge(Transform? bridge, Vector3 bridgeEndPos, float bridgeFallTime, GameObject[]? gears)
        {
            if (gears != null)
            {
                foreach (var gear in gears)
                {
                    if (gear == null) continue;
                    gear.transform.TweenLocalRotate(new Vector3(0f, 0f, -360f), 1f, RotateMode.FastBeyond360)
                        .SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear).SetDelay(GearDelay);
                }
            }
            if (bridge == null)
            {
                Log.Warning("No bridge to lower: the hero walks back at once.");
                StopGearRotation(gears);
                return;
            }
            bridge.TweenLocalRotate(bridgeEndPos, bridgeFallTime).SetEase(Ease.Linear).SetDelay(BridgeDelay)
                .OnComplete(() => StopGearRotation(gears));
        }

        /// <summary>The bridge is down: its gears stop where they stand and the camera goes back to the hero.</summary>
        protected void StopGearRotation(GameObject[]? gears)
        {
            if (gears != null)
                foreach (var gear in gears)
                    if (gear != null) Tweens.Kill(gear.transform);
            StartCoroutine(SwichToTorvik());
        }

        /// <summary>The camera finds the hero again; a second later he starts back.</summary>
        public IEnumerator SwichToTorvik()
        {
            if (torvik != null) SwitchCamera(torvik.transform, Vector2.Zero, 1f, false);
            yield return new WaitForSeconds(1f);
            BeginReturn(isPuzzleComplete);
        }

        // ---- 7. the walk back ----

        public IEnumerator TorvikReturnSequence(bool isPuzzleSuccess)
        {
            var f = Frame;
            var phases = f.Return;
            for (int i = 0; i < phases.Count; i++)
            {
                var phase = phases[i];
                if (!phase.AppliesTo(isPuzzleSuccess)) continue;
                switch (phase.Step)
                {
                    case ReturnStep.Wait:
                        yield return new WaitForSeconds(phase.Seconds);
                        break;
                    case ReturnStep.WaitHeroAnimation:
                        if (torvik != null) torvik.gameObject.SetActive(true);
                        Log.Info("TorvikReturnSequence");
                        yield return WaitEnd(torvik != null ? torvik.AnimationState.GetCurrent(0) : null);
                        break;
                    case ReturnStep.ShowVehicleAndHero:
                        if (player.IsAlive()) player!.gameObject.SetActive(true);
                        if (torvik != null) torvik.gameObject.SetActive(true);
                        break;
                    case ReturnStep.CameraToHero:
                        if (torvik != null) SwitchCamera(torvik.transform, Vector2.Zero, phase.Seconds, false);
                        break;
                    case ReturnStep.CameraBack:
                        if (player.IsAlive()) SwitchCamera(player!.transform, Vector2.Zero, f.CameraBackDuration, f.CameraBackZoomOut);
                        OnCameraBack(isPuzzleSuccess);
                        break;
                    case ReturnStep.Win:
                        if (f.WinAnimation == null) break;
                        OnWin();
                        Audio?.PlayTorvikSFX("torvikYay", 0.5f);
                        if (f.WinVoiceLead > 0f) yield return new WaitForSeconds(f.WinVoiceLead);
                        yield return WaitEnd(Play(torvik, f.WinAnimation, false));
                        break;
                    case ReturnStep.RunBack:
                        if (torvik != null)
                        {
                            var s = torvik.transform.localScale;
                            torvik.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
                        }
                        Play(torvik, isPuzzleSuccess ? f.RunBackAnimation : f.SadRunAnimation, true);
                        if (torvik != null && torvikStartingPoint != null)
                            torvik.transform.TweenMove(Flat(torvik.transform, torvikStartingPoint.position), f.RunBackDuration).SetEase(Ease.Linear);
                        yield return new WaitForSeconds(f.RunBackDuration);
                        break;
                }
            }

            if (isPuzzleSuccess && f.CoinPrize) SpawnCoin();
            if (torvik != null) torvik.gameObject.SetActive(false);
            Play(torvikbike, "jump_on_bike2", false);
            yield return new WaitForSeconds(1f);

            Play(torvikbike, "idle", false);
            ReleaseVehicle(f.ZeroVelocityOnRelease);
            GameManager.Live?.ShowUi();
            CleanUp();
        }

        /// <summary>The prize pops out of the ground at the coin point.</summary>
        void SpawnCoin()
        {
            if (coinPrefab == null || CoinSpawnPoint == null) return;
            var coin = Instantiate(coinPrefab, CoinSpawnPoint.position, Quaternion.Identity);
            var size = coin.transform.localScale;
            coin.transform.localScale = Vector3.Zero;
            coin.transform.TweenScale(size, 0.75f).SetEase(Ease.OutBounce);
        }

        /// <summary>The camera-pan form's end: the ride goes on at once while the camera swings back.</summary>
        protected void ReturnAtOnce()
        {
            ContinuePlayer();
            if (player.IsAlive()) SwitchCamera(player!.transform, Vector2.Zero, Frame.CameraBackDuration, false);
        }

        // ---- calls out ----

        /// <summary>Switches the stop's own trigger off, so riding through it again starts nothing.</summary>
        protected void DisableTrigger()
        {
            if (_trigger != null) _trigger.enabled = false;
        }

        protected static void HideUi() => GameManager.Live?.HideUi();

        /// <summary>Sends the level's camera to a target, held at an offset from it, over the time.</summary>
        protected static void SwitchCamera(Transform? target, Vector2 offset, float duration, bool zoomOut)
        {
            var rig = CameraFollowV2.Instance;
            if (target != null && rig.IsAlive()) rig!.SwitchToCamera(target, offset, duration, zoomOut);
        }

        protected static AudioManager? Audio => AudioManager.Instance.IsAlive() ? AudioManager.Instance : null;

        protected static void PlayAmbience(string? name)
        {
            if (name != null) Audio?.PlayMiniGameSounds(name);
        }

        protected static void LogEvent(string? name)
        {
            if (name == null) return;
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(name);
        }

        /// <summary>Sets an animation on track 0 of a skeleton, when there is one.</summary>
        protected static TrackEntry? Play(SkeletonAnimation? skeleton, string name, bool loop) =>
            skeleton.IsAlive() ? skeleton!.AnimationState.SetAnimation(0, name, loop) : null;

        /// <summary>Waits the end time of a track entry just set (a frame when there is none).</summary>
        protected static WaitForSeconds WaitEnd(TrackEntry? entry) => new(entry?.AnimationEnd ?? 0f);

        static void MoveTo(Transform t, Vector3 to) => t.position = Flat(t, to);

        /// <summary>A point with the transform's own depth, so walking never changes the drawing order.</summary>
        static Vector3 Flat(Transform t, Vector3 to) => new(to.X, to.Y, t.position.Z);
    }
}
