using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>
    /// The walk back of every order a story stop asks for, played on a stop with that game's frame
    /// values and timed from the moment the walk back starts.
    /// </summary>
    public class FramePhaseTests
    {
        const float Slack = 0.1f;
        const float None = -1f;
        /// <summary>How long a bridge game's bridge takes to come down before it starts the walk back.</summary>
        const float Bridge = 3f;

        static void Near(float expected, float actual, string what, string timeline)
        {
            if (actual < expected - 0.02f || actual > expected + Slack)
                Assert.Fail(what + ": expected " + expected + " s, was " + actual + " s, in:\n" + timeline);
        }

        // Seconds after the walk back starts (the result; 2 s later behind a curtain; for a bridge
        // game's win, when the game starts it). The hero's "win" lasts 1.2 s, his "idle" 2 s. The
        // cheer ("torvikYay") comes with the win, or a second before it where the game says so.
        [Theory]
        //          game             win    toHero backAt zoom   winAt cheer runAt run        jumpOn release drift
        [InlineData("MimsaHut",      true,  None,  1.0f,  false, 1.0f, 1.0f, 2.2f, "run",     3.7f,  4.7f,   false)]
        [InlineData("MimsaHut",      false, None,  1.0f,  false, None, None, 1.0f, "sad_run", 2.5f,  3.5f,   false)]
        [InlineData("CatchBanana",   true,  None,  1.0f,  false, 1.0f, 1.0f, 2.2f, "run",     4.2f,  5.2f,   false)]
        [InlineData("PickFruits",    true,  None,  2.0f,  false, 2.0f, 2.0f, 3.2f, "run",     4.2f,  5.2f,   false)]
        [InlineData("PickFruits",    false, None,  2.0f,  false, None, None, 2.0f, "sad_run", 3.0f,  4.0f,   false)]
        [InlineData("Connect",       true,  1.0f,  3.2f,  false, 2.0f, 1.0f, 3.2f, "run",     4.7f,  5.7f,   false)]
        [InlineData("HelpRobbery",   false, None,  1.0f,  false, None, None, 1.0f, "sad_run", 3.0f,  4.0f,   false)]
        [InlineData("JailEscape",    true,  None,  1.0f,  false, 1.0f, 1.0f, 2.2f, "run",     3.2f,  4.2f,   false)]
        [InlineData("JigSaw",        true,  None,  1.2f,  false, 0.0f, 0.0f, 1.2f, "run",     2.2f,  3.2f,   false)]
        [InlineData("JigSaw",        false, None,  0.0f,  false, None, None, 0.0f, "sad_run", 1.0f,  2.0f,   false)]
        [InlineData("MatchPuzzle",   true,  None,  1.2f,  false, 0.0f, 0.0f, 1.2f, "run",     2.2f,  3.2f,   true)]
        [InlineData("RotatePuzzle",  false, None,  0.0f,  false, None, None, 0.0f, "sad_run", 1.0f,  2.0f,   true)]
        [InlineData("MathPuzzle",    true,  None,  3.2f,  true,  1.0f, 1.0f, 3.2f, "walk2",   7.2f,  8.2f,   false)]
        [InlineData("MathPuzzle",    false, None,  1.0f,  true,  None, None, 1.0f, "walk2",   5.0f,  6.0f,   false)]
        [InlineData("Maze",          true,  None,  2.2f,  true,  1.0f, 1.0f, 2.2f, "run",     3.7f,  4.7f,   false)]
        [InlineData("Maze",          false, None,  0.0f,  true,  None, None, 0.0f, "sad_run", 1.5f,  2.5f,   false)]
        [InlineData("Shadow",        true,  None,  2.0f,  false, None, None, 2.0f, "run",     4.0f,  5.0f,   false)]
        [InlineData("CookieClicker", false, None,  1.0f,  false, None, None, 1.0f, "sad_run", 2.5f,  3.5f,   false)]
        [InlineData("Kusti",         true,  None,  1.0f,  false, None, None, 1.0f, "run",     2.5f,  3.5f,   false)]
        public void TheWalkBackPlaysItsStepsInTheGamesOrder(string game, bool win, float cameraToHero, float cameraBack,
            bool zoomsOut, float winAt, float cheerAt, float runAt, string run, float jumpOn, float release, bool keepsDrift)
        {
            var frame = ProbeStop.FrameOf(game) with { StartEvent = "probe_mini_game_started" };
            // The jail's two triggers and its chase have a test of their own; here only its walk back.
            if (frame.TwoTriggers) frame = frame with { TwoTriggers = false, CameraAt = ViewCamera.InShowCase };
            using var sounds = new TorvikRide.Game.Tests.Track.SoundRecorder();
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f, frame));
            var vehicle = f.Vehicle;
            var rider = probe!.torvikbike ?? vehicle.GetComponentInChildren<TorvikRide.Engine.Animation.SkeletonAnimation>(true)!;
            var line = new StopTimeline(f, probe, sounds);
            // The puzzle runs and the camera has reached it (a game's arrival may be shorter than the pan).
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe.puzzleStarts > 0 && line.Saw("camera at TargetViewCam"); }, 60 * 20), line.ToString());
            f.Host.Seconds(0.5f);
            line.Sample();

            if (win) probe.PuzzleSuccess(); else probe.PuzzleFailed();
            float result = EngineTime.time;
            float start = result + (frame.Form == MiniGameForm.InsideView ? 2f : 0f);
            if (win && frame.GameStartsReturnOnWin)
            {
                // The game's bridge comes down first; until the game says so nobody walks back.
                f.Host.RunUntil(() => { line.Sample(); return EngineTime.time - result >= Bridge - 0.001f; }, 600);
                Assert.Equal(1, line.Count("camera moving"));
                Assert.DoesNotContain(line.Entries, e => e.time > result && e.what.StartsWith("hero"));
                probe.BeginReturn(true);
                probe.BeginReturn(true);
                start = EngineTime.time;
                line.Sample();
            }

            // Spin the body a little as the rider gets on, to see whether the release stops it.
            var drift = vehicle.gameObject.AddComponent<DriftMaker>();
            drift.body = vehicle.carRigidbody;
            drift.rider = rider;
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());
            float spin = vehicle.carRigidbody!.angularVelocity;
            f.Host.Seconds(0.5f);
            line.Sample();
            string tl = line.ToString();

            var moves = line.Entries.Where(e => e.what == "camera moving" && e.time > result - 0.001f).Select(e => e.time - start).ToArray();
            if (cameraToHero >= 0f)
            {
                Near(cameraToHero, moves[0], "camera to the hero", tl);
                Near(cameraToHero + 1f, line.At("camera at Torvik") - start, "camera on the hero", tl);
            }
            Near(cameraBack, moves.Last(), "camera back", tl);
            Near(cameraBack + frame.CameraBackDuration, line.At("camera at " + vehicle.name) - start, "camera on the vehicle", tl);
            // A glide that widens the view is wide before it arrives; one that does not stays near.
            bool wide = line.Entries.Any(e => e.what == "zoom wide" && e.time - start > cameraBack - 0.02f
                && e.time - start < cameraBack + frame.CameraBackDuration);
            Assert.True(zoomsOut == wide, "zoom out " + zoomsOut + " in:\n" + tl);

            Assert.Equal(winAt >= 0f, line.Saw("hero win"));
            if (winAt >= 0f) Near(winAt, line.At("hero win") - start, "win", tl);
            Assert.Equal(cheerAt >= 0f, line.Saw("sound torvikYay"));
            if (cheerAt >= 0f) Near(cheerAt, line.At("sound torvikYay") - start, "cheer", tl);
            Near(runAt, line.At("hero " + run + " back") - start, "run back", tl);
            Near(jumpOn, line.At("rider jump_on_bike2") - start, "jump on", tl);
            Near(release, line.At("state Driving") - start, "release", tl);
            Assert.Equal(line.At("state Driving"), line.At("hud shown"));
            Assert.Equal(line.At("state Driving"), line.Entries.Last(e => e.what == "rider idle").time);
            Assert.Equal(win, line.Saw("coin out"));
            Assert.Equal(1, line.Count("state Driving"));
            if (keepsDrift) Assert.Equal(5f, spin, 0.001f);
            else Assert.Equal(0f, spin);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
        }
    }
}
