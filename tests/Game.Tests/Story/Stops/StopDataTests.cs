/*
 * Checks that badly set up stops are caught early, without riding to them. The banana stop's rule
 * is a static method fed with plain counts, while the tap sequence is really built in a bare test
 * host and must throw.
 */
using System;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.BananaCatching;
using TorvikRide.Game.QTE;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class StopDataTests
    {
        // To win, lives, caught bananas to show, counter sprites for catches and for lives.
        [Theory]
        [InlineData(5, 3, 5, 5, 3, "")]
        [InlineData(5, 3, 4, 5, 3, "banana needs 5")]
        [InlineData(5, 3, 5, 4, 3, "bananaSprites needs 5")]
        [InlineData(5, 3, 5, 5, 2, "lifeSprites needs 3")]
        [InlineData(0, 3, 5, 5, 3, "bananaToWin must be at least 1")]
        [InlineData(5, 0, 5, 5, 3, "playerLife must be at least 1")]
        public void TheBananaStopNeedsACounterForEveryCatchAndLife(int toWin, int lives, int caught, int bananaSprites, int lifeSprites, string problem)
        {
            var problems = CatchBananaManager.Problems(toWin, lives, caught, bananaSprites, lifeSprites);
            // An empty expected text means no problem at all may be reported. Otherwise one must
            // start with it: 3 lives with 2 life sprites gives "lifeSprites needs 3".
            if (problem.Length == 0) Assert.Empty(problems);
            else Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        }

        [Fact]
        public void ATapSequenceWithoutBubblesIsRefusedWhenTheStopIsBuilt()
        {
            using var host = new TestHost();
            host.Build(() =>
            {
                var stop = new GameObject("Stop");
                // The throw is asserted inside the build callback, where the part is made, so the
                // exception is caught before it can leave host.Build.
                var e = Assert.Throws<ArgumentOutOfRangeException>(() => StopParts.TapSequence<QuickTimeEventManager>(stop.transform, "HutBuild", 0, StopArt.Hammer(), 30));
                Assert.Contains("HutBuild needs at least one bubble", e.Message);
            });
        }
    }
}
