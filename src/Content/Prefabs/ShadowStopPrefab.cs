using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.ShadowMatching;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The shadow stop at a point of the track: behind the curtain the twins stand either side of
    /// a board of six cards, three pictures and their three shadows, with the countdown in the corner.
    /// </summary>
    public static class ShadowStopPrefab
    {
        public static readonly Vector2 ViewSize = BalloonStopPrefab.ViewSize;
        public static readonly Vector2 ViewCentre = new(3f, 3.5f);
        public static readonly Vector2 CoinPoint = new(9f, 1.1f);
        public const int ViewOrder = 500;
        public const float CardSize = 2.3f;
        /// <summary>Seconds to find the three pairs: enough for a child who looks twice.</summary>
        public const float Seconds = 30f;
        /// <summary>Card by card, left to right and top to bottom: which picture, and whether it is the shadow.</summary>
        public static readonly (int kind, bool shadow)[] Cards =
        {
            (0, false), (1, true), (2, false),
            (1, false), (2, true), (0, true),
        };

        public static ShadowManager Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("ShadowStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<ShadowManager>();
            manager.puzzleTimeToComplete = Seconds;

            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            manager.torvikEndPoint = StopParts.Point(t, "TorvikEndPoint", new Vector2(4f, HeroSkeleton.HipHeight));
            StopParts.ViewAndCoins(manager, t, ViewCentre, CoinPoint);
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 8);
            // The twins' house by the road shows where the stop is.
            Scenery.Place("TwinsHut", ArtKit.Hut(ArtPalette.Kelmora, 1, 3.2f), new Vector2(6.5f, 0f), Scenery.TreeOrder + 10, t);

            BuildView(t, manager);
            BalloonStopPrefab.BuildCurtain(t, manager);
            return manager;
        }

        static void BuildView(Transform stop, ShadowManager manager)
        {
            var view = new GameObject("ShadowView");
            view.transform.SetParent(stop, false);
            view.transform.localPosition = new Vector3(ViewCentre, 0f);
            var t = view.transform;
            Scenery.Place("Backdrop", Sprite.Rect("shadow_backdrop", ViewSize.X, ViewSize.Y, Color.FromHex(0xFFE9C4),
                gradientColor: Color.FromHex(0xFFD2A8), gradient: GradientDirection.Vertical), Vector2.Zero, ViewOrder, t);
            // The floor's top stands well inside the close camera's frame, so the figures on it are seen whole.
            const float floor = -3.9f;
            Scenery.Place("Floor", Sprite.RoundedRect("shadow_floor", ViewSize.X + 1f, 2.4f, 0.6f, Color.FromHex(0xC98A3E), ArtPalette.Outline, 0.03f),
                new Vector2(0f, floor - 1.2f), ViewOrder + 1, t);

            var boardCentre = new Vector2(0f, 0.9f);
            Scenery.Place("Board", ShadowArt.BoardSprite(CardSize * 3 + 2.2f, CardSize * 2 + 1.9f), boardCentre, ViewOrder + 2, t);
            var cards = new GameObject("Cards");
            cards.transform.SetParent(t, false);
            cards.transform.localPosition = new Vector3(boardCentre, 0f);
            manager.puzzlePieces = new GameObject[Cards.Length];
            for (int i = 0; i < Cards.Length; i++)
            {
                var (kind, shadow) = Cards[i];
                var at = new Vector2((i % 3 - 1) * (CardSize + 0.6f), (i < 3 ? 0.5f : -0.5f) * (CardSize + 0.5f));
                manager.puzzlePieces[i] = Card(cards.transform, i, at, kind, shadow, manager);
            }

            // Drawn a third larger than on the road, so the twins' joy or gloom is plain beside the board.
            const float scale = 1.35f;
            manager.pimbo = TwinSkeleton.Build("Pimbo", t, new Vector2(-7.6f, floor + TwinSkeleton.HipHeight * scale), ViewOrder + 6, FigureStyle.Pimbo);
            manager.wimbo = TwinSkeleton.Build("Wimbo", t, new Vector2(7.6f, floor + TwinSkeleton.HipHeight * scale), ViewOrder + 6, FigureStyle.Wimbo);
            manager.torvikInside = HeroSkeleton.Build("TorvikInside", t, new Vector2(-5.9f, floor + HeroSkeleton.HipHeight * scale), ViewOrder + 6);
            foreach (var figure in new[] { manager.pimbo, manager.wimbo, manager.torvikInside })
                figure.transform.localScale = new Vector3(scale, scale, 1f);
            StopParts.FaceLeft(manager.wimbo);

            manager.tick = Scenery.Place("Tick", ShadowArt.Tick(2.2f), boardCentre, ViewOrder + 20, t);
            manager.wrong = Scenery.Place("Wrong", ShadowArt.Cross(2.2f), boardCentre, ViewOrder + 20, t);
            manager.puzzleTimeText = StopParts.CountdownPanel(t, "Shadow", Seconds);
            view.SetActive(false);
            manager.puzzleContainer = view;
        }

        /// <summary>A card: its frame when chosen first, its picture second; tappable once the puzzle starts.</summary>
        static GameObject Card(Transform board, int index, Vector2 at, int kind, bool shadow, ShadowManager manager)
        {
            var card = Scenery.Place("Card" + index, ShadowArt.CardSprite(CardSize), at, ViewOrder + 4, board);
            var box = card.AddComponent<BoxCollider2D>();
            box.size = new Vector2(CardSize, CardSize);
            box.enabled = false;
            var id = card.AddComponent<ShadowID>();
            id.puzzleManager = manager;
            id.imageID = kind;

            var chosen = Scenery.Place("Chosen", ShadowArt.Selection(CardSize), Vector2.Zero, ViewOrder + 3, card.transform);
            chosen.SetActive(false);
            float size = CardSize * 0.7f;
            // The tree stands on its foot; the star and the heart are drawn about their middles.
            var picture = Scenery.Place("Picture", ShadowArt.Picture(kind, size), kind == 2 ? new Vector2(0f, -size * 0.52f) : Vector2.Zero, ViewOrder + 5, card.transform);
            if (shadow) picture.GetComponent<SpriteRenderer>()!.color = ShadowArt.ShadowTint;
            return card;
        }
    }
}
