/*
 * Plays the wrestling stop, where taps push the pair one way and the bully's shoves push it the
 * other until it reaches a mark. Bout sets the bully's pace and waits for the start, and Wrestle
 * then taps at a steady interval and returns how long the bout lasted in engine time. Other tests
 * set the pair's position, call the shoves directly or change the frame time, to check the marks,
 * the movement and the independence from frame rate. The last one builds a bare manager without a
 * level to check how it treats unusable settings.
 */
using System;
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.Wrestling;
using TorvikRide.Game.Player;
using Xunit;
using Xunit.Abstractions;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class KustiStopTests
    {
        /// <summary>
        /// Receives the length, end position and push counts of the bouts, which show how close a
        /// row was when its outcome changes.
        /// </summary>
        readonly ITestOutputHelper _out;
        public KustiStopTests(ITestOutputHelper output) => _out = output;

        /// <summary>
        /// One flat stretch with no gully: here the outcome shows in the coin and the events, and
        /// no bridge has to be checked.
        /// </summary>
        public static readonly LevelLayout KustiRun = new("StoryKusti",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Wrestling(40f) },
        };

        static KustiManager Stop() => EngineObject.FindObjectOfType<KustiManager>()!;

        static KustiManager Bout(StoryFixture f, float bullyEvery)
        {
            var stop = Stop();
            var bully = stop.enemyAI!;
            // Equal bounds leave no room for chance, so the bully shoves at a fixed interval and a
            // bout can be repeated. It is set before the wait so that the first shove keeps to it
            // as well.
            bully.minClickInterval = bully.maxClickInterval = bullyEvery;
            Assert.True(f.Host.RunUntil(() => stop.isGameActive, 60 * 30));
            return stop;
        }

        /// <summary>
        /// Measured in the parent's own frame, the one the marks use: it rises towards WinMark with
        /// our pushes and falls towards LoseMark with the bully's.
        /// </summary>
        static float X(KustiManager stop) => stop.kustiParent!.localPosition.X;

        /// <summary>Taps every <paramref name="every"/> seconds (never, at 0) until the bout ends; its length in seconds.</summary>
        static float Wrestle(StoryFixture f, KustiManager stop, float every, float giveUp = 60f)
        {
            float start = EngineTime.time;
            // Gives up after the limit in engine seconds, so a bout that never ends comes back
            // undecided and fails the caller's check instead of running on.
            bool going() => stop.isGameActive && EngineTime.time - start < giveUp;
            if (every > 0f) ContestTaps.TapWhile(f.Host, stop.cookieButton!, every, going, 100_000);
            else f.Host.RunUntil(() => !going(), (int)(giveUp * 60) + 10);
            return EngineTime.time - start;
        }

        /// <summary>
        /// What counts is the ratio of the two paces: 0.2 against 0.3 gives three taps to two
        /// shoves and wins, 0.5 against 0.3 gives three taps to five shoves and loses.
        /// </summary>
        [Theory]
        [InlineData(0.15f, 0.3f, true)]
        [InlineData(0.2f, 0.3f, true)]
        [InlineData(0.5f, 0.3f, false)]
        [InlineData(0f, 0.3f, false)]
        public void PushingTheBullyPastHisMarkWinsAndBeingPushedPastOursLoses(float tapEvery, float bullyEvery, bool won)
        {
            using var sounds = new TorvikRide.Game.Tests.Track.SoundRecorder();
            using var f = new StoryFixture(KustiRun);
            var stop = Bout(f, bullyEvery);
            var mini = AudioManager.Instance!.minigameSource!;
            Assert.Equal("kusti", mini.clip?.name);
            Assert.True(mini.isPlaying);

            float length = Wrestle(f, stop, tapEvery);
            _out.WriteLine("bout " + length + " s, x " + X(stop) + ", pushes " + stop.playerScore + " : " + stop.enemyScore);
            Assert.True(stop.IsDecided);
            Assert.Equal(won, stop.isPuzzleComplete);
            // Compared with >= and <= because the last shove may carry the pair a little past the
            // mark.
            Assert.True(won ? X(stop) >= KustiManager.WinMark : X(stop) <= KustiManager.LoseMark);
            Assert.Equal(won ? "win" : HeroSkeleton.Loss, stop.torvikInside!.AnimationName);
            Assert.Equal(won ? GrundoSkeleton.Sad : GrundoSkeleton.Win, stop.grundo!.AnimationName);
            Assert.False(stop.enemyAI!.isGameActive);
            // The button stays up, but a shove now changes nothing.
            int pushes = stop.playerScore;
            Assert.True(stop.cookieButton!.interactable);
            ContestTaps.Tap(f.Host, stop.cookieButton);
            Assert.Equal(pushes, stop.playerScore);
            // The bout's loop stops at once on a win; on a loss it plays on until the view closes.
            Assert.Equal(!won, mini.isPlaying);

            Assert.True(f.Host.RunUntil(() => !stop.puzzleContainer!.activeSelf, 60 * 3));
            Assert.False(mini.isPlaying);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(new[] { "kusti_mini_game_started", won ? "kusti_mini_game_won" : "kusti_mini_game_lost" },
                f.Analytics.Events.Where(e => e.StartsWith("kusti")).ToArray());
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            // Counted and not merely found, so a result handled twice would fail here.
            Assert.Equal(1, Log.Count(won ? "Puzzle Success" : "Puzzle Failed"));
            Assert.Equal(won ? 1 : 0, sounds.Played.Count(s => s == "torvikYay"));
        }

        /// <summary>
        /// A bully who waits 60 s does not shove within the test, so the starting position alone
        /// decides the outcome.
        /// </summary>
        [Theory]
        [InlineData(KustiManager.WinMark, 60f, "won")]
        [InlineData(KustiManager.LoseMark, 60f, "lost")]
        [InlineData(0f, 60f, "going")]
        public void ABoutEndsOnlyAtAMarkAndAPairStandingOnOneEndsAtOnce(float start, float bullyEvery, string outcome)
        {
            using var f = new StoryFixture(KustiRun);
            var stop = Stop();
            var p = stop.kustiParent!.localPosition;
            // Moves the pair before the stop is triggered and changes X alone, keeping the height
            // and depth the scene gave it.
            stop.kustiParent.localPosition = new System.Numerics.Vector3(start, p.Y, p.Z);
            stop.enemyAI!.minClickInterval = stop.enemyAI.maxClickInterval = bullyEvery;
            // Waits for IsPuzzleStarted and not for isGameActive: a pair standing on a mark can be
            // decided so soon that the active state might never be seen between frames.
            Assert.True(f.Host.RunUntil(() => stop.IsPuzzleStarted, 60 * 30));
            f.Host.Frame();
            if (outcome == "going")
            {
                // Nobody pushes: half a minute on, the bout still goes on.
                f.Host.Seconds(30f);
                Assert.True(stop.isGameActive);
                Assert.False(stop.IsDecided);
            }
            else
            {
                Assert.True(stop.IsDecided);
                Assert.Equal(outcome == "won", stop.isPuzzleComplete);
            }
        }

        [Fact]
        public void ABoutLastsAsLongAndEndsTheSameAtThirtyAndSixtyFramesASecond()
        {
            (bool won, float length, int pushes) Play(int fps)
            {
                // Belongs to the local function, so the first bout's scene is disposed before the
                // second is built.
                using var f = new StoryFixture(KustiRun);
                // At 0.29 s the shoves fall between frames at both rates, 17.4 frames at sixty and
                // 8.7 at thirty. A timer that dropped the remainder would drift differently at
                // each rate.
                var stop = Bout(f, 0.29f);
                // Changed only after the bout has begun, so both runs get there with the same
                // frames.
                f.Host.FrameTime = 1f / fps;
                float length = Wrestle(f, stop, 0.2f);
                return (stop.isPuzzleComplete, length, stop.playerScore);
            }
            var at60 = Play(60);
            var at30 = Play(30);
            _out.WriteLine("60 fps: " + at60 + "; 30 fps: " + at30);
            Assert.True(at60.won);
            Assert.Equal(at60.won, at30.won);
            // Allows 0.1 s, three frames at the slower rate, and one push either way, since the
            // bout can only end on a frame.
            Assert.InRange(at30.length, at60.length - 0.1f, at60.length + 0.1f);
            Assert.InRange(at30.pushes, at60.pushes - 1, at60.pushes + 1);
        }

        [Theory]
        [InlineData(60)]
        [InlineData(30)]
        public void ShovesInQuickSuccessionEachMoveThePairTheirFullWay(int fps)
        {
            using var f = new StoryFixture(KustiRun);
            // Keeps the bully's own shoves out of the short test, so PushFromEnemy below is the
            // single push against us.
            var stop = Bout(f, 60f);
            f.Host.FrameTime = 1f / fps;
            float before = stop.kustiParent!.position.X;
            // The shoves come a frame apart, and the last two in the same frame, so a new one
            // arrives while the pair may still be moving from the one before. A move aimed from
            // the current position would lose part of the earlier push.
            stop.OnCookieClicked();
            f.Host.Frame();
            stop.OnCookieClicked();
            f.Host.Frame();
            stop.PushFromEnemy();
            stop.OnCookieClicked();
            f.Host.Seconds(0.3f);
            // Three pushes forward and one back leave two, at pushForce / 60 each: a force of 5
            // gives 10 / 60, about 0.167. The sum holds only while the bully pushes as hard as the
            // player.
            Assert.Equal(before + 2f * stop.pushForce / 60f, stop.kustiParent.position.X, 4);
            Assert.Equal(3, stop.playerScore);
            Assert.Equal(1, stop.enemyScore);
        }

        [Fact]
        public void AShoveOfNoStrengthIsRefusedWhenTheStopIsBuilt()
        {
            using var host = new TorvikRide.Engine.Testing.TestHost();
            KustiManager? stop = null;
            // The fields are set inside the build step, before the manager checks them; the
            // messages below quote 0 and -3, the values given here.
            host.Build(() =>
            {
                stop = new GameObject("Bout").AddComponent<KustiManager>();
                stop.pushForce = 0f;
                stop.EnemypushForce = -3f;
            });
            // Zero and negative forces are both replaced by 5, since either would leave a side
            // unable to push its way.
            Assert.Equal(5f, stop!.pushForce);
            Assert.Equal(5f, stop.EnemypushForce);
            Assert.True(host.LogContains("KustiManager: pushForce 0 would not push; it pushes 5."));
            Assert.True(host.LogContains("KustiManager: EnemypushForce -3 would not push; it pushes 5."));
            // This manager has no pair attached, and that too is reported in the log and does not
            // stop the build.
            Assert.True(host.LogContains("KustiManager: no wrestling pair to push."));
        }
    }
}
