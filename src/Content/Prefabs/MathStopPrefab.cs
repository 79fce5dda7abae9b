/*
 * Builds a number stop on the track and returns its MathPuzzleGame with the references filled in.
 * Build sets out the world side: the walk's two ends, the camera and coin points, the hero and the
 * chalkboard. BuildScreen then makes the canvas, reading the lives, rounds and timer scale from
 * the component, so the component has to be added first. The canvas is left hidden and its tile
 * row empty, with a tile template handed over to fill it.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.MathPuzzle;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The number stop at a point of the track: a chalkboard by the road the hero walks up to, and
    /// on the screen the round's number tiles in a row, the countdown at the top, the hearts and
    /// the round beads.
    /// </summary>
    public static class MathStopPrefab
    {
        /// <summary>
        /// These points are offsets from the stop's root, not track positions, so they move along
        /// with the stop.
        /// </summary>
        public static readonly Vector2 BoardAt = new(6.5f, 0f);
        public static readonly Vector2 ViewCentre = new(5f, 3f);
        public static readonly Vector2 CoinPoint = new(11f, 1.1f);
        public const float TileSize = 230f;

        public static MathPuzzleGame Build(LevelLayout layout, float at)
        {
            var root = StopParts.Root("MathStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<MathPuzzleGame>();

            // Both ends of the walk share the hip height, so it is level. It runs from -0.3 to 6.5
            // - 2.3 = 4.2, ending short of the board's middle, and the end follows BoardAt if the
            // board is moved.
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            manager.torvikEndPoint = StopParts.Point(t, "TorvikEndPoint", new Vector2(BoardAt.X - 2.3f, HeroSkeleton.HipHeight));
            manager.targetViewCam = StopParts.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = StopParts.Point(t, "CoinSpawnPoint", CoinPoint);
            // The balloon stop's coin is shared, so a change to that prefab shows here too.
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 8);
            Scenery.Place("NumberBoard", MathArt.Board(), BoardAt, Scenery.TreeOrder + 10, t);

            BuildScreen(t, manager);
            return manager;
        }

        /// <summary>
        /// Picture counts come from the manager's values at this moment; changing allowedAttempts
        /// or numberOfRounds afterwards would leave the arrays at the old length.
        /// </summary>
        static void BuildScreen(Transform stop, MathPuzzleGame manager)
        {
            var canvas = UiKit.Canvas("MathCanvas", 30);
            canvas.transform.SetParent(stop, false);
            var c = canvas.transform;

            var timer = UiKit.Label(c, "Timer", "10", 48, MathPuzzleGame.TimerOrange, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(200f, 90f), TextAnchor.MiddleCenter, shadow: true);
            timer.fontStyle = FontStyle.Bold;
            timer.transform.localScale = manager.timerScale;
            manager.timerText = timer;

            int lives = manager.allowedAttempts;
            // One more than the lives, because having none left needs a picture too: three
            // attempts give indexes 0 to 3, and the index is the number of lives shown.
            manager.lifeSprites = new Sprite?[lives + 1];
            for (int i = 0; i <= lives; i++) manager.lifeSprites[i] = BalloonArt.Lives(i, lives);
            manager.livesText = UiKit.Picture("Lives", c, new Vector2(0f, 1f), new Vector2(250f, -90f), new Vector2(380f, 120f), BalloonArt.Lives(lives, lives));

            int rounds = manager.numberOfRounds;
            // Here the index is one behind the round: index 0 holds the picture for round 1, and
            // with five rounds index 4 holds the last.
            manager.roundSprites = new Sprite?[rounds];
            for (int i = 0; i < rounds; i++) manager.roundSprites[i] = MathArt.Rounds(i + 1, rounds);
            manager.roundText = UiKit.Picture("Round", c, new Vector2(1f, 1f), new Vector2(-290f, -90f), new Vector2(480f, 110f), MathArt.Rounds(1, rounds));

            // The tiles stand in a row in the middle of the screen.
            var row = GameObject.CreateUi("Numbers", c);
            UiKit.Place(row, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1700f, TileSize));
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            // Six tiles take 6 x 230 + 5 x 40 = 1580 of the row's 1700 width; a seventh would need
            // 1850.
            layout.spacing = 40f;
            layout.childAlignment = TextAnchor.MiddleCenter;
            manager.numberButtonsContainer = row.transform;
            manager.numberButtonPrefab = NumberButtonPrefab;

            // Hidden once all is in place; the manager keeps the canvas object so that it can be
            // shown later.
            canvas.gameObject.SetActive(false);
            manager.canvas = canvas.gameObject;
        }

        /// <summary>A number tile: a white face with the number big and dark on it.</summary>
        public static readonly Prefab NumberButtonPrefab = new("NumberButton", () =>
        {
            var go = GameObject.CreateUi("NumberButton");
            UiKit.Place(go, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize, TileSize));
            // Drawn at TileSize / 100 = 2.3 units to match the 230 pixel rectangle, so picture and
            // button change size together.
            go.AddComponent<Image>().sprite = MathArt.Tile(TileSize / 100f);
            go.AddComponent<Button>();
            // Each tile starts out reading "0", so its real number has to be written into this
            // label after the tile is made.
            var label = UiKit.Label(go.transform, "Number", "0", 120, MathArt.TileInk, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize, TileSize));
            label.fontStyle = FontStyle.Bold;
            return go;
        });
    }
}
