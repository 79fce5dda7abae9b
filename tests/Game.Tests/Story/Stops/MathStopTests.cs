/*
 * Plays the maths stop inside a running level and checks its rounds, lives, timer and way back to
 * the ride. A test builds a StoryFixture, runs frames until Playing holds, then sends pointer
 * events to the number tiles and reads the game's own fields. Tap, ClearRound and Wrong all work
 * from correctOrder, the ascending list of numbers still to be tapped. The clock goes on running
 * during taps, so the number of frames a helper uses matters. The last test follows the whole stop
 * through a StopTimeline that has to be sampled on each frame.
 */
using System.Collections.Generic;
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.MathPuzzle;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class MathStopTests
    {
        /// <summary>
        /// The rider starts at 5 and meets the stop at 40 on his own, so tests only have to wait
        /// for him. The tests here share this one layout, and moving the stop changes how long they
        /// all wait.
        /// </summary>
        public static readonly LevelLayout MathRun = new("StoryMaths",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.MathPuzzle(40f) },
        };

        /// <summary>
        /// Looks in the live scene, so the fixture must have been built first.
        /// </summary>
        static MathPuzzleGame Stop() => EngineObject.FindObjectOfType<MathPuzzleGame>()!;

        static bool Playing(MathPuzzleGame stop) => stop.roundActive && !stop.IsDecided;

        /// <summary>The tile showing a number, among this round's (the old round's are on their way out).</summary>
        static Button Tile(MathPuzzleGame stop, int number)
        {
            var row = stop.numberButtonsContainer!;
            // Searches from the last child back, because a new round's tiles stand behind those
            // still leaving. A number that is in both rounds then gives the new tile. The whole
            // label must match, so 1 does not find 12.
            for (int i = row.childCount - 1; i >= 0; i--)
            {
                var tile = row.GetChild(i);
                if (tile.GetComponentInChildren<Text>()!.text == number.ToString()) return tile.GetComponent<Button>()!;
            }
            throw new Xunit.Sdk.XunitException("No tile shows " + number);
        }

        /// <summary>
        /// A tap takes two frames, one that sees the pointer down and one that sees it up, and both
        /// calls must use the same pointer id. The tile is looked up afresh, so a number not on the
        /// board throws here.
        /// </summary>
        internal static void Tap(TestHost host, MathPuzzleGame stop, int number)
        {
            PointerInjector.PointerDown(9, Tile(stop, number).gameObject);
            host.Frame();
            PointerInjector.PointerUp(9);
            host.Frame();
        }

        /// <summary>Taps the round's numbers smallest first, as a child who can count.</summary>
        internal static void ClearRound(TestHost host, MathPuzzleGame stop)
        {
            // Works on a copy, because each right tap removes a number from correctOrder and the
            // last one fills it for the next round.
            foreach (int n in stop.correctOrder.ToArray()) Tap(host, stop, n);
        }

        /// <summary>
        /// The largest number left is wrong only while at least two are left; with one left it is
        /// the right answer.
        /// </summary>
        static int Wrong(MathPuzzleGame stop) => stop.correctOrder[^1];

        [Fact]
        public void FiveRoundsBringMoreAndLargerNumbersAndLessTime()
        {
            using var f = new StoryFixture(MathRun);
            var stop = Stop();
            var rounds = new List<(int count, int max, float time, Sprite? picture)>();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            for (int r = 1; r <= 5; r++)
            {
                Assert.Equal(r, stop.currentRound);
                // No number may occur twice, or the order to tap them in would not be unique.
                Assert.Equal(stop.currentNumbers.Count, stop.currentNumbers.Distinct().Count());
                Assert.Equal(stop.currentNumbers.OrderBy(n => n), stop.correctOrder);
                Assert.All(stop.currentNumbers, n => Assert.InRange(n, 1, int.MaxValue));
                // The round's values are stored before it is cleared, since clearing it puts the
                // next round's values in the same fields.
                rounds.Add((stop.currentNumbers.Count, stop.currentNumbers.Max(), stop.timeRemaining, stop.roundText!.sprite));
                // The slack of 0.02 s covers the one frame, about 0.017 s, that may already have
                // run off the new round's clock.
                Assert.True(stop.timeRemaining > stop.TimeOf(r) - 0.02f);
                // The fifth round is left open, so that the checks below see a game with all its
                // lives and no result yet.
                if (r < 5) ClearRound(f.Host, stop);
            }
            Assert.Equal(new[] { 3, 4, 4, 5, 5 }, rounds.Select(x => x.count));
            // Values are drawn from 1 to 24, 29, 34, 39 and 44.
            int[] tops = { 24, 29, 34, 39, 44 };
            // The numbers are drawn at random, so only their bounds can be checked: round 3 may
            // show a largest number of 12, but not of 35.
            for (int r = 0; r < 5; r++) Assert.InRange(rounds[r].max, 1, tops[r]);
            Assert.Equal(new[] { 9.5f, 9f, 8.5f, 8f, 7.5f }, Enumerable.Range(1, 5).Select(stop.TimeOf));
            Assert.Equal(5, rounds.Select(x => x.picture).Distinct().Count());
            Assert.Equal(3, stop.livesLeft);
            Assert.False(stop.IsDecided);
        }

        [Fact]
        public void ARightTileTakesNoSecondTapAndEveryWrongTapCostsALife()
        {
            using var f = new StoryFixture(MathRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            var lives = stop.livesText!;
            var full = lives.sprite;
            int first = stop.correctOrder[0];
            Tap(f.Host, stop, first);
            Assert.False(Tile(stop, first).interactable);
            // The number has already left correctOrder, so a second tap that counted would be a
            // wrong one and cost a life.
            Tap(f.Host, stop, first);
            Assert.Equal(3, stop.livesLeft);
            Assert.Same(full, lives.sprite);

            // The same tile is tapped twice: a wrong tap leaves it live, and with two numbers
            // still to go the largest stays wrong.
            Tap(f.Host, stop, Wrong(stop));
            Tap(f.Host, stop, Wrong(stop));
            Assert.Equal(1, stop.livesLeft);
            // The sprites are indexed by the lives left, so one life shows entry 1.
            Assert.Same(stop.lifeSprites[1], lives.sprite);
            Assert.False(stop.IsDecided);

            // The last life lost ends the game at once, red; the tiles left take no more taps.
            Tap(f.Host, stop, Wrong(stop));
            Assert.True(stop.isPuzzleFailed);
            Assert.Equal(0, stop.livesLeft);
            Assert.Equal(Color.red, stop.timerText!.color);
            Tap(f.Host, stop, stop.correctOrder[0]);
            // The round began with three numbers and the first tap took one. A count still at two
            // shows that the right tile tapped after the loss did nothing.
            Assert.Equal(2, stop.correctOrder.Count);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "maths_mini_game_lost"));
        }

        [Fact]
        public void ARoundRunOutCostsALifeAndIsPlayedAgainWithNewNumbersAndFullTime()
        {
            using var f = new StoryFixture(MathRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            // Clearing round 1 puts round 2 in play, with its 9 s.
            ClearRound(f.Host, stop);
            var text = stop.timerText!;
            var picture = stop.roundText!.sprite;
            var before = stop.currentNumbers.ToArray();

            // 9 s: "9" after the first frame, orange, at rest.
            Assert.Equal("9", text.text);
            Assert.Equal(MathPuzzleGame.TimerOrange, text.color);
            // From 3 s it pulses and turns red.
            Assert.True(f.Host.RunUntil(() => stop.timeRemaining <= 2.5f, 60 * 8));
            Assert.Equal(Color.red, text.color);
            Assert.NotEqual(stop.timerScale, text.transform.localScale);

            // Serves as a flag: it drops to -1 if the label shows a minus sign on any frame up to
            // the loss of the life.
            float seen = float.MaxValue;
            Assert.True(f.Host.RunUntil(() =>
            {
                if (text.text == "-0" || text.text.StartsWith("-")) seen = -1f;
                return stop.livesLeft == 2;
            }, 60 * 4));
            Assert.NotEqual(-1f, seen);
            // The round number and the picture stay, while the life, the clock and the numbers
            // change.
            Assert.Equal(2, stop.currentRound);
            Assert.Same(picture, stop.roundText.sprite);
            Assert.Same(stop.lifeSprites[2], stop.livesText!.sprite);
            Assert.Equal(9f, stop.timeRemaining, 3);
            Assert.True(stop.roundActive);
            Assert.NotEqual(before, stop.currentNumbers.ToArray());

            // Back above three seconds the pulse is gone and the label orange at its own size.
            f.Host.Frame();
            Assert.Equal(MathPuzzleGame.TimerOrange, text.color);
            Assert.Equal(stop.timerScale, text.transform.localScale);
        }

        [Fact]
        public void AWinInTheLastSecondsStaysGreenWhileTheRedFadeWouldStillHaveRun()
        {
            using var f = new StoryFixture(MathRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            for (int r = 1; r < 5; r++) ClearRound(f.Host, stop);
            var last = stop.correctOrder.ToArray();
            // All but the last tile are tapped, which holds round five open until its clock is
            // under three seconds and the red fade has begun.
            foreach (int n in last[..^1]) Tap(f.Host, stop, n);
            Assert.True(f.Host.RunUntil(() => stop.timeRemaining < 2.9f, 60 * 8));
            PointerInjector.PointerDown(9, Tile(stop, last[^1]).gameObject);
            f.Host.Frame();
            PointerInjector.PointerUp(9);
            f.Host.Frame();
            Assert.True(stop.isPuzzleComplete);
            // Half a second more gives a fade still running the time to paint over the green.
            f.Host.Frames(30);
            Assert.Equal(new Color(0f, 1f, 0f, 1f), stop.timerText!.color);
            Assert.Equal(stop.timerScale, stop.timerText.transform.localScale);
        }

        [Fact]
        public void ARangeTooSmallForItsNumbersIsRefusedAtTheBuildAndCappedInPlay()
        {
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                // Runs while the scene is being built, so the narrow range is in place before the
                // board is checked.
                var stop = MathStopPrefab.Build(StoryFixture.PlainRun, 40f);
                // Round 1 wants 3 numbers but 1 to 2 holds only two.
                stop.baseNumberRange = 0;
                stop.maxNumberRange = 3;
            });
            Assert.True(f.Host.LogContains("Maths board: round 1 shows 3 different numbers but draws them from only 2 values"));
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.True(f.Host.LogContains("Maths board: round 1 wants 3 numbers from only 2 values; it shows 2."));
            // With two values and two tiles both must be drawn, so the order is certain despite
            // the random draw.
            Assert.Equal(new[] { 1, 2 }, stop.correctOrder);
            ClearRound(f.Host, stop);
            Assert.Equal(2, stop.currentRound);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(MathRun);
            var stop = Stop();
            var line = new StopTimeline(f, stop);
            // The timeline is sampled inside the condition, so once a frame. The message is built
            // after the wait has ended and so shows all that was recorded.
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return Playing(stop); }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            Assert.Contains("maths_mini_game_started", f.Analytics.Events);
            Assert.True(stop.canvas!.activeSelf);
            // Off the bike after 0.1 s and the jump; the walk and the pan take four seconds.
            float walk = line.At("hero walk2");
            Assert.InRange(line.At("camera at TargetViewCam") - walk, 3.95f, 4.05f);
            Assert.InRange(line.At("hero thinking") - walk, 3.95f, 4.05f);

            // Three wrong taps use up the three lives; no right tap comes between, so the largest
            // number stays wrong.
            if (won) for (int r = 1; r <= 5; r++) ClearRound(f.Host, stop);
            else for (int i = 0; i < 3; i++) Tap(f.Host, stop, Wrong(stop));
            Assert.True(stop.IsDecided);
            Assert.Equal(won, stop.isPuzzleComplete);
            float result = EngineTime.time;
            // A fresh timeline, so that a walk or camera move from the way in cannot be taken for
            // one on the way back.
            line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());
            // A second; on a win the cheer and a second more; the camera widens back and he walks home in 4 s.
            float back = line.At("hero walk2 back");
            if (won)
            {
                Assert.InRange(line.At("hero win") - result, 0.95f, 1.05f);
                Assert.True(back - line.At("hero win") > 1f);
            }
            else Assert.InRange(back - result, 0.95f, 1.05f);
            Assert.True(line.Saw("zoom wide"));
            Assert.InRange(line.At("rider jump_on_bike2") - back, 3.95f, 4.05f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("coin out"));
            Assert.False(stop.IsAlive());
            Assert.True(f.Game.canvas!.activeSelf);
            // Comparing the whole list also catches an event sent twice or a win and a loss both
            // reported.
            Assert.Equal(new[] { "maths_mini_game_started", won ? "maths_mini_game_won" : "maths_mini_game_lost" },
                f.Analytics.Events.Where(e => e.StartsWith("maths")).ToArray());
            Assert.True(f.Host.LogContains(won ? "Puzzle Success" : "Puzzle Failed"));
        }
    }
}
