using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.MazePath;

namespace VQ.MazeGame
{
    /// <summary>
    /// The maze board's controller: builds a new maze when the board first shows, puts the goal
    /// somewhere in the right half and the figure in the top-left cell, serves the hint and
    /// auto-move buttons, and reports the win to the story stop once.
    /// </summary>
    public class GameManager : GameBehaviour
    {
        /// <summary>The figure's cell at the start: column 0, row 12.</summary>
        public static readonly Vector2Int PlayerStartCell = new(0, 12);

        public static GameManager? Instance;

        public int levelIndex = 1;
        public Text? levelIndexText;
        public int hintLeft;
        public Text? hintLeftText;
        public GameObject? player;
        public GameObject? destinationObj;
        public Transform? mazeGridParent;
        public MazeGenerator? mazeGenerator;
        public PathFinding? pathFinding;
        public MazeMiniGameManager? _manager;
        public PlayerMovement? playerMovement;
        public MazeCell?[,] cells = new MazeCell?[0, 0];

        bool _enabledOnce;
        bool _over;

        protected override void Awake() => Singletons.ClaimInScene(this, ref Instance);

        protected override void OnDestroy() => Singletons.Release(this, ref Instance);

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            mazeGenerator?.Generate();
            InitialSetup();
        }

        public void InitialSetup()
        {
            if (levelIndexText != null) levelIndexText.text = "No. " + levelIndex.ToString(CultureInfo.InvariantCulture);
            GetAllNode();
            if (pathFinding == null || Cell(PlayerStartCell) == null)
            {
                Log.Error("The maze board needs a path finder and a grid of at least 10 by 13 cells.");
                return;
            }

            int x = GameRandom.Range(5, 10);
            var goal = new Vector2Int(x, GameRandom.Range(0, 12));
            pathFinding.endPosition = goal;
            var goalCell = Cell(goal);
            if (destinationObj != null && goalCell != null) destinationObj.transform.position = goalCell.transform.position;

            if (player == null) return;
            player.transform.position = Cell(PlayerStartCell)!.transform.position;
            player.SetActive(true);
            playerMovement = player.GetComponent<PlayerMovement>();
            player.SetActive(false);
        }

        public void GetAllNode()
        {
            var size = pathFinding?.GridSize ?? Vector2Int.zero;
            cells = new MazeCell?[System.Math.Max(0, size.x), System.Math.Max(0, size.y)];
            if (mazeGridParent == null) return;
            foreach (var cell in mazeGridParent.GetComponentsInChildren<MazeCell>())
            {
                var p = cell.position;
                if (p.x >= 0 && p.x < cells.GetLength(0) && p.y >= 0 && p.y < cells.GetLength(1)) cells[p.x, p.y] = cell;
            }
        }

        MazeCell? Cell(Vector2Int p) =>
            p.x >= 0 && p.x < cells.GetLength(0) && p.y >= 0 && p.y < cells.GetLength(1) ? cells[p.x, p.y] : null;

        bool Ended => _over || (_manager != null && (_manager.isPuzzleComplete || _manager.isPuzzleFailed));

        /// <summary>Lights the way from the figure's cell to the goal, and spends a hint.</summary>
        public void GetHint()
        {
            if (hintLeft <= 0) return;
            if (playerMovement == null)
            {
                Log.Error("Player doesn't have PlayerMovement script");
                return;
            }
            // Without a cell there is no start to search from; keep the hint for later.
            if (Ended || playerMovement.CurrentCell == null || pathFinding == null)
            {
                Log.Info("No hint now: the figure is not in a cell or the game is over.");
                return;
            }
            hintLeft--;
            if (hintLeftText != null) hintLeftText.text = hintLeft.ToString(CultureInfo.InvariantCulture);

            pathFinding.startPosition = playerMovement.CurrentCell.position;
            var result = pathFinding.FindPath(cells);
            var path = new Vector2[result.Count];
            for (int i = 0; i < result.Count; i++)
            {
                var cell = Cell(result[i]);
                var at = cell != null ? cell.transform.position : Vector3.Zero;
                path[result.Count - 1 - i] = new Vector2(at.X, at.Y);
            }
            playerMovement.path = path;
            playerMovement.canControl = true;
            playerMovement.curPathIndex = 0;
        }

        /// <summary>The figure walks the hint path by itself, up to the cell before the goal.</summary>
        public void AutoMove()
        {
            if (playerMovement == null)
            {
                Log.Error("Player doesn't have PlayerMovement script");
                return;
            }
            if (Ended) return;
            if (playerMovement.path != null && playerMovement.path.Length > 0) playerMovement.canControl = false;
        }

        /// <summary>The figure reached the goal. Only the first arrival counts.</summary>
        public void GameOver()
        {
            if (_over) return;
            _over = true;
            _manager?.PuzzleSuccess();
            if (playerMovement != null) playerMovement.canControl = false;
        }
    }
}
