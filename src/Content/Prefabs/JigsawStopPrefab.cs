using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.JigSawPuzzle;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The jigsaw stop at a point of the track: an easel with the village picture's six slots, the
    /// six pieces that fly out onto the grass beside it, the countdown in the corner, and further
    /// on the raised drawbridge over the gully that the finished picture lowers.
    /// </summary>
    public static class JigsawStopPrefab
    {
        public const int Columns = 3, Rows = 2;
        public const float Cell = 2f;
        /// <summary>Seconds for the six pieces: time for a child to find each one's place.</summary>
        public const float Seconds = 30f;
        /// <summary>The gully the bridge spans, from the stop.</summary>
        public const float BridgeFrom = 18f, BridgeTo = 28f;
        public static readonly Vector2 ViewCentre = new(7.5f, 3.2f);
        public static readonly Vector2 BoardCentre = new(11.5f, 4.2f);
        public static readonly Vector2 CoinPoint = new(14.5f, 1.1f);
        /// <summary>Where each piece rests on the grass, shuffled so no piece lies by its slot.</summary>
        public static readonly Vector2[] Homes =
        {
            new(6.3f, 1.3f), new(4.0f, 3.5f), new(6.3f, 5.7f),
            new(4.0f, 5.7f), new(6.3f, 3.5f), new(4.0f, 1.3f),
        };
        const int Order = 5;

        public static JigSawManager Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("JigsawStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<JigSawManager>();
            manager.TotalTime = Seconds;

            manager.torvikEndPoint = StopParts.WalkUp(t, manager, 2.4f, ViewCentre, CoinPoint);

            var picture = PictureArt.VillageScene(Columns, Rows, Cell);
            Scenery.Place("Easel", PictureArt.Easel(Columns * Cell + 0.8f, Rows * Cell + 0.8f), BoardCentre, Order - 1, t);
            var preview = Scenery.Place("CorrectPiece", PictureArt.Whole("VillagePicture", picture, Columns * Cell, Rows * Cell), BoardCentre, Order + 20, t);
            preview.SetActive(false);
            manager.CorrectPiece = preview;
            BuildTray(t, manager, picture);
            manager.timerText = StopParts.CountdownPanel(t, "Jigsaw", Seconds);

            var bridge = DrawbridgePrefab.Build(layout, at + BridgeFrom, at + BridgeTo);
            manager.bridge = bridge.Bridge;
            manager.bridgeEndPos = bridge.LoweredRotation;
            manager.gears = bridge.Gears;
            // The camera holds over the gully, high enough to see the raised deck come down.
            manager.cameraoffset = new Vector2(-(BridgeTo - BridgeFrom) * 0.45f, 4f);

            var problems = manager.Problems();
            if (problems.Count > 0) throw new InvalidOperationException("The jigsaw stop cannot be played: " + string.Join(" ", problems));
            return manager;
        }

        /// <summary>The slots on the easel and the pieces, all on one tray that shows when the puzzle starts.</summary>
        static void BuildTray(Transform stop, JigSawManager manager, Engine.Rendering.SpriteLayer[] picture)
        {
            var tray = new GameObject("Tray");
            tray.transform.SetParent(stop, false);
            manager.puzzlePieces = new GameObject[Columns * Rows];
            for (int i = 0; i < manager.puzzlePieces.Length; i++)
            {
                var cell = PictureArt.CellCentre(Columns, Rows, Cell, i % Columns, i / Columns);
                var slot = Scenery.Place("Slot" + i, PictureArt.Slot(Cell), BoardCentre + cell, Order, tray.transform);
                // Every piece starts on the picture and flies out to its place on the grass.
                var go = Scenery.Place("Piece" + i, PictureArt.Piece("Piece" + i, picture, cell, Cell, Cell), BoardCentre, Order + 2 + i, tray.transform);
                var box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(Cell, Cell);
                var piece = go.AddComponent<PuzzlePiece>();
                piece.puzzleManager = manager;
                piece.correctPiece = slot;
                piece.resetPosition = new Vector3(Homes[i], 0f);
                piece.imageID = i;
                manager.puzzlePieces[i] = go;
            }
            tray.SetActive(false);
        }
    }
}
