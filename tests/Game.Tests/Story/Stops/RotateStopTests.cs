/*
 * Plays the picture-turning stop in a running level: how tiles turn, how the countdown ends, and
 * how the bridge and the hero move afterwards. TapTile touches a tile at its place on the screen,
 * TapsLeft works out the quarter turns it still needs, and SolveAll joins the two to finish the
 * picture. Taps turn tiles only while Playing holds, so tests wait for that first.
 * puzzleTimeToComplete is the running countdown itself, and tests write to it to bring on a loss.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.RotatePuzzle;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Track;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class RotateStopTests
    {
        /// <summary>
        /// Touches are matched by this id, so a touch must begin and end with the same one.
        /// </summary>
        const int Finger = 7;

        /// <summary>
        /// The segments add up to 120: the dip runs from 58 to 68, and with the stop at 40 that is
        /// 18 to 28 further on.
        /// </summary>
        public static readonly LevelLayout RotateRun = new("StoryRotate",
            new[] { TrackSegment.Flat(58f), TrackSegment.Hill(10f, -2.2f), TrackSegment.Flat(52f) }, new[] { 20f, 72f }, start: 5f)
        {
            // The bridge's gully lies 18 to 28 m on from the stop.
            StoryStops = new[] { StoryStop.RotatePuzzle(40f) },
        };

        static RotatePuzzleManager Stop() => EngineObject.FindObjectOfType<RotatePuzzleManager>()!;

        static bool Playing(RotatePuzzleManager stop) => stop.IsPuzzleStarted && !stop.IsDecided;

        /// <summary>A finger on a tile where it is drawn.</summary>
        internal static void TapTile(TestHost host, RotatePuzzleManager stop, int index)
        {
            // The tile's world position goes through the main camera, so the touch lands where the
            // tile is seen at that moment. One frame sees the finger down and the next sees it
            // lifted.
            var p = stop.puzzlePieces[index].transform.position;
            var screen = EngineCamera.main!.WorldToScreenPoint(p);
            InputDevice.BeginTouch(Finger, new Vector2(screen.X, screen.Y));
            host.Frame();
            InputDevice.EndTouch(Finger);
            host.Frame();
        }

        /// <summary>Quarter turns still to tap before a tile stands upright.</summary>
        static int TapsLeft(GameObject tile)
        {
            // A tap adds 90 degrees: a tile at 270 is three turns round and needs one more, one at
            // 90 needs three, and an upright one none. The extra steps keep the answer between 0
            // and 3 for negative angles too, so -90 also gives one.
            int turns = (int)System.MathF.Round(tile.transform.localEulerAngles.Z / 90f);
            return ((4 - turns % 4) % 4 + 4) % 4;
        }

        /// <summary>Sets every tile right, as a child would, each the taps it needs.</summary>
        internal static void SolveAll(TestHost host, RotatePuzzleManager stop, int leave = 0)
        {
            for (int i = 0; i < stop.puzzlePieces.Length; i++)
            {
                int taps = TapsLeft(stop.puzzlePieces[i]);
                // Only the last tile is held back, and it must need at least that many taps for
                // the picture to stay unfinished.
                if (i == stop.puzzlePieces.Length - 1) taps -= leave;
                for (int k = 0; k < taps; k++) TapTile(host, stop, i);
            }
        }

        /// <summary>
        /// Compares by the difference between the angles, so the same position written as -80 or
        /// 280 counts alike.
        /// </summary>
        static bool Raised(Transform bridge) =>
            System.MathF.Abs(Mathf.DeltaAngle(bridge.localEulerAngles.Z, DrawbridgePrefab.RaisedAngle)) < 0.5f;

        [Theory]
        [InlineData(0f, true)]
        [InlineData(1f, true)]
        [InlineData(-1f, true)]
        [InlineData(2f, false)]
        [InlineData(90f, false)]
        [InlineData(180f, false)]
        [InlineData(360f, true)]
        [InlineData(721f, true)]
        public void ATileCountsAsUprightWithinAboutADegreeOfAWholeTurn(float degrees, bool upright)
        {
            using var host = new TestHost();
            GameObject tile = null!;
            // IsUpright needs only a transform, so a bare object in an empty host will do, with no
            // level.
            host.Build(() => tile = new GameObject("Tile"));
            tile.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
            Assert.Equal(upright, RotatePuzzleManager.IsUpright(tile.transform));
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void ATileKTurnsAwayNeedsFourLessKTapsAndAFifthTurnsItAwayAgain(int k)
        {
            using var sounds = new SoundRecorder();
            using var f = new StoryFixture(RotateRun);
            var stop = Stop();
            var tile = stop.puzzlePieces[0];
            // The tiles are already on show here, but play has not begun, so this is the moment to
            // try a tap that must be refused.
            Assert.True(f.Host.RunUntil(() => stop.puzzleContainer!.activeSelf, 60 * 30));
            tile.transform.localEulerAngles = new Vector3(0f, 0f, 90f * k);
            // Before the hero is there the tiles do not turn and make no sound.
            TapTile(f.Host, stop, 0);
            Assert.Equal(90f * k, tile.transform.localEulerAngles.Z, 2);
            Assert.DoesNotContain("rotate", sounds.Played);

            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 10));
            // With k at 1 the tile stands at 90 and takes three taps; with k at 3 it stands at 270
            // and takes one.
            for (int i = 0; i < 4 - k; i++)
            {
                Assert.False(RotatePuzzleManager.IsUpright(tile.transform));
                TapTile(f.Host, stop, 0);
            }
            Assert.True(RotatePuzzleManager.IsUpright(tile.transform));
            TapTile(f.Host, stop, 0);
            Assert.False(RotatePuzzleManager.IsUpright(tile.transform));
            // The 4 - k taps that set it right and the one that spoils it make 5 - k; the early
            // refused tap must not be among them.
            Assert.Equal(5 - k, sounds.Played.Count(s => s == "rotate"));
            Assert.Equal(5 - k, Log.Count("Rotated"));
        }

        [Fact]
        public void TheCountdownStartsAtItsSecondsTurnsRedAtThreeAndAHalfAndLosesTheFrameAfterZero()
        {
            using var f = new StoryFixture(RotateRun);
            var stop = Stop();
            // Shortened before play begins, so the countdown starts from 5.
            stop.puzzleTimeToComplete = 5f;
            var text = stop.puzzleTimeText!;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.True(text.transform.parent!.gameObject.activeSelf);
            Assert.Equal("5", text.text);
            // Looking just under 3.6 s and again just under 3.45 s puts the change to red between
            // the two.
            Assert.True(f.Host.RunUntil(() => stop.puzzleTimeToComplete <= 3.6f, 60 * 2));
            Assert.NotEqual(Color.red, text.color);
            Assert.True(f.Host.RunUntil(() => stop.puzzleTimeToComplete <= 3.45f, 60));
            Assert.Equal(Color.red, text.color);

            // The frame that brings the time to zero only shows it; the loss comes on the next
            // frame, when the time is found used up.
            Assert.True(f.Host.RunUntil(() => stop.puzzleTimeToComplete <= 0f, 60 * 4));
            Assert.False(stop.IsDecided);
            Assert.Equal("0", text.text);
            f.Host.Frame();
            Assert.True(stop.isPuzzleFailed);
            Assert.True(f.Host.LogContains("Puzzle Incomplete Timer Ran out"));
            Assert.False(text.transform.parent.gameObject.activeSelf);
            // The bridge stays up.
            Assert.True(Raised(stop.bridge!));
        }

        [Fact]
        public void APictureAlreadyWholeIsWonOnlyOnceTheHeroHasArrived()
        {
            using var f = new StoryFixture(RotateRun);
            var stop = Stop();
            foreach (var tile in stop.puzzlePieces) tile.transform.localEulerAngles = Vector3.Zero;
            Assert.True(f.Host.RunUntil(() => stop.puzzleContainer!.activeSelf, 60 * 30));
            // A full second with the whole picture on show must bring neither a start nor a
            // result.
            Assert.False(f.Host.RunUntil(() => stop.IsDecided || stop.IsPuzzleStarted, 60 * 1));
            Assert.True(f.Host.RunUntil(() => stop.IsPuzzleStarted, 60 * 5));
            // No frame runs between the start and this check, so the win falls in the frame in
            // which play begins.
            Assert.True(stop.isPuzzleComplete);
            Assert.Equal("thinking", stop.torvik!.AnimationName);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "rotate_images_mini_game_won"));
        }

        [Fact]
        public void APictureSetRightAsTheTimeRunsOutIsStillALoss()
        {
            using var f = new StoryFixture(RotateRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            SolveAll(f.Host, stop, leave: 1);
            // Less than one frame's time, so the countdown is used up almost at once with one
            // quarter turn still missing.
            stop.puzzleTimeToComplete = 0.001f;
            Assert.True(f.Host.RunUntil(() => stop.isPuzzleFailed, 10));
            // The last tile comes right in that same frame, the way a tap between the board's check
            // and the countdown would put it; and a real tap afterwards is refused.
            stop.puzzleTimeToComplete = 0f;
            var last = stop.puzzlePieces[^1].transform;
            // Turns the tile directly, since a touch would be refused after the loss.
            last.Rotate(new Vector3(0f, 0f, 90f));
            Assert.True(stop.puzzlePieces.All(t => RotatePuzzleManager.IsUpright(t.transform)));
            TapTile(f.Host, stop, 0);
            // A tap that got through would have left this tile at 90 degrees.
            Assert.True(RotatePuzzleManager.IsUpright(stop.puzzlePieces[0].transform));
            // Three more seconds give a late win or a lowered bridge time to show itself.
            f.Host.Frames(60 * 3);
            Assert.False(stop.isPuzzleComplete);
            Assert.True(Raised(stop.bridge!));
            Assert.DoesNotContain("rotate_images_mini_game_won", f.Analytics.Events);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "rotate_images_mini_game_lost"));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(RotateRun);
            var stop = Stop();
            var line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return Playing(stop); }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // Equal to three decimals, far less than a frame, so the view must appear in the frame
            // the state changes.
            Assert.Equal(t0, line.At("view shown"), 3);
            Assert.Equal("rotate_images_mini_game_started", f.Analytics.Events.Single(e => e.StartsWith("rotate")));
            float run = line.At("hero run");
            Assert.InRange(line.At("camera at TargetViewCam") - run, 0.98f, 1.05f);
            Assert.InRange(line.At("hero thinking") - run, 0.98f, 1.05f);
            // Fetched now, because the stop is gone by the time the ride goes on.
            var panel = stop.puzzleTimeText!.transform.parent!.gameObject;
            Assert.True(panel.activeSelf);

            if (won) SolveAll(f.Host, stop);
            else stop.puzzleTimeToComplete = 0.2f;
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.IsDecided; }, 60 * 3), line.ToString());
            Assert.Equal(won, stop.isPuzzleComplete);
            float result = EngineTime.time;
            var bridge = stop.bridge!;
            // NaN means not seen yet, and the guards below keep only the first frame on which each
            // thing happens. One that never happens stays NaN and fails the range checks.
            float bridgeMoved = float.NaN, bridgeDown = float.NaN, panelGone = float.NaN;
            bool heldToTheEnd = true;
            Assert.True(f.Host.RunUntil(() =>
            {
                line.Sample();
                if (float.IsNaN(bridgeMoved) && !Raised(bridge)) bridgeMoved = EngineTime.time;
                if (float.IsNaN(bridgeDown) && System.MathF.Abs(Mathf.DeltaAngle(bridge.localEulerAngles.Z, 0f)) < 0.01f) bridgeDown = EngineTime.time;
                if (float.IsNaN(panelGone) && !panel.activeSelf) panelGone = EngineTime.time;
                // Catches a vehicle let go before the hero was seen jumping on; the timeline is
                // sampled first, so both are judged on the same frame.
                if (!line.Saw("rider jump_on_bike2") && f.Vehicle.playerState == MovementState.Driving) heldToTheEnd = false;
                return f.Vehicle.playerState == MovementState.Driving;
            }, 60 * 20), line.ToString());

            // The vehicle stays held while the hero is on his way back, on a loss too.
            Assert.True(heldToTheEnd, line.ToString());
            float back = line.At(won ? "hero run back" : "hero sad_run back");
            if (won)
            {
                // The camera swings wide to the bridge; it starts down after a second and takes two;
                // the camera finds the hero in a second, and then he cheers.
                Assert.True(line.Saw("zoom wide"));
                // Counted from the result, the bridge starts at 1 s, the camera reaches it at 2 s,
                // the bridge is down at 3 s, and the cheer comes at 4 s.
                Assert.InRange(line.At("camera at Bridge") - result, 1.95f, 2.05f);
                Assert.InRange(bridgeMoved - result, 0.98f, 1.1f);
                Assert.InRange(bridgeDown - result, 2.95f, 3.05f);
                Assert.InRange(line.At("hero win") - bridgeDown, 0.98f, 1.05f);
                // The frozen timer stays up to the very end.
                Assert.True(panelGone >= line.At("state Driving") - 0.001f);
            }
            else
            {
                // After a loss he turns back at once, with no wait for the bridge; the window
                // allows for a few frames.
                Assert.InRange(back - result, -0.01f, 0.05f);
                Assert.True(Raised(bridge));
            }
            Assert.InRange(line.At("rider jump_on_bike2") - back, 0.98f, 1.05f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(won, line.Saw("coin out"));
            Assert.False(stop.IsAlive());
            Assert.True(f.Game.canvas!.activeSelf);
            Assert.Equal(new[] { "rotate_images_mini_game_started", won ? "rotate_images_mini_game_won" : "rotate_images_mini_game_lost" },
                f.Analytics.Events.Where(e => e.StartsWith("rotate")).ToArray());
        }
    }
}
