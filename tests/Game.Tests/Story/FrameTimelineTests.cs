using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    public class FrameTimelineTests
    {
        /// <summary>Every wait of the frame may land up to a frame late; a chain of them a few frames.</summary>
        const float Slack = 0.1f;

        static MiniGameManager Stop(bool insideView, ProbeStop? probe) =>
            insideView ? BalloonManager.instance! : probe!;

        static bool PuzzleRunning(MiniGameManager stop) =>
            stop is ProbeStop p ? p.puzzleStarts > 0 : stop.puzzleContainer!.activeSelf;

        // Times after the trigger (t0) and after the result (t1), in seconds.
        [Theory]
        //          inside  win    leave  in    back  runBack jumpOn release
        [InlineData(false, true,  0.9f, 2.0f, 1.0f, 2.2f,   3.2f,  4.2f)]
        [InlineData(false, false, 0.9f, 2.0f, 1.0f, 1.0f,   2.0f,  3.0f)]
        [InlineData(true,  true,  0.0f, 1.5f, 4.0f, 4.0f,   5.5f,  6.5f)]
        [InlineData(true,  false, 0.0f, 1.5f, 4.0f, 4.0f,   5.5f,  6.5f)]
        public void StopPlaysItsWholeTimeline(bool insideView, bool win, float cameraLeaves, float cameraIn,
            float cameraBack, float runBack, float jumpOn, float release)
        {
            ProbeStop? probe = null;
            using var f = insideView
                ? new StoryFixture(StoryFixture.BalloonRun)
                : new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var stop = Stop(insideView, probe);
            string started = insideView ? "pop_balloon_mini_game_started" : "probe_mini_game_started";
            string ended = started.Replace("started", win ? "won" : "lost");
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, stop);

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return PuzzleRunning(stop); }, 60 * 20), line.ToString());
            float t0 = line.At("state MiniGame");
            f.Host.Seconds(0.5f);
            line.Sample();
            float t1 = EngineTime.time;
            if (win) stop.PuzzleSuccess(); else stop.PuzzleFailed();
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());
            f.Host.Seconds(1f);
            line.Sample();
            string tl = line.ToString();

            // The trigger: the ride stops, the HUD goes, the start is logged.
            Assert.Equal(t0, line.At("hud hidden"));
            Assert.Equal(t0, line.At("event " + started));
            Assert.InRange(line.At("rider jump_from_bike") - t0, 0.1f - 0.02f, 0.1f + Slack);
            Assert.InRange(line.At("hero run") - t0, 0.9f - 0.02f, 0.9f + Slack);

            // The camera goes to the puzzle and later back to the vehicle, each over its own time.
            var moves = line.Entries.Where(e => e.what == "camera moving").Select(e => e.time).ToArray();
            Assert.Equal(2, moves.Length);
            Assert.InRange(moves[0] - t0, cameraLeaves - 0.02f, cameraLeaves + Slack);
            Assert.InRange(line.At("camera at TargetViewCam") - moves[0], cameraIn - 0.02f, cameraIn + Slack);
            Assert.InRange(moves[1] - t1, cameraBack - 0.02f, cameraBack + Slack);
            Assert.InRange(line.At("camera at " + vehicle.name) - moves[1], 2f - 0.02f, 2f + Slack);

            // The result, once, and the walk back facing home: running on a win, trudging on a loss.
            Assert.Equal(t1, line.At("event " + ended));
            Assert.Equal(new[] { started, ended }, f.Analytics.Events.Where(e => e.Contains("mini_game")).ToArray());
            Assert.InRange(line.At(win ? "hero run back" : "hero sad_run back") - t1, runBack - 0.02f, runBack + Slack);
            Assert.Equal(win && !insideView, line.Saw("hero win"));
            Assert.InRange(line.At("rider jump_on_bike2") - t1, jumpOn - 0.02f, jumpOn + Slack);
            Assert.Equal(line.At("rider jump_on_bike2"), line.Entries.Last(e => e.what.StartsWith("hero")).time);

            // The prize only on a win, as the hero gets back on.
            Assert.Equal(win, line.Saw("coin out"));
            if (win) Assert.Equal(line.At("rider jump_on_bike2"), line.At("coin out"));

            // Released in Driving with nothing held, and only then the HUD comes back.
            Assert.InRange(line.At("state Driving") - t1, release - 0.02f, release + Slack);
            Assert.Equal(line.At("state Driving"), line.At("hud shown"));
            Assert.Equal(1, line.Count("hud hidden"));
            Assert.Equal(1, line.Count("hud shown"));
            Assert.Equal(1, line.Count("state MiniGame"));
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.frontTire!.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.backTire!.constraints);

            if (insideView)
            {
                // Behind the curtain the level gives way to the balloon view and comes back 2 s after the result.
                Assert.InRange(line.At("view shown") - t0, 3.4f - 0.02f, 3.4f + Slack);
                Assert.Equal(line.At("view shown"), line.At("vehicle hidden"));
                Assert.InRange(line.At("view hidden") - t1, 2f - 0.02f, 2f + Slack);
                Assert.Equal(line.At("view hidden"), line.At("vehicle shown"));
                Assert.False(stop.IsAlive(), tl);
            }
            else Assert.Equal(1, probe!.puzzleStarts);
        }

        [Fact]
        public void RidingBackThroughAPlayedStopStartsNothing()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => probe!.puzzleStarts > 0, 60 * 20));
            probe!.PuzzleSuccess();
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 20));
            f.Host.Seconds(0.5f);

            // Back before the stop, then through it again.
            vehicle.transform.position = new System.Numerics.Vector3(30f, vehicle.transform.position.Y, 0f);
            int events = f.Analytics.Events.Count;
            bool stopped = false;
            f.Host.RunUntil(() =>
            {
                stopped |= vehicle.playerState != MovementState.Driving;
                return vehicle.transform.position.X > 50f;
            }, 60 * 15);

            Assert.True(vehicle.transform.position.X > 50f);
            Assert.False(stopped);
            Assert.Equal(1, probe.puzzleStarts);
            Assert.Equal(events, f.Analytics.Events.Count);
        }
    }
}
