using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.MiniGames.JigSawPuzzle
{
    /// <summary>
    /// One piece of the jigsaw: it flies to its home on the tray when the tray first shows, follows
    /// the finger at the offset it was grabbed at, and on release snaps into its own slot when it
    /// is near enough, or jumps home. A placed piece stays put.
    /// </summary>
    public class PuzzlePiece : GameBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>How far from its slot (either way, on each axis) a released piece still snaps in.</summary>
        public const float SnapDistance = 1.5f;
        public const float FlyHomeSeconds = 0.5f;

        public JigSawManager? puzzleManager;
        /// <summary>The slot this piece fits.</summary>
        public GameObject? correctPiece;
        /// <summary>Home on the tray, in the tray's space.</summary>
        public Vector3 resetPosition;
        public bool isMoving;
        public bool isFinish;
        public float startX;
        public float StartY;
        public int imageID;

        Tween? _flyHome;
        bool _enabledOnce;

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            _flyHome = transform.TweenLocalMove(resetPosition, FlyHomeSeconds);
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            if (!Input.GetMouseButtonDown(0) || isFinish) return;
            // A piece caught on its way home stays in the hand: the flight would pull it out of it.
            if (_flyHome != null && _flyHome.IsActive()) _flyHome.Kill();
            var pointer = Pointer();
            var p = transform.position;
            startX = p.X - pointer.X;
            StartY = p.Y - pointer.Y;
            isMoving = true;
        }

        protected override void Update()
        {
            if (!isMoving || isFinish) return;
            var pointer = Pointer();
            transform.position = new Vector3(pointer.X + startX, pointer.Y + StartY, transform.position.Z);
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (isFinish) return;
            isMoving = false;
            if (correctPiece != null && Fits(transform.localPosition, correctPiece.transform.localPosition))
            {
                transform.position = correctPiece.transform.position;
                isFinish = true;
                var audio = Managers.AudioManager.Instance;
                if (audio.IsAlive()) audio!.PlayEnemySFX("imagedrop", 1f);
                puzzleManager?.CorrectFinish();
            }
            else transform.localPosition = resetPosition;
        }

        /// <summary>Near enough on both axes, the edges included; depth does not count.</summary>
        public static bool Fits(Vector3 piece, Vector3 slot) =>
            System.MathF.Abs(piece.X - slot.X) <= SnapDistance && System.MathF.Abs(piece.Y - slot.Y) <= SnapDistance;

        static Vector3 Pointer()
        {
            var cam = EngineCamera.main;
            return cam != null ? cam.ScreenToWorldPoint(Input.mousePosition) : Input.mousePosition;
        }
    }
}
