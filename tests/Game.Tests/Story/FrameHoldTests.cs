/*
 * Checks how a stop holds the vehicle and how it lets go. Holds are taken and released per owner,
 * so the stop's hold can overlap another one, and the vehicle drives again only when neither is
 * left. The tests push a held body about, lay an advert's hold over the stop's, and ride through a
 * stop with two triggers, where a prelude holds and frees the vehicle before the real show-case
 * holds it again. ReleaseLater serves as the prelude's timed release.
 */
using System.Numerics;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    public class FrameHoldTests
    {
        [Fact]
        public void AStopHoldsTheVehicleWhereItStandsButLetsTheBodySinkAndTilt()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.MiniGame, 60 * 20));
            f.Host.Seconds(0.5f);
            var body = vehicle.carRigidbody!;
            // Taken after half a second of standing, so the jolt of stopping is not counted as
            // movement or tilt.
            float x = body.position.X, angle = body.rotation;

            // Shoved forward, spun, and its wheels turned: it goes nowhere, its wheels stay still, but it tilts.
            for (int i = 0; i < 10; i++)
            {
                // The push is renewed before each frame, as the hold cancels it; the vertical
                // speed is passed through so that the body can go on sinking.
                body.velocity = new Vector2(6f, body.velocity.Y);
                body.angularVelocity = 60f;
                vehicle.frontTire!.angularVelocity = 720f;
                vehicle.backTire!.angularVelocity = 720f;
                f.Host.Frame();
            }

            Assert.Equal(x, body.position.X, 0.01f);
            Assert.True(System.MathF.Abs(body.rotation - angle) > 1f, "the body could not tilt");
            // Exactly zero, although 720 was set just before the last frame: the hold stops the
            // wheels within the frame itself.
            Assert.Equal(0f, vehicle.frontTire!.angularVelocity);
            Assert.Equal(0f, vehicle.backTire!.angularVelocity);
            Assert.True(vehicle.HasHold(probe!));
        }

        [Fact]
        public void AStopLetsGoOfItsOwnHoldOnlyAndLeavesAnotherHoldInPlace()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => probe!.puzzleStarts > 0, 60 * 20));
            probe!.PuzzleSuccess();
            // An advert opens while the hero walks back, and is still open as he gets on.
            var offer = new object();
            // The win starts a walk back that lasts several seconds, so after 1.5 s the stop still
            // has its hold and the two overlap.
            f.Host.Seconds(1.5f);
            vehicle.TakeHold(offer, MovementState.Ad, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeAll);
            // Waits for the stop's own hold to go rather than for Driving, which cannot come while
            // the advert still holds the vehicle.
            Assert.True(f.Host.RunUntil(() => !vehicle.HasHold(probe), 60 * 10));
            f.Host.Frames(5);

            Assert.Equal(MovementState.Ad, vehicle.playerState);
            // The stop's release must not clear the constraints, because the advert's hold still
            // asks for FreezeAll.
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, vehicle.carRigidbody!.constraints);
            vehicle.ReleaseHold(offer);
            f.Host.Frames(2);
            // With the last hold gone the vehicle returns to Driving by itself; nothing here sets
            // the state.
            Assert.Equal(MovementState.Driving, vehicle.playerState);
        }

        [Fact]
        public void AStopOverTwoTriggersLetsTheVehicleRideBetweenThemAndPlaysOnceFromTheSecond()
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                // The jail's frame is the one with two triggers: the first at 30 runs the prelude,
                // the second at 50 begins the show-case.
                probe = ProbeStop.Build(30f, MiniGameFrames.JailEscape with { CameraAt = ViewCamera.InShowCase });
                ProbeSecondTrigger.Build(50f, probe);
            });
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, probe!);
            // The prelude stops the vehicle and frees it again half a second later, as a chase does.
            probe!.firstTrigger = () =>
            {
                probe.StopPlayer();
                probe.StartCoroutine(ReleaseLater(probe));
            };

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe.firstTriggers > 0; }, 60 * 20), line.ToString());
            float t0 = TorvikRide.Engine.Time.Time.time;
            // The start is logged at the first trigger; the full list at the end shows that the
            // second does not log it again.
            Assert.Equal(new[] { "escape_from_jail_mini_game_started" }, f.Analytics.Events.FindAll(e => e.Contains("mini_game")).ToArray());
            Assert.False(probe.GetComponent<BoxCollider2D>()!.enabled);
            // The prelude leaves the HUD up; it is hidden only when the show-case begins.
            Assert.True(line.Saw("hud hidden") == false, line.ToString());

            // Free again, it rides on to the second trigger, where the show-case begins.
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe.puzzleStarts > 0; }, 60 * 30), line.ToString());
            Assert.True(vehicle.transform.position.X > 45f);
            // One entry for the prelude's hold and one for the show-case; a single entry would
            // mean the vehicle was never freed in between.
            Assert.True(2 == line.Count("state MiniGame"), line.ToString());
            // Takes the last entry, since the first belongs to the prelude.
            float second = line.Entries.FindLast(e => e.what == "state MiniGame").time;
            // The prelude holds for 0.5 s, so a gap of more than 1 s leaves at least half a second
            // of free riding between the triggers.
            Assert.True(second - t0 > 1f, line.ToString());
            Assert.Equal(second, line.At("hud hidden"));
            // The show-case starts inside the physics step of the trigger, up to a step before the frame's time.
            Assert.InRange(probe.showCaseStartedAt - second, -0.021f, 0.001f);

            probe.PuzzleSuccess();
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving && line.Saw("hud shown"); }, 60 * 20), line.ToString());
            // Ridden on past both triggers: neither fires again.
            f.Host.Seconds(2f);
            line.Sample();
            Assert.Equal(1, probe.firstTriggers);
            Assert.Equal(1, probe.puzzleStarts);
            Assert.Equal(2, line.Count("state MiniGame"));
            Assert.Equal(new[] { "escape_from_jail_mini_game_started", "escape_from_jail_mini_game_won" },
                f.Analytics.Events.FindAll(e => e.Contains("mini_game")).ToArray());
        }

        /// <summary>
        /// Runs as a coroutine on the stop, so the 0.5 s passes in game time while the test goes on
        /// stepping frames.
        /// </summary>
        static System.Collections.IEnumerator ReleaseLater(ProbeStop probe)
        {
            yield return new TorvikRide.Engine.Coroutines.WaitForSeconds(0.5f);
            probe.Release();
        }
    }
}
