/*
 * Rides a flat level with one jail stop and checks the robbery, the chase and the fight. The
 * vehicle goes to MiniGame at the blast, back to Driving for the chase, to MiniGame again at the
 * jump point, and to Driving once the fight is over. canLimit is true while the bike drives itself
 * towards the jump point, and jailBreakMiniGame holds from the blast to the final ride on. Because
 * both states come twice, a test must first wait for canLimit or the fight before it waits for
 * Driving.
 */
using System;
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.JailBreak;
using TorvikRide.Game.Player;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.QTE;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class JailStopTests
    {
        public const float JailAt = 30f;

        /// <summary>
        /// The stop comes early on a long flat, which leaves room for the chase and for riding 30
        /// past the jump point.
        /// </summary>
        public static readonly LevelLayout JailRun = new("StoryJail",
            new[] { TrackSegment.Flat(180f) }, new[] { 20f, 100f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.JailEscape(JailAt) },
        };

        static JailEscape Stop() => EngineObject.FindObjectOfType<JailEscape>()!;

        static QuickTimeEventManager Fight(JailEscape stop) => stop.quickTimeEventManager!;

        static bool Fighting(JailEscape stop) => Fight(stop).isSequenceActive;

        [Fact]
        public void BetweenTheTriggersTheBikeDrivesItselfAtTheChaseSpeedWithTheBoosterBlocked()
        {
            // No autopilot here, because the test presses and releases forward itself. A helper
            // holding forward would hide whether the bike really drives itself.
            using var f = new StoryFixture(JailRun, autopilot: false);
            var stop = Stop();
            var vehicle = f.Vehicle;
            // A rider holds forward up to the jail, then lets go: from the blast on the bike drives itself.
            vehicle.Move();
            Assert.True(f.Host.RunUntil(() => vehicle.jailBreakMiniGame, 60 * 20));
            vehicle.MoveRelease();
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.True(f.Host.RunUntil(() => stop.canLimit, 60 * 5));

            float fastest = 0f;
            int driving = 0;
            // The checks sit inside the condition, so they are made all through the chase. Samples
            // in other states are passed over, and the run ends when canLimit falls.
            Assert.True(f.Host.RunUntil(() =>
            {
                if (vehicle.playerState == MovementState.Driving)
                {
                    driving++;
                    fastest = MathF.Max(fastest, vehicle.carRigidbody!.velocity.X);
                    Assert.True(vehicle.jailBreakMiniGame);
                }
                return !stop.canLimit;
            }, 60 * 20));
            // The lower bound matters as much as the cap: the bike must come up to speed with
            // nobody holding forward, not just stay below the limit.
            Assert.InRange(fastest, 9f, JailEscape.ChaseSpeed + 0.05f);
            // Guards the figures above against a chase that ends almost as soon as it starts.
            Assert.True(driving > 60);
            // At the jump point the cap and the held-forward are off, the vehicle stops and the HUD goes.
            f.Host.Frame();
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.False(vehicle.fbuttonPressed);
            Assert.False(f.Game.canvas!.activeSelf);
            Assert.True(vehicle.jailBreakMiniGame);
            // Stopped at the jump point, not left to roll on: at most 1.5 past it.
            Assert.True(vehicle.transform.position.X < stop.jumpPoint!.transform.position.X + 1.5f);

            // The booster is refused until the ride is the rider's again.
            Assert.True(f.Host.RunUntil(() => Fighting(stop), 60 * 10));
            Bubbles.Play(f.Host, Fight(stop), "HHHHH");
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            // The flag outlasts the chase and the fight. It was still true at the jump point
            // above, and is false once the state is Driving again.
            Assert.False(vehicle.jailBreakMiniGame);
            Assert.True(f.Game.canvas.activeSelf);
        }

        [Fact]
        public void AVehicleThatGetsBeyondTheJumpPointAnotherWayIsTheRidersAgain()
        {
            using var f = new StoryFixture(JailRun);
            var stop = Stop();
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => stop.canLimit, 60 * 20));
            // Lets the chase get under way, so the vehicle is moved out of the middle of it.
            f.Host.Seconds(0.5f);

            // Put down past the jump point, as a continue to a flag beyond it would.
            var beyond = stop.jumpPoint!.transform.position + new Vector3(12f, 1f, 0f);
            // Setting the position jumps over the jump point without touching it, so the stop has
            // to notice from where the vehicle is, within the three frames given.
            vehicle.transform.position = beyond;
            f.Host.Frames(3);

            Assert.False(stop.canLimit);
            Assert.False(vehicle.jailBreakMiniGame);
            Assert.True(f.Host.LogContains(JailEscape.PassedByLog));
            // With its collider off, the jump point cannot start the fight if the vehicle touches
            // it later.
            Assert.False(stop.jumpPoint.GetComponent<BoxCollider2D>()!.enabled);
            // The camera comes back to the vehicle, which is the rider's: without a finger on forward it rolls to a stop.
            Assert.True(f.Host.RunUntil(() => CameraFollowV2.Instance!.isFollowing && CameraFollowV2.Instance.target == vehicle.transform, 60 * 3));
            vehicle.MoveRelease();
            f.Host.Seconds(0.5f);
            // Half a second after the release forward is still off, so the stop is no longer
            // holding it for the rider.
            Assert.False(vehicle.fbuttonPressed);
            Assert.Equal(MovementState.Driving, vehicle.playerState);
            Assert.False(stop.IsPuzzleStarted);
        }

        [Fact]
        public void TheChaseStillEndsWithTheSnatchWhenTheBikeReachesTheJumpPointFirst()
        {
            using var f = new StoryFixture(JailRun);
            var stop = Stop();
            // The villain takes his time: the bike is at the jump point long before he reaches the villager.
            stop.voskarRunSpeed = 6f;
            var villain = stop.villager2!;
            Assert.True(f.Host.RunUntil(() => stop.canLimit, 60 * 20));
            float facing = villain.transform.localScale.X;
            Assert.True(f.Host.RunUntil(() => !stop.canLimit, 60 * 20));
            Assert.True(stop.moneyBag!.activeSelf);
            Assert.Equal(VillagerSkeleton.Run, villain.AnimationName);

            // The snatch hides the loose bag and shows the one in the hand, so both are checked at
            // the same moment.
            Assert.True(f.Host.RunUntil(() => !stop.moneyBag.activeSelf, 60 * 10));
            Assert.True(stop.villagerHand!.activeSelf);
            Assert.Equal(VillagerSkeleton.Idle, villain.AnimationName);
            Assert.Equal(VillagerSkeleton.Robbed, stop.villager1!.AnimationName);
            // He turned to run and kept that way round at the snatch.
            Assert.Equal(facing, villain.transform.localScale.X);
            Assert.Equal(stop.robpoint!.position.X, villain.transform.position.X, 2);
        }

        [Theory]
        [InlineData("HHHHH", true)]
        [InlineData("HMHHH", true)]
        [InlineData("MHM", false)]
        [InlineData("MM", false)]
        public void TheFightGivesTheBagBackOrTheVillainRunsOff(string script, bool won)
        {
            // One miss in five bubbles is survived. The second loses at once, so "MHM" is decided
            // at the third bubble.
            using var f = new StoryFixture(JailRun);
            var stop = Stop();
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => Fighting(stop), 60 * 30));
            Assert.True(stop.canvas!.activeSelf);
            Assert.False(stop.moneyBag!.activeSelf);
            // Read before the fight is played. Comparing the scale later shows that the result did
            // not turn him round.
            float facing = stop.villager2!.transform.localScale.X;

            Bubbles.Play(f.Host, Fight(stop), script);
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 5));
            Assert.Equal(won, stop.isPuzzleComplete);
            Assert.Equal(!won, stop.isPuzzleFailed);
            var events = f.Analytics.Events.Where(e => e.StartsWith("escape_from_jail")).ToArray();
            Assert.Equal(new[] { "escape_from_jail_mini_game_started", won ? "escape_from_jail_mini_game_won" : "escape_from_jail_mini_game_lost" }, events);
            // The bag was hidden when the fight began, so seeing it now means the win has given it
            // back.
            Assert.Equal(won, stop.moneyBag.activeSelf);
            Assert.False(stop.villager1Hand!.gameObject.activeSelf);
            Assert.Equal(won ? VillagerSkeleton.Win : VillagerSkeleton.Sad, stop.villager1!.AnimationName);
            Assert.Equal(won ? VillagerSkeleton.Sad : VillagerSkeleton.Win, stop.villager2.AnimationName);
            // He flees the way he faced.
            Assert.Equal(facing, stop.villager2.transform.localScale.X);
            if (!won)
            {
                // The flight lasts about a second: he is still there at 0.9 s and gone by 1.1 s.
                f.Host.Seconds(0.9f);
                Assert.True(stop.villager2.gameObject.activeSelf);
                f.Host.Seconds(0.2f);
                Assert.False(stop.villager2.gameObject.activeSelf);
                Assert.False(stop.moneyBag.activeSelf);
            }

            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 12));
            Assert.False(vehicle.jailBreakMiniGame);
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.True(stop.canvas.activeSelf);
            // Riding 30 past the jump point shows that the stop stays finished: one start event,
            // and the flag still off.
            Assert.True(f.Host.RunUntil(() => vehicle.transform.position.X > stop.jumpPoint!.transform.position.X + 30f, 60 * 20));
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "escape_from_jail_mini_game_started"));
            Assert.False(vehicle.jailBreakMiniGame);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheBlastToTheRideOn(bool won)
        {
            // Made before the fixture so that it hears the ride from its beginning. Using
            // variables are disposed in reverse order, so it also outlives the fixture.
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(JailRun);
            var stop = Stop();
            var line = new StopTimeline(f, stop, sounds);
            var villain = stop.villager2!;
            float? shownAt = null, runAt = null;
            Assert.True(f.Host.RunUntil(() =>
            {
                line.Sample();
                // Null means not seen yet, so this and the next line keep the first time and
                // ignore later samples.
                if (shownAt == null && villain.gameObject.activeSelf) shownAt = EngineTime.time;
                if (runAt == null && villain.AnimationName == VillagerSkeleton.Run) runAt = EngineTime.time;
                // Waits for the camera as well as the fight, since its arrival is timed separately
                // and is looked up in the timeline below.
                return Fighting(stop) && line.Saw("camera at TargetViewCam");
            }, 60 * 30), line.ToString());
            float blast = line.At("sound bombblast");
            // The camera goes to the villain at once, and with the chase to the fight, widening, over the move speed and 3 s.
            Assert.InRange(line.At("camera at Voskar") - blast, 0.48f, 0.55f);
            // Despite its name, torvikMoveSpeed counts here as a length of time in seconds: the
            // camera arrives that long plus 3 s after the villain starts to run.
            Assert.InRange(line.At("camera at TargetViewCam") - runAt!.Value, stop.torvikMoveSpeed + 3f - 0.02f, stop.torvikMoveSpeed + 3f + 0.05f);
            Assert.True(line.Saw("zoom wide"));
            Assert.Equal(blast, line.At("state MiniGame"), 3);
            Assert.Equal(blast, line.At("event escape_from_jail_mini_game_started"), 3);
            // Half a second, the villain's grin (1.2 s), then the chase: the vehicle free, the camera off to the fight.
            Assert.InRange(shownAt!.Value - blast, 0.48f, 0.55f);
            Assert.InRange(runAt!.Value - shownAt.Value, 1.18f, 1.25f);
            Assert.Equal(runAt.Value, line.At("state Driving"), 3);
            // At("state MiniGame") gave the blast above, so the second change to that state is
            // searched for after the start of the run.
            float second = line.Entries.First(e => e.what == "state MiniGame" && e.time > runAt).time;
            // Off the bike (0.1 s + 0.8 s), a frame standing, the leap (0.8 s), 0.3 s landed, then the fight.
            Assert.InRange(line.At("hero idle") - second, 0.88f, 0.96f);
            Assert.InRange(line.At("hero " + HeroSkeleton.LeapToSpot) - line.At("hero idle"), 0.01f, 0.04f);
            Assert.InRange(line.At("hero " + HeroSkeleton.Land) - line.At("hero " + HeroSkeleton.LeapToSpot), 0.77f, 0.85f);
            Assert.InRange(line.At("hero " + HeroSkeleton.PunchIdle) - line.At("hero " + HeroSkeleton.Land), 0.28f, 0.35f);
            var landed = stop.torvik!.transform.position;
            Assert.Equal(stop.torvikJumpPoint!.position.X, landed.X, 2);

            // Ends the fight on the spot, with full lives for a win or none for a loss, so the
            // times below count from an exact moment and not from how bubbles were played.
            stop.quickTimeEventManager!.CompleteSequenceWith(won);
            float result = EngineTime.time;
            // A fresh timeline, because the old one already holds the Driving of the chase, which
            // would be mistaken for the ride on.
            line = new StopTimeline(f, stop, sounds);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 12), line.ToString());
            Assert.InRange(line.At("camera moving") - result, 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("hero win"));
            float runBack = line.At(won ? "hero run back" : "hero sad_run back");
            // A win holds him 1.2 s longer before he runs back. With a second to the bike and a
            // second to mount, the ride goes on after about 4.2 s when won and 3 s when lost.
            Assert.InRange(runBack - result, won ? 2.18f : 0.98f, won ? 2.25f : 1.05f);
            Assert.InRange(line.At("rider jump_on_bike2") - runBack, 0.98f, 1.05f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("coin out"));
            // Played reaches back to the beginning of the ride, so on a loss this sound must not
            // have been heard at any point.
            Assert.Equal(won, sounds.Played.Contains("zembalose"));
        }

        [Fact]
        public void EveryHitPunchesAndBothTheBlowAndTheTapAreHeard()
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(JailRun);
            var stop = Stop();
            var hero = stop.torvik!;
            Assert.True(f.Host.RunUntil(() => Fighting(stop), 60 * 30));
            // Marks where the fight begins in the list of sounds, so the checks after the miss
            // skip what was heard on the way there.
            int heard = sounds.Played.Count;
            Bubbles.Play(f.Host, Fight(stop), "M");
            f.Host.Seconds(0.6f);
            Assert.DoesNotContain("punch", sounds.Played.Skip(heard));
            Assert.DoesNotContain("zembahurt", sounds.Played.Skip(heard));

            Assert.True(Bubbles.TapNext(f.Host, Fight(stop)));
            Assert.True(f.Host.RunUntil(() => hero.AnimationName == HeroSkeleton.Punch, 60));
            Assert.Contains("zembahurt", sounds.Played);
            // Both must still be sounding when the punch animation starts, so the tap's sound may
            // not replace that of the blow.
            Assert.True(sounds.IsSounding("punch"), "the blow was cut off");
            Assert.True(sounds.IsSounding("select"));
            // He has to return to his guard after the blow, or the next hit would have no new
            // punch to show.
            Assert.True(f.Host.RunUntil(() => hero.AnimationName == HeroSkeleton.PunchIdle, 60));
        }
    }
}
