/*
 * Plays the shadow matching stop on a short flat level and checks its rules, its clock, its timing
 * and the check of its board. Each test builds a StoryFixture, changes the stop's settings while
 * the rider is still on the way, and most then wait until Playing holds before tapping cards.
 * Scripts name cards by their index in puzzlePieces, so they depend on the order of the board.
 * Results are read from the stop's flags, the analytics events, the log and a sampled timeline.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.ShadowMatching;
using TorvikRide.Game.Player;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class ShadowStopTests
    {
        /// <summary>
        /// The ride starts at 5 m and the stop lies at 40 m, so every test has a stretch of riding
        /// before the stop begins in which to change lives or time.
        /// </summary>
        public static readonly LevelLayout ShadowRun = new("StoryShadows",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Shadows(40f) },
        };

        static ShadowManager Stop() => EngineObject.FindObjectOfType<ShadowManager>()!;

        /// <summary>
        /// IsPuzzleStarted alone is not enough, because it says nothing of a result; this holds
        /// only between the start and the win or loss.
        /// </summary>
        static bool Playing(ShadowManager stop) => stop.IsPuzzleStarted && !stop.IsDecided;

        internal static void TapCard(TestHost host, ShadowManager stop, int index) => CardTaps.Tap(host, stop, index);

        /// <summary>
        /// Each group in a script is a pair of card indices: "05 31 24" joins 0 with 5 (star), 3
        /// with 1 (heart) and 2 with 4 (tree).
        /// </summary>
        internal static void Play(TestHost host, ShadowManager stop, string script) => CardTaps.Play(host, stop, script);

        /// <summary>
        /// Visible and Marked go by child order: child 1 is the picture that fades away, child 0
        /// the mark of a chosen card. Reordering a card's children breaks both.
        /// </summary>
        static bool Visible(GameObject card) => card.transform.GetChild(1).gameObject.activeSelf;
        static bool Marked(GameObject card) => card.transform.GetChild(0).gameObject.activeSelf;

        // The board, card by card: star, heart's shadow, tree / heart, tree's shadow, star's shadow.
        [Theory]
        [InlineData("05 31 24", 2, true, 2)]
        [InlineData("01 05 31 24", 2, true, 1)]
        [InlineData("01 02", 2, false, 0)]
        [InlineData("01", 1, false, 0)]
        // A board set up with no lives to spare ends at the first wrong pair too.
        [InlineData("01", 0, false, -1)]
        public void FindingThePairsWinsAndWrongPairsCostLives(string script, int lives, bool won, int livesLeft)
        {
            // Traced for "01 05 31 24" with 2 lives: 0 and 1 are star and heart's shadow, which
            // costs a life, then three right pairs win with 1 left. The row with 0 lives ends at
            // -1, so a loss must be recognised below zero as well as at zero.
            using var f = new StoryFixture(ShadowRun);
            var stop = Stop();
            stop.playerLives = lives;
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.False(vehicle.gameObject.activeSelf);
            Assert.True(stop.puzzleContainer!.activeSelf);
            Assert.Equal("think", AudioManager.Instance!.minigameSource!.clip?.name);

            Play(f.Host, stop, script);
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 3));
            // True after a loss too: the flag means the stop is over, not that it was won. The
            // events and animations below tell the two results apart.
            Assert.True(stop.isPuzzleComplete);
            Assert.Equal(livesLeft, stop.playerLives);
            var events = f.Analytics.Events.Where(e => e.StartsWith("shadow_mini_game")).ToArray();
            // Comparing the whole array also proves that nothing was sent twice and that the start
            // came before the result.
            Assert.Equal(new[] { "shadow_mini_game_started", won ? "shadow_mini_game_won" : "shadow_mini_game_lost" }, events);
            Assert.Equal(won ? "Joy2" : "Sad2 Idle", stop.pimbo!.AnimationName);
            Assert.Equal(won ? "Joy2" : "Sad2 Idle", stop.wimbo!.AnimationName);
            Assert.Equal(won ? "win" : HeroSkeleton.Loss, stop.torvikInside!.AnimationName);
            Assert.False(AudioManager.Instance.minigameSource.isPlaying);

            // Behind the curtain again, the hero walks back; a coin on a win only; the stop is gone.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.True(vehicle.gameObject.activeSelf);
            Assert.True(f.Game.canvas!.activeSelf);
            // One assertion covers both results: a coin must exist after a win and must not after
            // a loss.
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.False(stop.IsAlive());
            Assert.False(f.Host.LogContains("Puzzle Success"));
            Assert.False(f.Host.LogContains("Puzzle Failed"));
        }

        /// <summary>
        /// Follows one board through a repeated tap, a wrong pair and a right pair, with the
        /// default 2 lives. The steps build on each other: card 0 stays chosen from the first tap
        /// until card 1 completes the wrong pair.
        /// </summary>
        [Fact]
        public void AChosenCardCannotBeItsOwnPairAndTapsWaitOutThePops()
        {
            using var f = new StoryFixture(ShadowRun);
            var stop = Stop();
            var cards = stop.puzzlePieces;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));

            TapCard(f.Host, stop, 0);
            Assert.True(Marked(cards[0]));
            TapCard(f.Host, stop, 0);
            // The flag is false while a first card waits for its partner. The second tap on card 0
            // leaves it so and costs no life.
            Assert.False(stop.isSelectedFirstTime);
            Assert.Equal(2, stop.playerLives);

            // A wrong pair: a life goes and, during the cross's half second, taps count for nothing.
            TapCard(f.Host, stop, 1);
            Assert.Equal(1, stop.playerLives);
            // Card 5 is the true partner of card 0, so a tap that got through here would show up
            // as a mark.
            TapCard(f.Host, stop, 5);
            Assert.False(Marked(cards[5]));
            Assert.True(f.Host.RunUntil(() => stop.canSelect, 60));
            Assert.False(Marked(cards[0]) || Marked(cards[1]));
            Assert.True(Visible(cards[0]) && Visible(cards[1]));

            // Both can be chosen again; a found pair fades away for good and its cards take no taps.
            Play(f.Host, stop, "05");
            Assert.Equal(1, stop.matchedImageSets);
            Assert.True(f.Host.RunUntil(() => !Visible(cards[0]) && !Visible(cards[5]), 60 * 2));
            // With the collider off, a later tap has nothing to hit, which is why the tap on card
            // 5 below starts no new pair.
            Assert.False(cards[0].GetComponent<BoxCollider2D>()!.enabled);
            Assert.False(cards[5].GetComponent<BoxCollider2D>()!.enabled);
            TapCard(f.Host, stop, 5);
            Assert.True(stop.isSelectedFirstTime);
            Assert.Equal(1, stop.matchedImageSets);
        }

        /// <summary>
        /// Shortens the clock to 5 s before the stop starts and lets it run out without a tap, so
        /// the loss can come only from time.
        /// </summary>
        [Fact]
        public void TheCountdownShowsWholeSecondsTurnsRedAndTheTimeRunningOutLoses()
        {
            using var f = new StoryFixture(ShadowRun);
            var stop = Stop();
            stop.puzzleTimeToComplete = 5f;
            var text = stop.puzzleTimeText!;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.True(text.transform.parent!.gameObject.activeSelf);

            Assert.True(f.Host.RunUntil(() => stop.puzzleTimeToComplete <= 4.6f, 60 * 2));
            // At about 4.6 s left the text reads 5, so the seconds are not simply cut down to 4.
            Assert.Equal("5", text.text);
            Assert.NotEqual(Color.red, text.color);
            Assert.True(f.Host.RunUntil(() => stop.puzzleTimeToComplete <= 3.4f, 60 * 2));
            // The colour changes somewhere between 4.6 s and 3.4 s left; the test does not pin the
            // exact moment.
            Assert.Equal(Color.red, text.color);

            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 5));
            Assert.True(stop.isPuzzleFailed);
            // The last frame need not land exactly on zero, yet the text must end at 0.
            Assert.Equal("0", text.text);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "shadow_mini_game_lost"));
            // The panel goes with the board.
            Assert.True(f.Host.RunUntil(() => !stop.puzzleContainer!.activeSelf, 60 * 3));
            Assert.False(text.transform.parent.gameObject.activeSelf);
        }

        /// <summary>
        /// Two causes of losing overlap here, and only one may count. With a single life, the wrong
        /// pair and the clock would each end the stop by themselves.
        /// </summary>
        [Fact]
        public void TheLastLifeLostAsTimeRunsOutLosesOnce()
        {
            using var f = new StoryFixture(ShadowRun);
            var stop = Stop();
            stop.playerLives = 1;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Play(f.Host, stop, "01");
            // The cross is up; the clock runs out while it shows, and then the life goes too.
            stop.puzzleTimeToComplete = 0.1f;
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60));
            // Riding on to Driving gives a second loss or a second walk back time to appear before
            // the counts below are taken.
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(0, stop.playerLives);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "shadow_mini_game_lost"));
            Assert.Equal(1, Log.Count("TorvikReturnSequence"));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(ShadowRun);
            var stop = Stop();
            var line = new StopTimeline(f, stop);
            var curtain = stop.image!;
            // Starting at -1 records even a clear curtain, and the strict comparison keeps the
            // first moment of the darkest value, not the last frame it was held.
            float darkest = -1f, darkestAt = 0f;
            Assert.True(f.Host.RunUntil(() =>
            {
                // Sampling inside the wait condition lets the timeline see the state at every
                // check, so its times are as fine as the wait's steps.
                line.Sample();
                if (curtain.color.a > darkest) { darkest = curtain.color.a; darkestAt = EngineTime.time; }
                return Playing(stop);
            }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // The camera goes at once (1 s) and the HUD with it; off the bike after 0.1 s + 0.8 s; a 2 s walk.
            Assert.Equal(t0, line.At("hud hidden"), 3);
            Assert.InRange(line.At("camera at TargetViewCam") - t0, 0.98f, 1.05f);
            Assert.InRange(line.At("hero run") - t0, 0.88f, 1.0f);
            Assert.InRange(line.At("hero idle") - line.At("hero run"), 1.98f, 2.05f);
            // The curtain is shut a second later, and then the board shows and the vehicle is put away.
            Assert.InRange(darkestAt - line.At("hero idle"), 0.95f, 1.05f);
            Assert.InRange(line.At("view shown") - line.At("hero idle"), 0.98f, 1.05f);
            Assert.Equal(line.At("view shown"), line.At("vehicle hidden"), 3);

            if (won) Play(f.Host, stop, "05 31 24");
            else Play(f.Host, stop, "01 02");
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.IsDecided; }, 60 * 3));
            float result = EngineTime.time;
            // A fresh timeline is needed because events such as "hero idle" happen again on the
            // way out, and the first one already holds their earlier times.
            line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 15), line.ToString());
            // A second, the curtain for a second, then the board goes and the hero stands by the road again.
            Assert.InRange(line.At("view hidden") - result, 1.98f, 2.05f);
            Assert.Equal(line.At("view hidden"), line.At("vehicle shown"), 3);
            Assert.Equal(line.At("view hidden"), line.At("hero idle"), 3);
            // He waits out his standing loop (2 s), then the camera goes back and he runs home in 2 s.
            float runBack = line.At(won ? "hero run back" : "hero sad_run back");
            Assert.InRange(runBack - line.At("view hidden"), 1.95f, 2.05f);
            Assert.InRange(line.At("camera moving") - runBack, -0.01f, 0.02f);
            Assert.InRange(line.At("rider jump_on_bike2") - runBack, 1.98f, 2.05f);
            // From the result to Driving the waits are 2 s, 2 s, 2 s and 1 s, about 7 s, which
            // fits the limit of the wait above.
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("coin out"));
        }
    
        /// <summary>
        /// Breaks the board inside the scene's build, after the level is laid out, so the stop's
        /// own check meets the wrong card. The faults are logged and the scene still loads.
        /// </summary>
        [Fact]
        public void ABoardWhosePicturesCannotAllBePairedIsReportedAsTheStopIsBuilt()
        {
            using var f = new StoryFixture(ShadowRun, addToScene: () =>
            {
                // The star's shadow shows a heart: the star has no pair and the heart has three pictures.
                var board = EngineObject.FindObjectOfType<ShadowManager>()!;
                // Card 5 moves from image 0 to image 1. Image 0 is then on card 0 alone, image 1
                // on cards 1, 3 and 5, and only the trees on 2 and 4 still make a proper pair.
                board.puzzlePieces[5].GetComponent<ShadowID>()!.imageID = 1;
            });
            Assert.True(f.Host.LogContains("Shadow board: image 0 is on 1 cards instead of two (a picture and its shadow)."));
            Assert.True(f.Host.LogContains("Shadow board: image 1 is on 3 cards instead of two (a picture and its shadow)."));
            Assert.True(f.Host.LogContains("Shadow board: 3 pairs to find but only 1 on the board."));
        }
    }
}
