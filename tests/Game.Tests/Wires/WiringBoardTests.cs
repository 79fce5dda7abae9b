using System.Collections.Generic;
using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Tests.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Wires
{
    /// <summary>
    /// The board as a finger plays it, through the engine's own pointer events. The board: red
    /// 04–44 along the top, blue 03–42 round a bend, green 02–32, yellow 01–41 and orange 11–31.
    /// </summary>
    public class WiringBoardTests
    {
        public static IEnumerable<object[]> Drags => new[]
        {
            // before (a wire joined first), the drag, the wire while still pressed, pairs joined after the lift, "wireconnect" heard
            new object[] { "", "04 14 24 34 44", "", 1, 4 },
            // A diagonal step adds nothing (it is still heard), and the wire carries on from its last cell.
            new object[] { "", "04 13 14 24", "04 14 24", 0, 3 },
            // So does skipping a cell.
            new object[] { "", "04 24 14", "04 14", 0, 2 },
            // A dot of another colour drops the whole wire; the cells after it in that press count for nothing.
            new object[] { "", "04 14 03 13 12", "", 0, 1 },
            // Going back over the wire does nothing: it only grows, from its last cell.
            new object[] { "", "04 14 24 14 13", "04 14 24", 0, 3 },
            // A press on a plain cell starts nothing.
            new object[] { "", "13 14 24", "", 0, 0 },
            // A joined wire cannot be crossed, nor its dots entered.
            new object[] { "02 12 22 32", "03 13 12 22 23", "03 13 23", 1, 2 },
            new object[] { "04 14 24 34 44", "03 04 14", "03", 1, 0 },
        };

        [Theory]
        [MemberData(nameof(Drags))]
        public void AWireGrowsOnlyIntoFreeNeighboursAndIsJoinedAtItsPartner(string before, string drag, string pressed, int pairs, int sounds)
        {
            using var heard = new SoundRecorder();
            using var board = new WiresStop();
            if (before != "") board.Draw(before);
            int joinedSegments = board.Segments;
            int heardBefore = heard.Played.Count(s => s == "wireconnect");

            board.Hold(drag);
            Assert.Equal(pressed, board.Drawing);
            int wire = pressed == "" ? 0 : pressed.Split(' ').Length;
            if (pressed != "") Assert.Equal(joinedSegments + wire - 1, board.Segments);
            board.Lift();

            Assert.Equal(pairs, board.Manager.correctPieceCount);
            Assert.Equal(sounds, heard.Played.Count(s => s == "wireconnect") - heardBefore);
            Assert.False(board.Manager.isFirstPieceSelected);
            // A dropped wire leaves nothing behind; a joined one keeps a segment between each two cells.
            int drawnLength = drag.Split(' ').Length;
            int expectedSegments = before == "" ? (pairs == 1 ? drawnLength - 1 : 0) : joinedSegments;
            Assert.Equal(expectedSegments, board.Segments);
            foreach (var xy in drag.Split(' '))
            {
                var cell = board.Cell(xy);
                bool onJoinedWire = cell.isPieceUsed;
                Assert.Equal(onJoinedWire, cell.transform.localScale.X < 1f);
                if (!onJoinedWire) Assert.Equal(0f, cell.spriteRenderer!.color.a);
            }
            Assert.False(board.Manager.IsDecided);
        }

        [Theory]
        // seconds between the presses on a joined dot, pairs left joined, double taps logged
        [InlineData(new[] { 0.3f }, 0, 1)]
        [InlineData(new[] { 0.6f }, 1, 0)]
        // The third quick press is a first tap again: it starts a wire from the freed dot, dropped as it lifts.
        [InlineData(new[] { 0.3f, 0.3f }, 0, 1)]
        [InlineData(new[] { 0.3f, 0.3f, 0.3f }, 0, 2)]
        public void ADoubleTapOnAJoinedDotTakesItsWireOff(float[] gaps, int pairs, int doubleTaps)
        {
            using var board = new WiresStop();
            board.Draw("04 14 24 34 44");
            board.Fixture.Host.Seconds(1f);
            int taps = 0;
            void Count(LogLine line) { if (line.Text == "Double Click") taps++; }
            Log.LineLogged += Count;
            try
            {
                board.Tap("44");
                foreach (var gap in gaps)
                {
                    board.Fixture.Host.Seconds(gap - 2f / 60f);
                    board.Tap("44");
                }
            }
            finally { Log.LineLogged -= Count; }

            Assert.Equal(doubleTaps, taps);
            Assert.Equal(pairs, board.Manager.correctPieceCount);
            Assert.Equal(pairs == 1 ? 4 : 0, board.Segments);
            foreach (var xy in new[] { "04", "14", "24", "34", "44" }) Assert.Equal(pairs == 1, board.Cell(xy).isPieceUsed);
            foreach (var dot in new[] { "04", "44" }) Assert.Equal(pairs == 1 ? 5 : 0, board.Cell(dot).matchedPieces.Count);
            Assert.Empty(board.Manager.gridPieces);
            // Drawn again (after the last tap is too old to pair with the press), the pair joins again.
            if (pairs == 0)
            {
                board.Fixture.Host.Seconds(1f);
                board.Draw("44 34 24 14 04");
                Assert.Equal(1, board.Manager.correctPieceCount);
            }
        }
    }
}
