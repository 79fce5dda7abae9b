/*
 * Drives the bridges and the finish line frame by frame and checks what they do to the vehicle,
 * the planks and the level. Tests that need a riding vehicle open a LevelFixture on a small
 * layout, press forward with Move and step the host until a condition holds. The collapsing bridge
 * is built alone on a bare TestHost through Collapsing, and a bubble body is teleported into its
 * trigger instead of riding there. State is read between frames, so measured times carry a
 * tolerance of a few hundredths of a second.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Player;
using TorvikRide.Game.Track;
using TorvikRide.Game.Tests.Support;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Track
{
    public class BridgeTests
    {
        /// <summary>
        /// Counted from the start of the track, the bridge lies from 30 to 38, so a vehicle past 60
        /// has left it well behind.
        /// </summary>
        static readonly LevelLayout StopLayout = new("Level3",
            new[] { TrackSegment.Flat(30f), TrackSegment.StopBridge(8f, 1.2f), TrackSegment.Flat(60f) }, new[] { 20f });

        [Fact]
        public void TheStopBridgeHoldsTheVehicleHalfASecondAndReleasesItOnce()
        {
            using var level = new LevelFixture(StopLayout);
            var vehicle = level.Vehicle;
            var bridge = EngineObject.FindObjectOfType<BridgeStop>()!;
            vehicle.Move();

            // Minus one means not seen yet, as game time does not go below zero.
            float stoppedAt = -1f, releasedAt = -1f;
            int releases = 0;
            var held = new List<float>();
            bool wasHeld = false, leftDriving = false;
            // The condition doubles as a sampler: it records the hold on each call and ends the
            // run once the vehicle is past 60. Its result is not checked here, so running into the
            // limit shows up in the position assert below.
            level.Host.RunUntil(() =>
            {
                // Seen between frames, as the next physics step will see it.
                bool heldNow = vehicle.carRigidbody!.constraints == RigidbodyConstraints2D.FreezePositionX;
                if (heldNow && stoppedAt < 0f) stoppedAt = EngineTime.time;
                if (heldNow) held.Add(vehicle.carRigidbody.position.X);
                // A release is the change from held to free, so a bridge that caught the vehicle a
                // second time would raise this count to 2.
                if (!heldNow && wasHeld)
                {
                    releases++;
                    releasedAt = EngineTime.time;
                }
                leftDriving |= vehicle.playerState != MovementState.Driving;
                wasHeld = heldNow;
                return vehicle.transform.position.X > 60f;
            }, 60 * 20);

            // Checked before the spread of positions because Max and Min throw on an empty list,
            // and a recorded stop means at least one held position.
            Assert.True(stoppedAt > 0f, "the vehicle never stopped");
            Assert.Equal(1, releases);
            Assert.InRange(releasedAt - stoppedAt, 0.5f - 0.03f, 0.5f + 0.03f);
            // Held in place for the whole half second, not just one frame.
            Assert.InRange(held.Max() - held.Min(), 0f, 0.05f);
            // The vehicle stays Driving, and the forward button held from the start carries it on.
            Assert.False(leftDriving);
            Assert.True(vehicle.transform.position.X > 60f);
            Assert.False(bridge.GetComponent<BoxCollider2D>()!.enabled);
        }

        /// <summary>
        /// The bridge and the continue offer both freeze the vehicle through the same constraints,
        /// so a release that simply cleared them would free a vehicle the offer still holds.
        /// </summary>
        [Fact]
        public void TheStopBridgeLetsGoOfItsOwnHoldOnlyNotAnOfferOpenedOnIt()
        {
            using var level = new LevelFixture(StopLayout);
            var vehicle = level.Vehicle;
            vehicle.Move();
            level.Host.RunUntil(() => vehicle.carRigidbody!.constraints == RigidbodyConstraints2D.FreezePositionX, 60 * 10);

            // A head-first crash on the bridge opens the continue offer while the bridge still holds.
            level.Game.damagePlayer(100f);
            // Waits half a second past the bridge's own hold time, so its release has had its
            // chance to run before the constraints are read.
            level.Host.Seconds(BridgeStop.HoldSeconds + 0.5f);

            Assert.True(level.Levels.Adpanel!.activeSelf);
            Assert.Equal(MovementState.Ad, vehicle.playerState);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, vehicle.carRigidbody!.constraints);
        }

        /// <summary>A bridge of planks and a bubble body that can be pushed into its trigger.</summary>
        static (CollapsingBridge bridge, Rigidbody2D bubble) Collapsing(TestHost host, float length = 6f)
        {
            CollapsingBridge bridge = null!;
            Rigidbody2D bubble = null!;
            host.Build(() =>
            {
                bridge = TrackPieces.CollapsingBridge(0f, length, 0f);
                var go = new GameObject("Player Bubble") { tag = "Player Bubble" };
                // The bubble starts at -20, clear of the bridge, so nothing collapses until a test
                // moves it.
                go.transform.position = new Vector3(-20f, 1f, 0f);
                // Dynamic without gravity: a kinematic body would not meet the bridge's static trigger.
                bubble = go.AddComponent<Rigidbody2D>();
                bubble.gravityScale = 0f;
                // A body that fell asleep while standing still might miss the later teleport into
                // the trigger.
                bubble.sleepingAllowed = false;
                go.AddComponent<CircleCollider2D>().isTrigger = true;
            });
            host.Frame();
            return (bridge, bubble);
        }

        [Fact]
        public void TheCollapsingBridgeDropsItsPlanksAThirdOfASecondApartOnce()
        {
            using var host = new TestHost();
            var (bridge, bubble) = Collapsing(host);
            var bodies = bridge.platforms.Select(p => p.GetComponent<Rigidbody2D>()!).ToArray();
            Assert.All(bodies, b => Assert.Equal(RigidbodyType2D.Kinematic, b.bodyType));

            bubble.transform.position = new Vector3(5f, 1f, 0f);
            // Zero means not dropped yet; it can't be mistaken for a drop time because a frame has
            // already run.
            var dropped = new float[bodies.Length];
            host.RunUntil(() =>
            {
                for (int i = 0; i < bodies.Length; i++)
                    if (dropped[i] == 0f && bodies[i].bodyType == RigidbodyType2D.Dynamic) dropped[i] = EngineTime.time;
                return dropped.All(t => t > 0f);
            }, 600);

            Assert.True(bridge.hasTriggered);
            for (int i = 1; i < dropped.Length; i++) Assert.InRange(dropped[i] - dropped[i - 1], 0.3f - 0.02f, 0.3f + 0.02f);
            Assert.All(bodies, b => Assert.Equal(5f, b.gravityScale));
            Assert.True(bodies[0].position.Y < -1f, "the first plank did not fall");

            // Leaving and entering again does not start a second collapse: no plank shakes again.
            host.Seconds(1f);
            bubble.transform.position = new Vector3(-20f, 1f, 0f);
            // Frames outside the trigger let the exit register, so the next move counts as a real
            // entry.
            host.Frames(3);
            bubble.transform.position = new Vector3(5f, 1f, 0f);
            host.Frames(3);
            Assert.All(bridge.platformsVisuals, v => Assert.False(Tweens.IsTweening(v)));
        }

        /// <summary>
        /// With drops 0.3 seconds apart, 0.45 seconds is enough for two planks at most, so the long
        /// bridge is reset in the middle of its collapse. The short one gets 1.5 seconds, time for
        /// its planks to build up a fall.
        /// </summary>
        [Theory]
        // bridge length, seconds of collapse before the reset
        [InlineData(3f, 1.5f)]
        [InlineData(10f, 0.45f)]   // put back while later planks were still to drop
        public void AResetPlankStaysWhereItStartedInsteadOfCarryingItsFall(float length, float collapse)
        {
            using var host = new TestHost();
            var (bridge, bubble) = Collapsing(host, length);
            bubble.transform.position = new Vector3(length - 0.5f, 1f, 0f);
            host.Seconds(collapse);
            Assert.Equal(RigidbodyType2D.Dynamic, bridge.platforms[0].GetComponent<Rigidbody2D>()!.bodyType);

            bridge.ResetPlatforms();
            // The wait lets a leftover drop or a kept velocity show up as a moved plank.
            host.Seconds(3f);

            Assert.False(bridge.hasTriggered);
            foreach (var p in bridge.platforms)
            {
                var start = p.GetComponent<PlatformInitialState>()!.initialPosition;
                Assert.Equal(start.X, p.position.X, 3);
                Assert.Equal(start.Y, p.position.Y, 3);
                Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.velocity);
                Assert.Equal(RigidbodyType2D.Kinematic, p.GetComponent<Rigidbody2D>()!.bodyType);
            }
        }

        [Fact]
        public void ABridgeWithoutPlanksStartsAndEndsAtOnce()
        {
            using var host = new TestHost();
            var (bridge, bubble) = Collapsing(host);
            // Emptied only after the bridge has gone through its first frame, so the trigger
            // itself meets the empty list.
            bridge.platforms = System.Array.Empty<Transform>();
            bubble.transform.position = new Vector3(5f, 1f, 0f);
            host.Frames(3);
            Assert.True(bridge.hasTriggered);
            Assert.Empty(bridge.platformsVisuals);
        }

        static readonly LevelLayout Short = new("Level3", new[] { TrackSegment.Flat(40f) }, new[] { 20f });

        [Theory]
        [InlineData(true)]
        [InlineData(false)]   // a level without a tank still finishes
        public void TheFinishLineShowsTheWinInterstitialOnceAfterTwoSecondsAndTheLevelCompletes(bool withTank)
        {
            using var level = new LevelFixture(Short);
            if (!withTank)
            {
                EngineObject.Destroy(FuelController.instance!.gameObject);
                level.Host.Frame();
            }
            var vehicle = level.Vehicle;
            var finish = EngineObject.FindObjectOfType<EndBridge>()!;
            int shown = 0;
            void Count(LogLine line) { if (line.Text == "Showing interstitial ad.") shown++; }
            // The log event is static and outlives the level, so the handler is taken off in the
            // finally block even when an assert throws.
            Log.LineLogged += Count;
            try
            {
                vehicle.Move();
                Assert.True(level.Host.RunUntil(() => level.Host.LogContains("Level Finished"), 60 * 20));
                float crossed = EngineTime.time;
                Assert.True(finish.confetti!.activeSelf);
                Assert.Equal(MovementState.Ad, vehicle.playerState);
                if (withTank) Assert.True(FuelController.instance!.gameOver);

                // 1.9 seconds is just short of the two-second delay: neither the advert nor the
                // completion may have come yet.
                level.Host.Seconds(1.9f);
                Assert.Equal(0, shown);
                Assert.False(level.Game.isLevelComplete);

                Assert.True(level.Host.RunUntil(() => level.Game.isLevelComplete, 60));
                Assert.InRange(EngineTime.time - crossed, 2f - 0.02f, 2f + 0.05f);
                // Three more seconds give a repeated interstitial time to be logged and counted.
                level.Host.Seconds(3f);
                Assert.Equal(1, shown);
                Assert.True(level.Levels.levelCompleteManager!.levelCompletePanel!.activeSelf);
                Assert.False(finish.GetComponent<BoxCollider2D>()!.enabled);
            }
            finally
            {
                Log.LineLogged -= Count;
            }
        }
    }
}
