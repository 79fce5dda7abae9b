/*
 * Sets up a playable maze board for the tests and gives them short ways to steer and inspect it.
 * The constructor builds the board and the buttons inside the host's scene, links the buttons to
 * the figure and, on request, links one stop manager to both controller and figure. Show then
 * switches the pieces on and runs a frame, after which cells and goal can be read. Tests press
 * buttons or step from cell to cell through the rig, and disposing it disposes the host.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.MazePath;
using VQ.MazeGame;

namespace TorvikRide.Game.Tests.Maze
{
    /// <summary>
    /// The game's maze board on its own, with four direction buttons and, when asked, a stop
    /// manager whose result flags the figure reads; shown the way the stop shows it.
    /// </summary>
    internal sealed class BoardRig : IDisposable
    {
        /// <summary>The maze stop with its puzzle started at once, as the hero's arrival starts it.</summary>
        internal sealed class StartableStop : MazeMiniGameManager
        {
            /// <summary>
            /// The base method cannot be called from outside the class, so the subclass passes the
            /// call on.
            /// </summary>
            public void Begin() => BeginPuzzle();
        }

        /// <summary>
        /// Press and Release share this one pointer, so a press lasts until Release. Holding two
        /// buttons at once takes separate pointer numbers.
        /// </summary>
        const int Finger = 4;

        public TestHost Host { get; }
        public MazeBoard Board { get; private set; } = null!;
        public StartableStop? Manager { get; private set; }
        public readonly Dictionary<MazeDirection, GameObject> Buttons = new();

        /// <summary>
        /// The seed goes to the host and makes a maze repeatable. With show set to false the pieces
        /// are left as built, for tests that need the state before the figure appears.
        /// </summary>
        public BoardRig(int seed = 12345, bool withManager = false, bool show = true)
        {
            Host = new TestHost(seed);
            Host.Build(() =>
            {
                var root = new GameObject("Stop");
                Board = MazeBoardPrefab.Build(root.transform, new Vector2(0f, 4f));
                var canvas = UiKit.Canvas("MazeCanvas").transform;
                // Buttons whose direction values differ by one have centres 200 apart, more than
                // their width of 150, so they do not overlap.
                foreach (MazeDirection d in Enum.GetValues<MazeDirection>())
                    Buttons[d] = UiKit.Button(canvas, d + "Button", new Vector2(0.5f, 0.5f), new Vector2(200f * (int)d, 0f), new Vector2(150f, 150f)).gameObject;
                var f = Board.Figure;
                f.upButton = Buttons[MazeDirection.North];
                f.rightButton = Buttons[MazeDirection.East];
                f.downButton = Buttons[MazeDirection.South];
                f.leftButton = Buttons[MazeDirection.West];
                if (withManager)
                {
                    Manager = root.AddComponent<StartableStop>();
                    // Controller and figure must hold the same manager, or they would judge the
                    // end of the puzzle by different flags. Without a manager both links are left
                    // as built.
                    Board.Controller._manager = Manager;
                    f._manager = Manager;
                }
            });
            if (show) Show();
        }

        public void Show()
        {
            foreach (var piece in Board.Pieces) piece.SetActive(true);
            // Gives the pieces just switched on their first frame before a test touches them.
            Host.Frame();
        }

        /// <summary>
        /// The maze's own GameManager from VQ.MazeGame, not the class of that name that runs a
        /// level.
        /// </summary>
        public GameManager Controller => Board.Controller;
        public PlayerMovement Figure => Board.Figure;
        public MazeCell Cell(Vector2Int p) => Controller.cells[p.x, p.y]!;
        /// <summary>
        /// Depends on the path finder that the board sets up, so it can be read only after that has
        /// happened.
        /// </summary>
        public MazeCell Goal => Cell(Controller.pathFinding!.endPosition);
        public Vector2 FigureAt => new(Figure.transform.position.X, Figure.transform.position.Y);

        public void Press(MazeDirection d) => PointerInjector.PointerDown(Finger, Buttons[d]);
        public void Release() => PointerInjector.PointerUp(Finger);

        public bool StepTo(MazeCell next) => new MazeSteering(Host, Figure).StepTo(next);

        public void Dispose() => Host.Dispose();
    }
}
