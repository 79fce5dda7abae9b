using System;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using TorvikRide.Game.Player;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.Tests.Story
{
    public class BalloonStopSceneTests
    {
        const int Finger = 5;

        /// <summary>A good balloon in sight, with nothing over the point pressed, or null.</summary>
        internal static Balloon? GoodBalloonOnScreen(BalloonManager manager, EngineCamera camera, out Vector2 screen)
        {
            screen = default;
            foreach (var b in manager.spawnPoint!.GetComponentsInChildren<Balloon>())
            {
                if (!b.isGoodBalloon || b._collider == null || !b._collider.enabled) continue;
                var s = camera.WorldToScreenPoint(b.transform.position);
                // Pressed on the part in sight, a little in from the screen's edge.
                var at = new Vector2(Math.Clamp(s.X, 20f, EngineCamera.VirtualWidth - 20f), s.Y);
                if (at.Y < 60f || at.Y > EngineCamera.VirtualHeight - 60f) continue;
                var world = camera.ScreenToWorldPoint(new Vector3(at, 0f));
                var under = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y));
                if (under.Length != 1 || under[0] != b._collider) continue;
                screen = at;
                return b;
            }
            return null;
        }

        [Fact]
        public void TheRiderPopsFiveBalloonsTakesTheCoinAndFinishesLevel1()
        {
            using var f = new StoryFixture(Level1.Layout);
            var manager = BalloonManager.instance!;
            var vehicle = f.Vehicle;
            float stopAt = manager.transform.position.X;

            // The autopilot rides up to the stop, where the ride pauses.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.MiniGame && vehicle.transform.position.X > stopAt - 10f, 60 * 60));
            Assert.InRange(vehicle.transform.position.X, stopAt - 3f, stopAt);
            Assert.True(f.Host.RunUntil(() => manager.puzzleContainer!.activeSelf, 60 * 10));

            // A player taps good balloons where they are drawn, one finger press at a time.
            var camera = EngineCamera.main!;
            int taps = 0;
            bool decided = f.Host.RunUntil(() =>
            {
                if (manager.IsDecided) return true;
                if (Input.touchCount > 0) InputDevice.EndTouch(Finger);
                else if (GoodBalloonOnScreen(manager, camera, out var screen) != null)
                {
                    InputDevice.BeginTouch(Finger, screen);
                    taps++;
                }
                return false;
            }, 60 * 60);
            InputDevice.EndTouch(Finger);

            Assert.True(decided);
            Assert.True(manager.isPuzzleComplete);
            Assert.Equal(5, manager.totalBalloonsPopped);
            Assert.Equal(3, manager.lives);
            Assert.Equal(5, taps);
            Assert.Contains("pop_balloon_mini_game_won", f.Analytics.Events);

            // The hero walks back, the coin pops up, and the rider rides through it to the finish.
            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.False(manager.IsAlive());
            var prize = EngineObject.FindObjectOfType<PrizeCoin>();
            Assert.NotNull(prize);
            Assert.True(f.Host.RunUntil(() => f.Game.isLevelComplete, 60 * 90));
            // The track's own coins count too; the prize is the one the stop put out.
            Assert.False(prize.IsAlive());
            Assert.True(f.Game.currentCoins > 0);
            Assert.DoesNotContain("pop_balloon_mini_game_lost", f.Analytics.Events);
        }
    }
}
