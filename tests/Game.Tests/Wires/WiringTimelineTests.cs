/*
 * Plays a whole wiring stop on the host's clock and checks when each sound, event, animation and
 * camera move shows. StopTimeline notes what it sees only when Sample is called, so each wait
 * samples inside its condition. Times before the puzzle are measured from the moment the ride
 * enters the MiniGame state, later ones from the result sound. Each theory row replays the entire
 * stop, then checks one moment of the win or the loss.
 */
using System.Linq;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Story;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Wires
{
    public class WiringTimelineTests
    {
        /// <summary>
        /// Seconds a moment may come late; At allows only 0.02 early. An expected 1.8 passes from
        /// 1.78 to 1.9.
        /// </summary>
        const float Slack = 0.1f;

        /// <summary>
        /// Takes the moment relative to from, and prints the whole timeline on failure so the
        /// neighbouring moments can be compared.
        /// </summary>
        static void At(StopTimeline line, string what, float from, float expected)
        {
            float t = line.At(what) - from;
            Assert.True(t >= expected - 0.02f && t <= expected + Slack, what + " at " + t + ", not " + expected + ":\n" + line);
        }

        [Theory]
        // what shows, seconds after the result
        [InlineData(true, "sound mgwin", 0f)]
        [InlineData(true, "event connect_dots_mini_game_won", 0f)]
        [InlineData(true, "camera at Torvik", 2f)]
        [InlineData(true, "sound torvikYay", 1f)]
        // The cheer a second before the celebration.
        [InlineData(true, "hero win", 2f)]
        [InlineData(true, "hero run back", 3.2f)]
        [InlineData(true, "coin out", 4.7f)]
        [InlineData(true, "rider jump_on_bike2", 4.7f)]
        [InlineData(true, "state Driving", 5.7f)]
        [InlineData(false, "sound mglose", 0f)]
        [InlineData(false, "event connect_dots_mini_game_lost", 0f)]
        [InlineData(false, "hero sad_run back", 1f)]
        [InlineData(false, "rider jump_on_bike2", 2.5f)]
        [InlineData(false, "state Driving", 3.5f)]
        public void TheBlastTheWalkAndTheWayBackRunOnTheClock(bool win, string what, float afterResult)
        {
            using var sounds = new SoundRecorder();
            // The puzzle is left unstarted so that the timeline can watch the ride arrive and the
            // blast go off.
            using var board = new WiresStop(startPuzzle: false);
            var m = board.Manager;
            var line = new StopTimeline(board.Fixture, m, sounds);
            var host = board.Fixture.Host;
            // Sampling comes before the state check, so the frame that ends the wait is on the
            // timeline and can serve as t0 below.
            Assert.True(host.RunUntil(() => { line.Sample(); return board.Fixture.Vehicle.playerState == MovementState.MiniGame; }, 60 * 30), line.ToString());
            var blast = GameObject.Find("Blast(Clone)");
            Assert.NotNull(blast);
            Assert.Equal(m.bombpoint!.position.X, blast.transform.position.X, 3);
            Assert.Equal(m.bombpoint.position.Y, blast.transform.position.Y, 3);
            Assert.Equal(ConnectManager.BlastScale, blast.transform.localScale.X, 3);
            Assert.True(host.RunUntil(() => { line.Sample(); return m.IsPuzzleStarted; }, 60 * 30), line.ToString());
            // Its smoke still hangs there as the camera arrives.
            Assert.True(blast.IsAlive());

            // The blast goes off as the ride stops: sparks, a wrecked transformer, the lights flickering.
            float t0 = line.At("state MiniGame");
            At(line, "event connect_dots_mini_game_started", t0, 0f);
            At(line, "hud hidden", t0, 0f);
            At(line, "sound bombblast", t0, 0f);
            At(line, "sound sparks", t0, 0f);
            // The starting point for the spark check at the end, which expects a win to change
            // this.
            Assert.All(m.sparks, s => Assert.True(s.activeSelf));
            Assert.Same(WiresArt.Transformer(true), m.transformer!.sprite);
            At(line, "rider jump_from_bike", t0, 1f);
            At(line, "hero run", t0, 1.8f);
            At(line, "hero idle", t0, 3.3f);
            At(line, "camera at TargetViewCam", t0, 3.3f);
            Assert.True(line.Saw("zoom wide"));
            Assert.True(m.puzzle!.activeSelf);
            Assert.Contains("think", sounds.Played);

            line.Sample();
            // A win is played by drawing the wires; a loss is called directly on the manager, with
            // no waiting for one to come about.
            if (win) foreach (var wire in Scenes.StopPlayer.Wires) board.Draw(wire);
            else m.PuzzleFailed();
            Assert.True(m.IsDecided);
            // The last wire's join decides it, inside the frame the finger reached the dot.
            line.Sample();
            // No host time is run between the deciding move and the sample, so the result sound
            // marks the zero for the afterResult values.
            float decidedAt = line.At(win ? "sound mgwin" : "sound mglose");
            var flicker = m.flickeringPP!.postProcessingVolume!;
            bool flickeredAfterRelease = false;
            Assert.True(host.RunUntil(() =>
            {
                line.Sample();
                if (line.Saw("state Driving") && flicker.weight > 0.05f) flickeredAfterRelease = true;
                // Runs on for two seconds after driving resumes, to give a flicker time to show.
                // Saw is asked first, so At is only read once the state is on the timeline.
                return line.Saw("state Driving") && EngineTime.time - line.At("state Driving") > 2f;
            }, 60 * 20), line.ToString());

            // For the row "coin out" at 4.7, the coin must show between 4.68 and 4.8 seconds after
            // the win sound.
            At(line, what, decidedAt, afterResult);
            Assert.Equal(win, line.Saw("coin out"));
            // A mended transformer stops the flicker at the end of its pulse; a broken one flickers on.
            Assert.Equal(!win, flickeredAfterRelease);
            // Checked on a win only: after a loss the weight is still pulsing, and its value
            // depends on the frame the run stopped in.
            if (win) Assert.Equal(0f, flicker.weight);
            // After a loss every spark must still be on. After a win it is enough that one has
            // gone out, since this asks only whether all are active.
            Assert.Equal(!win, m.sparks.All(s => s.activeSelf));
            Assert.Equal(MovementState.Driving, board.Fixture.Vehicle.playerState);
        }
    }
}
