using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.RotatePuzzle
{
    /// <summary>
    /// The turned picture before the raised bridge: its tiles stand turned away by quarter turns and
    /// each tap turns one a quarter turn back. The whole picture upright before the countdown ends
    /// lowers the bridge; the time running out sends the hero back sadly, the bridge still up.
    /// </summary>
    public class RotatePuzzleManager : MiniGameManager
    {
        /// <summary>How far off upright a tile may stand, as its rotation's z part (about 1.15°).</summary>
        public const float RotationTolerance = 0.01f;

        public Transform? torvikEndPoint;
        public GameObject[] puzzlePieces = System.Array.Empty<GameObject>();
        /// <summary>Every tile upright at the last check; once true the check stops.</summary>
        public bool IsPuzzleComplete { get; private set; }
        /// <summary>The tiles turn only once the countdown has started.</summary>
        public bool canSelect;
        public float puzzleTimeToComplete = 5f;
        /// <summary>The countdown's label; its parent is the timer panel.</summary>
        public Text? puzzleTimeText;
        public Coroutine? puzzleTimerCoroutine;
        public Transform? bridge;
        /// <summary>The lowered bridge's local rotation, in degrees.</summary>
        public Vector3 bridgeEndPos;
        public float bridgeFallTime = 2f;
        public GameObject[]? gears;
        /// <summary>Where the camera holds while the bridge comes down, from the bridge's pivot.</summary>
        public Vector2 cameraoffset = new(-25f, 0f);

        static readonly Vector3 TimerRestScale = new(1f, 1f, 0f);
        CountdownText? _countdown;
        bool _saidIncomplete;

        protected override MiniGameFrame Frame => MiniGameFrames.RotatePuzzle;
        protected override Transform? Destination => torvikEndPoint;

        /// <summary>Whether a tile stands upright, within the tolerance, whatever whole turns it has made.</summary>
        public static bool IsUpright(Transform tile) => System.MathF.Abs(tile.rotation.Z) <= RotationTolerance;

        bool AllUpright(out int firstTurned)
        {
            for (int i = 0; i < puzzlePieces.Length; i++)
            {
                var tile = puzzlePieces[i];
                if (tile != null && !IsUpright(tile.transform))
                {
                    firstTurned = i;
                    return false;
                }
            }
            firstTurned = -1;
            return true;
        }

        protected override bool IsAlreadySolved => AllUpright(out _);

        // ---- the board ----

        protected override void OnTrigger()
        {
            puzzleContainer?.SetActive(true);
            DisableTrigger();
        }

        protected override void Update()
        {
            if (puzzleContainer == null || !puzzleContainer.activeInHierarchy || IsPuzzleComplete) return;
            CheckPuzzleCompletion();
        }

        /// <summary>
        /// The picture is checked every frame while it is shown: a turned tile keeps the vehicle held;
        /// a whole picture wins, but only once the puzzle is live and not after it was lost.
        /// </summary>
        public void CheckPuzzleCompletion()
        {
            if (!AllUpright(out _))
            {
                IsPuzzleComplete = false;
                if (isPuzzleFailed) return;
                if (!_saidIncomplete)
                {
                    _saidIncomplete = true;
                    Log.Info("Puzzle Incomplete");
                }
                // The stop's own hold already stands most frames; taking it again would only build a new one.
                if (player.IsAlive() && !player!.HasHold(this)) StopPlayer();
                return;
            }
            _saidIncomplete = false;
            if (!IsPuzzleStarted || IsDecided) return;
            IsPuzzleComplete = true;
            Log.Info("Puzzle Complete");
            PuzzleComplete();
        }

        public override void StartPuzzle()
        {
            _countdown ??= new CountdownText(puzzleTimeText);
            puzzleTimerCoroutine = StartCoroutine(PuzzleTime());
            if (puzzleTimeText != null) puzzleTimeText.text = CountdownText.Format(puzzleTimeToComplete);
            TimerPanel?.SetActive(true);
        }

        public override void StopPuzzle() { }

        GameObject? TimerPanel => puzzleTimeText?.transform.parent?.gameObject;

        /// <summary>The countdown, a step a frame; the time run out loses.</summary>
        public IEnumerator PuzzleTime()
        {
            canSelect = true;
            _countdown ??= new CountdownText(puzzleTimeText);
            while (true)
            {
                if (!(puzzleTimeToComplete > 0f))
                {
                    Log.Info("Puzzle Incomplete Timer Ran out");
                    PuzzleIncomplete();
                    // The vehicle stays held while the hero runs back; the walk back hands it over.
                    HideTimer();
                    puzzleTimerCoroutine = null;
                    yield break;
                }
                puzzleTimeToComplete -= Time.deltaTime;
                _countdown.Show(puzzleTimeToComplete);
                if (isPuzzleComplete) yield break;
                yield return null;
            }
        }

        public void PuzzleComplete() => PuzzleSuccess();

        public void PuzzleIncomplete() => PuzzleFailed();

        protected override void OnResult(bool success)
        {
            if (success)
            {
                IsPuzzleComplete = true;
                // The timer stands frozen on its panel until the very end.
                if (puzzleTimerCoroutine != null)
                {
                    StopCoroutine(puzzleTimerCoroutine);
                    puzzleTimerCoroutine = null;
                }
                SwitchCamera(bridge, cameraoffset, 2f, true);
                unlockBridge();
            }
            else
            {
                IsPuzzleComplete = false;
                if (player.IsAlive()) SwitchCamera(player!.transform, Vector2.Zero, 1f, false);
            }
        }

        public void unlockBridge() => UnlockBridge(bridge, bridgeEndPos, bridgeFallTime, gears);

        /// <summary>For a close button on the board: the timer goes and the vehicle is free again, drift and all.</summary>
        public void ClosePuzzle() => StartCoroutine(DisablePuzzle());

        public IEnumerator DisablePuzzle()
        {
            HideTimer();
            ReleaseVehicle(false);
            yield return new WaitForSeconds(0.01f);
        }

        void HideTimer()
        {
            TimerPanel?.SetActive(false);
            if (puzzleTimeText == null) return;
            puzzleTimeText.color = Color.black;
            puzzleTimeText.transform.localScale = TimerRestScale;
        }

        protected override void CleanUp()
        {
            HideTimer();
            Destroy(gameObject);
        }
    }
}
