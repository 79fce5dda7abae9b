using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.MazePath;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The maze story stop at a point of the track: its trigger, the hero on foot and the princess
    /// by the board, the maze board standing in the air ahead, and the maze's own screen: the
    /// countdown, hints, auto-walk, the four direction buttons and the level screen.
    /// </summary>
    public static class MazeStopPrefab
    {
        /// <summary>The camera target, from the stop: the board right of centre, the hero and princess at the left.</summary>
        public static readonly Vector2 ViewCentre = new(8.5f, 4.6f);
        public static readonly Vector2 BoardCentre = new(7.5f, 4.83f);
        public static readonly Vector2 CoinPoint = new(9f, 1.1f);
        public const float DirectionButtonSize = 170f;
        /// <summary>
        /// A long way through a maze this size takes a good half minute at the figure's pace, so the
        /// board gives more than the usual ten seconds.
        /// </summary>
        public const float Countdown = 45f;

        public static MazeMiniGameManager Build(LevelLayout layout, float at)
        {
            float ground = layout.HeightAt(at);
            var root = StopParts.Root("MazeStop", at, ground);
            var manager = root.AddComponent<MazeMiniGameManager>();
            manager.TotalTime = Countdown;

            Signpost(root.transform);
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Point(root.transform, "TorvikStartingPoint", start);
            manager.torvikEndPoint = Point(root.transform, "TorvikEndPoint", new Vector2(2.4f, HeroSkeleton.HipHeight));
            StopParts.ViewAndCoins(manager, root.transform, ViewCentre, CoinPoint);
            manager.torvik = HeroSkeleton.Build("Torvik", root.transform, start, 8);
            manager.velbra = PrincessSkeleton.Build("Velbra", root.transform, new Vector2(3.5f, HeroSkeleton.HipHeight), 7);
            // She faces the hero as he runs up.
            manager.velbra.transform.localScale = new Vector3(-1f, 1f, 1f);

            var board = MazeBoardPrefab.Build(root.transform, BoardCentre);
            manager.mazePieces = board.Pieces;
            board.Controller._manager = manager;
            board.Figure._manager = manager;

            BuildCanvas(root.transform, manager, board);
            BuildBanner(root.transform, manager);
            return manager;
        }

        static void BuildCanvas(Transform stop, MazeMiniGameManager manager, MazeBoard board)
        {
            var canvas = UiKit.Canvas("MazeCanvas", 30);
            canvas.transform.SetParent(stop, false);
            var t = canvas.transform;

            var level = UiKit.Label(t, "LevelIndex", "No. 1", 64, ArtPalette.UI.TextLight, new Vector2(0f, 1f), new Vector2(190f, -70f),
                new Vector2(320f, 100f), TextAnchor.MiddleLeft, shadow: true);
            level.fontStyle = FontStyle.Bold;
            board.Controller.levelIndexText = level;
            var levels = UiKit.Button(t, "LevelsButton", new Vector2(0f, 1f), new Vector2(190f, -185f), new Vector2(300f, 110f),
                ArtPalette.UI.ButtonBlue, label: "Levels");

            // The clock sits above the direction buttons, where the player's eyes and thumb already are.
            var clock = GameObject.CreateUi("Clock", t);
            UiKit.Place(clock, new Vector2(1f, 1f), new Vector2(-200f, -150f), new Vector2(230f, 230f));
            var face = clock.AddComponent<Image>();
            face.sprite = ArtKit.RoundButton(ArtPalette.UI.Panel, 2.3f);
            face.raycastTarget = false;
            var time = UiKit.Label(clock.transform, "TimerText", "", 110, ArtPalette.UI.Text, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(230f, 230f), TextAnchor.MiddleCenter);
            time.fontStyle = FontStyle.Bold;
            manager.timerText = time;

            var hint = UiKit.Button(t, "HintButton", new Vector2(0f, 0.5f), new Vector2(200f, 120f), new Vector2(300f, 130f),
                ArtPalette.UI.ButtonYellow, label: "Hint");
            hint.onClick.AddListener(board.Controller.GetHint);
            var count = UiKit.Label(hint.transform, "HintLeft", MazeBoardPrefab.Hints.ToString(System.Globalization.CultureInfo.InvariantCulture),
                44, ArtPalette.UI.TextLight, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(70f, 70f), shadow: true);
            count.fontStyle = FontStyle.Bold;
            board.Controller.hintLeftText = count;
            var walk = UiKit.Button(t, "AutoMoveButton", new Vector2(0f, 0.5f), new Vector2(200f, -40f), new Vector2(300f, 130f),
                ArtPalette.UI.ButtonGreen, label: "Go!");
            walk.onClick.AddListener(board.Controller.AutoMove);

            var figure = board.Figure;
            var pad = new Vector2(-300f, 330f);
            float step = DirectionButtonSize + 10f;
            figure.upButton = Direction(t, "MazeUpButton", pad + new Vector2(0f, step), 90f, "↑");
            figure.downButton = Direction(t, "MazeDownButton", pad - new Vector2(0f, step), 270f, "↓");
            figure.leftButton = Direction(t, "MazeLeftButton", pad - new Vector2(step, 0f), 180f, "←");
            figure.rightButton = Direction(t, "MazeRightButton", pad + new Vector2(step, 0f), 0f, "→");

            // Last, so the level screen opens over everything else on the maze's screen.
            MazeLevelGridPrefab.Build(t, levels);
            canvas.gameObject.SetActive(false);
            manager.canvas = canvas.gameObject;
        }

        static GameObject Direction(Transform canvas, string name, Vector2 at, float degrees, string key) =>
            UiKit.Button(canvas, name, new Vector2(1f, 0f), at, new Vector2(DirectionButtonSize, DirectionButtonSize),
                ArtPalette.UI.ButtonBlue, keyLabel: key, icon: ArtKit.Arrow(degrees)).gameObject;

        /// <summary>The result banner stands on a canvas of its own, so it stays when the maze's screen goes.</summary>
        static void BuildBanner(Transform stop, MazeMiniGameManager manager)
        {
            var canvas = UiKit.Canvas("MazeBanner", 40);
            canvas.transform.SetParent(stop, false);
            var text = UiKit.Label(canvas.transform, "WinText", "", 140, ArtPalette.UI.TextLight, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f),
                new Vector2(1200f, 220f), TextAnchor.MiddleCenter, shadow: true);
            text.fontStyle = FontStyle.Bold;
            text.transform.localScale = Vector3.Zero;
            text.gameObject.SetActive(false);
            manager.WinText = text;
        }

        /// <summary>A post with a little hedge maze on it, so the stop shows from afar.</summary>
        static void Signpost(Transform stop)
        {
            var post = Scenery.Place("MazePost", Engine.Rendering.Sprite.RoundedRect("maze_post", 0.18f, 2.4f, 0.06f, Engine.Rendering.Color.FromHex(0x8A5A2B),
                ArtPalette.Outline, 0.02f, pivot: new Vector2(0.5f, 0f)), new Vector2(1.2f, 0f), Scenery.TreeOrder + 12, stop);
            var sign = Scenery.Place("MazeSign", MazeArt.Board(3, 3), new Vector2(0f, 2.6f), Scenery.TreeOrder + 13, post.transform);
            sign.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
            Scenery.Place("Star", ArtKit.Star(MazeArt.GoalStar, 2.4f), Vector2.Zero, Scenery.TreeOrder + 14, sign.transform);
        }

        static Transform Point(Transform parent, string name, Vector2 local)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(local, 0f);
            return go.transform;
        }
    }
}
