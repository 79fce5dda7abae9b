using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.JigSawPuzzle
{
    /// <summary>
    /// The jigsaw: a raised bridge bars the road. The hero looks at the finished picture for a
    /// second, then the player drags the loose pieces into their slots before the countdown runs
    /// out. All pieces placed lowers the bridge and pays a coin; the time running out loses.
    /// </summary>
    public class JigSawManager : MiniGameManager
    {
        public Transform? torvikEndPoint;
        /// <summary>The pieces; all of them lie on one tray, shown and hidden as a whole.</summary>
        public GameObject[] puzzlePieces = System.Array.Empty<GameObject>();
        /// <summary>Pieces still to be placed.</summary>
        public int correctPieceCount;
        /// <summary>The finished picture, shown for a second before the puzzle starts.</summary>
        public GameObject? CorrectPiece;
        public Text? timerText;
        public bool isActive;
        public float TotalTime = 10f;
        public float currentTime;

        public Transform? bridge;
        /// <summary>The bridge's lowered local rotation, Euler degrees.</summary>
        public Vector3 bridgeEndPos;
        public float bridgeFallTime = 2f;
        public GameObject[]? gears;
        public Vector2 cameraoffset = new(-25f, 0f);

        public const float PreviewSeconds = 1f;

        CountdownText? _countdown;
        bool _enabledOnce;

        protected override MiniGameFrame Frame => MiniGameFrames.JigSaw;
        protected override Transform? Destination => torvikEndPoint;

        GameObject? Tray => puzzlePieces.Length > 0 && puzzlePieces[0] != null ? puzzlePieces[0].transform.parent?.gameObject : null;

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
            correctPieceCount = puzzlePieces.Length;
        }

        /// <summary>
        /// What keeps this board from being played: a missing piece or slot, a piece off the tray,
        /// a slot in another space than its piece (the snap compares local positions).
        /// </summary>
        public List<string> Problems()
        {
            var problems = new List<string>();
            if (puzzlePieces.Length == 0) problems.Add("Jigsaw: the tray has no pieces.");
            var tray = Tray;
            for (int i = 0; i < puzzlePieces.Length; i++)
            {
                var go = puzzlePieces[i];
                var piece = go != null ? go.GetComponent<PuzzlePiece>() : null;
                if (piece == null) { problems.Add("Jigsaw: piece " + i + " has no PuzzlePiece."); continue; }
                if (go!.transform.parent?.gameObject != tray) problems.Add("Jigsaw: piece " + i + " is not on the tray.");
                if (piece.correctPiece == null) problems.Add("Jigsaw: piece " + i + " has no slot.");
                else if (piece.correctPiece.transform.parent != go.transform.parent)
                    problems.Add("Jigsaw: the slot of piece " + i + " is not in the piece's space.");
            }
            if (CorrectPiece == null) problems.Add("Jigsaw: there is no finished picture to show.");
            if (timerText == null) problems.Add("Jigsaw: there is no countdown text.");
            return problems;
        }

        // ---- the puzzle ----

        protected override System.Collections.IEnumerator Arrive()
        {
            Play(torvik, "thinking", true);
            CorrectPiece?.SetActive(true);
            yield return new Engine.Coroutines.WaitForSeconds(PreviewSeconds);
            CorrectPiece?.SetActive(false);
        }

        public override void StartPuzzle()
        {
            isActive = true;
            TimerPanel?.SetActive(true);
            currentTime = TotalTime;
            Tray?.SetActive(true);
        }

        public override void StopPuzzle() => Tray?.SetActive(false);

        GameObject? TimerPanel => timerText?.transform.parent?.gameObject;

        protected override void Update()
        {
            if (!isActive) return;
            currentTime -= Time.deltaTime;
            _countdown ??= new CountdownText(timerText);
            _countdown.Show(currentTime);
            if (currentTime <= 0f) PuzzleFailed();
        }

        /// <summary>A piece went into its slot; the last one wins.</summary>
        public void CorrectFinish()
        {
            correctPieceCount--;
            if (correctPieceCount == 0) PuzzleSuccess();
        }

        protected override void OnResult(bool success)
        {
            isActive = false;
            TimerPanel?.SetActive(false);
            if (success)
            {
                Play(torvik, "idle", true);
                SwitchCamera(bridge, cameraoffset, 2f, true);
                StopPuzzle();
                unlockBridge();
            }
            else
            {
                StopPuzzle();
                Play(torvik, "idle", true);
            }
        }

        /// <summary>The bridge turns down while its gears spin; when it is down the hero walks back.</summary>
        public void unlockBridge() => UnlockBridge(bridge, bridgeEndPos, bridgeFallTime, gears);

        public void StopGearRotation() => StopGearRotation(gears);

        protected override void CleanUp() => Destroy(gameObject);
    }
}
