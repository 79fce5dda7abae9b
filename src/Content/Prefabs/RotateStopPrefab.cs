using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MiniGames.RotatePuzzle;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The turned-picture stop at a point of the track: a board on a post with four picture tiles
    /// (a hut, a tree, a flower, a tower, each over its own grass) turned away by quarter turns,
    /// and further on the raised drawbridge over the gully that the whole picture lowers.
    /// </summary>
    public static class RotateStopPrefab
    {
        public const float TileSize = 1.8f;
        public const float BoardRaise = 1.1f;
        public static readonly Vector2 BoardAt = new(5.5f, 0f);
        public static readonly Vector2 ViewCentre = new(4.5f, 3.6f);
        /// <summary>The gully the bridge spans, from the stop.</summary>
        public const float BridgeFrom = 18f, BridgeTo = 28f;
        public static readonly Vector2 CoinPoint = new(14.5f, 1.1f);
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
            manager.torvikEndPoint = StopParts.WalkUp(t, manager, BoardAt.X - 2f, ViewCentre, CoinPoint);

            BuildBoard(t, manager);
            var bridge = DrawbridgePrefab.Build(layout, at + BridgeFrom, at + BridgeTo);
            manager.bridge = bridge.Bridge;
            manager.bridgeEndPos = bridge.LoweredRotation;
            manager.gears = bridge.Gears;
            // The camera holds over the gully, high enough to see the raised deck come down.
            manager.cameraoffset = new Vector2(-(BridgeTo - BridgeFrom) * 0.45f, 4f);
            manager.puzzleTimeText = StopParts.CountdownPanel(t, "Rotate", Seconds);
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
                var foot = new Vector2(0f, -TileSize * 0.26f);
                var picture = i switch
                {
                    0 => ArtKit.Hut(look, 0, TileSize * 0.8f),
                    1 => ArtKit.Tree(look, 0, TileSize * 0.7f),
                    2 => RotateArt.Flower(TileSize * 0.7f),
                    _ => ArtKit.Tower(look, TileSize * 0.72f),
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
    }
}
