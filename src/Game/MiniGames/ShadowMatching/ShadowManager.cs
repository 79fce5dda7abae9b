using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.ShadowMatching
{
    /// <summary>
    /// Shadow matching: behind the curtain the twins show a board of pictures and their shadows.
    /// The player taps a picture and then its shadow; every pair found fades away. All pairs win;
    /// the second wrong pair, or the countdown running out, loses.
    /// </summary>
    public class ShadowManager : MiniGameManager
    {
        public const float PopSeconds = 0.5f;

        public Transform? torvikEndPoint;
        /// <summary>The pictures in their order on the board: first child the selection mark, second the picture.</summary>
        public GameObject[] puzzlePieces = System.Array.Empty<GameObject>();
        public GameObject? tick;
        public GameObject? wrong;
        public SkeletonAnimation? pimbo;
        public SkeletonAnimation? wimbo;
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

        protected override MiniGameFrame Frame => MiniGameFrames.Shadow;
        protected override Transform? Destination => torvikEndPoint;

        protected override void Awake()
        {
            base.Awake();
            Validate();
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_enabledOnce) return;
            _enabledOnce = true;
            if (tick != null) tick.transform.localScale = Vector3.Zero;
            if (wrong != null) wrong.transform.localScale = Vector3.Zero;
        }

        /// <summary>A board whose pictures cannot all be paired would never be won: say so as the stop is built.</summary>
        void Validate()
        {
            var counts = new Dictionary<int, int>();
            for (int i = 0; i < puzzlePieces.Length; i++)
            {
                var piece = puzzlePieces[i];
                var id = piece != null ? piece.GetComponent<ShadowID>() : null;
                if (id == null || piece!.transform.childCount < 2 || piece.GetComponent<BoxCollider2D>() == null)
                {
                    Log.Error("Shadow board: picture " + i + " needs a ShadowID, a box collider, a selection mark and a picture.");
                    continue;
                }
                if (piece.transform.GetSiblingIndex() != i)
                    Log.Error("Shadow board: picture " + i + " does not stand at its place among its siblings.");
                counts[id.imageID] = counts.TryGetValue(id.imageID, out int n) ? n + 1 : 1;
            }
            int pairs = 0;
            foreach (var (imageId, n) in counts)
            {
                if (n != 2) Log.Error("Shadow board: image " + imageId + " is on " + n + " cards instead of two (a picture and its shadow).");
                else pairs++;
            }
            if (totalImageSets > pairs)
                Log.Error("Shadow board: " + totalImageSets + " pairs to find but only " + pairs + " on the board.");
        }

        // ---- the puzzle ----

        public override void StartPuzzle()
        {
            foreach (var piece in puzzlePieces)
            {
                var box = piece != null ? piece.GetComponent<BoxCollider2D>() : null;
                if (box != null) box.enabled = true;
            }
            StartCoroutine(PuzzleTime());
        }

        public override void StopPuzzle() { }

        /// <summary>The countdown; it stops once the game has ended either way.</summary>
        public IEnumerator PuzzleTime()
        {
            _countdown ??= new CountdownText(puzzleTimeText);
            puzzleTimeText?.transform.parent?.gameObject.SetActive(true);
            while (puzzleTimeToComplete > 0f && !isPuzzleComplete)
            {
                puzzleTimeToComplete -= Time.deltaTime;
                _countdown.Show(puzzleTimeToComplete);
                yield return null;
            }
            if (puzzleTimeToComplete <= 0f && !isPuzzleComplete) PuzzleFailed();
        }

        /// <summary>The pair rule for a tapped picture: its id, its place on the board and its collider.</summary>
        public void CheckCorrectImage(int currentID, int ChildIndex, BoxCollider2D? touchedCollider)
        {
            if (ChildIndex < 0 || ChildIndex >= puzzlePieces.Length)
            {
                Log.Warning("Shadow board: no picture at " + ChildIndex + ".");
                canSelect = true;
                return;
            }
            if (isSelectedFirstTime)
            {
                prevImageID = currentID;
                canSelect = true;
                isSelectedFirstTime = false;
                prevTouchedCollider = touchedCollider;
                ShowChildren(ChildIndex);
                puzzlePiecesIndex.Add(ChildIndex);
                prevChildIndex = ChildIndex;
                Log.Info("First Time");
                // The same picture cannot be the second of its own pair.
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
                ShowChildren(ChildIndex);
                puzzlePiecesIndex.Add(ChildIndex);
                Log.Info("Matched");
                matchedImageSets++;
                if (touchedCollider != null) touchedCollider.enabled = false;
                StartCoroutine(ShowMatchedTick());
                if (matchedImageSets == totalImageSets) PuzzleSuccess();
            }
        }

        void ShowChildren(int index)
        {
            var t = puzzlePieces[index].transform;
            for (int c = 0; c < 2 && c < t.childCount; c++) t.GetChild(c).gameObject.SetActive(true);
        }

        static void Pop(GameObject? icon, Vector3 to)
        {
            if (icon != null) LightTween.Scale(icon, to, PopSeconds).setEase(LightEase.OutCubic);
        }

        /// <summary>The tick pops up and goes; the pair fades away for good, and taps come back.</summary>
        public IEnumerator ShowMatchedTick()
        {
            Pop(tick, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(tick, Vector3.Zero);
            foreach (int index in puzzlePiecesIndex)
            {
                var t = puzzlePieces[index].transform;
                t.GetChild(0).gameObject.SetActive(false);
                var picture = t.GetChild(1).gameObject;
                var art = picture.GetComponent<SpriteRenderer>();
                if (art == null) picture.SetActive(false);
                else art.TweenFade(0f, PopSeconds).OnComplete(() => picture.SetActive(false));
            }
            canSelect = true;
            puzzlePiecesIndex.Clear();
        }

        /// <summary>A life goes, the cross pops up and goes, and both pictures can be chosen again.</summary>
        public IEnumerator WrongMatched(int index)
        {
            playerLives--;
            Pop(wrong, Vector3.One);
            yield return new WaitForSeconds(PopSeconds);

            Pop(wrong, Vector3.Zero);
            puzzlePieces[index].transform.GetChild(0).gameObject.SetActive(false);
            puzzlePieces[prevChildIndex].transform.GetChild(0).gameObject.SetActive(false);
            if (prevTouchedCollider != null) prevTouchedCollider.enabled = true;
            puzzlePiecesIndex.Clear();
            isSelectedFirstTime = true;
            Log.Info("Index: " + index);
            Log.Info("Prev Image ID: " + prevImageID);
            // Any count at or under zero is out of lives, so a board set up with none still ends.
            if (playerLives <= 0 && !isPuzzleComplete) PuzzleFailed();
            canSelect = true;
        }

        // ---- the end, acted inside the board ----

        public void PuzzleCompleteAnimation()
        {
            Play(wimbo, "Joy2", true);
            Play(pimbo, "Joy2", true);
            Play(torvikInside, "win", false);
            Audio?.PlayEnemySFX("pwhappy", 0.5f);
            Audio?.PlayTorvikSFX("torvikYay", 0.5f);
        }

        public void PuzzleFailedAnimation()
        {
            Play(wimbo, "Sad2 Idle", true);
            Play(pimbo, "Sad2 Idle", true);
            Play(torvikInside, "loss", false);
        }

        protected override void OnResult(bool success)
        {
            // The game's one end flag: it stops the countdown and the taps on either outcome.
            isPuzzleComplete = true;
            if (success) PuzzleCompleteAnimation();
            else PuzzleFailedAnimation();
        }

        protected override void OnViewClosed(bool success) => puzzleTimeText?.transform.parent?.gameObject.SetActive(false);

        protected override void CleanUp() => Destroy(gameObject);
    }
}
