using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.ConnectWires;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The wiring story stop at a point of the track: the transformer on its pole with its sparks
    /// and the level's light (which flickers after the blast) stay after the stop; the trigger,
    /// the hero and his points, the board standing in the air ahead and its give-up button go
    /// with the manager's object when the stop is over.
    /// </summary>
    public static class ConnectStopPrefab
    {
        /// <summary>The camera target, from the stop: wide enough for the hero, the board and the transformer.</summary>
        public static readonly Vector2 ViewCentre = new(7f, 4.5f);
        public static readonly Vector2 BoardCentre = new(7.5f, 4.6f);
        public static readonly Vector2 TransformerAt = new(12.5f, 0f);
        public static readonly Vector2 WalkPoint = new(3f, HeroSkeleton.HipHeight);
        public static readonly Vector2 CoinPoint = new(9f, 1.1f);
        public const int BoardOrder = 300;

        /// <summary>
        /// The board: pairs of dots by grid cell (column, row from the bottom left). Each pair can be
        /// joined without crossing another, two of them round a bend.
        /// </summary>
        public static readonly (Vector2Int a, Vector2Int b)[] Pairs =
        {
            (new(0, 4), new(4, 4)),
            (new(0, 3), new(4, 2)),
            (new(0, 2), new(3, 2)),
            (new(0, 1), new(4, 1)),
            (new(1, 1), new(3, 1)),
        };
        public const int Columns = 5, Rows = 5;

        public static ConnectManager Build(LevelLayout layout, float at) =>
            Build(layout, at, Pairs, Columns, Rows, ConnectManager.MaxPairs);

        /// <summary>
        /// Builds the stop on a board of the given pairs; a win count the board cannot reach is
        /// refused here, so no level ships a stop that holds the hero at the board for ever.
        /// </summary>
        public static ConnectManager Build(LevelLayout layout, float at, IReadOnlyList<(Vector2Int a, Vector2Int b)> pairs,
            int columns, int rows, int winCount)
        {
            var problem = ConnectManager.WinCountProblem(winCount, pairs.Count);
            if (problem != null) throw new System.ArgumentOutOfRangeException(nameof(winCount), winCount, problem);
            var misplaced = DotProblem(pairs, columns, rows);
            if (misplaced != null) throw new System.ArgumentException(misplaced, nameof(pairs));

            float ground = layout.HeightAt(at);
            var root = new GameObject("ConnectStop");
            root.transform.position = new Vector3(at, ground, 0f);
            var stop = new GameObject("ConnectManager");
            stop.transform.SetParent(root.transform, false);
            var trigger = stop.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            trigger.size = new Vector2(1f, 8f);
            trigger.offset = new Vector2(0f, 4f);
            var manager = stop.AddComponent<ConnectManager>();
            manager.WinCorrectPieceCount = winCount;

            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            var t = stop.transform;
            manager.torvikStartingPoint = Scenery.Point(t, "TorvikStartingPoint", start);
            manager.torvikWalkPoint = Scenery.Point(t, "TorvikWalkPoint", WalkPoint);
            manager.targetViewCam = Scenery.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = Scenery.Point(t, "CoinSpawnPoint", CoinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 8);

            BuildTransformer(root.transform, manager);
            BuildBoard(t, manager, pairs, columns, rows);
            return manager;
        }

        /// <summary>Why the dots cannot stand on the board as given (off it, or two on one cell), or null.</summary>
        static string? DotProblem(IReadOnlyList<(Vector2Int a, Vector2Int b)> pairs, int columns, int rows)
        {
            var taken = new HashSet<Vector2Int>();
            foreach (var (a, b) in pairs)
            {
                foreach (var dot in new[] { a, b })
                {
                    if (dot.x < 0 || dot.y < 0 || dot.x >= columns || dot.y >= rows)
                        return "A wiring board dot at " + dot + " lies off the " + columns + " by " + rows + " board.";
                    if (!taken.Add(dot)) return "Two wiring board dots share the cell " + dot + ".";
                }
            }
            return null;
        }

        static void BuildTransformer(Transform root, ConnectManager manager)
        {
            var pole = Scenery.Place("Pole", Sprite.RoundedRect("wires_pole", 0.3f, 6f, 0.1f, Color.FromHex(0x8D6E63), ArtPalette.Outline, 0.01f,
                pivot: new Vector2(0.5f, 0f)), TransformerAt, Scenery.TreeOrder + 12, root);
            var box = Scenery.Place("Transformer", WiresArt.Transformer(false), new Vector2(0f, 4.6f), Scenery.TreeOrder + 13, pole.transform);
            manager.transformer = box.GetComponent<SpriteRenderer>();
            manager.transformerGood = WiresArt.Transformer(false);
            manager.transformerDamaged = WiresArt.Transformer(true);
            manager.bombpoint = Scenery.Point(pole.transform, "BombPoint", new Vector2(0f, 5.5f));
            manager.blastprefab = BlastPrefab;

            var sparks = new GameObject[3];
            var spots = new[] { new Vector2(-0.9f, 6.2f), new Vector2(0.8f, 6.6f), new Vector2(0.2f, 5.2f) };
            for (int i = 0; i < sparks.Length; i++)
            {
                var spark = Scenery.Place("Sparks", WiresArt.Spark(), spots[i], Scenery.TreeOrder + 14, pole.transform);
                // Each spark spins and throbs, out of step with the others.
                spark.transform.TweenLocalRotate(new Vector3(0f, 0f, 360f), 0.6f + 0.2f * i, RotateMode.FastBeyond360)
                    .SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
                spark.transform.TweenScale(new Vector3(1.6f, 1.6f, 1f), 0.15f + 0.05f * i).SetLoops(-1, LoopType.Yoyo);
                spark.SetActive(false);
                sparks[i] = spark;
            }
            manager.sparks = sparks;

            // The lights going: the whole view dims and brightens while the flicker runs.
            var light = new GameObject("Flicker");
            light.transform.SetParent(root, false);
            var volume = light.AddComponent<Volume>();
            volume.weight = 0f;
            volume.tint = new Color(0.32f, 0.34f, 0.5f, 1f);
            var flicker = light.AddComponent<FlickeringPP>();
            flicker.postProcessingVolume = volume;
            manager.flickeringPP = flicker;
        }

        static void BuildBoard(Transform stop, ConnectManager manager, IReadOnlyList<(Vector2Int a, Vector2Int b)> pairs, int columns, int rows)
        {
            var puzzle = new GameObject("ConnectBoard");
            puzzle.transform.SetParent(stop, false);
            puzzle.transform.localPosition = new Vector3(BoardCentre, 0f);
            Scenery.Place("Panel", WiresArt.Board(columns, rows), Vector2.Zero, BoardOrder, puzzle.transform);

            var colourAt = new Dictionary<Vector2Int, Color>();
            for (int i = 0; i < pairs.Count; i++)
            {
                var colour = WiresArt.PairColours[i % WiresArt.PairColours.Length];
                colourAt[pairs[i].a] = colour;
                colourAt[pairs[i].b] = colour;
            }
            var origin = new Vector2(-(columns - 1) * 0.5f, -(rows - 1) * 0.5f) * WiresArt.Cell;
            for (int y = 0; y < rows; y++)
            {
                for (int x = 0; x < columns; x++)
                {
                    var grid = new Vector2Int(x, y);
                    var at = origin + new Vector2(x, y) * WiresArt.Cell;
                    bool dot = colourAt.TryGetValue(grid, out var colour);
                    // The dot's picture stands beside its cell, so it keeps its size while the cell shows the wire's knob.
                    var picture = Scenery.Place(dot ? "Dot" : "Socket", dot ? WiresArt.Dot(colour) : WiresArt.FreeCell(), at, BoardOrder + (dot ? 2 : 1), puzzle.transform);
                    var cell = Scenery.Place("Cell " + x + "," + y, WiresArt.Knob(), at, BoardOrder + 4, puzzle.transform);
                    var art = cell.GetComponent<SpriteRenderer>()!;
                    art.color = Color.clear;
                    var box = cell.AddComponent<BoxCollider2D>();
                    box.isTrigger = true;
                    box.size = new Vector2(WiresArt.Cell, WiresArt.Cell);
                    var handler = cell.AddComponent<TouchHandler>();
                    handler.spriteRenderer = art;
                    handler.gridPosition = grid;
                    handler.connectManager = manager;
                    if (dot)
                    {
                        handler.mainPiece = picture;
                        handler.colorPiece = colour;
                    }
                }
            }
            manager.connecPrefab = SegmentPrefab;
            manager.puzzle = puzzle;
            manager.giveUp = BuildGiveUp(puzzle.transform, manager);
            puzzle.SetActive(false);
        }

        /// <summary>A big button to give the board up, and a line saying what to do.</summary>
        static GameObject BuildGiveUp(Transform puzzle, ConnectManager manager)
        {
            var canvas = UiKit.Canvas("ConnectCanvas", 30);
            canvas.transform.SetParent(puzzle, false);
            var hint = UiKit.Label(canvas.transform, "Hint", "Join the same colours!", 64, ArtPalette.UI.TextLight, new Vector2(0.5f, 1f),
                new Vector2(0f, -80f), new Vector2(1200f, 110f), TextAnchor.MiddleCenter, shadow: true);
            hint.fontStyle = FontStyle.Bold;
            hint.raycastTarget = false;
            var button = UiKit.Button(canvas.transform, "GiveUpButton", new Vector2(0f, 0f), new Vector2(220f, 110f), new Vector2(320f, 130f),
                ArtPalette.UI.ButtonRed, label: "Give up");
            button.onClick.AddListener(manager.PuzzleFailed);
            return canvas.gameObject;
        }

        static readonly Prefab SegmentPrefab = new("Wire", () =>
        {
            var go = new GameObject("Wire");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WiresArt.Segment();
            art.sortingOrder = BoardOrder + 3;
            return go;
        });

        /// <summary>How long the blast's smoke hangs over the transformer: still there when the camera arrives.</summary>
        public const float SmokeTime = 6f;

        static readonly Prefab BlastPrefab = new("Blast", () =>
        {
            var go = new GameObject("Blast");
            var burst = new GameObject("Burst");
            burst.transform.SetParent(go.transform, false);
            var art = burst.AddComponent<SpriteRenderer>();
            art.sprite = WiresArt.Blast();
            art.sortingOrder = Scenery.TreeOrder + 21;
            burst.AddComponent<BurstFade>().lifetime = 1f;
            var smoke = Scenery.Place("Smoke", ArtKit.Puff(Color.FromHex(0x424242).WithAlpha(0.85f), 0.7f), Vector2.Zero, Scenery.TreeOrder + 20, go.transform);
            smoke.transform.TweenLocalMoveY(0.25f, SmokeTime).SetEase(Ease.OutQuad);
            smoke.GetComponent<SpriteRenderer>()!.TweenFade(0f, SmokeTime * 0.4f).SetDelay(SmokeTime * 0.6f);
            EngineObject.Destroy(go, SmokeTime);
            return go;
        });
    }
}
