/*
 * Checks the antigravity pickup and the slowdown zone inside a running level, mostly by their
 * timing. The pickup tests put a bubble on the bike, step a number of seconds and read the
 * vehicle's state and gravity. The zone tests send the bike towards a stop point, or leave it
 * standing in the zone, and watch isSlowingDown, the state and the global timeScale. The last test
 * has the autopilot ride all of level 2 and meet both pieces on the way.
 */
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.PowerUps;
using TorvikRide.Game.Track;
using TorvikRide.Game.Tests.Support;
using Xunit;
using Xunit.Abstractions;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.PowerUps
{
    public class ZoneTests
    {
        /// <summary>
        /// xUnit passes this in through the constructor; only the autopilot run writes to it, to
        /// leave a trace of the ride.
        /// </summary>
        readonly ITestOutputHelper _out;
        public ZoneTests(ITestOutputHelper output) => _out = output;

        /// <summary>
        /// The bubble appears 0.3 ahead of the bike's position, close enough to be picked up
        /// without driving; callers step three frames to let the contact happen.
        /// </summary>
        static AntiGravity PickupOnTheBike(LevelFixture level)
        {
            var p = level.Vehicle.transform.position;
            return EngineObject.Instantiate(ZonePrefabs.AntiGravityPickup, new Vector3(p.X + 0.3f, p.Y, 0f)).GetComponent<AntiGravity>()!;
        }

        [Fact]
        public void TheFloatLastsFiveSecondsThenGravityAndDrivingComeBack()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var pickup = PickupOnTheBike(level);
            level.Host.Frames(3);
            Assert.True(level.Host.LogContains("AntiGravity activated!"));
            Assert.Equal(MovementState.AntiGrav, vehicle.playerState);
            Assert.Equal(0f, vehicle.carRigidbody!.gravityScale);
            // The collider goes off at pickup, so the bubble cannot be taken twice, while the
            // object itself stays until after the float.
            Assert.False(pickup.GetComponent<CircleCollider2D>()!.enabled);

            // Three frames and 4.8 s come to about 4.85 s, just inside the five seconds; the next
            // 0.3 s takes it to about 5.15 s, just past them.
            level.Host.Seconds(4.8f);
            Assert.Equal(MovementState.AntiGrav, vehicle.playerState);
            level.Host.Seconds(0.3f);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.Equal(1f, vehicle.carRigidbody.gravityScale);
            Assert.Equal(1f, vehicle.backTire!.gravityScale);
            level.Host.Seconds(1f);
            Assert.False(pickup.IsAlive());
        }

        [Fact]
        public void TheFloatsEndLetsGoOfNothingButItself()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            PickupOnTheBike(level);
            level.Host.Frames(3);
            // A story stop takes the vehicle mid-float: the float's end must not set it driving.
            var stop = new object();
            vehicle.TakeHold(stop, MovementState.MiniGame, RigidbodyConstraints2D.FreezePositionX, RigidbodyConstraints2D.FreezeRotation);
            // Longer than the five-second float, so its end falls while the story stop still holds
            // the vehicle.
            level.Host.Seconds(5.5f);
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            // Gravity returns with the end of the float even though the state is still the stop's,
            // so the two do not depend on each other.
            Assert.Equal(1f, vehicle.carRigidbody!.gravityScale);
            vehicle.ReleaseHold(stop);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
        }

        [Fact]
        public void ASecondBubbleKeepsTheBikeFloatingPastTheFirstOnesEnd()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            PickupOnTheBike(level);
            level.Host.Frames(3);
            level.Host.Seconds(3f);
            var vp = vehicle.transform.position;
            EngineObject.Instantiate(ZonePrefabs.AntiGravityPickup, new Vector3(vp.X + 0.3f, vp.Y, 0f));
            // The second bubble was taken about 3 s into the first float. At about 5.5 s the first
            // has ended and the second has some 2.5 s left; three more seconds outlast that one
            // too.
            level.Host.Seconds(2.5f);   // the first float has ended
            Assert.Equal(MovementState.AntiGrav, vehicle.playerState);
            Assert.Equal(0f, vehicle.carRigidbody!.gravityScale);
            level.Host.Seconds(3f);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.Equal(1f, vehicle.carRigidbody.gravityScale);
        }

        /// <summary>A slowdown zone 1 m ahead of the bike and its stop point 20 m on, the bike sent in at 10 m/s.</summary>
        static SlowdownBike ZoneAhead(LevelFixture level)
        {
            var p = level.Vehicle.transform.position;
            float ground = LevelFixture.Flat.TrackHeightAt(p.X + 2f);
            var zone = ZonePrefabs.SlowdownZone(p.X + 2f, ground, 20f, ground);
            // This frame lets the zone start up. The bike's speed is left to the caller, which
            // sets it after this returns.
            level.Host.Frame();
            return zone;
        }

        [Fact]
        public void TheGameSlowsToATenthOverTheTimeToTheStopPointThenRecoversInRealTime()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var zone = ZoneAhead(level);
            vehicle.carRigidbody!.velocity = new Vector2(10f, 0f);
            // Thirty frames at 10 m/s cover about 5 m, enough to reach a zone placed 2 m ahead, so
            // a false result means that the zone never reacted.
            Assert.True(level.Host.RunUntil(() => zone.isSlowingDown, 30));
            Assert.Equal(MovementState.Stunned, vehicle.playerState);
            Assert.False(zone.GetComponent<BoxCollider2D>()!.enabled);
            float timeToStop = zone.timeToStop;
            // Twenty metres at 10 m/s take about 2 s; the range is wide because the zone works
            // from the speed the bike really has on entry.
            Assert.InRange(timeToStop, 1f, 6f);

            // Linear in real time: half way there, the game runs at 0.55.
            float real = 0f;
            // Summing FrameTime counts real seconds, which timeScale does not stretch. The scale
            // falls from 1 to 0.1, so half way it is 1 - 0.9 × 0.5 = 0.55; the loop stops before a
            // frame would pass that point.
            while (real + level.Host.FrameTime < timeToStop * 0.5f) { level.Host.Frame(); real += level.Host.FrameTime; }
            Assert.InRange(EngineTime.timeScale, 0.55f - 0.03f, 0.55f + 0.03f);
            while (zone.isSlowingDown) { level.Host.Frame(); real += level.Host.FrameTime; }
            // Recovery gains 0.9 in 0.9 s, about 0.017 a frame, so the upper bound still holds if
            // one frame of it has already run.
            Assert.InRange(EngineTime.timeScale, 0.1f, 0.12f);
            // Back to full speed in 0.9 s of real time.
            float recovery = 0f;
            // The 3 s limit ends the loop if the scale never gets back to 1, and the range check
            // then reports it.
            while (EngineTime.timeScale < 1f && recovery < 3f) { level.Host.Frame(); recovery += level.Host.FrameTime; }
            Assert.InRange(recovery, 0.85f, 0.95f);
            Assert.Equal(1f, EngineTime.timeScale);
        }

        [Fact]
        public void APauseDuringTheSlowdownIsNotOverwritten()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var zone = ZoneAhead(level);
            vehicle.carRigidbody!.velocity = new Vector2(10f, 0f);
            Assert.True(level.Host.RunUntil(() => zone.isSlowingDown, 30));
            level.Host.Seconds(0.5f);
            EngineTime.timeScale = 0f;     // the pause menu, or the failed-level panel
            // Frames keep running at scale zero, so a slowdown that counts real time could go on
            // writing its own scale; these 120 frames give it the chance to do so.
            level.Host.Frames(120);
            Assert.Equal(0f, EngineTime.timeScale);
        }

        [Fact]
        public void TheStopPointGivesTheRiderControlBack()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var zone = ZoneAhead(level);
            vehicle.carRigidbody!.velocity = new Vector2(10f, 0f);
            Assert.True(level.Host.RunUntil(() => zone.isSlowingDown, 30));
            var stop = zone.stopPoint!.position.X;
            // The limit is 1200 frames because the slowed game moves the bike a shorter way in
            // each frame.
            Assert.True(level.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 20));
            // Compares the bike's own position with the stop point, allowing the release to come
            // up to 2.5 m early.
            Assert.True(vehicle.transform.position.X >= stop - 2.5f, "released at " + vehicle.transform.position.X + " before the stop at " + stop);
            Assert.Equal(1f, EngineTime.timeScale, 3);
        }

        [Fact]
        public void ABikeStandingStillInTheZoneIsStunnedOnlyAndLetGoAgain()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var p = vehicle.transform.position;
            float ground = LevelFixture.Flat.TrackHeightAt(p.X);
            // The zone is placed right at the bike, which is given no speed, so there is no time
            // to the stop point to slow down over: the stun comes alone and timeScale stays at 1.
            var zone = ZonePrefabs.SlowdownZone(p.X, ground, 20f, ground);
            level.Host.Frames(3);
            Assert.False(zone.isSlowingDown);
            Assert.Equal(MovementState.Stunned, vehicle.playerState);
            Assert.Equal(1f, EngineTime.timeScale);
            // Nothing would ever reach the stop point: the zone lets go once the bike has stood still.
            level.Host.Seconds(2f);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
        }

        [Fact]
        public void TheAutopilotFloatsOverTheWidePitAndSlowsBeforeTheJumpOnLevel2()
        {
            // Set before the level is built so that the whole ride runs with it. The flag is
            // static and outlives the test, which is why the finally block turns it off even when
            // a check fails.
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level2.Layout);
                bool floated = false, slowed = false;
                // The condition doubles as a sampler: it looks at the game each time it is called,
                // and |= keeps a float or slowdown that was seen only briefly. The ride ends on
                // completion, on game over, when no game is live, or after 9000 frames, which is
                // 150 s.
                level.Host.RunUntil(() =>
                {
                    var g = GameManager.Live;
                    if (g?.player != null)
                    {
                        floated |= g.player.playerState == MovementState.AntiGrav;
                        slowed |= EngineTime.timeScale < 0.5f;
                        if (EngineTime.frameCount % 120 == 0)
                            _out.WriteLine($"t={EngineTime.time:F1} x={g.player.transform.position.X:F1} y={g.player.transform.position.Y:F1} state={g.player.playerState} scale={EngineTime.timeScale:F2}");
                    }
                    return g == null || g.isLevelComplete || g.isGameOver;
                }, 60 * 150);
                var game = level.Game;
                Assert.True(floated, "the bike never floated");
                Assert.True(slowed, "the game never slowed");
                Assert.True(game.isLevelComplete, "the level was not finished");
                // The finish counts only if the autopilot got there without a single rewarded ad
                // watch.
                Assert.Equal(0, game.currentRewardedAdWatches);
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }
    }
}
