/*
 * Checks when a wiring stop counts as won and which boards may be built at all. One test plays a
 * whole board through WiresStop and then keeps touching it after the win. Two others call
 * ConnectStopPrefab.Build inside the scene callback of a StoryFixture, keep any exception in a
 * local, and judge it once the fixture stands. The last sets the count on the manager instead,
 * where a bad value is lowered and logged, not thrown.
 */
using System;
using System.Linq;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.Tests.Story;
using TorvikRide.Game.Tests.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Wires
{
    public class WiringResultTests
    {
        [Fact]
        public void TheBoardIsWonAtItsCountAndTakesNoInputOnceComplete()
        {
            using var heard = new SoundRecorder();
            // The win count is lowered to 2, so two wires of the board's five decide it.
            using var board = new WiresStop(tune: m => m.WinCorrectPieceCount = 2);
            board.Draw("04 14 24 34 44");
            Assert.False(board.Manager.IsDecided);
            // The second join reaches the count, so the board completes here with three pairs
            // still open.
            board.Draw("02 12 22 32");
            Assert.True(board.Manager.isPuzzleComplete);

            // Undoing a joined pair and joining it again must not count: the board is closed.
            board.Fixture.Host.Seconds(1f);
            board.Tap("44");
            board.Tap("44");
            Assert.Equal(2, board.Manager.correctPieceCount);
            Assert.Equal(5, board.Cell("44").matchedPieces.Count);
            board.Fixture.Host.Seconds(1f);
            // A fresh path over unused cells: if input still got through, cell 13 would be marked
            // used and the count would pass 2.
            board.Draw("03 13 23 33 43 42");
            Assert.Equal(2, board.Manager.correctPieceCount);
            Assert.False(board.Cell("13").isPieceUsed);
            // Counted, not just looked for, so a win announced twice fails too.
            Assert.Equal(1, heard.Played.Count(s => s == "mgwin"));
            Assert.Single(board.Fixture.Analytics.Events, e => e == "connect_dots_mini_game_won");
        }

        [Theory]
        // win count, pairs on the board, refused
        [InlineData(5, 5, false)]
        [InlineData(1, 5, false)]
        [InlineData(2, 2, false)]
        [InlineData(0, 5, true)]
        [InlineData(-1, 5, true)]
        [InlineData(3, 2, true)]
        // The count of joined pairs stops at five, so a board of six could never be won at six.
        [InlineData(6, 6, true)]
        public void AStopIsBuiltOnlyWithAWinCountItsBoardCanReach(int winCount, int pairs, bool refused)
        {
            // Each pair fills one row of a board 2 wide and 6 high, so any number taken from the
            // front fits and only the win count can be at fault.
            var all = new (Vector2Int a, Vector2Int b)[] { (new(0, 0), new(1, 0)), (new(0, 1), new(1, 1)), (new(0, 2), new(1, 2)),
                (new(0, 3), new(1, 3)), (new(0, 4), new(1, 4)), (new(0, 5), new(1, 5)) };
            ConnectManager? built = null;
            Exception? refusal = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                // Caught inside the callback so the fixture can finish building. Any other
                // exception type escapes and fails the test.
                try { built = ConnectStopPrefab.Build(StoryFixture.PlainRun, 40f, all.Take(pairs).ToArray(), 2, 6, winCount); }
                catch (ArgumentOutOfRangeException e) { refusal = e; }
            });
            Assert.Equal(refused, refusal != null);
            Assert.Equal(refused, built == null);
            if (refused) Assert.Contains("wiring board", refusal!.Message);
        }

        [Theory]
        [InlineData(2, 0, "lies off")]
        [InlineData(0, -1, "lies off")]
        [InlineData(1, 0, "share the cell")]
        public void AStopIsBuiltOnlyWithItsDotsOnTheBoardEachOnACellOfItsOwn(int x, int y, string refusal)
        {
            // The first pair holds (0, 0) and (1, 0) on a 2 by 2 board. So x = 2 is one past the
            // last column, y = -1 is below the first row, and (1, 0) is already taken.
            var pairs = new (Vector2Int a, Vector2Int b)[] { (new(0, 0), new(1, 0)), (new(0, 1), new(x, y)) };
            ArgumentException? refused = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                try { ConnectStopPrefab.Build(StoryFixture.PlainRun, 40f, pairs, 2, 2, 2); }
                catch (ArgumentException e) { refused = e; }
            });
            Assert.NotNull(refused);
            Assert.Contains(refusal, refused!.Message);
        }

        [Fact]
        public void AStopSetUpWithACountItsBoardCannotReachPlaysToAllItsPairsAndSaysSo()
        {
            // Nine is more than the five pairs laid, so the manager plays to 5.
            using var board = new WiresStop(tune: m => m.WinCorrectPieceCount = 9);
            Assert.Equal(5, board.Manager.WinCorrectPieceCount);
            Assert.True(board.Fixture.Host.LogContains("can never be reached"));
        }
    }
}
