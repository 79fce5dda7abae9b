using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.MatchImagesPuzzle;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The matching stop at a point of the track: a board of six cards, three pictures twice over,
    /// that stands face up from the moment the ride stops; the tick and the cross; the countdown;
    /// and further on the raised drawbridge that the found pairs lower.
    /// </summary>
    public static class MatchStopPrefab
    {
        public const float CardSize = 2.6f;
        /// <summary>Seconds to find the three pairs once the cards turn over.</summary>
        public const float Seconds = 20f;
        public const float BridgeFrom = JigsawStopPrefab.BridgeFrom, BridgeTo = JigsawStopPrefab.BridgeTo;
        public static readonly Vector2 ViewCentre = new(8f, 4f);
        public static readonly Vector2 BoardCentre = new(11f, 4.4f);
        public static readonly Vector2 CoinPoint = new(15f, 1.1f);
        /// <summary>The cards left to right and top to bottom.</summary>
        public static readonly PictureArt.Kind[] Cards =
        {
            PictureArt.Kind.Sun, PictureArt.Kind.Boat, PictureArt.Kind.Flower,
            PictureArt.Kind.Boat, PictureArt.Kind.Flower, PictureArt.Kind.Sun,
        };
        const int Order = 5;

        public static MatchPuzzleManager Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("MatchStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<MatchPuzzleManager>();
            manager.puzzleTimeToComplete = Seconds;

            manager.torvikEndPoint = StopParts.WalkUp(t, manager, 4f, ViewCentre, CoinPoint);

            BuildBoard(t, manager);
            manager.puzzleTimeText = StopParts.CountdownPanel(t, "Match", Seconds);

            var bridge = DrawbridgePrefab.Build(layout, at + BridgeFrom, at + BridgeTo);
            manager.bridge = bridge.Bridge;
            manager.bridgeEndPos = bridge.LoweredRotation;
            manager.gears = bridge.Gears;
            manager.cameraoffset = new Vector2(-(BridgeTo - BridgeFrom) * 0.45f, 4f);

            var problems = manager.Problems();
            if (problems.Count > 0) throw new System.InvalidOperationException("The matching stop cannot be played: " + string.Join(" ", problems));
            return manager;
        }

        static void BuildBoard(Transform stop, MatchPuzzleManager manager)
        {
            var board = new GameObject("Board");
            board.transform.SetParent(stop, false);
            Scenery.Place("Easel", PictureArt.Easel(CardSize * 3 + 2.2f, CardSize * 2 + 1.6f), BoardCentre, Order - 1, board.transform);
            var cards = new GameObject("Cards");
            cards.transform.SetParent(board.transform, false);
            cards.transform.localPosition = new Vector3(BoardCentre, 0f);
            manager.puzzlePieces = new GameObject[Cards.Length];
            for (int i = 0; i < Cards.Length; i++)
            {
                var at = new Vector2((i % 3 - 1) * (CardSize + 0.5f), (i < 3 ? 0.5f : -0.5f) * (CardSize + 0.4f));
                manager.puzzlePieces[i] = Card(cards.transform, i, at, Cards[i], manager);
            }
            manager.tick = Scenery.Place("Tick", ShadowArt.Tick(2.4f), BoardCentre, Order + 20, board.transform);
            manager.wrong = Scenery.Place("Wrong", ShadowArt.Cross(2.4f), BoardCentre, Order + 20, board.transform);
            board.SetActive(false);
            manager.puzzleContainer = board;
        }

        /// <summary>A card: its back, then its golden frame while chosen, then its picture (face up until the puzzle starts).</summary>
        static GameObject Card(Transform parent, int index, Vector2 at, PictureArt.Kind kind, MatchPuzzleManager manager)
        {
            var card = Scenery.Place("Card" + index, PictureArt.CardBack(CardSize), at, Order + 2, parent);
            var box = card.AddComponent<BoxCollider2D>();
            box.size = new Vector2(CardSize, CardSize);
            box.enabled = false;
            var id = card.AddComponent<MatchPuzzleID>();
            id.puzzleManager = manager;
            id.imageID = (int)kind;
            var chosen = Scenery.Place("Chosen", PictureArt.Selection(CardSize), Vector2.Zero, Order + 1, card.transform);
            chosen.SetActive(false);
            Scenery.Place("Picture", PictureArt.CardFace(kind, CardSize), Vector2.Zero, Order + 3, card.transform);
            return card;
        }
    }
}
