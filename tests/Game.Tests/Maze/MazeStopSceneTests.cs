/*
 * Plays the maze stop inside the whole of level 3, once steered to a win and once left to time
 * out. RideToTheMaze brings the vehicle to the stop and waits for the puzzle to become active. The
 * tests then follow the manager's flags, banner and screen, the analytics events and the vehicle's
 * state until the level is complete. The order of the waits matters, as each check reads a state
 * that the wait before it has reached.
 */
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.MazePath;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Story;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class MazeStopSceneTests
    {
        static MazeMiniGameManager RideToTheMaze(StoryFixture f)
        {
            var manager = EngineObject.FindObjectOfType<MazeMiniGameManager>()!;
            var vehicle = f.Vehicle;
            float stopAt = manager.transform.position.X;
            // The position test keeps a MiniGame state entered more than ten units before the maze
            // from ending the wait. The vehicle must then stand at most three units short of the
            // manager and not beyond it.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.MiniGame && vehicle.transform.position.X > stopAt - 10f, 60 * 90));
            Assert.InRange(vehicle.transform.position.X, stopAt - 3f, stopAt);
            // The vehicle stops before the puzzle starts, so becoming active is a wait of its own.
            Assert.True(f.Host.RunUntil(() => manager.isActive, 60 * 10));
            return manager;
        }

        [Fact]
        public void APlayerSteersTheFigureToTheStarTakesTheCoinAndFinishesLevel3()
        {
            using var f = new StoryFixture(Level3.Layout);
            var manager = RideToTheMaze(f);
            var board = GameManager.Instance!;
            var figure = board.playerMovement!;
            // The figure has no current cell at first, and both the start check and the route need
            // one.
            Assert.True(f.Host.RunUntil(() => figure.CurrentCell != null, 10));
            Assert.Equal(GameManager.PlayerStartCell, figure.CurrentCell!.position);

            // The goal comes from the path search's end position, so the test follows the board if
            // that position changes.
            var goal = board.cells[board.pathFinding!.endPosition.x, board.pathFinding.endPosition.y]!;
            Assert.True(new MazeSteering(f.Host, figure).WalkTo(goal));

            Assert.True(manager.isPuzzleComplete);
            Assert.False(manager.isPuzzleFailed);
            Assert.Contains("maze_mini_game_won", f.Analytics.Events);
            Assert.Equal("You Win!", manager.WinText!.text);
            Assert.Equal(MazeMiniGameManager.WinColor, manager.WinText.color);
            // The camera rises to the cheering hero while the maze's screen stays up.
            f.Host.Seconds(1.05f);
            var rig = TorvikRide.Game.Player.Camera.CameraFollowV2.Instance!;
            Assert.Same(manager.torvik!.transform, rig.target);
            Assert.Equal(new Vector2(0f, 5f), rig.offset);
            Assert.True(manager.canvas!.activeSelf);

            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.False(manager.canvas!.activeSelf);
            Assert.All(manager.mazePieces, p => Assert.False(p.activeSelf));
            // The coin is looked up when driving resumes and the reference is kept, because a
            // taken coin can no longer be found. Its end by the time the level completes shows
            // that it was collected on the way.
            var prize = EngineObject.FindObjectOfType<PrizeCoin>();
            Assert.NotNull(prize);
            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.False(prize.IsAlive());
            Assert.DoesNotContain("maze_mini_game_lost", f.Analytics.Events);
        }

        [Fact]
        public void WithNoSteeringTheCountdownRunsOutAndTheRideGoesOnToTheFinishWithoutAPrize()
        {
            using var f = new StoryFixture(Level3.Layout);
            var manager = RideToTheMaze(f);
            Assert.Equal("45", manager.timerText!.text);

            // The limit leaves some room beyond the 45 shown on the timer.
            Assert.True(f.Host.RunUntil(() => manager.isPuzzleFailed, 60 * 50));
            Assert.Equal("0", manager.timerText.text);
            Assert.Contains("maze_mini_game_lost", f.Analytics.Events);
            Assert.Equal("You Failed!", manager.WinText!.text);
            // On a loss the maze's screen goes at once.
            Assert.False(manager.canvas!.activeSelf);

            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Null(EngineObject.FindObjectOfType<PrizeCoin>());
            // A lost maze must not hold up the ride: the level still completes.
            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
            Assert.DoesNotContain("maze_mini_game_won", f.Analytics.Events);
        }
    }
}
