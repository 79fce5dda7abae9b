using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Game.Managers;
using TorvikRide.Game.QTE;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.MiniGames.VillagersRobbery
{
    /// <summary>
    /// The villagers' robbery: a robber tugs at a villager's bag. The hero runs up and fights him
    /// in a tap sequence where every hit is a punch; a won fight saves the bag, a lost one lets
    /// the robber run off with it. The cast and its acting live on <see cref="AnimController"/>.
    /// </summary>
    public class HelpRobbery : MiniGameManager
    {
        public const float StanceDelay = 0.3f;

        /// <summary>The fight; its success and failure are bound to <see cref="MiniGameManager.PuzzleSuccess"/> and <see cref="MiniGameManager.PuzzleFailed"/>.</summary>
        public QuickTimeEventManager? quickTimeEventManager;
        public RobberyAnimationController1? AnimController;
        public GameObject? bag;

        MiniGameFrame? _frame;
        bool _handedOver;

        protected override MiniGameFrame Frame => _frame ??= MiniGameFrames.HelpRobbery with
        {
            RunAnimation = Named(AnimController?.torvikRunAnim, MiniGameFrames.HelpRobbery.RunAnimation),
            WinAnimation = Named(AnimController?.torvikWinAnim, MiniGameFrames.HelpRobbery.WinAnimation!),
        };

        protected override Transform? Destination => AnimController?.torvikJumpPoint;

        static string Named(Engine.Animation.AnimationReference? reference, string fallback) =>
            reference != null && reference.name.Length > 0 ? reference.name : fallback;

        protected override void OnEnable()
        {
            if (!_handedOver)
            {
                _handedOver = true;
                HandOver();
            }
            base.OnEnable();
        }

        /// <summary>
        /// The cast is set on the controller: the frame walks the controller's hero between its
        /// points and pays out its coin, and the controller shakes the main camera and knows the rider.
        /// </summary>
        void HandOver()
        {
            var c = AnimController ??= GetComponent<RobberyAnimationController1>();
            if (c == null)
            {
                Log.Error("Robbery stop: no animation controller; the fight has no cast.");
                return;
            }
            torvik = c.torvik;
            torvikStartingPoint = c.torvikStartingPoint;
            CoinSpawnPoint = c.CoinSpawnPoint;
            coinPrefab = c.coinPrefab;
            if (c.camera == null && EngineCamera.main != null) c.camera = EngineCamera.main.gameObject;
            if (quickTimeEventManager == null) Log.Error("Robbery stop: no fight sequence; the stop would wait for ever.");
        }

        protected override void Start()
        {
            base.Start();
            if (AnimController != null) AnimController.torvikbike ??= torvikbike;
        }

        /// <summary>He comes to a stop, then squares up.</summary>
        protected override IEnumerator Arrive()
        {
            var c = AnimController;
            Play(torvik, c?.torvikIdleAnim?.name ?? Frame.ArrivalAnimation, true);
            yield return new WaitForSeconds(StanceDelay);
            if (c?.torvikPunchIdlenim != null) Play(torvik, c.torvikPunchIdlenim, true);
        }

        public override void StartPuzzle() => quickTimeEventManager?.StartQTESequence();

        /// <summary>Hands the ride back at once, with the camera on the vehicle.</summary>
        public override void StopPuzzle()
        {
            ContinuePlayer();
            GameManager.Live?.ShowUi();
            if (player.IsAlive()) SwitchCamera(player!.transform, Vector2.Zero, 1f, false);
        }

        public void FadeInHouse() { }

        protected override void OnResult(bool success)
        {
            var c = AnimController;
            if (!success) bag?.SetActive(false);
            if (c == null) return;
            c.StartCoroutine(success ? c.PuzzleSuccesAnimation() : c.PuzzleLoseAnimation());
        }
    }
}
