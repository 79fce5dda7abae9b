using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// A board of cards found in pairs, two taps at a time, against a countdown and with lives:
    /// the rule the shadow and the picture-matching stops share. A pair found pops a tick, a wrong
    /// pair a cross and costs a life; one try at a time, and the game ends once either way.
    /// </summary>
    public abstract class PairCardsManager : MiniGameManager
    {
        public const float PopSeconds = 0.5f;

        public Transform? torvikEndPoint;
        /// <summary>The cards in their order on the board: first child the selection mark, second the picture.</summary>
        public GameObject[] puzzlePieces = System.Array.Empty<GameObject>();
        public GameObject? tick;
        public GameObject? wrong;
        public int totalImageSets = 3;
        public int matchedImageSets;
        public int playerLives = 2;

        public bool isSelectedFirstTime = true;
        public bool canSelect = true;
        public int prevImageID;
        public int prevChildIndex;
        public BoxCollider2D? prevTouchedCollider;
        public readonly List<int> puzzlePiecesIndex = new();

        public float puzzleTimeToComplete = 5f;
        public Text? puzzleTimeText;

        CountdownText? _countdown;
        bool _enabledOnce;

        protected override Transform? Destination => torvikEndPoint;

        /// <summary>The board's name in its log lines.</summary>
        protected abstract string BoardName { get; }
        /// <summary>What a pair is on this board, for its log lines (" (a picture and its shadow)").</summary>
        protected virtual string PairNote => "";
        /// <summary>A card's picture id, or null for an object that is no card.</summary>
        protected abstract int? ImageIdOf(GameObject card);
        /// <summary>A pair was found (its sound).</summary>
        protected virtual void OnPairFound() { }
        /// <summary>After the tick: what becomes of a found pair's card once its mark goes.</summary>
        protected virtual void PutFoundCardAway(Transform card) { }

        protected GameObject? TimePanel => puzzleTimeText?.transform.parent?.gameObject;

        protected override void Awake()
        {
            base.Awake();
            foreach (var problem in Problems()) Log.Error(problem);
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_enabledOnce) return;
            _enabledOnce = true;
            if (tick != null) tick.transform.localScale = Vector3.Zero;
            if (wrong != null) wrong.transform.localScale = Vector3.Zero;
        }

        /// <summary>What keeps the board from being won (cards that cannot all be paired, a card out of place).</summary>
        public List<string> Problems() => PairBoard.Problems(BoardName, puzzlePieces, ImageIdOf, totalImageSets, PairNote);

        /// <summary>A finger went down on a card: one try at a time, and none once the game has ended.</summary>
        public void Tapped(GameBehaviour card, int imageID)
        {
            if (isPuzzleComplete || !canSelect) return;
            canSelect = false;
            CheckCorrectImage(imageID, card.transform.GetSiblingIndex(), card.GetComponent<BoxCollider2D>());
        }

        /// <summary>The cards take taps from now on; the countdown starts.</summary>
        public override void StartPuzzle()
        {
            foreach (var card in puzzlePieces)
            {
                var box = card != null ? card.GetComponent<BoxCollider2D>() : null;
                if (box != null) box.enabled = true;
            }
            StartCoroutine(PuzzleTime());
        }

        public override void StopPuzzle() { }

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
                Log.Warning(BoardName + ": no card at " + ChildIndex + ".");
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
                SetShown(ChildIndex, true);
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
                OnPairFound();
                StartCoroutine(ShowMatchedTick());
                if (matchedImageSets == totalImageSets) PuzzleSuccess();
            }
        }

        void TurnUp(int index)
        {
            SetShown(index, true);
            puzzlePiecesIndex.Add(index);
        }

        /// <summary>Shows or hides a card's mark and picture together.</summary>
        protected void SetShown(int index, bool shown)
        {
            var t = puzzlePieces[index].transform;
            for (int c = 0; c < 2 && c < t.childCount; c++) t.GetChild(c).gameObject.SetActive(shown);
        }

        static void Pop(GameObject? icon, Vector3 to)
        {
            if (icon != null) LightTween.Scale(icon, to, PopSeconds).setEase(LightEase.OutCubic);
        }

        /// <summary>The tick pops up and goes; the found pair loses its marks, and taps come back.</summary>
        public IEnumerator ShowMatchedTick()
        {
            Pop(tick, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(tick, Vector3.Zero);
            foreach (int index in puzzlePiecesIndex)
            {
                var t = puzzlePieces[index].transform;
                t.GetChild(0).gameObject.SetActive(false);
                PutFoundCardAway(t);
            }
            canSelect = true;
            puzzlePiecesIndex.Clear();
        }

        /// <summary>A life goes, the cross pops up and goes, and both cards can be chosen again.</summary>
        public IEnumerator WrongMatched(int index)
        {
            playerLives--;
            Pop(wrong, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(wrong, Vector3.Zero);
            ResetWrongCard(index);
            ResetWrongCard(prevChildIndex);
            if (prevTouchedCollider != null) prevTouchedCollider.enabled = true;
            puzzlePiecesIndex.Clear();
            isSelectedFirstTime = true;
            Log.Info("Index: " + index);
            Log.Info("Prev Image ID: " + prevImageID);
            // Any count at or under zero is out of lives, so a board set up with none still ends.
            if (playerLives <= 0 && !isPuzzleComplete) PuzzleFailed();
            canSelect = true;
        }

        /// <summary>A card of a wrong pair after the cross: by default only its mark goes.</summary>
        protected virtual void ResetWrongCard(int index) => puzzlePieces[index].transform.GetChild(0).gameObject.SetActive(false);

        protected override void OnResult(bool success)
        {
            // The game's one end flag: it stops the countdown and the taps on either outcome.
            isPuzzleComplete = true;
        }
    }
}
