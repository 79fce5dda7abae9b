using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.RotatePuzzle;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The turned-picture stop at a point of the track: a board on a post with four picture tiles
    /// (a hut, a tree, a flower, a tower, each over its own grass) turned away by quarter turns,
    /// and further on a drawbridge standing raised between two towers, its gears on the near one.
    /// </summary>
    public static class RotateStopPrefab
    {
        public const float TileSize = 1.5f;
        public const float BoardRaise = 1.6f;
        public static readonly Vector2 BoardAt = new(5.5f, 0f);
        public static readonly Vector2 ViewCentre = new(5.5f, 3.4f);
        public static readonly Vector2 HingeAt = new(10f, 0.15f);
        public const float DeckLength = 4f;
        /// <summary>The raised deck's angle; it comes down flat.</summary>
        public const float RaisedAngle = 80f;
        public static readonly Vector2 CoinPoint = new(15.5f, 1.1f);
        /// <summary>Seconds to set the picture right: about three a tile for a child's first tries.</summary>
        public const float Seconds = 15f;
        /// <summary>Each tile's quarter turns away from upright, left to right and top to bottom: never already whole.</summary>
        public static readonly int[] StartTurns = { 1, 2, 3, 1 };

        public static RotatePuzzleManager Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("RotateStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<RotatePuzzleManager>();
            manager.puzzleTimeToComplete = Seconds;

            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            manager.torvikEndPoint = StopParts.Point(t, "TorvikEndPoint", new Vector2(BoardAt.X - 2f, HeroSkeleton.HipHeight));
            manager.targetViewCam = StopParts.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = StopParts.Point(t, "CoinSpawnPoint", CoinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 8);

            BuildBoard(t, manager);
            BuildBridge(t, manager);
            BuildTimer(t, manager);
            return manager;
        }

        static void BuildBoard(Transform stop, RotatePuzzleManager manager)
        {
            var board = Scenery.Place("PuzzleBoard", RotateArt.Board(TileSize * 2f + 0.5f, BoardRaise), BoardAt, Scenery.TreeOrder + 20, stop);
            var look = ArtPalette.Kelmora;
            var centre = new Vector2(0f, BoardRaise + TileSize + 0.25f);
            manager.puzzlePieces = new GameObject[StartTurns.Length];
            for (int i = 0; i < StartTurns.Length; i++)
            {
                var at = centre + new Vector2((i % 2 - 0.5f) * (TileSize + 0.1f), (i < 2 ? 0.5f : -0.5f) * (TileSize + 0.1f));
                var tile = Scenery.Place("Tile" + i, RotateArt.TileBack(TileSize), at, Scenery.TreeOrder + 21, board.transform);
                var foot = new Vector2(0f, -TileSize * 0.28f);
                var picture = i switch
                {
                    0 => ArtKit.Hut(look, 0, TileSize * 0.62f),
                    1 => ArtKit.Tree(look, 0, TileSize * 0.66f),
                    2 => RotateArt.Flower(TileSize * 0.6f),
                    _ => ArtKit.Tower(look, TileSize * 0.66f),
                };
                Scenery.Place("Picture", picture, foot, Scenery.TreeOrder + 22, tile.transform);
                var box = tile.AddComponent<BoxCollider2D>();
                box.size = new Vector2(TileSize, TileSize);
                tile.AddComponent<RotatePuzzleTouch>().puzzleManager = manager;
                tile.transform.localEulerAngles = new Vector3(0f, 0f, 90f * StartTurns[i]);
                manager.puzzlePieces[i] = tile;
            }
            // Hidden until the vehicle arrives: while it shows unsolved it holds the vehicle.
            board.SetActive(false);
            manager.puzzleContainer = board;
        }

        static void BuildBridge(Transform stop, RotatePuzzleManager manager)
        {
            Scenery.Place("NearTower", RotateArt.Tower(1.1f, 3.2f), HingeAt + new Vector2(-0.4f, -0.15f), Scenery.TreeOrder + 12, stop);
            Scenery.Place("FarTower", RotateArt.Tower(1.1f, 3.2f), HingeAt + new Vector2(DeckLength + 0.4f, -0.15f), Scenery.TreeOrder + 12, stop);
            var deck = Scenery.Place("Bridge", RotateArt.Deck(DeckLength), HingeAt, Scenery.TreeOrder + 14, stop);
            deck.transform.localEulerAngles = new Vector3(0f, 0f, RaisedAngle);
            manager.bridge = deck.transform;
            manager.bridgeEndPos = Vector3.Zero;
            // The camera stands over the deck's middle while it comes down.
            manager.bridgeCameraOffset = new Vector2(DeckLength * 0.5f, 2f);
            manager.gears = new[]
            {
                Scenery.Place("BigGear", RotateArt.Gear(0.5f), HingeAt + new Vector2(-0.4f, 2.2f), Scenery.TreeOrder + 13, stop),
                Scenery.Place("SmallGear", RotateArt.Gear(0.32f), HingeAt + new Vector2(0.05f, 2.85f), Scenery.TreeOrder + 13, stop),
            };
        }

        static void BuildTimer(Transform stop, RotatePuzzleManager manager)
        {
            var canvas = UiKit.Canvas("RotateCanvas", 30).gameObject;
            canvas.transform.SetParent(stop, false);
            var panel = GameObject.CreateUi("TimePanel", canvas.transform);
            UiKit.Place(panel, new Vector2(1f, 1f), new Vector2(-170f, -100f), new Vector2(260f, 140f));
            var back = panel.AddComponent<Image>();
            back.sprite = ArtKit.Panel(2.6f, 1.4f, ArtPalette.UI.ButtonBlue);
            back.raycastTarget = false;
            var text = UiKit.Label(panel.transform, "Time", Game.MiniGames.CountdownText.Format(Seconds), 72, ArtPalette.UI.Text,
                new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(240f, 110f));
            text.fontStyle = FontStyle.Bold;
            panel.SetActive(false);
            manager.puzzleTimeText = text;
        }
    }
}
