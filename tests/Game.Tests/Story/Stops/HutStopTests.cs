/*
 * Rides a flat level with one hut-building stop and checks it from the hero's arrival to the ride
 * on. Tests wait for the tap sequence to become active, play a script of hits and misses, wait for
 * IsDecided, and then for the vehicle to be Driving again. The leap test instead samples the scene
 * while the ride runs and checks the times and angles afterwards. The last two tests put a
 * recording prompt on the hut, through addToScene so that it is there before the ride starts.
 */
using System;
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class HutStopTests
    {
        /// <summary>
        /// The road runs on well past the hut, which the check 20 beyond it needs.
        /// </summary>
        public static readonly LevelLayout HutRun = new("StoryHut",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.HutBuilding(40f) },
        };

        static MimsaHutManager Hut() => EngineObject.FindObjectOfType<MimsaHutManager>()!;

        static bool Building(MimsaHutManager hut) => hut.quickTimeEventManager!.isSequenceActive;

        // H: a bubble tapped in time; M: one left to run out. Six bubbles, two lives.
        [Theory]
        [InlineData("HHHHHH", true)]
        [InlineData("MHHHHH", true)]
        [InlineData("HHHHHM", true)]
        [InlineData("HMHM", false)]
        [InlineData("MM", false)]
        public void TheSequenceBuildsTheHutOrLeavesTheWreck(string script, bool won)
        {
            // One miss is survived whether it falls on the first bubble or the last. The second
            // miss loses at once: "HMHM" ends at the fourth bubble, with two of the six not
            // played.
            using var f = new StoryFixture(HutRun);
            var hut = Hut();
            var vehicle = f.Vehicle;
            Assert.True(f.Host.RunUntil(() => Building(hut), 60 * 30));
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.False(f.Game.canvas!.activeSelf);
            Assert.Equal("buildhouse", AudioManager.Instance!.minigameSource!.clip?.name);

            Bubbles.Play(f.Host, hut.quickTimeEventManager!, script);
            Assert.True(f.Host.RunUntil(() => hut.IsDecided, 60 * 5));
            Assert.Equal(won, hut.isPuzzleComplete);
            // Exactly one of the two flags is set once the stop is decided.
            Assert.Equal(!won, hut.isPuzzleFailed);
            var events = f.Analytics.Events.Where(e => e.StartsWith("mimsa_house_build")).ToArray();
            Assert.Equal(new[] { "mimsa_house_build_mini_game_started", won ? "mimsa_house_build_mini_game_won" : "mimsa_house_build_mini_game_lost" }, events);
            Assert.False(AudioManager.Instance!.minigameSource!.isPlaying);
            Assert.All(hut.smokes, s => Assert.False(s.isEmitting));
            Assert.Equal(won ? MimsaSkeleton.Happy : MimsaSkeleton.Sad, hut.mimsa!.AnimationName);
            Assert.Equal("idle", hut.torvik!.AnimationName);

            // On a win the whole hut fades in over two seconds; on a loss the wreck stays.
            Assert.Equal(won, hut.house!.activeSelf);
            Assert.Equal(!won, hut.destroyedHouse!.activeSelf);
            if (won)
            {
                // The fade is read from the sprite's alpha. Half way through the two seconds an
                // even fade would stand at 0.5, and 0.3 to 0.9 leaves room for easing. At 2.1 s it
                // must be at 1, and the log line may appear only by then, not at the first
                // reading.
                var art = hut.house.GetComponent<SpriteRenderer>()!;
                f.Host.Seconds(1f);
                Assert.InRange(art.color.a, 0.3f, 0.9f);
                Assert.False(f.Host.LogContains(MimsaHutManager.HouseFadedLog));
                f.Host.Seconds(1.1f);
                Assert.Equal(1f, art.color.a, 3);
                Assert.True(f.Host.LogContains(MimsaHutManager.HouseFadedLog));
            }

            // The hero runs back, a coin only on a win, and the ride goes on with the HUD.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 10));
            Assert.True(f.Game.canvas!.activeSelf);
            Assert.False(hut.torvik.gameObject.activeSelf);
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.True(hut.IsAlive());
            // Riding 20 past the hut shows that the outcome lasts and that the stop does not begin
            // again: the start event is still counted once.
            Assert.True(f.Host.RunUntil(() => vehicle.transform.position.X > hut.transform.position.X + 20f, 60 * 20));
            Assert.Equal(won, hut.house.activeSelf);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "mimsa_house_build_mini_game_started"));
        }

        [Fact]
        public void TheHeroLeapsWithOneSomersaultAndTheCameraShakesAtTakeOffAndLanding()
        {
            using var f = new StoryFixture(HutRun);
            var hut = Hut();
            var line = new StopTimeline(f, hut);
            // IsTweening is asked about one particular object, so this must be the one the shake
            // runs on: the follow component where the camera has one, otherwise its transform. The
            // cast lets ?? join two unrelated types.
            object camera = (object?)hut.camera!.GetComponent<TorvikRide.Game.Player.Camera.CameraFollowV2>() ?? hut.camera.transform;
            float? leapAt = null, landAt = null;
            bool shookAtLeap = false, shookAtLanding = false, stillBetween = false;
            float turnMidway = float.NaN, swept = 0f, lastTurn = 0f;
            // The condition doubles as the sampler: it records the scene each time it is asked and
            // ends the run when building starts. Arguments are evaluated left to right, so the
            // timeline text is made after the run and holds everything sampled.
            Assert.True(f.Host.RunUntil(() =>
            {
                line.Sample();
                // A hidden hero counts as having no animation, so a name left on him while
                // inactive cannot be taken for the leap.
                string? now = hut.torvik!.gameObject.activeSelf ? hut.torvik.AnimationName : null;
                if (leapAt == null && now == HeroSkeleton.LeapToSpot) { leapAt = EngineTime.time; shookAtLeap = Tweens.IsTweening(camera); }
                if (leapAt != null && landAt == null)
                {
                    // Unwrapped, frame by frame: how far round he has gone.
                    float turn = hut.torvik.transform.rotationZ;
                    // Brings the step into -180 to 180, so passing 0 does not read as almost a
                    // full turn. From 10 to 350 the difference is 340; (340 + 540) % 360 - 180
                    // gives -20. Adding 540 also keeps the remainder positive, as % keeps the sign
                    // in C#. It holds for steps under half a turn.
                    float d = ((turn - lastTurn) % 360f + 540f) % 360f - 180f;
                    swept += d;
                    lastTurn = turn;
                }
                else if (leapAt == null) lastTurn = hut.torvik!.transform.rotationZ;
                // NaN means not yet measured, so this is taken once, on the first sample at or
                // after half the jump. A camera at rest here shows that the take-off shake has
                // ended and the landing shake is a separate one.
                if (leapAt != null && float.IsNaN(turnMidway) && EngineTime.time >= leapAt + hut.jumpDuration * 0.5f)
                {
                    turnMidway = hut.torvik.transform.rotationZ;
                    stillBetween = !Tweens.IsTweening(camera);
                }
                // Comes after the sweep above, so the turn made up to the landing sample is still
                // added before landAt stops the counting.
                if (landAt == null && now == HeroSkeleton.Land) { landAt = EngineTime.time; shookAtLanding = Tweens.IsTweening(camera); }
                return Building(hut);
            }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // The run above stopped the moment building began, so the present time is the start of
            // the sequence.
            float building = EngineTime.time;

            // Off the bike (0.1 s + 0.8 s), a half-second run, the leap, 0.3 s of landing, 0.5 s idle.
            Assert.InRange(line.At("hero run") - t0, 0.88f, 1.0f);
            Assert.InRange(leapAt!.Value - line.At("hero run"), 0.48f, 0.6f);
            Assert.InRange(landAt!.Value - leapAt.Value, hut.jumpDuration - 0.02f, hut.jumpDuration + 0.05f);
            Assert.InRange(line.At("hero idle") - landAt.Value, 0.28f, 0.36f);
            Assert.InRange(line.At("hero " + HeroSkeleton.Kick) - line.At("hero idle"), 0.48f, 0.56f);
            // The first kick and the start of the sequence must fall in the same frame.
            Assert.Equal(line.At("hero " + HeroSkeleton.Kick), building, 3);
            Assert.True(hut.smoke!.activeSelf);

            Assert.True(shookAtLeap && shookAtLanding && stillBetween, $"shakes at take-off {shookAtLeap}, between {!stillBetween}, at landing {shookAtLanding}");
            // Upside down or so half way through the leap, and one whole turn forwards by the landing: upright again, on the spot.
            float half = ((turnMidway % 360f) + 360f) % 360f;
            // Turning forwards makes the angle negative, so -180 becomes 180 here. The range
            // stands for -315 to -135, or between three eighths and seven eighths of the turn.
            Assert.InRange(half, 45f, 225f);
            // The sum tells one somersault from none or two, which the final angle alone cannot.
            Assert.InRange(swept, -362f, -358f);
            float end = ((hut.torvik!.transform.rotationZ % 360f) + 360f) % 360f;
            // Upright may come out just above 0 or just below 360, so both ends are accepted.
            Assert.True(end < 1f || end > 359f, "ends at " + end);
            var spot = hut.torvikJumpPoint!.position;
            Assert.Equal(spot.X, hut.torvik.transform.position.X, 2);
            Assert.Equal(spot.Y, hut.torvik.transform.position.Y, 2);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheTutorialPromptShowsWhileTheHutIsBuilt(bool win)
        {
            RecordingHutPrompt? prompt = null;
            using var f = new StoryFixture(HutRun, addToScene: () =>
            {
                prompt = new GameObject("Tutorial").AddComponent<RecordingHutPrompt>();
                Hut().tutorialManager = prompt;
            });
            var hut = Hut();
            Assert.True(f.Host.RunUntil(() => Building(hut), 60 * 30));
            float started = EngineTime.time;
            Assert.Equal(new[] { "show" }, prompt!.Calls.Select(c => c.call));
            // The prompt must appear in the frame in which the sequence starts, and below it must
            // go in the frame in which the stop is decided, won or lost.
            Assert.Equal(started, prompt.Calls[0].at, 3);

            Bubbles.Play(f.Host, hut.quickTimeEventManager!, win ? "HHHHHH" : "MM");
            Assert.True(f.Host.RunUntil(() => hut.IsDecided, 60 * 5));
            Assert.Equal(new[] { "show", "hide" }, prompt.Calls.Select(c => c.call));
            Assert.Equal(EngineTime.time, prompt.Calls[1].at, 3);
        }

        [Fact]
        public void APromptThatWasRemovedIsNotCalled()
        {
            RecordingHutPrompt? prompt = null;
            using var f = new StoryFixture(HutRun, addToScene: () =>
            {
                prompt = new GameObject("Tutorial").AddComponent<RecordingHutPrompt>();
                Hut().tutorialManager = prompt;
            });
            var hut = Hut();
            // Destroying the prompt does not clear the hut's field, which still refers to it. The
            // hut therefore has to tell a removed prompt from a live one, not just from an unset
            // field.
            EngineObject.Destroy(prompt!.gameObject);
            Assert.True(f.Host.RunUntil(() => Building(hut), 60 * 30));
            Bubbles.Play(f.Host, hut.quickTimeEventManager!, "MM");
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            // The recorder can still be read after its object is destroyed. The stop has run to
            // its end by now, so both the show and the hide would be in the list.
            Assert.Empty(prompt.Calls);
        }
    }
}
