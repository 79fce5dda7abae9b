/*
 * Plays the card-matching stop and checks its lives, pairs, countdown and the timing of its
 * scenes. The tests build a StoryFixture on MatchRun, step frames until Playing holds, and then
 * tap cards through CardTaps, with digits for the cards and a space between pairs. Tests that
 * change lives do so before the board starts, while the clock is changed only once it runs. After
 * a pair the board refuses taps until canSelect is true again, so a test that taps directly has to
 * wait for it. A win is then followed to the lowered bridge and the coin, a loss to the ride on
 * without them.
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
using TorvikRide.Game.MiniGames.MatchImagesPuzzle;
using TorvikRide.Game.Player;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class MatchStopTests
    {
        /// <summary>
        /// The distance at which BridgeRun places the stop, its bridge and the gully below.
        /// </summary>
        public const float StopAt = 40f;

        /// <summary>A flat run with the card board at 40 m.</summary>
        public static readonly LevelLayout MatchRun = JigsawStopTests.BridgeRun("StoryMatch", StoryStop.MatchImages(StopAt));

        /// <summary>
        /// Finds the stop by type, which works until the vehicle drives on; by then the stop has
        /// been destroyed and must not be looked up again.
        /// </summary>
        static MatchPuzzleManager Stop() => EngineObject.FindObjectOfType<MatchPuzzleManager>()!;

        /// <summary>
        /// Here isPuzzleComplete means that the board is over, lost as well as won, so this is
        /// false after either result. The outcome itself has to be read from the events or the
        /// coin.
        /// </summary>
        static bool Playing(MatchPuzzleManager stop) => stop.IsPuzzleStarted && !stop.isPuzzleComplete;

        internal static void TapCard(TestHost host, MatchPuzzleManager stop, int index) => CardTaps.Tap(host, stop, index);

        /// <summary>
        /// The script may stop in the middle of a pair: "05 13 2" finds two pairs and leaves card 2
        /// chosen.
        /// </summary>
        internal static void Play(TestHost host, MatchPuzzleManager stop, string script) => CardTaps.Play(host, stop, script);

        /// <summary>
        /// FaceUp and Marked depend on the order of a card's children: the second is the picture,
        /// the first the mark of a chosen card. Reordering them in the prefab would swap the two
        /// meanings.
        /// </summary>
        static bool FaceUp(GameObject card) => card.transform.GetChild(1).gameObject.activeSelf;
        static bool Marked(GameObject card) => card.transform.GetChild(0).gameObject.activeSelf;
        /// <summary>
        /// A card is locked by switching off its collider, so this tells whether a tap can reach it
        /// at all.
        /// </summary>
        static bool Tappable(GameObject card) => card.GetComponent<BoxCollider2D>()!.enabled;
        /// <summary>
        /// Signed, so that the raised bridge reads as a negative angle and not as one near 360.
        /// </summary>
        static float Angle(Transform t) => Mathf.DeltaAngle(0f, t.localEulerAngles.Z);

        // The board, card by card: sun, boat, flower / boat, flower, sun.
        [Theory]
        [InlineData("05 13 24", 2, true, 2)]
        [InlineData("01 05 13 24", 2, true, 1)]
        [InlineData("01 02", 2, false, 0)]
        [InlineData("05 12 34", 2, false, 0)]
        [InlineData("01", 1, false, 0)]
        // A board set up with no lives to spare ends at the first wrong pair too.
        [InlineData("01", 0, false, -1)]
        public void FindingThePairsWinsTheBridgeAndWrongPairsCostLives(string script, int lives, bool won, int livesLeft)
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            // A wrong pair costs one life and the board ends at zero or below. With two lives, "01
            // 05 13 24" loses one and still wins, while "05 12 34" finds the suns and then loses
            // both lives on boat and flower. Starting from 0, the first mistake gives -1.
            stop.playerLives = lives;
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.Equal("think", AudioManager.Instance!.minigameSource!.clip?.name);
            Assert.Equal("thinking", stop.torvik!.AnimationName);

            Play(f.Host, stop, script);
            // Leaves time for the half second in which the last cross shows before a loss is
            // declared.
            Assert.True(f.Host.RunUntil(() => stop.isPuzzleComplete, 60 * 3));
            Assert.Equal(livesLeft, stop.playerLives);
            var events = f.Analytics.Events.Where(e => e.StartsWith("match_images")).ToArray();
            Assert.Equal(new[] { "match_images_mini_game_started", won ? "match_images_mini_game_won" : "match_images_mini_game_lost" }, events);
            Assert.False(AudioManager.Instance.minigameSource.isPlaying);

            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.False(stop.IsAlive());
            // Reached through the deck, because the stop that also refers to the bridge no longer
            // exists at this point.
            var bridge = EngineObject.FindObjectOfType<Game.Track.DrawbridgeDeck>()!.bridge!;
            Assert.Equal(won ? 0f : DrawbridgePrefab.RaisedAngle, Angle(bridge), 0.5f);
            // Unlike the jigsaw and wrestling stops, this one writes neither result line to the
            // log, whichever way it ends.
            Assert.False(f.Host.LogContains("Puzzle Success"));
            Assert.False(f.Host.LogContains("Puzzle Failed"));
        }

        [Fact]
        public void ThePicturesShowFromTheTriggerAndTurnOverOnlyWhenTheCountdownStarts()
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            var cards = stop.puzzlePieces;
            Assert.False(stop.puzzleContainer!.activeSelf);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.MiniGame, 60 * 30));
            float t0 = EngineTime.time;
            Assert.True(stop.puzzleContainer.activeSelf);
            // The player sees the pictures from the trigger on but cannot tap yet, so the preview
            // gives time to memorise and no head start.
            Assert.All(cards, c => Assert.True(FaceUp(c) && !Marked(c) && !Tappable(c)));

            Assert.True(f.Host.RunUntil(() => stop.IsPuzzleStarted, 60 * 10));
            // 0.1 s, the 0.8 s jump and the 2 s go sequence: then face down, tappable, and the whole time still to go.
            Assert.InRange(EngineTime.time - t0, 2.88f, 2.95f);
            Assert.All(cards, c => Assert.True(!FaceUp(c) && Tappable(c)));
            // At most three frames of the countdown may be gone, which shows that it did not run
            // during the 2.9 s of preview.
            Assert.InRange(stop.puzzleTimeToComplete, MatchStopPrefab.Seconds - 0.05f, MatchStopPrefab.Seconds);
            Assert.True(stop.puzzleTimeText!.transform.parent!.gameObject.activeSelf);
        }

        [Fact]
        public void AChosenCardCannotBeItsOwnPairTapsWaitOutThePopsAndAFoundPairStaysUp()
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            var cards = stop.puzzlePieces;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));

            TapCard(f.Host, stop, 0);
            Assert.True(Marked(cards[0]) && FaceUp(cards[0]));
            TapCard(f.Host, stop, 0);
            // The flag is false while a first card is waiting for its partner and true when the
            // next tap would choose a first card. It stays false here, so the second tap on card 0
            // neither paired it with itself nor dropped it.
            Assert.False(stop.isSelectedFirstTime);
            Assert.Equal(2, stop.playerLives);

            // A wrong pair: a life goes and, during the cross's half second, taps count for nothing.
            TapCard(f.Host, stop, 1);
            // The life goes with the tap itself, although the two cards turn back only after the
            // cross has gone.
            Assert.Equal(1, stop.playerLives);
            // Card 5 is the true partner of card 0, so a tap that got through would turn it up and
            // show at once.
            TapCard(f.Host, stop, 5);
            Assert.False(FaceUp(cards[5]));
            // canSelect is the signal that the pop is over; a tap sent before it would be ignored.
            Assert.True(f.Host.RunUntil(() => stop.canSelect, 60));
            Assert.False(FaceUp(cards[0]) || FaceUp(cards[1]) || Marked(cards[0]) || Marked(cards[1]));

            // Both can be chosen again; a found pair stays face up, unmarked and untouchable.
            TapCard(f.Host, stop, 0);
            TapCard(f.Host, stop, 5);
            Assert.Equal(1, stop.matchedImageSets);
            // A tap during the tick's half second does nothing.
            TapCard(f.Host, stop, 1);
            Assert.False(FaceUp(cards[1]));
            Assert.True(f.Host.RunUntil(() => stop.canSelect, 60));
            Assert.True(FaceUp(cards[0]) && FaceUp(cards[5]));
            Assert.False(Marked(cards[0]) || Marked(cards[5]));
            Assert.False(Tappable(cards[0]) || Tappable(cards[5]));
            // The found card's collider is off, so the tap chooses nothing: the next choice is
            // still a first card and the pair is not counted again.
            TapCard(f.Host, stop, 5);
            Assert.True(stop.isSelectedFirstTime);
            Assert.Equal(1, stop.matchedImageSets);
        }

        [Fact]
        public void TheLastPairFoundInTheFinalSecondWinsAndTheCountdownNeverFailsIt()
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            // Finds the suns and the boats and leaves flower 2 chosen, so that a single tap on
            // card 4 wins.
            Play(f.Host, stop, "05 13 2");
            Assert.True(f.Host.RunUntil(() => stop.canSelect, 60));
            // Leaves three frames at sixty a second. It is set after the wait above, or the clock
            // would have run out before the last tap.
            stop.puzzleTimeToComplete = 0.05f;
            TapCard(f.Host, stop, 4);
            // Checked with no wait, so the win has to be settled by the tap and not after the tick
            // has popped.
            Assert.True(stop.isPuzzleComplete);
            // The ride home lasts far longer than the time that was left, so a countdown still
            // running would have reported a loss by now.
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "match_images_mini_game_won"));
            Assert.DoesNotContain("match_images_mini_game_lost", f.Analytics.Events);
            Assert.NotNull(EngineObject.FindObjectOfType<PrizeCoin>());
        }

        [Fact]
        public void TheLastLifeLostAsTimeRunsOutLosesOnceAndTheBoardStays()
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            stop.playerLives = 1;
            var board = stop.puzzleContainer!;
            var panel = stop.puzzleTimeText!.transform.parent!.gameObject;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Play(f.Host, stop, "01");
            // The cross is up; the clock runs out while it shows, and then the life goes too.
            stop.puzzleTimeToComplete = 0.1f;
            Assert.True(f.Host.RunUntil(() => stop.isPuzzleComplete, 60));
            Assert.Equal("0", stop.puzzleTimeText.text);
            // Longer than the one second after which a won board disappears, so a lost board
            // treated in the same way would be gone by now.
            f.Host.Seconds(1.5f);
            Assert.True(board.activeSelf && panel.activeSelf);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(0, stop.playerLives);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "match_images_mini_game_lost"));
            Assert.Null(EngineObject.FindObjectOfType<PrizeCoin>());
        }

        [Fact]
        public void ThePulseWaitsWhileATickOrACrossPops()
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            var text = stop.puzzleTimeText!;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            TapCard(f.Host, stop, 0);
            TapCard(f.Host, stop, 1);
            // Low enough for the red pulse to be due at once, so the cross is what holds it back.
            stop.puzzleTimeToComplete = 3.45f;
            // While the cross pops up the label stays as it was; the pulse comes once it is still.
            f.Host.Seconds(0.4f);
            Assert.NotEqual(Color.red, text.color);
            Assert.True(f.Host.RunUntil(() => text.color == Color.red, 60 * 2));
            // The pulse may come only when less than 3.0 s are left, at least 0.45 s after it was
            // due.
            Assert.True(stop.puzzleTimeToComplete < 3.45f - 0.45f);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(MatchRun);
            var stop = Stop();
            // Records the changes of state with their times. The probes below add the bridge and
            // the countdown panel to it, and the checks ask for entries by names such as "bridge
            // down".
            var line = new StopTimeline(f, stop);
            var bridge = stop.bridge!;
            // Three states from one angle: within 0.1 of raised is up, above -0.1 is down, and the
            // rest is turning, given a raised angle below zero.
            line.Probe("bridge", () => System.MathF.Abs(Angle(bridge) - DrawbridgePrefab.RaisedAngle) < 0.1f ? "up" : Angle(bridge) > -0.1f ? "down" : "turning");
            line.Probe("panel", () => stop.puzzleTimeText!.transform.parent!.gameObject.activeSelf ? "shown" : "hidden");
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return Playing(stop); }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // The event goes out first; the board is up from the trigger; the camera widens over a second.
            Assert.True(line.At("event match_images_mini_game_started") <= t0);
            Assert.Equal(t0, line.At("view shown"), 3);
            Assert.InRange(line.At("hero run") - t0, 0.88f, 0.95f);
            Assert.InRange(line.At("camera at TargetViewCam") - line.At("hero run"), 0.98f, 1.05f);
            Assert.InRange(line.At("hero thinking") - line.At("hero run"), 0.98f, 1.03f);
            // The steps add up to the preview's length: about 0.9 s to leave the bike, one second
            // of running and one of thinking make the 2.9 s after which the countdown starts.
            Assert.InRange(line.At("panel shown") - line.At("hero thinking"), 0.98f, 1.03f);

            // The board starts with two lives, so two wrong pairs are needed to lose. Both scripts
            // finish well before the time is up, so taps and not the clock decide.
            if (won) Play(f.Host, stop, "05 13 24");
            else Play(f.Host, stop, "01 02");
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.isPuzzleComplete; }, 60 * 6));
            // The result came with the last tap, a frame before the finger lifted.
            float r = EngineTime.time - EngineTime.deltaTime;
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 15), line.ToString());
            if (won)
            {
                // The board lingers a second; the bridge turns from a second on for two; a second on the hero, then his cheer.
                Assert.InRange(line.At("view hidden") - r, 0.95f, 1.03f);
                Assert.Equal(line.At("view hidden"), line.At("panel hidden"), 3);
                Assert.InRange(line.At("bridge turning") - r, 0.95f, 1.05f);
                Assert.InRange(line.At("bridge down") - r, 2.93f, 3.05f);
                Assert.InRange(line.At("hero win") - r, 3.93f, 4.05f);
                Assert.InRange(line.At("hero run back") - line.At("hero win"), 1.18f, 1.23f);
            }
            else
            {
                // At once the camera goes back and the hero trudges home; the board and the bridge stay as they are.
                Assert.InRange(line.At("hero sad_run back") - r, -0.01f, 0.02f);
                Assert.False(line.Saw("bridge turning"));
                // Sampled right up to driving, so the lost board was never hidden during the whole
                // way back.
                Assert.False(line.Saw("view hidden"));
            }
            float back = line.At(won ? "hero run back" : "hero sad_run back");
            Assert.InRange(line.At("rider jump_on_bike2") - back, 0.98f, 1.03f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.03f);
            // The coin appears in the record exactly when the board was won, so a coin that came
            // and went during a loss would be caught too.
            Assert.Equal(won, line.Saw("coin out"));
        }
    }
}
