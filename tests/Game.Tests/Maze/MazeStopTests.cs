/*
 * Checks the maze stop on a plain run with a short countdown, apart from the rest of a level.
 * MazeRun builds the scene with the stop in it, and Arrive rides until the puzzle is active, which
 * is when the countdown begins to matter. From there the tests let time run out, report a late
 * win, or load the scene again and compare the new maze with the old.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.MazePath;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Story;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class MazeStopTests
    {
        /// <summary>A flat run with the maze stop at 40 m and the countdown at its usual ten seconds.</summary>
        static StoryFixture MazeRun(int seed = 12345) => new(StoryFixture.PlainRun, seed: seed,
            addToScene: () => MazeStopPrefab.Build(StoryFixture.PlainRun, 40f).TotalTime = 10f);

        /// <summary>
        /// The manager is looked up afresh on each call, so after a reload this returns the new
        /// scene's manager.
        /// </summary>
        static MazeMiniGameManager Arrive(StoryFixture f)
        {
            var manager = EngineObject.FindObjectOfType<MazeMiniGameManager>()!;
            Assert.True(f.Host.RunUntil(() => manager.isActive, 60 * 60));
            return manager;
        }

        [Fact]
        public void TheCountdownRunsOutOnTheFirstFrameWithNoTimeLeftAndTheMazeScreenGoesAtOnce()
        {
            using var f = MazeRun();
            var manager = Arrive(f);
            Assert.Equal("10", manager.timerText!.text);
            Assert.True(manager.canvas!.activeSelf);

            // With a frame time of 0.02 this is 500 frames, of which 499 run without a loss. The
            // window of three frames after them takes up rounding in the repeated subtraction and
            // the frame on which the puzzle became active.
            int whole = (int)(10f / f.Host.FrameTime);
            f.Host.Frames(whole - 1);
            Assert.False(manager.isPuzzleFailed);
            Assert.True(f.Host.RunUntil(() => manager.isPuzzleFailed, 3));
            // The last frame may carry the time a little below zero, yet the text must still read
            // 0.
            Assert.True(manager.currentTime <= 0f);

            Assert.Equal("0", manager.timerText.text);
            Assert.Contains("maze_mini_game_lost", f.Analytics.Events);
            Assert.Equal("You Failed!", manager.WinText!.text);
            Assert.Equal(MazeMiniGameManager.LoseColor, manager.WinText.color);
            Assert.False(manager.canvas.activeSelf);
            // The board stays up while the hero trudges back; the banner has shrunk away by then.
            Assert.All(manager.mazePieces, p => Assert.True(p.activeSelf));
            f.Host.Seconds(1.6f);
            Assert.Equal(Vector3.Zero, manager.WinText.transform.localScale);
        }

        [Fact]
        public void AFigureReachingTheStarAfterTheCountdownRanOutWinsNothing()
        {
            using var f = MazeRun();
            var manager = Arrive(f);
            Assert.True(f.Host.RunUntil(() => manager.isPuzzleFailed, 60 * 12));

            // Called directly in place of steering the figure, so the win signal surely comes
            // after the loss.
            GameManager.Instance!.GameOver();

            Assert.False(manager.isPuzzleComplete);
            Assert.Equal("You Failed!", manager.WinText!.text);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 10));
            Assert.DoesNotContain("maze_mini_game_won", f.Analytics.Events);
            Assert.Null(EngineObject.FindObjectOfType<PrizeCoin>());
        }

        [Fact]
        public void ARetriedLevelBuildsANewMaze()
        {
            using var f = MazeRun();
            Arrive(f);
            var first = GameManager.Instance!;
            // ToList takes the cells out of the array now, so they can still be asked whether they
            // are alive after the reload.
            var firstCells = MazeRig.All(first.cells).ToList();

            // Set only around the reload and put back at once, since it is a static flag that
            // would carry over into other tests.
            GameContent.Autopilot = true;
            f.Host.LoadScene(StoryFixture.PlainRun.SceneName);
            GameContent.Autopilot = false;
            Arrive(f);

            var again = GameManager.Instance!;
            Assert.NotSame(first, again);
            // The old cells must be dead and the new board full; either check alone would pass
            // with a mixed or an empty board.
            Assert.All(firstCells, c => Assert.False(c.IsAlive()));
            Assert.Equal(MazeBoardPrefab.Columns * MazeBoardPrefab.Rows, MazeRig.All(again.cells).Count(c => c.IsAlive()));
            Assert.True(f.Host.RunUntil(() => again.playerMovement!.CurrentCell != null, 10));
            Assert.Equal(GameManager.PlayerStartCell, again.playerMovement!.CurrentCell!.position);
        }
    }
}
