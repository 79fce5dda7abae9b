using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.MazePath;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace VQ.MazeGame
{
    /// <summary>
    /// The maze figure: four hold-to-move buttons steer it, the walls' colliders stop it, and after
    /// an auto-move request it follows the hint path up to the cell before the goal. Once the game
    /// has ended either way it stands still.
    /// </summary>
    public class PlayerMovement : GameBehaviour
    {
        public const string DestinationTag = "Destination";
        const float WaypointReach = 0.2f;

        public float speed;
        /// <summary>True: the player steers; false: the figure follows its path.</summary>
        public bool canControl = true;
        public MazeCell? curCell;
        public Rigidbody2D? rigidbody;
        public Vector2 movement;
        /// <summary>The hint path's cell centres (world x, y), from the figure's cell to the goal.</summary>
        public Vector2[]? path;
        public int curPathIndex;
        public MazeMiniGameManager? _manager;
        public GameObject? upButton, downButton, leftButton, rightButton;
        public bool isMovingUp, isMovingDown, isMovingLeft, isMovingRight;

        public MazeCell? CurrentCell => curCell;
        public int PathLength => path?.Length ?? 0;
        public void SetCell(MazeCell nextCell) => curCell = nextCell;

        /// <summary>The stop's game is over, won or lost.</summary>
        bool Ended => _manager != null && (_manager.isPuzzleComplete || _manager.isPuzzleFailed);

        protected override void Awake()
        {
            rigidbody = GetComponent<Rigidbody2D>();
            Wire(upButton, MoveUp);
            Wire(downButton, MoveDown);
            Wire(leftButton, MoveLeft);
            Wire(rightButton, MoveRight);
        }

        void Wire(GameObject? button, System.Action press)
        {
            if (button == null) return;
            var trigger = button.GetComponent<EventTrigger>() ?? button.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => press());
            // Letting go of any button stops the figure, whichever is still held.
            trigger.AddListener(EventTriggerType.PointerUp, _ => StopMovement());
        }

        public void MoveUp() => isMovingUp = true;
        public void MoveDown() => isMovingDown = true;
        public void MoveLeft() => isMovingLeft = true;
        public void MoveRight() => isMovingRight = true;

        public void StopMovement() => isMovingUp = isMovingDown = isMovingLeft = isMovingRight = false;

        public void SetPath(Vector2[] n_path)
        {
            path = n_path;
            canControl = true;
            curPathIndex = 0;
        }

        protected override void Update()
        {
            if (!canControl || Ended) return;
            // One way at a time: up beats down beats left beats right.
            movement = isMovingUp ? new Vector2(0f, 1f)
                : isMovingDown ? new Vector2(0f, -1f)
                : isMovingLeft ? new Vector2(-1f, 0f)
                : isMovingRight ? new Vector2(1f, 0f)
                : Vector2.Zero;
        }

        protected override void FixedUpdate()
        {
            if (Ended)
            {
                // Neither a held button nor a hint path moves the figure after the end.
                movement = Vector2.Zero;
                if (rigidbody != null) rigidbody.velocity = Vector2.Zero;
                return;
            }
            if (canControl)
            {
                MoveTo(movement);
                return;
            }
            if (path == null || path.Length == 0) return;
            var here = new Vector2(transform.position.X, transform.position.Y);
            if (Vector2.Distance(here, path[curPathIndex]) <= WaypointReach) curPathIndex++;
            // The player makes the last step into the goal.
            if (curPathIndex >= path.Length - 1)
            {
                curPathIndex = 0;
                canControl = true;
            }
            MoveTo(path[curPathIndex] - here);
        }

        public void MoveTo(Vector2 direction)
        {
            float length = direction.Length();
            var dir = length > 0.00001f ? direction / length : Vector2.Zero;
            if (rigidbody != null) rigidbody.velocity = dir * speed * EngineTime.deltaTime;
            if (dir != Vector2.Zero && dir.X != 0f)
                transform.localScale = new Vector3(dir.X < 0f ? -1f : 1f, 1f, 1f);
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag(DestinationTag)) return;
            var board = GameManager.Instance;
            if (board.IsAlive()) board!.GameOver();
        }
    }
}
