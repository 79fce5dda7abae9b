/*
 * Measures where the rider appears on the screen in a story level, before and after the balloon
 * stop, and requires him to stay left of 45% of the width and above 58% of the height.
 * RiderOnScreen steps the host and reduces the positions to a median. Between the two samples the
 * test plays the puzzle with injected touches, and the second sample depends on that puzzle being
 * decided and the rider driving again.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Input;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Story;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.Tests.Player
{
    public class CameraFramingTests
    {
        const int Finger = 6;

        /// <summary>Where the rider shows on the screen while he rides, as shares of its width and height (y up).</summary>
        static Vector2 RiderOnScreen(StoryFixture f, int frames, List<Vector2> into)
        {
            var camera = EngineCamera.main!;
            for (int i = 0; i < frames; i++)
            {
                f.Host.Frame();
                // A skipped frame still counts towards the frames asked for. At least one driving
                // frame is needed, since the median of an empty list would throw.
                if (f.Vehicle.playerState != MovementState.Driving) continue;
                var s = camera.WorldToScreenPoint(f.Vehicle.transform.position);
                into.Add(new Vector2(s.X / EngineCamera.VirtualWidth, s.Y / EngineCamera.VirtualHeight));
            }
            // The medians of X and Y are taken separately, so one hop or bump hardly shifts them
            // and the result need not be a point the rider was at.
            var sorted = into.OrderBy(p => p.X).ToList();
            return new Vector2(sorted[sorted.Count / 2].X, into.OrderBy(p => p.Y).ElementAt(into.Count / 2).Y);
        }

        [Fact]
        public void TheRiderRidesLeftOfCentreAndHighEnoughToSeeTheTrackAheadBeforeAndAfterTheStoryStop()
        {
            using var f = new StoryFixture(Level1.Layout);
            var manager = BalloonManager.instance!;
            var before = RiderOnScreen(f, 8 * 60, new List<Vector2>());

            Assert.True(f.Host.RunUntil(() => manager.puzzleContainer!.activeSelf, 60 * 60));
            var camera = EngineCamera.main!;
            // The condition also plays: one check puts the finger on a good balloon, the next
            // lifts it, so each touch is a separate tap. It returns false until the puzzle is
            // decided.
            bool decided = f.Host.RunUntil(() =>
            {
                if (manager.IsDecided) return true;
                if (Input.touchCount > 0) InputDevice.EndTouch(Finger);
                else if (BalloonStopSceneTests.GoodBalloonOnScreen(manager, camera, out var screen) != null) InputDevice.BeginTouch(Finger, screen);
                return false;
            }, 60 * 60);
            // The decision can come while the finger is still down, and a touch left over would
            // reach the ride that follows.
            InputDevice.EndTouch(Finger);
            Assert.True(decided);
            Assert.True(f.Host.RunUntil(() => f.Vehicle.playerState == MovementState.Driving, 60 * 15));
            f.Host.Seconds(2f);
            var after = RiderOnScreen(f, 6 * 60, new List<Vector2>());

            // Ahead of the rider and under him there is room above the buttons along the bottom of the screen.
            foreach (var (when, at) in new[] { ("before the stop", before), ("after the stop", after) })
            {
                Assert.True(at.X < 0.45f, "the rider rides at " + at.X + " of the width " + when);
                Assert.True(at.Y > 0.58f, "the rider rides at " + at.Y + " of the height " + when);
            }
        }
    }
}
