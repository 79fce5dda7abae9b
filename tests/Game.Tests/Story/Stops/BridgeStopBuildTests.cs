/*
 * Checks that badly laid out bridge stops are reported instead of failing quietly in play. The
 * track's fault is logged while the level is built, whereas the jigsaw and the matching board list
 * theirs through Problems(). Those two tests first see an empty list on a sound stop and then
 * break it by hand, so the messages can come only from the change.
 */
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.JigSawPuzzle;
using TorvikRide.Game.MiniGames.MatchImagesPuzzle;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class BridgeStopBuildTests
    {
        /// <summary>
        /// One level stretch with no dip, so no place on it can take a drawbridge.
        /// </summary>
        static readonly LevelLayout Flat = new("StoryFlat", new[] { TrackSegment.Flat(120f) }, new[] { 20f }, start: 5f);

        [Theory]
        [InlineData(StoryGame.JigSaw)]
        [InlineData(StoryGame.MatchImages)]
        public void ABridgeStopWithoutAGullyForItsBridgeIsRefusedAsTheLevelIsBuilt(StoryGame game)
        {
            var layout = new LevelLayout("StoryNoGully", Flat.Segments, Flat.Checkpoints, 5f) { StoryStops = new[] { new StoryStop(game, 40f) } };
            using var f = new StoryFixture(layout);
            // The stop at 40 puts its bridge 18 to 28 units further on, which gives the 58 and 68
            // in the message.
            Assert.True(f.Host.LogContains("A drawbridge from 58 to 68 in StoryNoGully needs a dip of the track between two banks of one height."));
        }

        [Fact]
        public void AJigsawWhoseSlotStandsInAnotherSpaceOrWhosePieceHasNoSlotIsReported()
        {
            JigSawManager? stop = null;
            using var f = new StoryFixture(JigsawStopTests.JigsawRun, addToScene: () => stop = EngineObject.FindObjectOfType<JigSawManager>());
            var pieces = stop!.puzzlePieces;
            Assert.Empty(stop.Problems());
            // The snap compares local positions, so a slot moved under another parent would never be hit.
            pieces[1].GetComponent<PuzzlePiece>()!.correctPiece!.transform.SetParent(stop.transform, true);
            pieces[2].GetComponent<PuzzlePiece>()!.correctPiece = null;
            Assert.Equal(new[] { "Jigsaw: the slot of piece 1 is not in the piece's space.", "Jigsaw: piece 2 has no slot." }, stop.Problems());
        }

        [Fact]
        public void AMatchingBoardWhoseCardsCannotAllBePairedIsReported()
        {
            MatchPuzzleManager? stop = null;
            using var f = new StoryFixture(MatchStopTests.MatchRun, addToScene: () => stop = EngineObject.FindObjectOfType<MatchPuzzleManager>());
            Assert.Empty(stop!.Problems());
            // Card 5 takes the image of card 1. Image 0 is left with one card and image 3 now has
            // three, so of the three pairs only the untouched one can still be found.
            stop.puzzlePieces[5].GetComponent<MatchPuzzleID>()!.imageID = stop.puzzlePieces[1].GetComponent<MatchPuzzleID>()!.imageID;
            Assert.Equal(new[]
            {
                "Matching board: image 0 is on 1 cards instead of two.",
                "Matching board: image 3 is on 3 cards instead of two.",
                "Matching board: 3 pairs to find but only 1 on the board.",
            }, stop.Problems());
        }
    }
}
