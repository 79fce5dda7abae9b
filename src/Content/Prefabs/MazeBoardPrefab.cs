using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using VQ.MazeGame;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The maze board as the board's code expects it: the cell, passage and wall templates, the
    /// grid with its controller, generator and path finder, the figure and the goal, all on a
    /// physics layer of their own.
    /// </summary>
    public static class MazeBoardPrefab
    {
        public const string LayerName = "Maze";
        /// <summary>The maze's walls, cells, figure and goal meet only each other, never the track or the vehicle.</summary>
        public const int Layer = 21;
        public const int Columns = 10, Rows = 13;
        /// <summary>The world size of a cell: thirteen rows fit the close camera's height with the frame.</summary>
        public const float CellSize = 0.6f;
        public const int FrameOrder = 500, TrailOrder = 502, WallOrder = 503, GoalOrder = 504, FigureOrder = 506;
        /// <summary>In world units: small enough to pass a corridor with room to spare.</summary>
        public const float FigureRadius = 0.19f;
        /// <summary>A cell's trigger sits in its middle, so the figure counts as in a cell once it is well inside.</summary>
        public const float CellTriggerSize = 0.3f;
        public const float FigureSpeed = 110f;
        public const float WallCollider = 0.16f;
        public const int Hints = 3;

        public static void DefineLayer()
        {
            Layers.Define(Layer, LayerName);
            for (int i = 0; i < 32; i++)
                if (i != Layer) Physics2D.IgnoreLayerCollision(Layer, i);
        }

        public static readonly Prefab CellPrefab = new("MazeCell", () =>
        {
            var go = new GameObject("MazeCell") { layer = Layer };
            var trigger = go.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            trigger.size = new Vector2(CellTriggerSize, CellTriggerSize);
            // The first renderer in the cell is its trail dot, lit by a hint.
            var dot = Scenery.Place("Trail", MazeArt.TrailDot(), Vector2.Zero, TrailOrder, go.transform);
            dot.GetComponent<SpriteRenderer>()!.enabled = false;
            go.AddComponent<MazeCell>();
            return go;
        });

        public static readonly Prefab PassagePrefab = new("MazePassage", () =>
        {
            var go = new GameObject("MazePassage");
            go.AddComponent<MazePassage>();
            return go;
        });

        public static readonly Prefab WallPrefab = new("MazeWall", () =>
        {
            var go = new GameObject("MazeWall");
            // Modelled on the north side; the edge turns it to its own side.
            var hedge = Scenery.Place("Hedge", MazeArt.Wall(), new Vector2(0f, 0.5f), WallOrder, go.transform);
            hedge.layer = Layer;
            var box = hedge.AddComponent<BoxCollider2D>();
            // The collider is slimmer than the drawn hedge: the figure may brush the leaves, and corridors stay easy to steer.
            box.size = new Vector2(1f + WallCollider, WallCollider);
            go.AddComponent<MazeWall>();
            return go;
        });

        /// <summary>The little hero the player steers, hidden: a round, frictionless body with his figure drawn on it.</summary>
        public static PlayerMovement BuildFigure(Transform parent)
        {
            var figure = new GameObject("MazeFigure") { tag = MazeCell.PlayerTag, layer = Layer };
            figure.transform.SetParent(parent, false);
            var body = figure.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.constraints = RigidbodyConstraints2D.FreezeRotation;
            var circle = figure.AddComponent<CircleCollider2D>();
            circle.radius = FigureRadius;
            // Without friction the figure slides along a hedge it brushes rather than dragging on it,
            // both under a child's thumb and on the hint walk, which heads for the next cell early.
            circle.friction = 0f;
            // Hidden until the board sets it up, so it wakes with its buttons in place.
            figure.SetActive(false);
            var movement = figure.AddComponent<PlayerMovement>();
            movement.speed = FigureSpeed;
            var look = new GameObject("Look");
            look.transform.SetParent(figure.transform, false);
            // The little hero stands on the cell's middle, his hip a little below it.
            look.transform.localPosition = new Vector3(0f, -0.08f, 0f);
            var skeleton = look.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = HeroSkeleton.Data();
            skeleton.startingAnimation = "idle";
            skeleton.loop = true;
            var view = look.AddComponent<FigureView>();
            view.Style = FigureStyle.MazeHero;
            view.Skeleton = skeleton;
            view.SortingOrder = FigureOrder;
            return movement;
        }

        /// <summary>The frame, the grid with its controller, the figure and the goal, centred on a point of the parent.</summary>
        public static MazeBoard Build(Transform parent, Vector2 centre)
        {
            DefineLayer();
            var frame = Scenery.Place("MazeFrame", MazeArt.Board(Columns, Rows), centre, FrameOrder, parent);
            frame.transform.localScale = new Vector3(CellSize, CellSize, 1f);

            var grid = new GameObject("MazeGrid");
            grid.transform.SetParent(parent, false);
            grid.transform.localPosition = new Vector3(centre, 0f);
            grid.transform.localScale = new Vector3(CellSize, CellSize, 1f);
            var generator = grid.AddComponent<MazeGenerator>();
            generator.size = new Vector2Int(Columns, Rows);
            generator.offsetX = generator.offsetY = 0.5f;
            generator.cellPrefab = CellPrefab;
            generator.passagePrefab = PassagePrefab;
            generator.wallPrefab = WallPrefab;
            var pathFinding = grid.AddComponent<PathFinding>();
            pathFinding.gridSize = generator.size;
            // Awake only once the stop shows the board: the controller builds its maze then.
            grid.SetActive(false);
            var board = grid.AddComponent<GameManager>();
            board.mazeGenerator = generator;
            board.pathFinding = pathFinding;
            board.mazeGridParent = grid.transform;
            board.hintLeft = Hints;

            var movement = BuildFigure(parent);
            var figure = movement.gameObject;
            board.player = figure;

            var goal = new GameObject("MazeGoal") { tag = PlayerMovement.DestinationTag, layer = Layer };
            goal.transform.SetParent(parent, false);
            var r = goal.AddComponent<SpriteRenderer>();
            r.sprite = MazeArt.GoalGlow(CellSize * 0.95f);
            r.sortingOrder = GoalOrder;
            Scenery.Place("Star", ArtKit.Star(MazeArt.GoalStar, CellSize * 0.8f), Vector2.Zero, GoalOrder + 1, goal.transform);
            var zone = goal.AddComponent<CircleCollider2D>();
            zone.isTrigger = true;
            zone.radius = 0.12f;
            goal.SetActive(false);
            board.destinationObj = goal;

            frame.SetActive(false);
            return new MazeBoard(frame, grid, board, movement, goal);
        }
    }
}
