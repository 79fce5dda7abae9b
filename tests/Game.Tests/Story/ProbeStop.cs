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

        protected override MiniGameFrame Frame => frame;
        protected override Transform? Destination => torvikEndPoint;

        public override void StartPuzzle() => puzzleStarts++;

        protected override IEnumerator Arrive()
        {
            if (arrivalSeconds > 0f) yield return new WaitForSeconds(arrivalSeconds);
            yield return base.Arrive();
        }

        protected override void OnCameraBack(bool success) => cameraBacks++;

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
