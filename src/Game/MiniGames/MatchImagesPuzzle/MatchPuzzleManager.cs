using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.MatchImagesPuzzle
{
    /// <summary>
    /// Image matching: a raised bridge bars the road and a board of picture cards stands by it.
    /// The pictures show face up while the hero walks over, then turn face down; the player finds
    /// the pairs two taps at a time against a countdown, with two lives. All pairs lower the
    /// bridge and pay a coin; the last life or the time running out loses.
    /// </summary>
    public class MatchPuzzleManager : MiniGameManager
    {
        public const float PopSeconds = 0.5f;
        public const float ThinkSeconds = 1f;
        /// <summary>How long the board stands after the win, while the camera swings to the bridge.</summary>
        public const float BoardLingers = 1f;

        public int prevImageID;
        public bool isSelectedFirstTime = true;
        public GameObject? tick;
        public GameObject? wrong;
        /// <summary>The cards in their order on the board: first child the selection mark, second the picture.</summary>
        public GameObject[] puzzlePieces = System.Array.Empty<GameObject>();
        public int totalImageSets = 3;
        public int matchedImageSets;
        public readonly List<int> puzzlePiecesIndex = new();
        public int playerLives = 2;
        public BoxCollider2D? prevTouchedCollider;
        public int prevChildIndex;
        public float puzzleTimeToComplete = 5f;
        public Text? puzzleTimeText;
        public bool canSelect = true;

        public Transform? bridge;
        /// <summary>The bridge's lowered local rotation, Euler degrees.</summary>
        public Vector3 bridgeEndPos;
        public float bridgeFallTime = 2f;
        public GameObject[]? gears;
        /// <summary>Where the camera holds while the bridge comes down, from the bridge's pivot.</summary>
        public Vector2 cameraoffset = new(-25f, 0f);

        public Transform? torvikEndPoint;

        CountdownText? _countdown;
        bool _enabledOnce;

        protected override MiniGameFrame Frame => MiniGameFrames.MatchPuzzle;
        protected override Transform? Destination => torvikEndPoint;

        protected override void Awake()
        {
            base.Awake();
            foreach (var problem in Problems()) Log.Error(problem);
        }

        /// <summary>What keeps this board from being won (cards that cannot all be paired, a card out of place).</summary>
        public List<string> Problems() =>
            PairBoard.Problems("Matching board", puzzlePieces, c => c.GetComponent<MatchPuzzleID>()?.imageID, totalImageSets);

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_enabledOnce) return;
            _enabledOnce = true;
            if (tick != null) { tick.SetActive(true); tick.transform.localScale = Vector3.Zero; }
            if (wrong != null) { wrong.SetActive(true); wrong.transform.localScale = Vector3.Zero; }
        }

        // ---- the board ----

        /// <summary>The board stands face up from the moment the ride stops, so the pictures can be studied.</summary>
        protected override void OnTrigger() => puzzleContainer?.SetActive(true);

        protected override IEnumerator Arrive()
        {
            Play(torvik, "thinking", true);
            PlayAmbience("think");
            yield return new WaitForSeconds(ThinkSeconds);
        }

        public override void StartPuzzle()
        {
            foreach (var card in puzzlePieces)
            {
                if (card == null) continue;
                if (card.transform.childCount > 1) card.transform.GetChild(1).gameObject.SetActive(false);
                var box = card.GetComponent<BoxCollider2D>();
                if (box != null) box.enabled = true;
            }
            StartCoroutine(PuzzleTime());
        }

        public override void StopPuzzle() { }

        GameObject? TimePanel => puzzleTimeText?.transform.parent?.gameObject;

        /// <summary>The countdown; it stops once the game has ended either way.</summary>
        public IEnumerator PuzzleTime()
        {
            _countdown ??= new CountdownText(puzzleTimeText);
            TimePanel?.SetActive(true);
            while (puzzleTimeToComplete > 0f && !isPuzzleComplete)
            {
                puzzleTimeToComplete -= Time.deltaTime;
                _countdown.Show(puzzleTimeToComplete);
                yield return null;
            }
            if (puzzleTimeToComplete <= 0f && !isPuzzleComplete) PuzzleFailed();
        }

        /// <summary>The pair rule for a tapped card: its id, its place on the board and its collider.</summary>
        public void CheckCorrectImage(int currentID, int ChildIndex, BoxCollider2D? touchedCollider)
        {
            if (ChildIndex < 0 || ChildIndex >= puzzlePieces.Length)
            {
                Log.Warning("Matching board: no card at " + ChildIndex + ".");
                canSelect = true;
                return;
            }
            if (isSelectedFirstTime)
            {
                prevImageID = currentID;
                canSelect = true;
                isSelectedFirstTime = false;
                prevTouchedCollider = touchedCollider;
                TurnUp(ChildIndex);
                prevChildIndex = ChildIndex;
                Log.Info("First Time");
                // The same card cannot be the second of its own pair.
                if (touchedCollider != null) touchedCollider.enabled = false;
                Log.Info("Prev Image ID: " + prevImageID);
            }
            else if (currentID != prevImageID)
            {
                Log.Info("Not Matched");
                ShowChildren(ChildIndex);
                StartCoroutine(WrongMatched(ChildIndex));
                if (touchedCollider != null) touchedCollider.enabled = true;
            }
            else
            {
                isSelectedFirstTime = true;
                TurnUp(ChildIndex);
                Log.Info("Matched");
                matchedImageSets++;
                if (touchedCollider != null) touchedCollider.enabled = false;
                Audio?.PlayEnemySFX("rotate", 1f);
                StartCoroutine(ShowMatchedTick());
                if (matchedImageSets == totalImageSets) PuzzleSuccess();
            }
        }

        void TurnUp(int index)
        {
            ShowChildren(index);
            puzzlePiecesIndex.Add(index);
        }

        void ShowChildren(int index) => SetChildren(index, true);

        void SetChildren(int index, bool shown)
        {
            var t = puzzlePieces[index].transform;
            for (int c = 0; c < 2 && c < t.childCount; c++) t.GetChild(c).gameObject.SetActive(shown);
        }

        static void Pop(GameObject? icon, Vector3 to)
        {
            if (icon != null) LightTween.Scale(icon, to, PopSeconds).setEase(LightEase.OutCubic);
        }

        /// <summary>The tick pops up and goes; the pair stays face up, and taps come back.</summary>
        public IEnumerator ShowMatchedTick()
        {
            Pop(tick, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(tick, Vector3.Zero);
            foreach (int index in puzzlePiecesIndex) puzzlePieces[index].transform.GetChild(0).gameObject.SetActive(false);
            canSelect = true;
            puzzlePiecesIndex.Clear();
        }

        /// <summary>A life goes, the cross pops up and goes, and both cards turn face down again.</summary>
        public IEnumerator WrongMatched(int index)
        {
            playerLives--;
            Pop(wrong, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(wrong, Vector3.Zero);
            SetChildren(index, false);
            SetChildren(prevChildIndex, false);
            if (prevTouchedCollider != null) prevTouchedCollider.enabled = true;
            puzzlePiecesIndex.Clear();
            isSelectedFirstTime = true;
            Log.Info("Index: " + index);
            Log.Info("Prev Image ID: " + prevImageID);
            // Any count at or under zero is out of lives, so a board set up with none still ends.
            if (playerLives <= 0 && !isPuzzleComplete) PuzzleFailed();
            canSelect = true;
        }

        // ---- the end ----

        protected override void OnResult(bool success)
        {
            // The game's one end flag: it stops the countdown and the taps on either outcome.
            isPuzzleComplete = true;
            if (!success) return;
            SwitchCamera(bridge, cameraoffset, 2f, true);
            unlockBridge();
            StartCoroutine(PutBoardAway());
        }

        IEnumerator PutBoardAway()
        {
            yield return new WaitForSeconds(BoardLingers);
            puzzleContainer?.SetActive(false);
            TimePanel?.SetActive(false);
        }

        /// <summary>The bridge turns down while its gears spin; when it is down the hero walks back.</summary>
        public void unlockBridge() => UnlockBridge(bridge, bridgeEndPos, bridgeFallTime, gears);

        public void StopGearRotation() => StopGearRotation(gears);

        protected override void CleanUp() => Destroy(gameObject);
    }
}
