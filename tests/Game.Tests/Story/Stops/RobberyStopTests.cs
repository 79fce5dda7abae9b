/*
 * Plays the robbery stop in a running level, from the rider's arrival through the fight to the
 * ride on. Tests wait for isSequenceActive, then either tap or miss fists through Bubbles, or end
 * the fight directly with CompleteSequenceWith when only what follows matters. The outcome is read
 * from the cast's animations, the bag, the analytics events and the log. Timing is checked with a
 * StopTimeline sampled on each frame, and sounds with a SoundRecorder made before the fixture.
 */
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.VillagersRobbery;
using TorvikRide.Game.Player;
using TorvikRide.Game.QTE;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class RobberyStopTests
    {
        /// <summary>
        /// The stop at 40 leaves 80 of track behind it, enough to ride well past and see that the
        /// fight does not start again.
        /// </summary>
        public static readonly LevelLayout RobberyRun = new("StoryRobbery",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Robbery(40f) },
        };

        static HelpRobbery Stop() => EngineObject.FindObjectOfType<HelpRobbery>()!;

        static QuickTimeEventManager Fight(HelpRobbery stop) => stop.quickTimeEventManager!;

        // H: a fist tapped in time; M: one left to run out. Five fists, two lives.
        [Theory]
        [InlineData("HHHHH", true)]
        [InlineData("MHHHH", true)]
        [InlineData("HHHHM", true)]
        [InlineData("HMHM", false)]
        [InlineData("MM", false)]
        public void TheFightSavesTheBagOrTheRobberRunsOffWithIt(string script, bool won)
        {
            using var f = new StoryFixture(RobberyRun);
            var stop = Stop();
            var cast = stop.AnimController!;
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => Fight(stop).isSequenceActive, 60 * 30));
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.Equal(HeroSkeleton.PunchIdle, cast.torvik!.AnimationName);

            // The second miss ends the fight: HMHM is lost after four fists, while HHHHM is won,
            // its only miss being the last.
            Bubbles.Play(f.Host, Fight(stop), script);
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 5));
            Assert.Equal(won, stop.isPuzzleComplete);
            var events = f.Analytics.Events.Where(e => e.StartsWith("villagers_robbery")).ToArray();
            // The exact list is compared, so a result sent twice or together with its opposite
            // fails.
            Assert.Equal(new[] { "villagers_robbery_mini_game_started", won ? "villagers_robbery_mini_game_won" : "villagers_robbery_mini_game_lost" }, events);
            Assert.True(f.Host.LogContains(won ? "Puzzle Success" : "Puzzle Failed"));
            Assert.Equal(won, stop.bag!.activeSelf);
            Assert.False(cast.villager1Hand!.gameObject.activeSelf);
            // The two villagers swap moods with the result; villager2 is the robber.
            Assert.Equal(won ? VillagerSkeleton.Win : VillagerSkeleton.Sad, cast.villager1!.AnimationName);
            Assert.Equal(won ? VillagerSkeleton.Sad : VillagerSkeleton.Win, cast.villager2!.AnimationName);

            // The hero runs back, a coin only on a win, and the ride goes on with the HUD; the robber is gone only on a loss.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 12));
            Assert.True(f.Game.canvas!.activeSelf);
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.Equal(won, cast.villager2.gameObject.activeSelf);
            // This stop stays in the scene after it is done, so the ride goes on 20 past it, and
            // the count of start events then shows that it was not triggered a second time.
            Assert.True(stop.IsAlive());
            Assert.True(f.Host.RunUntil(() => vehicle.transform.position.X > stop.transform.position.X + 20f, 60 * 20));
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "villagers_robbery_mini_game_started"));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(RobberyRun);
            var stop = Stop();
            var line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return Fight(stop).isSequenceActive; }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // Off the bike (0.1 s + 0.8 s), the camera to the fight over 1 s, a 2 s run, 0.3 s standing, then the stance.
            Assert.InRange(line.At("hero run") - t0, 0.88f, 1.0f);
            Assert.InRange(line.At("hero idle") - line.At("hero run"), 1.98f, 2.05f);
            Assert.InRange(line.At("hero " + HeroSkeleton.PunchIdle) - line.At("hero idle"), 0.28f, 0.35f);
            Assert.InRange(line.At("camera at TargetViewCam") - line.At("hero run"), 0.98f, 1.05f);

            // Ending the sequence by hand gives the result an exact moment, with no time for a
            // tapped bubble to shrink in between.
            stop.quickTimeEventManager!.CompleteSequenceWith(won);
            float result = EngineTime.time;
            // The approach also has a run and a camera move, so the way back needs a timeline of
            // its own.
            line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 12), line.ToString());
            // A second, then the camera back over 2 s while the hero cheers (on a win only), then a 2 s run back and the jump on.
            Assert.InRange(line.At("camera moving") - result, 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("hero win"));
            if (won) Assert.InRange(line.At("hero win") - result, 0.98f, 1.05f);
            float runBack = line.At(won ? "hero run back" : "hero sad_run back");
            // On a win the run back begins about 1.2 s after the cheer, 2.2 s after the result. On
            // a loss there is no cheer and it begins after the first second.
            Assert.InRange(runBack - result, won ? 2.18f : 0.98f, won ? 2.25f : 1.05f);
            Assert.InRange(line.At("rider jump_on_bike2") - runBack, 1.98f, 2.05f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("coin out"));
        }

        [Fact]
        public void OnALossTheBagGoesAtOnceAndTheRobberIsGoneASecondIntoHisRunWhateverItsLength()
        {
            using var f = new StoryFixture(RobberyRun);
            var stop = Stop();
            var cast = stop.AnimController!;
            // Set before the fight is lost, since the robber's run starts with the loss.
            cast.runDuration = 5f;
            Assert.True(f.Host.RunUntil(() => Fight(stop).isSequenceActive, 60 * 30));
            var robber = cast.villager2!.transform;
            float facing = robber.localScale.X, from = robber.position.X;

            stop.quickTimeEventManager!.CompleteSequenceWith(false);
            Assert.False(stop.bag!.activeSelf);
            // He turns round by having his X scale negated, and does so within the call that ends
            // the fight.
            Assert.Equal(-facing, robber.localScale.X);
            // Checks at 0.9 s and 1.1 s close in on the one second after which he vanishes.
            f.Host.Seconds(0.9f);
            Assert.True(robber.gameObject.activeSelf);
            // Measured while he is still running, before he is switched off.
            float ran = robber.position.X - from;
            f.Host.Seconds(0.2f);
            Assert.False(robber.gameObject.activeSelf);
            // A fifth of his way in a second: a 5 s run to the run point.
            float whole = cast.Runpoint!.position.X - from;
            // At an even pace 0.9 s of a 5 s run is 0.18 of the way. A run squeezed into the one
            // second would give about 0.9.
            Assert.InRange(ran / whole, 0.15f, 0.2f);
        }

        [Fact]
        public void OnlyAHitPunchesAndMakesTheRobberCryOut()
        {
            // Made first and so disposed last, the recorder covers the fixture's whole life.
            // Sounds from before the fight are therefore in its list too and are skipped by count.
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(RobberyRun);
            var stop = Stop();
            var hero = stop.AnimController!.torvik!;
            Assert.True(f.Host.RunUntil(() => Fight(stop).isSequenceActive, 60 * 30));
            int heard = sounds.Played.Count;

            Bubbles.Play(f.Host, Fight(stop), "M");
            // Gives a late punch or cry time to sound before their absence is checked.
            f.Host.Seconds(0.6f);
            var afterMiss = sounds.Played.Skip(heard).ToArray();
            Assert.DoesNotContain("punch", afterMiss);
            Assert.DoesNotContain("vkhurt", afterMiss);
            Assert.Contains("select", afterMiss);
            Assert.Equal(HeroSkeleton.PunchIdle, hero.AnimationName);

            heard = sounds.Played.Count;
            Assert.True(Bubbles.TapNext(f.Host, Fight(stop)));
            // The tapped bubble shrinks away for 0.3 s before the hit counts.
            Assert.True(f.Host.RunUntil(() => hero.AnimationName == HeroSkeleton.Punch, 60));
            // The hero must come back to his stance by himself, ready for the next fist.
            Assert.True(f.Host.RunUntil(() => hero.AnimationName == HeroSkeleton.PunchIdle, 60));
            f.Host.Frame();
            var afterHit = sounds.Played.Skip(heard).ToArray();
            Assert.Contains("punch", afterHit);
            Assert.Contains("vkhurt", afterHit);
        }

        [Fact]
        public void TheBlowIsStillHeardWhenTheTapSoundFollowsOnTheSameChannel()
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(RobberyRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Fight(stop).isSequenceActive, 60 * 30));
            var channel = AudioManager.Instance!.abilitySource!;

            Assert.True(Bubbles.TapNext(f.Host, Fight(stop)));
            // The blow sounds only when the hit counts, some time after the tap, so the test waits
            // for it instead of checking at once.
            Assert.True(f.Host.RunUntil(() => sounds.Played.Contains("punch"), 60));
            f.Host.Frame();
            // Both sound together: the tap's "select" is the channel's clip, the blow plays over it.
            Assert.Equal("select", channel.clip?.name);
            Assert.True(sounds.IsSounding("punch"), "the blow was cut off");
            Assert.True(sounds.IsSounding("select"));
        }
    
        /// <summary>
        /// The jail stop is on the track only so that its hero exists; the test ends during the
        /// robbery fight, long before the rider could get to 110.
        /// </summary>
        public static readonly LevelLayout RobberyAndJailRun = new("StoryRobberyAndJail",
            new[] { TrackSegment.Flat(200f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Robbery(40f), StoryStop.JailEscape(110f) },
        };

        // The fight's sequence punches with whichever heroes it is given, and always sounds the blow.
        [Theory]
        [InlineData(true, true)]
        [InlineData(true, false)]
        [InlineData(false, false)]
        public void AHitPunchesEveryHeroTheSequenceKnows(bool robbery, bool jail)
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(RobberyAndJailRun);
            var stop = Stop();
            // The cast gives access to Anim1 and Anim, the two heroes the sequence may punch with.
            var fight = (RobberyQTE)Fight(stop);
            var jailStop = EngineObject.FindObjectOfType<TorvikRide.Game.MiniGames.JailBreak.JailEscape>()!;
            // Both are overwritten after the build and before the fight, so the case alone decides
            // who punches. With both null the blow must still be heard.
            fight.Anim1 = robbery ? stop.AnimController : null;
            fight.Anim = jail ? jailStop : null;
            Assert.True(f.Host.RunUntil(() => fight.isSequenceActive, 60 * 30));
            int heard = sounds.Played.Count;

            Assert.True(Bubbles.TapNext(f.Host, fight));
            Assert.True(f.Host.RunUntil(() => sounds.Played.Skip(heard).Contains("punch"), 60));
            // Read on the very frame the blow is first heard, while the punch is still playing.
            Assert.Equal(robbery, stop.AnimController!.torvik!.AnimationName == HeroSkeleton.Punch);
            Assert.Equal(jail, jailStop.torvik!.AnimationName == HeroSkeleton.Punch);
            // This cry belongs to the jail hero's hit, so it must be absent when only the
            // robbery's hero is given.
            Assert.Equal(jail, sounds.Played.Skip(heard).Contains("zembahurt"));
        }
    }
}
