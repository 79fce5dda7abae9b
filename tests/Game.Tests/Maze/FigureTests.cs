/*
 * Tests how the maze figure moves: by itself along a hint's path, under held buttons, and not at
 * all once the puzzle has ended. Most tests first wait until CurrentCell is set, because a hint
 * starts from the cell the figure stands in. GetHint then fills the figure's path, which AutoMove
 * walks while the player's control is taken away. The rig's fixed seeds make the mazes repeatable,
 * and wherever win or loss matters the rig is built with a manager.
 */
using System;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class FigureTests
    {
        [Fact]
        public void AutoMoveWalksTheHintPathToTheCellBeforeTheGoalAndThePlayerStepsIn()
        {
            using var rig = new BoardRig(seed: 21, withManager: true);
            // Set before the puzzle begins, and large enough that the time limit cannot end it
            // during a walk of up to 3600 frames.
            rig.Manager!.TotalTime = 1000f;
            rig.Manager.Begin();
            var start = rig.Cell(GameManager.PlayerStartCell);
            Assert.True(rig.Host.RunUntil(() => rig.Figure.CurrentCell == start, 10));

            rig.Controller.GetHint();

            var path = rig.Figure.path!;
            // The shortest distance is computed separately from the maze. A path lists both end
            // cells, so a distance of 4 steps gives 5 points.
            int steps = MazeRig.Distances(start)[rig.Goal];
            Assert.Equal(steps + 1, path.Length);
            // The hint used up one of the three that a board starts with.
            Assert.Equal(2, rig.Controller.hintLeft);
            Assert.Equal(Flat(start), path[0]);
            Assert.Equal(Flat(rig.Goal), path[^1]);

            rig.Controller.AutoMove();
            Assert.False(rig.Figure.canControl);
            // Control coming back is the sign that the walk is over.
            Assert.True(rig.Host.RunUntil(() => rig.Figure.canControl, 60 * 60));
            rig.Host.Frames(5);
            // Handed back one cell short of the goal, where the trail's last-but-one pebble is.
            Assert.InRange(Vector2.Distance(rig.FigureAt, path[^2]), 0f, 0.25f);
            Assert.False(rig.Manager.isPuzzleComplete);

            // The automatic walk leaves the last step to the player; entering the goal cell is
            // what completes the puzzle.
            Assert.True(rig.StepTo(rig.Goal));
            Assert.True(rig.Host.RunUntil(() => rig.Manager.isPuzzleComplete, 30));
            Assert.False(rig.Figure.canControl);
        }

        [Fact]
        public void NextToTheGoalAHintLightsTwoCellsAndAutoMoveOnlyCentresTheFigure()
        {
            using var rig = new BoardRig(seed: 5, withManager: true);
            rig.Manager!.TotalTime = 1000f;
            rig.Manager.Begin();
            var next = rig.Goal.AllPassage()[0].otherCell!;
            // Placed slightly off the centre of the goal's neighbour. From there the path is that
            // cell and the goal, and the cell before the goal is the one the figure is already in.
            rig.Figure.transform.position = next.transform.position + new Vector3(0.1f, 0.05f, 0f);
            Assert.True(rig.Host.RunUntil(() => rig.Figure.CurrentCell == next, 10));

            rig.Controller.GetHint();
            rig.Controller.AutoMove();
            Assert.True(rig.Host.RunUntil(() => rig.Figure.canControl, 60));
            rig.Host.Frames(5);

            Assert.Equal(2, rig.Figure.path!.Length);
            // Counts the cells whose marker is drawn, inactive children included, so no cell off
            // the path may be lit.
            Assert.Equal(2, MazeRig.All(rig.Controller.cells).Count(c => c.GetComponentInChildren<TorvikRide.Engine.Rendering.SpriteRenderer>(true)!.enabled));
            Assert.InRange(Vector2.Distance(rig.FigureAt, Flat(next)), 0f, 0.2f);
            Assert.False(rig.Manager.isPuzzleComplete);
        }

        [Fact]
        public void AHintBeforeTheFigureStandsInACellIsRefusedAndKept()
        {
            using var rig = new BoardRig(show: false);
            // The board is built and set up, but the figure is not out yet.
            rig.Board.Grid.SetActive(true);
            rig.Host.Frame();
            // The precondition of this test: the grid exists, but the hint has no cell to start
            // from.
            Assert.Null(rig.Figure.CurrentCell);

            rig.Controller.GetHint();

            // A refused hint costs nothing, so all three are left and no path is set.
            Assert.Equal(3, rig.Controller.hintLeft);
            Assert.Null(rig.Figure.path);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AfterEitherEndTheFigureStandsStillWhateverIsHeldOrHinted(bool won)
        {
            using var rig = new BoardRig(withManager: true);
            rig.Manager!.Begin();
            Assert.True(rig.Host.RunUntil(() => rig.Figure.CurrentCell != null, 10));
            // Supplies both the open direction to hold and a path that AutoMove could follow after
            // the end.
            rig.Controller.GetHint();
            // Held along the hint's first step, which is always open.
            var way = rig.Figure.path![1] - rig.Figure.path[0];
            // The longer axis of the step picks the button: a step mainly along positive x gives
            // East, one mainly along negative y gives South.
            rig.Press(MathF.Abs(way.X) > MathF.Abs(way.Y)
                ? (way.X > 0f ? MazeDirection.East : MazeDirection.West)
                : (way.Y > 0f ? MazeDirection.North : MazeDirection.South));
            rig.Host.Frames(3);

            if (won) rig.Controller.GameOver();
            else rig.Manager.PuzzleFailed();
            // The button is still held here, so the figure has two reasons to move and must follow
            // neither.
            rig.Controller.AutoMove();
            rig.Host.Frames(2);
            // Recorded after two frames, then compared exactly 30 frames later, so even a slow
            // drift would be noticed.
            var at = rig.FigureAt;
            rig.Host.Frames(30);

            Assert.Equal(at, rig.FigureAt);
            Assert.Equal(Vector2.Zero, rig.Figure.rigidbody!.velocity);
            rig.Controller.GetHint();
            // Still the 2 left by the first hint: after the end another request is refused and not
            // charged.
            Assert.Equal(2, rig.Controller.hintLeft);
            rig.Release();
        }

        // Buttons held with two fingers: the figure takes one way, in the order up, down, left, right.
        [Theory]
        [InlineData(MazeDirection.North, MazeDirection.South, 0f, 1f)]
        [InlineData(MazeDirection.West, MazeDirection.South, 0f, -1f)]
        [InlineData(MazeDirection.East, MazeDirection.West, -1f, 0f)]
        [InlineData(MazeDirection.East, MazeDirection.East, 1f, 0f)]
        public void TwoHeldButtonsSteerOneWayAndLettingGoOfEitherStopsBoth(MazeDirection first, MazeDirection second, float x, float y)
        {
            using var rig = new BoardRig();
            // Two pointer numbers are used directly because the rig's own Press knows one finger.
            // In the last row both fingers rest on the same button.
            TorvikRide.Engine.UI.PointerInjector.PointerDown(1, rig.Buttons[first]);
            TorvikRide.Engine.UI.PointerInjector.PointerDown(2, rig.Buttons[second]);
            rig.Host.Frames(2);
            Assert.Equal(new Vector2(x, y), rig.Figure.movement);
            // Left mirrors the figure; up and down keep its facing.
            Assert.Equal(x < 0f ? -1f : 1f, rig.Figure.transform.localScale.X);

            // The first finger is still down, yet the movement must drop to zero.
            TorvikRide.Engine.UI.PointerInjector.PointerUp(2);
            rig.Host.Frames(2);
            Assert.Equal(Vector2.Zero, rig.Figure.movement);
            // Lifts the remaining finger so that no pointer is left pressed when the test ends.
            TorvikRide.Engine.UI.PointerInjector.PointerUp(1);
        }

        /// <summary>
        /// Drops z, so cells can be compared with the figure's path points and position, which are
        /// two-dimensional.
        /// </summary>
        static Vector2 Flat(MazeCell c) => new(c.transform.position.X, c.transform.position.Y);
    }
}
