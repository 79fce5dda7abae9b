/*
 * Plays the balloon mini game through BalloonGame, which rides a level to the stop and opens the
 * puzzle, and checks lives, pops, the result and the spawning. Tests make balloons of a known
 * kind, tap them or let them escape, and read the outcome from the manager, the analytics events
 * and the log. The test of the share of good balloons needs no level and builds its balloons in a
 * bare host.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    public class BalloonTests
    {
        // G / B: a good / bad balloon tapped; E / X: a good / bad balloon floats away.
        [Theory]
        [InlineData("GGGGG", "won", 3, 5, false)]
        [InlineData("BBGGGGG", "won", 1, 5, false)]
        [InlineData("BBB", "lost", 0, 0, false)]
        [InlineData("EEE", "lost", 0, 0, false)]
        [InlineData("GEBGG", "", 1, 3, false)]
        [InlineData("XXXGGGGG", "won", 3, 5, false)]
        [InlineData("GGGGGBBE", "won", 3, 5, true)]
        [InlineData("BBBGG", "lost", 0, 0, true)]
        public void PopsAndEscapesDecideTheGame(string script, string result, int livesLeft, int popped, bool refusedLate)
        {
            // A game starts with 3 lives and is won at 5 pops. In "GEBGG" the escape and the bad
            // tap take 3 lives to 1 and three good taps count, so neither result is reached. In
            // "BBBGG" the third B ends the game, and the last two taps are refused.
            using var g = new BalloonGame();
            var floatingOn = new List<Balloon>();
            int i = 0;
            foreach (char c in script)
            {
                // Places the balloons side by side, 1.5 apart from -6 up to 6, so that they do not
                // sit on one another. The eighth, the last of the longest scripts, is at 4.5; a
                // tenth would start again at -6.
                var balloon = g.Make(c is 'G' or 'E', -6f + 1.5f * (i++ % 9));
                if (c is 'G' or 'B') g.Tap(balloon);
                else
                {
                    g.Escape(balloon);
                    if (c == 'X') floatingOn.Add(balloon);
                }
            }

            var events = g.Fixture.Analytics.Events;
            // Comparing both ways also proves the absence of an event: with an empty result
            // neither may have been sent.
            Assert.Equal(result == "won", events.Contains("pop_balloon_mini_game_won"));
            Assert.Equal(result == "lost", events.Contains("pop_balloon_mini_game_lost"));
            Assert.Equal(livesLeft, g.Manager.lives);
            Assert.Equal(popped, g.Manager.totalBalloonsPopped);
            // The counters show what is left and what was popped.
            if (livesLeft < 3) Assert.Same(g.Manager.lifeSprites[livesLeft], g.Manager.lifeText!.sprite);
            // The first picture stands for one pop, so five pops show index 4. With none popped
            // the index would be -1, hence the condition.
            if (popped > 0) Assert.Same(g.Manager.balloonSprites[popped - 1], g.Manager.ballonCountText!.sprite);
            // A bad balloon that got away is left to float on, still there to tap.
            g.Fixture.Host.Frames(30);
            Assert.All(floatingOn, b => Assert.True(b.IsAlive() && b._collider!.enabled));
            // Expected only in the rows that go on tapping after the game is decided.
            Assert.Equal(refusedLate, g.Fixture.Host.LogContains("Cannot pop balloons. Puzzle is already complete or failed."));
        }

        [Fact]
        public void JustUnderHalfTheBalloonsAreGoodOnes()
        {
            // The fixed seed makes the same draws on each run, so the share checked below does not
            // vary by chance.
            using var host = new TestHost(seed: 2024);
            const int balloons = 20000;
            var made = new List<Balloon>(balloons);
            host.Build(() =>
            {
                for (int i = 0; i < balloons; i++) made.Add(new GameObject("Balloon").AddComponent<Balloon>());
            });
            // The range below allows 9660 to 9940 good ones out of 20000, and an even split would
            // be 10000. The cast there matters, as dividing two ints would give 0.
            int good = made.Count(b => b.isGoodBalloon);
            // 49 % good: a fair half, or more good than bad, lies well outside this.
            Assert.InRange(good / (float)balloons, 0.483f, 0.497f);
        }

        [Fact]
        public void AnEscapingBalloonCannotBePopped()
        {
            using var g = new BalloonGame();
            var balloon = g.Make(true);
            g.Escape(balloon);
            // The escape has already cost its one life, from 3 to 2. The same number after the tap
            // shows that it is not charged twice.
            Assert.Equal(2, g.Manager.lives);

            // While it shrinks away it is under the finger but no longer there to hit.
            Assert.True(balloon.IsAlive());
            var at = balloon.transform.position;
            Assert.DoesNotContain(balloon._collider, Physics2D.OverlapPointAll(new Vector2(at.X, at.Y)));
            // Tap hands the press straight to the balloon without searching under the finger, so
            // the balloon must also ignore a press that does reach it.
            g.Tap(balloon);

            Assert.Equal(2, g.Manager.lives);
            Assert.Equal(0, g.Manager.totalBalloonsPopped);
        }

        [Fact]
        public void BalloonsComeFromBelowEveryOneAndAHalfSecondsUntilTheEnd()
        {
            using var g = new BalloonGame();
            // Searches again on each call, so it gives the number of balloons under the spawn
            // point at that moment.
            int Count() => g.Manager.spawnPoint!.GetComponentsInChildren<Balloon>().Length;
            var centre = g.Manager.spawnPoint!.position;
            // The first balloon is there as soon as the puzzle opens, without waiting for the
            // interval.
            Assert.Equal(1, Count());
            g.Fixture.Host.Seconds(1.55f);
            Assert.Equal(2, Count());
            // Brings the total to 4.55 s, just past the spawns at 1.5, 3 and 4.5 s, which with the
            // first balloon makes four.
            g.Fixture.Host.Seconds(3f);
            Assert.Equal(4, Count());
            Assert.All(g.Manager.spawnPoint.GetComponentsInChildren<Balloon>(), b =>
            {
                Assert.InRange(b.transform.position.X - centre.X, -10.7f, 10.7f);
                Assert.True(b.transform.position.Y - centre.Y < 6f);
            });

            // Ends the game directly, so the test need not lose three lives to get there.
            g.Manager.PuzzleFailed();
            g.Fixture.Host.Seconds(1.2f);
            // The curtain has closed: every balloon is gone, and no new one comes.
            Assert.True(g.Fixture.Host.RunUntil(() => Count() == 0, 120));
            // Longer than the 1.5 s between balloons, so a spawner still running would have made
            // another by now. The search below covers the whole scene, not just the spawn point.
            g.Fixture.Host.Seconds(2f);
            Assert.Empty(EngineObject.FindObjectsOfType<Balloon>(true));
        }
    }
}
