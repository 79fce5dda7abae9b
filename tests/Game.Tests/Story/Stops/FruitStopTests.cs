/*
 * Rides a short flat level with one fruit-picking stop and checks what the stop pays, shows,
 * animates and leaves behind. A test builds a StoryFixture, finds the stop in the live scene,
 * waits until its tap sequence is active, and then taps or misses bubbles. Stop() and Dropped()
 * search the current scene, so they need a fixture to exist first. Changes to the stop that must
 * be in place before the ride go in through addToScene, which runs once the stop can be found.
 */
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.FruitPicking;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class FruitStopTests
    {
        /// <summary>
        /// The stop at 40 on a 120 long flat leaves road before it to ride up and after it for the
        /// ride on.
        /// </summary>
        public static readonly LevelLayout FruitRun = new("StoryFruit",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.FruitPicking(40f) },
        };

        static PickFruitsManager Stop() => EngineObject.FindObjectOfType<PickFruitsManager>()!;


        /// <summary>
        /// Counts by the start of the object's name. The bracket keeps out an object called plain
        /// "Mango", and a renamed fruit would make this return 0.
        /// </summary>
        static int Dropped() =>
            EngineObject.FindObjectsOfType<TorvikRide.Engine.Rendering.SpriteRenderer>().Count(r => r.gameObject.name.StartsWith("Mango("));

        // H: a bubble tapped in time; M: one left to run out. Eight bubbles, two lives; 50 coins a fruit.
        [Theory]
        [InlineData("HHHHHHHH", true, 8, "Joy2")]
        [InlineData("MHHHHHHH", true, 7, "Joy2")]
        [InlineData("HHHHMM", false, 4, "Sad2 Idle")]
        [InlineData("HHHHHHMM", false, 6, "Joy2")]
        [InlineData("HHHHHMM", false, 5, "Sad2 Idle")]
        [InlineData("MM", false, 0, "Sad2 Idle")]
        public void EveryFruitPaysFiftyCoinsWonOrLost(string script, bool won, int hits, string twins)
        {
            using var f = new StoryFixture(FruitRun);
            var stop = Stop();
            var sequence = stop.quickTimeEventManager!;
            Assert.True(f.Host.RunUntil(() => sequence.isSequenceActive, 60 * 30));
            Assert.True(stop.canvas!.activeSelf);
            // Read once the sequence is running, so whatever the ride up to the stop earned stays
            // out of the difference checked below.
            int coinsBefore = f.Game.currentCoins;

            int tapped = 0;
            foreach (char c in script)
            {
                // Played one bubble at a time, so the counters can be read after each hit rather
                // than just at the end.
                Bubbles.Play(f.Host, sequence, c.ToString());
                if (c != 'H') continue;
                tapped++;
                // The counters follow each hit as its bubble shrinks away.
                f.Host.Seconds(0.32f);
                Assert.Equal(tapped.ToString(), stop.fruitCountText!.text);
                Assert.Equal((tapped * 50).ToString(), stop.scoreText!.text);
            }
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 5));
            // The edge lies between two cases that both lose two bubbles: six hits then two misses
            // gets to the eighth bubble and wins, while five hits then two misses ends at the
            // seventh and loses.
            Assert.Equal(won, stop.isPuzzleComplete);
            // The pay follows the hits and not the result: "HHHHMM" loses and still earns 4 x 50 =
            // 200, and "MM" earns 0.
            Assert.Equal(hits * PickFruitsManager.CoinsPerFruit, f.Game.currentCoins - coinsBefore);
            Assert.Equal(twins, stop.pimbo!.AnimationName);
            Assert.Equal(twins, stop.wimbo!.AnimationName);
            Assert.Equal(new[] { "pick_fruits_mini_game_started", won ? "pick_fruits_mini_game_won" : "pick_fruits_mini_game_lost" },
                f.Analytics.Events.Where(e => e.StartsWith("pick_fruits")).ToArray());

            // The hero walks back; the sequence is gone, a fruit lies under the tree for every hit, and the prize only on a win.
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 10));
            // The reference outlives the object it points to, so IsAlive can still be asked after
            // the sequence has been destroyed. The stop itself stays, and its fields are read
            // below.
            Assert.False(sequence.IsAlive());
            Assert.False(stop.canvas.activeSelf);
            Assert.False(stop.fruitCountText!.gameObject.activeSelf);
            Assert.True(f.Game.canvas!.activeSelf);
            Assert.Equal(hits, Dropped());
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.Equal(hits, stop.Hits);
            Assert.Equal(hits.ToString(), stop.fruitCountText.text);
        }

        [Fact]
        public void EachHitKicksTheTreeAndItsFruitDropsAfterTheShake()
        {
            using var f = new StoryFixture(FruitRun);
            var stop = Stop();
            var sequence = stop.quickTimeEventManager!;
            Assert.True(f.Host.RunUntil(() => sequence.isSequenceActive, 60 * 30));
            Assert.True(Bubbles.TapNext(f.Host, sequence));
            // Game time, from which both windows below are measured. Their slack allows for a
            // change being noticed a little after it happens.
            float pressed = TorvikRide.Engine.Time.Time.time;
            // The bubble shrinks for 0.3 s, then the kick; the fruit drops 1.1 s after the press.
            Assert.True(f.Host.RunUntil(() => stop.torvik!.AnimationName == PickFruitsManager.Kick, 60));
            Assert.InRange(TorvikRide.Engine.Time.Time.time - pressed, 0.25f, 0.35f);
            Assert.True(f.Host.RunUntil(() => Dropped() == 1, 120));
            Assert.InRange(TorvikRide.Engine.Time.Time.time - pressed, 1.03f, 1.15f);
        }

        [Fact]
        public void AKickShorterThanTheShakeStillDropsTheLastFruit()
        {
            using var f = new StoryFixture(FruitRun, addToScene: () =>
            {
                // A quick kick: the walk back starts before the last shake has begun.
                var data = new SkeletonData("quick_kick");
                // The replacement must offer the hero's other animations too, since he still walks
                // and stands with it. The kick lasts 0.2 s, while the fruit drops about 0.8 s
                // after the kick begins (1.1 s less the 0.3 s shrink), so the kick is long over by
                // then.
                foreach (var name in HeroSkeleton.Animations) data.AddAnimation(name, name == PickFruitsManager.Kick ? 0.2f : 0.8f, loop: name is "idle" or "run" or "sad_run");
                Stop().torvik!.skeletonData = data;
            });
            var stop = Stop();
            var sequence = stop.quickTimeEventManager!;
            Assert.True(f.Host.RunUntil(() => sequence.isSequenceActive, 60 * 30));
            Bubbles.Play(f.Host, sequence, "HHHHHHHH");
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 10));
            // The last hit's fruit has to fall although the sequence that caused it has ended and
            // been destroyed.
            Assert.Equal(8, Dropped());
            Assert.False(sequence.IsAlive());
        }

        [Fact]
        public void WithoutAFruitEachHitWarnsAndTheGameGoesOn()
        {
            // Cleared before the ride begins, so the first hit already finds no fruit to drop.
            using var f = new StoryFixture(FruitRun, addToScene: () => Stop().fruits = null);
            var stop = Stop();
            var sequence = stop.quickTimeEventManager!;
            Assert.True(f.Host.RunUntil(() => sequence.isSequenceActive, 60 * 30));
            int coinsBefore = f.Game.currentCoins;
            Bubbles.Play(f.Host, sequence, "HHHHHHHH");
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 10));
            Assert.True(stop.isPuzzleComplete);
            // Eight hits at 50 coins: the pay does not depend on a fruit being there to fall.
            Assert.Equal(400, f.Game.currentCoins - coinsBefore);
            // One warning for each hit, so the count must be exactly 8 and not merely above zero.
            Assert.Equal(8, Log.Tail.Count(l => l.Text == PickFruitsManager.NoFruitsWarning));
            Assert.Equal(0, Dropped());
        }
    }
}
