using System.Linq;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    public class FrameStartTests
    {
        const float Slack = 0.1f;

        [Fact]
        public void ABoardSolvedBeforeTheHeroArrivesIsWonOnlyAsThePuzzleStarts()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                probe = ProbeStop.Build(40f);
                probe.solvedAtStart = true;
            });
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, probe!);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.MiniGame; }, 60 * 20));

            // The game reports its result while the hero is still on his way: nothing comes of it.
            f.Host.Seconds(0.5f);
            probe!.PuzzleSuccess();
            probe.PuzzleFailed();
            line.Sample();
            Assert.False(probe.IsDecided);
            Assert.DoesNotContain(f.Analytics.Events, e => e.EndsWith("_won") || e.EndsWith("_lost"));

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe.puzzleStarts > 0; }, 60 * 20), line.ToString());
            float started = EngineTime.time;
            line.Sample();
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());

            // Won at the start, once, with the hero standing at the puzzle; released only after the walk back.
            Assert.True(probe.isPuzzleComplete);
            Assert.Equal(started, line.At("event probe_mini_game_won"));
            Assert.Equal(new[] { "probe_mini_game_started", "probe_mini_game_won" }, f.Analytics.Events.Where(e => e.StartsWith("probe")).ToArray());
            Assert.True(line.At("hero idle") <= started, line.ToString());
            Assert.Equal(1, line.Count("state MiniGame"));
            Assert.InRange(line.At("state Driving") - started, 4.2f - 0.02f, 4.2f + Slack);
            Assert.True(line.Saw("coin out"));
        }

        [Fact]
        public void AWreckThatRollsInAfterTheRiderIsOutStartsNoStopAndTheRideFromTheFlagStillFindsIt()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, autopilot: false, addToScene: () => probe = ProbeStop.Build(40f));
            var vehicle = f.Vehicle;
            f.Host.Seconds(0.5f);
            f.Game.damagePlayer(100f);
            Assert.True(f.Game.playerHealth <= 0f);

            // The wreck ends up in the stop's trigger while the continue offer (or the failed panel) is up.
            var p = vehicle.transform.position;
            vehicle.transform.position = new System.Numerics.Vector3(40f, p.Y + 0.5f, 0f);
            f.Host.Seconds(1f);
            Assert.DoesNotContain("probe_mini_game_started", f.Analytics.Events);
            Assert.NotEqual(MovementState.MiniGame, vehicle.playerState);

            // Back on the bike, the stop is still there to be played.
            f.Game.playerHealth = 100f;
            f.Game.isGameOver = false;
            vehicle.ReleaseHold(f.Game);
            vehicle.transform.position = new System.Numerics.Vector3(30f, p.Y + 0.5f, 0f);
            f.Host.Seconds(0.5f);
            vehicle.transform.position = new System.Numerics.Vector3(40f, p.Y + 0.5f, 0f);
            Assert.True(f.Host.RunUntil(() => f.Analytics.Events.Contains("probe_mini_game_started"), 60 * 3));
        }

        [Fact]
        public void TheLeftBikesHeadTouchingGroundWhileTheHeroPlaysTheStopCostsNoHealth()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.MiniGame, 60 * 20));
            var head = vehicle.GetComponentInChildren<SpineColliderSync>(true)!;
            // The held bike may still tip over; its head lands on the ground beside it.
            var ground = new TorvikRide.Engine.Core.GameObject("Ground") { tag = "Ground" };
            ground.transform.position = head.transform.position;
            ground.AddComponent<TorvikRide.Engine.Physics.BoxCollider2D>().size = new System.Numerics.Vector2(2f, 2f);
            f.Host.Seconds(0.5f);
            Assert.Equal(100f, f.Game.playerHealth);
        }

        [Fact]
        public void TheShowCasesOwnStepRunsAtTheTriggerBeforeTheJumpOff()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f, MiniGameFrames.Connect));
            var line = new StopTimeline(f, probe!);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0; }, 60 * 20), line.ToString());

            float t0 = line.At("state MiniGame");
            // The show-case starts inside the physics step of the trigger, up to a step before the frame's time.
            Assert.InRange(probe!.showCaseStartedAt - t0, -0.021f, 0.001f);
            Assert.NotEqual("jump_from_bike", probe.riderAtShowCaseStart);
            // This stop's first wait is a whole second, and its pan to the puzzle widens the view.
            Assert.InRange(line.At("rider jump_from_bike") - t0, 1f - 0.02f, 1f + Slack);
            var pan = line.Entries.First(e => e.what == "camera moving").time;
            Assert.True(line.Entries.Any(e => e.what == "zoom wide" && e.time > pan && e.time < pan + 1.5f), line.ToString());
        }

        // Seconds after the trigger: the view opens behind the curtain, then the puzzle starts after
        // the game's own pause; on the way back the hero is in sight from the first step. A loss is
        // written to the log not at all, or only as the view closes.
        [Theory]
        [InlineData("Balloon", 3.4f, 0f, false)]
        [InlineData("Shadow", 3.9f, 0f, false)]
        [InlineData("CookieClicker", 3.4f, 0.5f, true)]
        public void AnInsideViewOpensBehindTheCurtainAndTheHeroComesBackInSight(string game, float viewOpens, float pause, bool logsLossAtClose)
        {
            var frame = ProbeStop.FrameOf(game);
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f, frame));
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, probe!);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0; }, 60 * 20), line.ToString());
            float t0 = line.At("state MiniGame");

            Assert.InRange(line.At("view shown") - t0, viewOpens - 0.02f, viewOpens + Slack);
            Assert.Equal(line.At("view shown"), line.At("vehicle hidden"));
            Assert.Equal(line.At("view shown"), line.At("hero hidden"));
            Assert.InRange(EngineTime.time - line.At("view shown"), pause - 0.02f, pause + 0.02f);

            f.Host.Seconds(0.5f);
            probe!.PuzzleFailed();
            float t1 = EngineTime.time;
            Assert.False(f.Host.LogContains("Puzzle Failed"));
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return line.Saw("view hidden"); }, 60 * 20), line.ToString());
            Assert.Equal(logsLossAtClose, f.Host.LogContains("Puzzle Failed"));
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());
            float back = line.At("view hidden");
            Assert.InRange(back - t1, 2f - 0.02f, 2f + Slack);
            Assert.Equal(back, line.At("vehicle shown"));
            // Seen standing where he stood before the view opened, then trudging home.
            var seen = line.Entries.First(e => e.time >= back && e.what.StartsWith("hero"));
            Assert.Equal(back, seen.time);
            Assert.NotEqual("hero hidden", seen.what);
            Assert.True(line.At("hero sad_run back") > back);
        }
    }
}
