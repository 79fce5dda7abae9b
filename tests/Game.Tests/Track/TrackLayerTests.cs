/*
 * Checks which colliders of Level1 meet which, by riding it on autopilot with a
 * TriggerEnterRecorder added to the object in question. The recorder sorts contacts into coins and
 * others, and the tests compare the two lists once the ride is over. The last test rides nothing
 * and looks at the loop's renderers as the level is built. Autopilot is static, so each ride
 * clears it in a finally.
 */
using System.Linq;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Track;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Track
{
    public class TrackLayerTests
    {
        [Fact]
        public void CoinDetectorMeetsTheCoinsAlongLevel1AndNothingElse()
        {
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level1.Layout);
                var detector = level.Vehicle.transform.Find("Coin Detector")!.gameObject;
                // On the detector's own object it hears the detector's contacts only, not those of the rest of the bike.
                var recorder = detector.AddComponent<TriggerEnterRecorder>();

                level.Host.Seconds(20f);

                Assert.True(recorder.Coins.Count >= 10, "coins met: " + recorder.Coins.Count);
                // Distinct just shortens the failure message; one foreign contact is enough to
                // fail.
                Assert.Empty(recorder.Others.Distinct());
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }

        [Fact]
        public void TheBubbleMeetsTheCoinsAndTheTracksTriggersButNotTheGroundWhichStillGroundsTheBike()
        {
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level1.Layout);
                var bubble = level.Vehicle.transform.Find("Player Bubble")!.gameObject;
                var recorder = bubble.AddComponent<TriggerEnterRecorder>();
                int groundedFrames = 0;

                // Stepped frame by frame, because isGrounded has to be sampled in each: 60 * 20 =
                // 1200 frames, of which more than 600 must be grounded.
                for (int i = 0; i < 60 * 20; i++)
                {
                    level.Host.Frame();
                    if (level.Game.player is { isGrounded: true }) groundedFrames++;
                }

                Assert.True(recorder.Coins.Count >= 10, "coins met: " + recorder.Coins.Count);
                Assert.NotEmpty(recorder.Others);
                // Compares whole names, so a collider named "Ground" fails this and one with a
                // longer name doesn't.
                Assert.DoesNotContain("Ground", recorder.Others);
                Assert.True(groundedFrames > 60 * 10, "grounded frames: " + groundedFrames);
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }

        [Fact]
        public void LoopPieceIsFoundByTheLoopProbeAndTouchedByNothing()
        {
            GameContent.Autopilot = true;
            try
            {
                using var level = new LevelFixture(Level1.Layout);
                var loop = EngineObject.FindObjectOfType<LoopRoadingTrigger>()!;
                var recorder = loop.gameObject.AddComponent<TriggerEnterRecorder>();

                bool done = level.Host.RunUntil(() => GameManager.Live is not { } g || g.isLevelComplete || g.isGameOver, 60 * 120);

                Assert.True(done);
                // The run also stops on game over or a missing manager, so completion needs its
                // own check.
                Assert.True(level.Game.isLevelComplete);
                // Shows that the probe did find the piece, without which the empty recorder below
                // would prove little.
                Assert.True(level.Host.LogContains("Loop Layer Hit!"));
                Assert.Empty(recorder.Coins.Concat(recorder.Others));
            }
            finally
            {
                GameContent.Autopilot = false;
            }
        }

        [Fact]
        public void TheLoopPieceDrawsNoLineOfItsOwnOverTheGround()
        {
            using var level = new LevelFixture(Level1.Layout);
            var loop = EngineObject.FindObjectOfType<LoopRoadingTrigger>()!;
            // The query covers the loop's own object and its children and runs inside
            // Assert.Empty, which then names any renderer still enabled.
            var drawn = loop.GetComponentsInChildren<TorvikRide.Engine.Rendering.Renderer>().Where(r => r.enabled).Select(r => r.gameObject.name);
            Assert.Empty(drawn);
        }
    }
}
