using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.MiniGames.ConnectWires
{
    /// <summary>
    /// The wiring board: a bomb blast wrecks the transformer, the lights flicker and sparks fly; the
    /// hero walks to the board and the player joins each pair of coloured dots with a wire through
    /// neighbouring cells. Enough pairs joined mend the transformer. Nothing on the board loses;
    /// the stop's give-up control fails it.
    /// </summary>
    public class ConnectManager : MiniGameManager
    {
        /// <summary>The most pairs the count of joined pairs can reach.</summary>
        public const int MaxPairs = 5;
        public const float BlastScale = 6.19f;

        public static ConnectManager? Instance;

        public Transform? torvikWalkPoint;
        public string torvikBikeJumpFromAnim = "jump_from_bike";
        public string torvikBikeEmptyAnim = "bike";
        public string torvikIdleAnim = "idle";
        public string torvikWinAnim = "win";

        // ---- the blast ----
        public FlickeringPP? flickeringPP;
        public Transform? bombpoint;
        public Prefab? blastprefab;
        public SpriteRenderer? transformer;
        public Sprite? transformerGood;
        public Sprite? transformerDamaged;
        public GameObject[] sparks = System.Array.Empty<GameObject>();

        // ---- the board ----
        public GameObject? puzzle;
        public Prefab? connecPrefab;
        public int WinCorrectPieceCount = MaxPairs;
        public int correctPieceCount;
        public bool isFirstPieceSelected;
        public Color firstPieceColorPiece;
        /// <summary>The wire being drawn, its start dot first.</summary>
        public List<TouchHandler> gridPieces = new();
        /// <summary>The control that gives the board up (bound to <see cref="MiniGameManager.PuzzleFailed"/>); it goes at the result.</summary>
        public GameObject? giveUp;

        MiniGameFrame? _frame;
        bool _shownGood;

        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.Connect with
        {
            JumpOffAnimation = torvikBikeJumpFromAnim,
            RiderlessAnimation = torvikBikeEmptyAnim,
            ArrivalAnimation = torvikIdleAnim,
            WinAnimation = torvikWinAnim,
        };

        protected override Transform? Destination => torvikWalkPoint;

        protected override void Awake()
        {
            if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
            {
                Destroy(this);
                return;
            }
            Instance = this;
            base.Awake();
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_shownGood) return;
            _shownGood = true;
            if (transformer != null) transformer.sprite = transformerGood;
        }

        protected override void Start()
        {
            base.Start();
            // A count the board cannot reach would hold the hero at the board for ever.
            int pairs = PairsOnBoard();
            var problem = WinCountProblem(WinCorrectPieceCount, pairs);
            if (problem == null) return;
            int safe = System.Math.Clamp(pairs, 1, MaxPairs);
            Log.Error(problem + " Playing to " + safe + ".");
            WinCorrectPieceCount = safe;
        }

        /// <summary>Why a board of <paramref name="pairs"/> pairs cannot be won at <paramref name="winCount"/>, or null when it can.</summary>
        public static string? WinCountProblem(int winCount, int pairs)
        {
            if (winCount < 1) return "The wiring board needs at least one pair to win, not " + winCount + ".";
            if (winCount > MaxPairs) return "The wiring board counts at most " + MaxPairs + " pairs, so " + winCount + " can never be reached.";
            if (winCount > pairs) return "The wiring board has " + pairs + " pairs, fewer than the " + winCount + " it needs to win.";
            return null;
        }

        int PairsOnBoard()
        {
            if (puzzle == null) return 0;
            int dots = 0;
            foreach (var cell in puzzle.GetComponentsInChildren<TouchHandler>(true))
                if (cell.IsEndDot) dots++;
            return dots / 2;
        }

        // ---- the blast ----

        protected override void OnShowCaseStart()
        {
            flickeringPP?.FlickerLoop();
            if (blastprefab != null && bombpoint != null)
            {
                var blast = Instantiate(blastprefab, bombpoint.position, Quaternion.Identity);
                blast.transform.localScale = new Vector3(BlastScale, BlastScale, BlastScale);
            }
            if (transformer != null) transformer.sprite = transformerDamaged;
            var audio = Audio;
            audio?.PlaySFX("bombblast");
            foreach (var spark in sparks) spark?.SetActive(true);
            audio?.PlayabilitySounds("sparks", true, 1f, true);
        }

        // ---- the puzzle ----

        public override void StartPuzzle() => puzzle?.SetActive(true);

        public override void StopPuzzle() { }

        /// <summary>Calls the win when the count of joined pairs has reached the target.</summary>
        public void CheckIfPuzzleComplete()
        {
            if (correctPieceCount == WinCorrectPieceCount) PuzzleSuccess();
        }

        /// <summary>Drops the wire being drawn: its cells are free and its segments gone.</summary>
        public void ReleaseCurrentSelection()
        {
            isFirstPieceSelected = false;
            foreach (var cell in gridPieces) cell.ClearFromWire();
            foreach (var cell in gridPieces)
            {
                foreach (var segment in cell.connectPieces) if (segment != null) Destroy(segment);
                cell.connectPieces.Clear();
            }
            gridPieces.Clear();
        }

        /// <summary>A piece of wire between two cells' centres, kept by the wire's start dot.</summary>
        internal void AddSegment(TouchHandler startDot, Vector3 from, Vector3 to)
        {
            if (connecPrefab == null || puzzle == null) return;
            var segment = Instantiate(connecPrefab, (from + to) * 0.5f, Quaternion.Identity, puzzle.transform);
            segment.transform.right = to - from;
            var art = segment.GetComponent<SpriteRenderer>();
            if (art != null) art.color = firstPieceColorPiece;
            startDot.connectPieces.Add(segment);
        }

        // ---- the result ----

        protected override void OnResult(bool success)
        {
            giveUp?.SetActive(false);
            if (!success) return;
            flickeringPP?.StopFlicker();
            if (transformer != null) transformer.sprite = transformerGood;
            Audio?.StopAbility();
            foreach (var spark in sparks) spark?.SetActive(false);
        }

        protected override void CleanUp() => Destroy(gameObject);
    }
}
