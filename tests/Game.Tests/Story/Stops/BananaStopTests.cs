/*
 * Checks the rules of the banana game piece by piece: what catches, misses and the clock decide,
 * how the tree drops bananas, how the countdown shows, and how the joystick moves the monkey. Each
 * test makes its own BananaGame, which brings the manager to a running game, and then either drops
 * bananas itself, lets the tree do it, or puts a finger on the stick. Time passes only when a test
 * runs the host or settles the game, so readings taken between those calls belong to one moment.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.MiniGames.BananaCatching;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class BananaStopTests
    {
        // C: a banana into the basket; X: one on the ground; T: the countdown runs out.
        // D: two bananas in the basket in one step; B: one in the basket and one on the ground in one step.
        [Theory]
        [InlineData("CCCCC", "won", 5, 3)]
        [InlineData("XXCCCCC", "won", 5, 1)]
        [InlineData("XXX", "lost", 0, 0)]
        [InlineData("CCCCT", "lost", 4, 3)]
        [InlineData("CCXT", "lost", 2, 2)]
        // After the result nothing counts: a late catch or miss neither shows nor decides anything.
        [InlineData("CCCCD", "won", 5, 3)]
        [InlineData("CCCCB", "won", 5, 3)]
        [InlineData("XXXC", "lost", 0, 0)]
        public void CatchesMissesAndTheClockDecideTheGame(string script, string result, int caught, int lives)
        {
            // Each letter of the script is played and settled before the next, so XXCCCCC loses
            // two of three lives and then wins with five caught and one life left.
            using var g = new BananaGame();
            foreach (char c in script)
            {
                switch (c)
                {
                    case 'C': g.DropIntoBasket(); break;
                    // The two bananas lie half a unit apart and no frame runs between the calls,
                    // so both are in the basket at the same step. After CCCC the first makes five
                    // and the second must not make six.
                    case 'D': g.InBasket(-0.25f); g.InBasket(0.25f); break;
                    // The ground banana is placed first, yet CCCCB expects all three lives kept:
                    // the catch that wins and a miss in the same step must not both count.
                    case 'B': g.OnGround(); g.InBasket(); break;
                    case 'X': g.DropOnGround(); break;
                    // Runs until the result itself; the limit lies beyond the ten seconds of the
                    // countdown, so it ends the wait only if the clock fails to.
                    case 'T': g.Fixture.Host.RunUntil(() => g.Manager.IsDecided, 60 * 12); break;
                }
                g.Settle();
            }
            g.Settle();

            var events = g.Fixture.Analytics.Events;
            Assert.Equal(result == "won", events.Contains("catch_banana_mini_game_won"));
            Assert.Equal(result == "lost", events.Contains("catch_banana_mini_game_lost"));
            Assert.Equal(caught, g.Manager.currentBananaCount);
            Assert.Equal(lives, g.Manager.playerLife);
            Assert.False(g.Manager.isActive);
            Assert.DoesNotContain(Log.Tail, l => l.Text.Contains("Exception"));
            // The count pictures begin at one banana, so five caught shows index 4, and zero
            // caught has no picture to compare. The life pictures are indexed by the lives left,
            // so one life shows index 1.
            if (caught > 0) Assert.Same(g.Manager.bananaSprites[caught - 1], g.Manager.bananaCountText!.sprite);
            if (lives < 3) Assert.Same(g.Manager.lifeSprites[lives], g.Manager.lifeText!.sprite);
            // Every banana, falling or lying, went with the game; the basket too.
            Assert.False(g.Manager.bananaSpawnPoint!.gameObject.activeSelf);
            Assert.False(g.Manager.basket!.activeSelf);
            Assert.Equal(result == "won" ? PelmoSkeleton.Happy : PelmoSkeleton.Sad, g.Manager.AnimController!.pelmo!.AnimationName);
            Assert.All(g.Manager.banana, b => Assert.False(b.activeSelf));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ACatchOrAMissReportedAfterTheResultChangesNothing(bool won)
        {
            using var g = new BananaGame();
            var m = g.Manager;
            // Five catches or three misses are just enough to decide the game, with the clock
            // still running.
            if (won) for (int i = 0; i < 5; i++) { g.DropIntoBasket(); g.Settle(); }
            else for (int i = 0; i < 3; i++) { g.DropOnGround(); g.Settle(); }
            Assert.True(m.IsDecided);
            // The pictures are kept from the moment of the result, so the later comparison by
            // reference catches even a redraw with another sprite.
            var countShown = m.bananaCountText!.sprite;
            var livesShown = m.lifeText!.sprite;

            // A basket or a ground that hears of a banana after the end (one that outlived the tree's drops).
            m.BananaCollected();
            // Three misses, because a won game still has its three lives: if late misses counted,
            // these would bring it to 0 and turn the win into a loss. For a lost game the single
            // late catch would raise the count from 0 to 1.
            m.BananaMissed();
            m.BananaMissed();
            m.BananaMissed();
            g.Settle();

            Assert.Equal(won ? 5 : 0, m.currentBananaCount);
            Assert.Equal(won ? 3 : 0, m.playerLife);
            Assert.Same(countShown, m.bananaCountText.sprite);
            Assert.Same(livesShown, m.lifeText.sprite);
            Assert.Equal(won, m.isPuzzleComplete);
            Assert.Equal(!won, m.isPuzzleFailed);
            // Leaving out the started event, just one result may have been reported; a second won
            // or lost would make this 2.
            Assert.Equal(1, g.Fixture.Analytics.Events.Count(e => e.StartsWith("catch_banana_mini_game_") && !e.EndsWith("started")));
            Assert.DoesNotContain(Log.Tail, l => l.Text.Contains("Exception"));
        }

        [Fact]
        public void ADroppedBananaCountsOnceAndLiesWhereItFellUntilTheEnd()
        {
            using var g = new BananaGame();
            var banana = g.DropOnGround();
            // Two seconds of lying in contact with the ground must cost one life in all, not one
            // per frame.
            g.Fixture.Host.Seconds(2f);
            Assert.Equal(2, g.Manager.playerLife);
            Assert.True(banana.IsAlive() && banana.activeInHierarchy);
            // The miss takes away the banana's tag while the object stays in play, so a new
            // contact no longer finds a tagged banana.
            Assert.Equal("Untagged", banana.tag);
            // Nudged about on the ground it stays one miss.
            banana.transform.position += new Vector3(0.5f, 0.3f, 0f);
            g.Fixture.Host.Seconds(1f);
            Assert.Equal(2, g.Manager.playerLife);
            // With one miss and no other bananas two lives remain, so it is the clock that ends
            // the game and clears the ground.
            g.Fixture.Host.RunUntil(() => g.Manager.IsDecided, 60 * 12);
            Assert.False(banana.activeInHierarchy);
        }

        [Fact]
        public void ABananaFallsEverySecondAcrossTheTreeUntilTheGameEnds()
        {
            using var g = new BananaGame(ownBananasOnly: false);
            var m = g.Manager;
            float start = EngineTime.time;
            // The two ends of the tree's range may stand in either order, so they are sorted
            // before they serve as bounds.
            float lo = System.MathF.Min(m.bananaSpawnPoint1!.position.X, m.bananaSpawnPoint2!.position.X);
            float hi = System.MathF.Max(m.bananaSpawnPoint1.position.X, m.bananaSpawnPoint2.position.X);
            var seenX = new System.Collections.Generic.List<float>();
            var firstAt = -1f;
            // Watch each banana as it appears, before it falls.
            int known = 0;
            g.Fixture.Host.RunUntil(() =>
            {
                var all = m.bananaSpawnPoint!.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Banana(")).ToArray();
                // Entries beyond the number seen at the last call are the newcomers, so each
                // banana is measured once, in the frame it appears, while it is still at the spawn
                // height. This relies on new bananas being listed after the older ones.
                for (int i = known; i < all.Length; i++)
                {
                    if (firstAt < 0f) firstAt = EngineTime.time - start;
                    seenX.Add(all[i].position.X);
                    Assert.Equal(m.bananaSpawnPoint.position.Y, all[i].position.Y, 1);
                }
                known = all.Length;
                // Stopping at 3.5 s, midway between two drops, leaves room for the ones at about
                // 1, 2 and 3 s, hence the three expected below.
                return EngineTime.time - start > 3.5f || m.IsDecided;
            }, 60 * 10);

            Assert.InRange(firstAt, 0.98f, 1.05f);
            Assert.Equal(3, seenX.Count);
            Assert.All(seenX, x => Assert.InRange(x, lo, hi));
            Assert.True(m.IsSpawning);
        }

        [Fact]
        public void TheSpawnerStopsWithTheGame()
        {
            using var g = new BananaGame();
            Assert.True(g.Manager.IsSpawning);
            for (int i = 0; i < 5; i++) { g.DropIntoBasket(); g.Settle(); }
            Assert.True(g.Manager.isPuzzleComplete);
            // Won with time on the clock: the drops end there and then.
            g.Fixture.Host.Seconds(1.1f);
            Assert.False(g.Manager.IsSpawning);
        }

        [Fact]
        public void TheLastThreeAndAHalfSecondsPulseRedAndTheEndOfTheClockLoses()
        {
            using var g = new BananaGame();
            var m = g.Manager;
            var timer = m.timerText!;
            float start = EngineTime.time;
            Assert.Equal("10", timer.text);
            // The two waits stand on either side of the 3.5 s mark: at 3.6 the text must still be
            // white and at rest, at 3.45 red and pulsing.
            g.Fixture.Host.RunUntil(() => m.currentTime <= 3.6f, 60 * 10);
            Assert.Equal(Color.white, timer.color);
            // This asks about tweens anywhere in the engine, not just the timer's, so the check
            // holds only while nothing else in the game is tweening.
            Assert.False(LightTween.IsTweeningAny());
            g.Fixture.Host.RunUntil(() => m.currentTime <= 3.45f, 60);
            Assert.Equal(Color.red, timer.color);
            Assert.True(LightTween.IsTweeningAny());
            // About 3.45 s left reads as 3, so the shown seconds are not rounded up.
            Assert.Equal("3", timer.text);
            Assert.True(g.Fixture.Host.RunUntil(() => m.IsDecided, 60 * 5));
            Assert.True(m.isPuzzleFailed);
            Assert.InRange(EngineTime.time - start, 10f - 0.02f, 10f + 0.05f);
            Assert.Equal("0", timer.text);
        }

        // The stick's knob pushed this far from the middle (canvas units; its range is 190).
        [Theory]
        [InlineData(95f, 0.5f, true)]
        [InlineData(190f, 1f, true)]
        [InlineData(600f, 1f, true)]
        [InlineData(-600f, -1f, true)]
        [InlineData(12f, 12f / 190f, false)]
        public void TheStickWalksTheMonkeyAsFarAsItIsPushed(float push, float input, bool walks)
        {
            using var g = new BananaGame();
            var m = g.Manager;
            var move = m._joystickMovement!;
            var stick = move.joystick!;
            var monkey = move.transform;
            float x0 = monkey.position.X;
            var centre = Screen(stick);
            // The finger lands in the middle and a frame passes before it moves, so the stick sees
            // a press and then a drag, and the push is measured from its centre.
            InputDevice.BeginTouch(4, centre);
            g.Fixture.Host.Frame();
            InputDevice.MoveTouch(4, centre + new Vector2(push, 0f));
            g.Fixture.Host.Frame();
            // The input is the push divided by the range and held within -1 and 1: 95 / 190 gives
            // 0.5, while 600 gives 1 and not 3.16.
            Assert.Equal(input, stick.HorizontalInput, 3);
            Assert.Equal(stick.joystickRange * input, stick.handle!.anchoredPosition.X, 1);
            g.Fixture.Host.Seconds(0.25f);
            float moved = monkey.position.X - x0;

            // A push of 12 gives about 0.063, too little for the walk animation, though the sign
            // check below still demands that he moves.
            Assert.Equal(walks, move.pelmo!.AnimationName == PelmoSkeleton.Walk);
            Assert.Equal(System.MathF.Sign(input), System.MathF.Sign(moved));
            // He goes as fast as the stick says: under a tenth still creeps, past the range is full speed.
            float fullSpeedShare = moved / (0.25f * move.moveSpeed);
            Assert.InRange(fullSpeedShare / input, 0.2f, 0.45f);
            Assert.Equal(input < 0f, monkey.localScale.X < 0f);

            InputDevice.EndTouch(4);
            g.Fixture.Host.Frame();
            // Lifting the finger must bring both the input and the knob back to zero by the next
            // frame, or he would walk on by himself.
            Assert.Equal(0f, stick.HorizontalInput);
            Assert.Equal(Vector2.Zero, stick.handle.anchoredPosition);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(-1)]
        public void TheMonkeyNeverPassesHisLimits(int way)
        {
            using var g = new BananaGame();
            var move = g.Manager._joystickMovement!;
            var centre = Screen(move.joystick!);
            InputDevice.BeginTouch(4, centre);
            g.Fixture.Host.Frame();
            // 400 units is past the stick's range, so he is driven at full speed against the limit
            // until the game ends.
            InputDevice.MoveTouch(4, centre + new Vector2(way * 400f, 0f));
            float furthest = 0f;
            g.Fixture.Host.RunUntil(() =>
            {
                // Zero stands for nothing measured yet. Without the swap to the smallest or
                // largest float, a monkey walking right from x = -2 would start with a furthest
                // point of 0, where he has never been.
                furthest = way > 0 ? System.MathF.Max(furthest == 0f ? float.MinValue : furthest, move.transform.position.X)
                                   : System.MathF.Min(furthest == 0f ? float.MaxValue : furthest, move.transform.position.X);
                return g.Manager.IsDecided;
            }, 60 * 12);
            InputDevice.EndTouch(4);
            float limit = way > 0 ? move.rightLimit : move.leftLimit;
            // Equality checks both sides: he must get as far as the limit and must not go beyond
            // it.
            Assert.Equal(limit, furthest, 3);
        }

        /// <summary>
        /// Gives the middle of the stick as a touch position. It goes through the rectangle's
        /// centre because the transform's own position is the pivot, which need not be in the
        /// middle, and it uses the canvas's world coordinates as screen coordinates.
        /// </summary>
        static Vector2 Screen(MobileJoystick stick)
        {
            var rt = (RectTransform)stick.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            return new Vector2(p.X, p.Y);
        }
    }
}
