using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>A walk-up stop with the frame's defaults and a puzzle that only counts its starts.</summary>
    public sealed class ProbeStop : MiniGameManager
    {
        public static readonly MiniGameFrame Defaults = new() { StartEvent = "probe_mini_game_started" };

        public Transform? torvikEndPoint;
        public int puzzleStarts;

        protected override MiniGameFrame Frame => Defaults;
        protected override Transform? Destination => torvikEndPoint;

        public override void StartPuzzle() => puzzleStarts++;

        /// <summary>The stop as a scene would lay it out at a point of a flat track.</summary>
        public static ProbeStop Build(float at)
        {
            var root = new GameObject("ProbeStop");
            root.transform.position = new Vector3(at, 0f, 0f);
            var box = root.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 8f);
            box.offset = new Vector2(0f, 4f);
            var stop = root.AddComponent<ProbeStop>();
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
