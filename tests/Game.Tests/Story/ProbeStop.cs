using System.Collections;
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>A stop with the frame's defaults (or the values a test gives) and a puzzle that only counts its starts.</summary>
    public sealed class ProbeStop : MiniGameManager
    {
        public static readonly MiniGameFrame Defaults = new() { StartEvent = "probe_mini_game_started" };

        public Transform? torvikEndPoint;
        public int puzzleStarts;
        public MiniGameFrame frame = Defaults;
        /// <summary>How long the hero takes over his arrival before the puzzle starts (a game's leap).</summary>
        public float arrivalSeconds;
        public int cameraBacks;
        /// <summary>The board stands solved from the start.</summary>
        public bool solvedAtStart;
        /// <summary>A two-trigger stop's prelude (a chase, say), run by the first trigger.</summary>
        public System.Action? firstTrigger;
        public int firstTriggers;
        /// <summary>What the rider was playing, and when, as the show-case's first step ran.</summary>
        public string? riderAtShowCaseStart;
        public float showCaseStartedAt = float.NaN;
        /// <summary>A bridge that comes down on a win, with its gears, as the bridge games have.</summary>
        public Transform? bridge;
        public GameObject[]? gears;

        protected override MiniGameFrame Frame => frame;
        protected override Transform? Destination => torvikEndPoint;

        public override void StartPuzzle() => puzzleStarts++;

        protected override IEnumerator Arrive()
        {
            if (arrivalSeconds > 0f) yield return new WaitForSeconds(arrivalSeconds);
            yield return base.Arrive();
        }

        protected override void OnCameraBack(bool success) => cameraBacks++;

        protected override bool IsAlreadySolved => solvedAtStart;

        protected override void OnResult(bool success)
        {
            if (!success || bridge == null) return;
            SwitchCamera(bridge, new Vector2(-25f, 0f), 2f, true);
            UnlockBridge(bridge, new Vector3(0f, 0f, -90f), 2f, gears);
        }

        protected override void OnFirstTrigger()
        {
            firstTriggers++;
            firstTrigger?.Invoke();
        }

        protected override void OnShowCaseStart()
        {
            riderAtShowCaseStart = torvikbike?.AnimationName;
            showCaseStartedAt = TorvikRide.Engine.Time.Time.time;
        }

        /// <summary>The frame's own stop and release, for a game's prelude.</summary>
        public void Release() => ContinuePlayer();

        /// <summary>A game's frame values, by its name among <see cref="MiniGameFrames"/>.</summary>
        public static MiniGameFrame FrameOf(string game) =>
            (MiniGameFrame)typeof(MiniGameFrames).GetField(game)!.GetValue(null)!;

        /// <summary>The stop as a scene would lay it out at a point of a flat track.</summary>
        public static ProbeStop Build(float at, MiniGameFrame? frame = null)
        {
            var root = new GameObject("ProbeStop");
            root.transform.position = new Vector3(at, 0f, 0f);
            var box = root.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 8f);
            box.offset = new Vector2(0f, 4f);
            var stop = root.AddComponent<ProbeStop>();
            if (frame != null) stop.frame = frame;
            stop.torvikStartingPoint = Point(root, "TorvikStartingPoint", new Vector2(-0.3f, HeroSkeleton.HipHeight));
            stop.torvikEndPoint = Point(root, "TorvikEndPoint", new Vector2(3f, HeroSkeleton.HipHeight));
            stop.targetViewCam = Point(root, "TargetViewCam", new Vector2(3f, 3f));
            stop.CoinSpawnPoint = Point(root, "CoinSpawnPoint", new Vector2(9f, 1.1f));
            stop.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            stop.torvik = HeroSkeleton.Build("Torvik", root.transform, new Vector2(-0.3f, HeroSkeleton.HipHeight), 8);
            if (stop.frame.Form == MiniGameForm.InsideView)
            {
                // The puzzle's own view and the curtain before it.
                stop.puzzleContainer = new GameObject("PuzzleContainer");
                stop.puzzleContainer.transform.SetParent(root.transform, false);
                stop.puzzleContainer.SetActive(false);
                stop.image = GameObject.CreateUi("Curtain").AddComponent<TorvikRide.Engine.UI.Image>();
            }
            return stop;
        }

        static Transform Point(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at, 0f);
            return go.transform;
        }
    }
}
