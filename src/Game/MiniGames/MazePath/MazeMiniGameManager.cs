using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.MazePath
{
    /// <summary>
    /// The maze stop: the hero runs to the princess by the maze board, and the player steers the
    /// little figure to the goal before the countdown runs out. The board itself is its own
    /// controller; this stop only shows it, counts down and takes the one result.
    /// </summary>
    public class MazeMiniGameManager : MiniGameManager
    {
        public static readonly Color WinColor = new(0f, 1f, 0f, 1f);
        public static readonly Color LoseColor = new(1f, 0f, 0f, 1f);

        public Transform? torvikEndPoint;
        /// <summary>The princess standing by the board.</summary>
        public SkeletonAnimation? velbra;
        public float TotalTime = 10f;
        public float currentTime;
        public bool isActive;
        public GameObject? canvas;
        public Text? timerText;
        public Text? WinText;
        public GameObject[] mazePieces = System.Array.Empty<GameObject>();

        CountdownText? _countdown;

        protected override MiniGameFrame Frame => MiniGameFrames.Maze;
        protected override Transform? Destination => torvikEndPoint;

        public override void StartPuzzle()
        {
            isActive = true;
            currentTime = TotalTime;
            (_countdown ??= new CountdownText(timerText)).Write(currentTime);
            canvas?.SetActive(true);
        }

        /// <summary>The countdown: the seconds left, and the loss when they are gone.</summary>
        protected override void Update()
        {
            if (!isActive) return;
            currentTime -= EngineTime.deltaTime;
            _countdown?.Write(currentTime);
            if (currentTime <= 0f) PuzzleFailed();
        }

        protected override void OnJumpOff() => Play(velbra, "Idle animation", true);

        // The board shows as the camera sets off for it, with the figure in its corner.
        protected override void OnHeroSetOff() => ShowPieces(true);

        protected override void OnResult(bool success)
        {
            // The countdown stops where it stands; the figure reads the result flags and stands still.
            isActive = false;
            Play(torvik, "idle", true);
            Play(velbra, success ? "Happy" : "Sad_idle", true);
            if (success)
            {
                Audio?.PlayEnemySFX("velbrahappy", 1f);
                if (torvik != null) SwitchCamera(torvik.transform, new Vector2(0f, 5f), 1f, false);
            }
            Banner(success ? "You Win!" : "You Failed!", success ? WinColor : LoseColor);
        }

        /// <summary>The result swells, settles and shrinks away within a second and a half.</summary>
        void Banner(string text, Color color)
        {
            if (WinText == null) return;
            WinText.gameObject.SetActive(true);
            WinText.text = text;
            WinText.color = color;
            var t = WinText.transform;
            t.TweenScale(new Vector3(2f, 2f, 2f), 0.5f).SetEase(Ease.OutCubic);
            t.TweenScale(Vector3.One, 0.5f).SetDelay(0.5f).SetEase(Ease.OutCubic);
            t.TweenScale(Vector3.Zero, 0.5f).SetDelay(1f).SetEase(Ease.OutCubic);
        }

        protected override void OnCameraBack(bool success) => canvas?.SetActive(false);

        protected override void CleanUp()
        {
            canvas?.SetActive(false);
            ShowPieces(false);
        }

        void ShowPieces(bool show)
        {
            foreach (var piece in mazePieces)
                if (piece != null) piece.SetActive(show);
        }
    }
}
