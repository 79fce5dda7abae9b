/*
 * Wins a stop whose game lowers a bridge before the hero walks back, and checks the order of
 * events by the clock. The scene callback builds the stop, the bridge and a gear parented to it;
 * the fixture then rides the vehicle in while a StopTimeline records what changes. Times are
 * measured from the moment of the win, so the waits that follow it also sample the timeline, or
 * events would be missed or dated late.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    public class BridgeRewardTests
    {
        /// <summary>
        /// Seconds an event may come late; the ranges that use it allow 0.02 s early.
        /// </summary>
        const float Slack = 0.1f;

        [Fact]
        public void OnAWinTheBridgeComesDownThenTheCameraFindsTheHeroAndOnlyThenHeWalksBack()
        {
            ProbeStop? probe = null;
            GameObject gear = null!;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () =>
            {
                probe = ProbeStop.Build(40f, MiniGameFrames.JigSaw);
                var bridge = new GameObject("Bridge");
                bridge.transform.position = new Vector3(70f, 2f, 0f);
                gear = new GameObject("Gear");
                gear.transform.SetParent(bridge.transform, false);
                probe.bridge = bridge.transform;
                probe.gears = new[] { gear };
            });
            var vehicle = f.Vehicle;
            var line = new StopTimeline(f, probe!);
            // A puzzle can start before the camera pan ends, so both are awaited; otherwise the
            // arrival pan could overlap the moves timed after the win.
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0 && line.Saw("camera at TargetViewCam"); }, 60 * 20));
            f.Host.Seconds(0.5f);
            line.Sample();

            probe!.PuzzleSuccess();
            float r = EngineTime.time;
            // Turns an angle stored as 0 to 360 into a signed one, so 315 degrees reads as -45.
            float Angle(Transform t) => t.localEulerAngles.Z > 180f ? t.localEulerAngles.Z - 360f : t.localEulerAngles.Z;
            // Runs on until s seconds after the win, not for s seconds more, so successive calls
            // need rising times.
            float bridgeAt(float s) { f.Host.RunUntil(() => { line.Sample(); return EngineTime.time - r >= s; }, 600); return Angle(probe.bridge!); }

            // The bridge waits a second, then turns for two; the gears spin from three quarters of a second.
            Assert.Equal(0f, bridgeAt(0.7f), 0.01f);
            Assert.Equal(0f, Angle(gear.transform), 0.01f);
            Assert.Equal(0f, bridgeAt(0.95f), 0.01f);
            Assert.NotEqual(0f, Angle(gear.transform));
            Assert.Equal(-45f, bridgeAt(2f), 3f);
            Assert.Equal(-90f, bridgeAt(3.1f), 0.5f);
            float gearStopped = gear.transform.localEulerAngles.Z;
            bridgeAt(3.6f);
            Assert.Equal(gearStopped, gear.transform.localEulerAngles.Z);

            Assert.True(f.Host.RunUntil(() => { line.Sample(); return vehicle.playerState == MovementState.Driving; }, 60 * 20), line.ToString());
            line.Sample();
            var moves = line.Entries.Where(e => e.what == "camera moving" && e.time >= r).Select(e => e.time - r).ToArray();
            // To the bridge at once, to the hero when the bridge is down, back to the vehicle after his cheer.
            Assert.Equal(3, moves.Length);
            Assert.InRange(moves[0], 0f, 0.02f);
            Assert.InRange(moves[1], 3f - 0.02f, 3f + Slack);
            // The bridge's 3 s and a 1 s pan to the hero make 4 s; his 1.2 s win animation then
            // puts the camera's return at 5.2 s.
            Assert.InRange(line.At("hero win") - r, 4f - 0.02f, 4f + Slack);
            Assert.InRange(moves[2], 5.2f - 0.02f, 5.2f + Slack);
            // From 5.2 s the run back takes 1 s and getting on the bike another, which gives 7.2
            // s.
            Assert.InRange(line.At("state Driving") - r, 7.2f - 0.02f, 7.2f + Slack);
            Assert.True(line.Saw("coin out"));
        }
    }
}
