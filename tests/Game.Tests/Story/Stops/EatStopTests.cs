/*
 * Checks the eating race against the bully: who wins, what the countdown shows, and how taps,
 * popups, chewing and sounds go together. Most tests ride a real level up to the stop through
 * Race, which fixes the bully's pace before the race starts, and then tap the button through
 * ContestTaps. The hero's score comes from those taps and the bully's from his own timer, so a
 * test sets both sides of the result. The colour rule and the repair of a missing duration are
 * checked without a ride.
 */
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.TapToEat;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Track;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class EatStopTests
    {
        /// <summary>
        /// A flat track with the stop between its two checkpoints. The layout is shared by the
        /// tests that use it, so it must not be changed by any of them.
        /// </summary>
        public static readonly LevelLayout EatRun = new("StoryEat",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.TapToEat(40f) },
        };

        /// <summary>
        /// Counts the popups now in the air: those waiting in the pool may still hang under the
        /// same parent, but they are switched off.
        /// </summary>
        static int Flying(CookieClicker stop)
        {
            int n = 0;
            var parent = stop.popupTextParent!;
            for (int i = 0; i < parent.childCount; i++) if (parent.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }

        /// <summary>
        /// Looks in the current scene, so the fixture must have been built first; with no race
        /// there the result is null despite the return type.
        /// </summary>
        static CookieClicker Stop() => EngineObject.FindObjectOfType<CookieClicker>()!;

        /// <summary>Rides up to the race and waits for it to start, with the bully eating every <paramref name="bullyEvery"/> seconds.</summary>
        static CookieClicker Race(StoryFixture f, float bullyEvery)
        {
            var stop = Stop();
            // Equal bounds take the chance out of the bully's pace. An interval of 60 s outlasts
            // the ten-second race, so he eats nothing. It must be set before the start, while the
            // rider is still on his way.
            stop.enemyAI!.minClickInterval = stop.enemyAI.maxClickInterval = bullyEvery;
            Assert.True(f.Host.RunUntil(() => stop.isGameActive, 60 * 30));
            return stop;
        }

        // The bully eats every 1.01 s: nine ladoos in the ten seconds.
        [Theory]
        [InlineData(10, 1.01f, 9, true, "green")]
        [InlineData(9, 1.01f, 9, true, "yellow")]
        [InlineData(8, 1.01f, 9, false, "red")]
        [InlineData(0, 60f, 0, true, "yellow")]
        public void MoreLadoosOrAsManyAsTheBullyWinAndFewerLose(int taps, float bullyEvery, int bully, bool won, string colour)
        {
            // At 1.01 s a bite, the bully's ninth falls at 9.09 s and a tenth would come at 10.1
            // s, after the end. A round 1 s would put the tenth right on the finish and leave the
            // score to a single frame.
            using var f = new StoryFixture(EatRun);
            var stop = Race(f, bullyEvery);
            var button = stop.cookieButton!;
            Assert.Equal("10.0", stop.timerText!.text);
            for (int i = 0; i < taps; i++)
            {
                ContestTaps.Tap(f.Host, button);
                // Half a second between taps makes ten of them last a little over five seconds, so
                // all fall within the race.
                f.Host.Seconds(0.5f);
            }
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 12));
            Assert.Equal(taps, stop.score);
            Assert.Equal(bully, stop.enemyAI!.enemyScore);
            // A draw counts as won, at 9 to 9 and also at 0 to 0; only its yellow colour sets it
            // apart from a clear win.
            Assert.Equal(won, stop.isPuzzleComplete);
            Assert.Equal("0.0", stop.timerText.text);
            var expected = colour switch { "green" => CookieClicker.Green, "yellow" => CookieClicker.Yellow, _ => CookieClicker.Red };
            Assert.Equal(expected, stop.timerText.color);
            Assert.Equal(won ? "win" : HeroSkeleton.Loss, stop.torvikInside!.AnimationName);
            Assert.Equal(won ? GrundoSkeleton.Sad : GrundoSkeleton.Win, stop.grundo!.AnimationName);

            // The button is dead now: a tap changes nothing.
            Assert.False(button.interactable);
            ContestTaps.Tap(f.Host, button);
            Assert.Equal(taps, stop.score);

            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            // Compares the whole list in order, so a repeated start or a second result fails as
            // well as a missing one.
            Assert.Equal(new[] { "eat_laddoo_mini_game_started", won ? "eat_laddoo_mini_game_won" : "eat_laddoo_mini_game_lost" },
                f.Analytics.Events.Where(e => e.StartsWith("eat_laddoo")).ToArray());
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.Equal(1, Log.Count(won ? "Puzzle Success" : "Puzzle Failed"));
            // The stop stays, its trigger off, and its contest screen hidden.
            Assert.True(stop.IsAlive());
            Assert.False(stop.GetComponent<TorvikRide.Engine.Physics.BoxCollider2D>()!.enabled);
            Assert.False(stop.gameCanvas!.activeSelf);
            Assert.True(f.Game.canvas!.activeSelf);
        }

        [Theory]
        [InlineData(1f, 0f, 1f, 0f)]
        [InlineData(0.75f, 0.5f, 0.825f, 0f)]
        [InlineData(0.5f, 1f, 0.65f, 0f)]
        [InlineData(0.25f, 1f, 0.325f, 0f)]
        [InlineData(0f, 1f, 0f, 0f)]
        public void TheCountdownIsGreenAtTheStartOrangeAtHalfTimeAndRedAtTheEnd(float share, float r, float g, float b)
        {
            // The colour is blended in two halves around orange (1, 0.65, 0). A share of 0.75 is
            // midway from green to orange, so red is 0.5 and green (1 + 0.65) / 2 = 0.825; 0.25 is
            // midway from orange to red, so green is 0.65 / 2 = 0.325.
            var c = CookieClicker.TimerColour(share);
            Assert.Equal(r, c.r, 4);
            Assert.Equal(g, c.g, 4);
            Assert.Equal(b, c.b, 4);
            Assert.Equal(1f, c.a);
        }

        [Fact]
        public void TheCountdownReadsTheTimeLeftToATenthEveryFrameAndIsPureOrangeAtFiveSecondsLeft()
        {
            using var f = new StoryFixture(EatRun);
            var stop = Race(f, 60f);
            var text = stop.timerText!;
            Assert.Equal("10.0", text.text);
            int frames = 0;
            bool sawHalfTime = false;
            // The frame count limits the loop, so a clock that never runs out fails the test
            // instead of hanging it.
            while (stop.isGameActive && frames++ < 60 * 11)
            {
                f.Host.Frame();
                // In the frame that ends the race the text already belongs to the result, so it is
                // not compared with the running clock.
                if (!stop.isGameActive) break;
                Assert.Equal(stop.timeRemaining.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), text.text);
                // Takes only the first frame at or under five seconds. The time is then slightly
                // below 5, such as 4.99, which still reads 5.0 and is orange to two decimals.
                if (stop.timeRemaining <= 5f && !sawHalfTime)
                {
                    sawHalfTime = true;
                    Assert.Equal("5.0", text.text);
                    Assert.Equal(1f, text.color.r, 2);
                    Assert.Equal(0.65f, text.color.g, 2);
                }
            }
            Assert.True(sawHalfTime);
            Assert.Equal("0.0", text.text);
        }

        [Fact]
        public void EveryTapCountsButOnlyTenPopupsFlyAtOnceAndOneMouthfulIsChewedAtATime()
        {
            // Made before the fixture, so it is already listening when the scene starts to play
            // sounds.
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(EatRun);
            var stop = Race(f, 60f);
            var hero = stop.torvikInside!;
            int chews() => sounds.Played.Count(s => s == "ladooeating");

            ContestTaps.Tap(f.Host, stop.cookieButton!);
            // The track entry itself is kept, not just its name: a mouthful started again would
            // have the same name but be another entry.
            var mouthful = hero.AnimationState.GetCurrent(0);
            Assert.Equal(HeroSkeleton.Eat, mouthful!.Animation.Name);
            Assert.Equal(CookieClicker.EatingTimeScale, hero.timeScale);
            // Taps while he chews count but do not start the mouthful again, nor its sound.
            for (int i = 0; i < 4; i++) ContestTaps.Tap(f.Host, stop.cookieButton!);
            Assert.Same(mouthful, hero.AnimationState.GetCurrent(0));
            Assert.Equal(1, chews());
            // Fourteen taps inside a second: all count, and ten "+1"s fly.
            for (int i = 0; i < 9; i++) ContestTaps.Tap(f.Host, stop.cookieButton!);
            Assert.Equal(14, stop.score);
            Assert.Equal("14", stop.scoreText!.text);
            // The popups come from a pool of ten. With all of them out the pool is empty, and the
            // last four taps score without one.
            Assert.Equal(10, Flying(stop));
            Assert.Empty(stop.popupTextPool);

            // Swallowed: back to his resting loop; the popups come home; the next tap is a new mouthful.
            Assert.True(f.Host.RunUntil(() => hero.AnimationName == "idle", 60));
            Assert.NotSame(mouthful, hero.AnimationState.GetCurrent(0));
            // Long enough for the last popup to finish and go back, so the pool must be full again
            // with none lost.
            f.Host.Seconds(1.1f);
            Assert.Equal(10, stop.popupTextPool.Count);
            int before = chews();
            ContestTaps.Tap(f.Host, stop.cookieButton!);
            Assert.Equal(HeroSkeleton.Eat, hero.AnimationName);
            Assert.Equal(before + 1, chews());
        }

        [Fact]
        public void AHeroWithNothingPlayingEatsAtTheFirstTap()
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(EatRun);
            var stop = Race(f, 60f);
            // Clearing the track leaves no current animation at all. That must count as a free
            // mouth; a check that needs a running animation to look at would fail here or refuse
            // the bite.
            stop.torvikInside!.AnimationState.ClearTrack(0);

            ContestTaps.Tap(f.Host, stop.cookieButton!);
            Assert.Equal(1, stop.score);
            Assert.Equal(HeroSkeleton.Eat, stop.torvikInside.AnimationName);
            Assert.Contains("ladooeating", sounds.Played);
        }

        [Fact]
        public void AMouthfulCutShortByTheResultLeavesTheCheerAndTheSulkInPlace()
        {
            using var f = new StoryFixture(EatRun);
            var stop = Race(f, 60f);
            ContestTaps.Tap(f.Host, stop.cookieButton!);
            // Both are still chewing when the time runs out.
            Assert.True(f.Host.RunUntil(() => stop.timeRemaining < 0.15f, 60 * 11));
            // A second mouthful is begun just before the end, as the first was swallowed long ago.
            // The bully's bite is called directly because his own timer is set to 60 s, and the
            // score of 2 to 1 makes the hero the winner.
            ContestTaps.Tap(f.Host, stop.cookieButton!);
            stop.OnEnemyCookieClicked();
            Assert.Equal(HeroSkeleton.Eat, stop.torvikInside!.AnimationName);
            Assert.Equal(GrundoSkeleton.Eat, stop.grundo!.AnimationName);

            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60));
            Assert.True(stop.isPuzzleComplete);
            // Long past both mouthfuls and the cheer itself, while the contest scene still shows.
            f.Host.Seconds(1.8f);
            Assert.True(stop.puzzleContainer!.activeSelf);
            Assert.Equal("win", stop.torvikInside.AnimationName);
            Assert.Equal(GrundoSkeleton.Sad, stop.grundo.AnimationName);
        }

        [Fact]
        public void ARaceSetUpWithoutTimeRunsTheUsualTenSecondsAndSaysSo()
        {
            using var host = new TorvikRide.Engine.Testing.TestHost();
            CookieClicker? stop = null;
            host.Build(() =>
            {
                // The duration is set within the build step, right after the component is added,
                // so the zero is in place before the race checks its settings.
                stop = new GameObject("Race").AddComponent<CookieClicker>();
                stop.gameDuration = 0f;
            });
            Assert.Equal(10f, stop!.gameDuration);
            Assert.True(host.LogContains("CookieClicker: a race of 0 s cannot be run; it runs 10 s."));
            // The bare object has no button either; that is logged too, and the correction of the
            // time must still happen.
            Assert.True(host.LogContains("CookieClicker: no button to tap"));
        }
    }
}
