/*
 * Checks two variations on the usual stop. One only pans the camera and holds the ride stunned,
 * with no jump-off, walk, sound or prize; the other adds the game's own arrival time and a
 * callback as the camera goes back. Both ride a StoryFixture into a ProbeStop, wait for
 * puzzleStarts to rise, then report a result by hand. Expected times are sums of the frame's
 * durations, measured from the state change that begins the hold or from the result.
 */
using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    public class FrameFormTests
    {
        /// <summary>
        /// Seconds an event may come late; the ranges that use it allow 0.02 s early.
        /// </summary>
        const float Slack = 0.1f;

        /// <summary>The rock-throwing stop's values: held stunned, the camera pans over 1 s, the puzzle 2 s later, back in 1 s.</summary>
        static readonly MiniGameFrame PanOnly = new()
        {
            Form = MiniGameForm.CameraPanOnly,
            FrozenState = MovementState.Stunned,
            CameraDuration = 1f,
            ShowCaseWait = 2f,
            CameraBackDuration = 1f,
            CoinPrize = false,
        };

        /// <summary>
        /// Win and loss share the same expectations here apart from the logged message, since this
        /// form neither pays nor walks anyone back.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ACameraPanStopHoldsTheRideStunnedAndLetsItGoAtTheResult(bool win)
        {
            using var sounds = new SoundRecorder();
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f, PanOnly));
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, probe!);

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0; }, 60 * 20), line.ToString());
            float t0 = line.At("state Stunned");
            // ShowCaseWait counts from the hold, not from the end of the pan: the camera arrives
            // at 1 s and the puzzle starts at 2 s.
            Assert.InRange(EngineTime.time - t0, 2f - 0.02f, 2f + Slack);
            Assert.InRange(line.At("camera moving") - t0, 0f, 0.02f);
            Assert.InRange(line.At("camera at TargetViewCam") - t0, 1f - 0.02f, 1f + Slack);
            // With its trigger switched off, the stop cannot catch the vehicle again once the ride
            // is let go.
            Assert.False(probe!.GetComponent<BoxCollider2D>()!.enabled);

            f.Host.Seconds(0.5f);
            line.Sample();
            float t1 = EngineTime.time;
            if (win) probe.PuzzleSuccess(); else probe.PuzzleFailed();
            // No frame runs between reading t1 and this sample, so the move back is recorded at
            // exactly t1 and can be compared below without a tolerance.
            line.Sample();
            // Free at once, and the camera swings back over its own second.
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
            Assert.True(f.Host.LogContains(win ? "Puzzle Success" : "Puzzle Failed"));
            // Half a second longer than the pan back, so its arrival is on the timeline and a
            // stray third move would show up too.
            f.Host.RunUntil(() => { line.Sample(); return EngineTime.time - t1 >= 1.5f; }, 200);
            var moves = line.Entries.Where(e => e.what == "camera moving").Select(e => e.time).ToArray();
            Assert.Equal(2, moves.Length);
            Assert.Equal(t1, moves[1]);
            Assert.InRange(line.At("camera at " + vehicle.name) - t1, 1f - 0.02f, 1f + Slack);

            // Nothing else of the frame: the HUD stays, no one gets off, nothing is logged, heard or paid.
            Assert.False(line.Saw("hud hidden"), line.ToString());
            Assert.DoesNotContain(line.Entries, e => e.what.StartsWith("hero") || e.what.StartsWith("rider jump"));
            Assert.DoesNotContain(f.Analytics.Events, e => e.Contains("mini_game"));
            Assert.False(line.Saw("coin out"));
            Assert.DoesNotContain("mgwin", sounds.Played);
            Assert.DoesNotContain("mglose", sounds.Played);
            Assert.Equal(1, line.Count("state Driving"));
            Assert.Equal(1, probe.puzzleStarts);
        }

        [Fact]
        public void AGameMayTakeItsTimeArrivingAndActAsTheCameraGoesBack()
        {
            ProbeStop? probe = null;
            // If the 2 s trailing wait delayed the puzzle, it would start at 4.7 s instead of 2.7
            // s, well outside the range checked below.
            var frame = new MiniGameFrame { StartEvent = "probe_mini_game_started", ShowCaseTrailingWait = 2f };
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                probe = ProbeStop.Build(40f, frame);
                probe.arrivalSeconds = 0.8f;
            });
            var line = new StopTimeline(f, probe!);

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0; }, 60 * 20), line.ToString());
            float t0 = line.At("state MiniGame");
            // Jump-off 0.1 + 0.8 s, the walk 1 s, then the game's own 0.8 s arrival; the show-case's
            // trailing wait holds nothing up.
            Assert.InRange(EngineTime.time - t0, 2.7f - 0.02f, 2.7f + Slack);
            // The hero turns idle only when the game's extra 0.8 s is over, at the same time as
            // the puzzle starts, not at the end of the 1 s walk.
            Assert.InRange(line.At("hero idle") - t0, 2.7f - 0.02f, 2.7f + Slack);

            probe!.PuzzleSuccess();
            // Still zero straight after the win: the callback belongs to the camera's return about
            // a second later, not to the result.
            Assert.Equal(0, probe.cameraBacks);
            f.Host.Seconds(1.1f);
            Assert.Equal(1, probe.cameraBacks);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 10));
            // Checked again after the release, because the rest of the walk back must not call it
            // a second time.
            Assert.Equal(1, probe.cameraBacks);
        }
    }
}
