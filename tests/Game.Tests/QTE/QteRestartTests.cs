/*
 * Checks that calling StartQTESequence during a running sequence changes nothing, for both the tap
 * and the smash manager. The test first lets one element time out, so that lives and index differ
 * from their starting values and a restart would show.
 */
using TorvikRide.Engine.Testing;
using TorvikRide.Game.QTE;
using Xunit;

namespace TorvikRide.Game.Tests.QTE
{
    public class QteRestartTests
    {
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void ASecondStartWhileASequenceRunsIsRefusedNotARestart(bool smash)
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            System.Action start;
            System.Func<int> lives, index;
            System.Func<int, bool> active;
            if (smash)
            {
                // The delegates give both managers one set of assertions; index and active are
                // lambdas so that each call reads the current state.
                var m = QteScene.SmashSequence(host, 3, outcomes);
                (start, lives, index, active) = (m.StartQTESequence, m.GetRemainingLives, () => m.currentEventIndex, i => m.events[i].element.isActive);
            }
            else
            {
                var m = QteScene.TapSequence<QuickTimeEventManager>(host, 3, 2, false, outcomes);
                (start, lives, index, active) = (m.StartQTESequence, m.GetRemainingLives, () => m.currentEventIndex, i => m.events[i].element.isActive);
            }

            start();
            // The first element runs out: a life gone, the second one up.
            Assert.True(host.RunUntil(() => active(1), 600));
            // Both managers begin with two lives: the tap builder is passed 2, while the smash
            // builder keeps the manager's own default.
            Assert.Equal(1, lives());

            start();
            host.Seconds(0.1f);

            // A restart would have given the life back and brought the first element up again.
            Assert.Equal(1, lives());
            Assert.Equal(1, index());
            Assert.True(active(1));
            Assert.False(active(0));
            Assert.Equal("none", outcomes.Raised);
        }
    }
}
