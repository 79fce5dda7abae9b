using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Game.MiniGames.MatchImagesPuzzle
{
    /// <summary>
    /// Image matching: a raised bridge bars the road and a board of picture cards stands by it.
    /// The pictures show face up while the hero walks over, then turn face down; the player finds
    /// the pairs two taps at a time against a countdown, with two lives. All pairs lower the
    /// bridge and pay a coin; the last life or the time running out loses.
    /// </summary>
    public class MatchPuzzleManager : PairCardsManager
    {
        public const float ThinkSeconds = 1f;
        /// <summary>How long the board stands after the win, while the camera swings to the bridge.</summary>
        public const float BoardLingers = 1f;

        public Transform? bridge;
        /// <summary>The bridge's lowered local rotation, Euler degrees.</summary>
        public Vector3 bridgeEndPos;
        public float bridgeFallTime = 2f;
        public GameObject[]? gears;
        /// <summary>Where the camera holds while the bridge comes down, from the bridge's pivot.</summary>
        public Vector2 cameraoffset = new(-25f, 0f);

        bool _enabledOnce;

        protected override MiniGameFrame Frame => MiniGameFrames.MatchPuzzle;
        protected override string BoardName => "Matching board";
        protected override int? ImageIdOf(GameObject card) => card.GetComponent<MatchPuzzleID>()?.imageID;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_enabledOnce) return;
            _enabledOnce = true;
            tick?.SetActive(true);
            wrong?.SetActive(true);
        }

        /// <summary>The board stands face up from the moment the ride stops, so the pictures can be studied.</summary>
        protected override void OnTrigger() => puzzleContainer?.SetActive(true);

        protected override IEnumerator Arrive()
        {
            Play(torvik, "thinking", true);
            PlayAmbience("think");
            yield return new WaitForSeconds(ThinkSeconds);
        }

        /// <summary>The pictures turn face down and the cards take taps.</summary>
        public override void StartPuzzle()
        {
            foreach (var card in puzzlePieces)
                if (card != null && card.transform.childCount > 1) card.transform.GetChild(1).gameObject.SetActive(false);
            base.StartPuzzle();
        }

        protected override void OnPairFound() => Audio?.PlayEnemySFX("rotate", 1f);

        /// <summary>A wrong pair turns face down again.</summary>
        protected override void ResetWrongCard(int index) => SetShown(index, false);

        protected override void OnResult(bool success)
        {
            base.OnResult(success);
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
