/*
 * Rides a story run to the jigsaw stop and checks how the puzzle is won or lost, how pieces behave
 * under the mouse, how the countdown shows, and when the scenes before and after it happen. The
 * run tests build a StoryFixture on JigsawRun, look up the JigSawManager and step frames until
 * Playing holds, because the stop first has an arrival and a preview to get through. Play then
 * turns a string of digits into calls to Drag, which presses through Mouse and moves and releases
 * the button itself. Mouse state lives in the static InputDevice, so a gesture has to end with the
 * button up before the next begins. BridgeRun also builds the layout for the card-matching tests.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.JigSawPuzzle;
using TorvikRide.Game.Player;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    public class JigsawStopTests
    {
        /// <summary>
        /// Places the stop in the layout and, plus BridgeTo, gives the far edge of the gully that
        /// the outcome test rides past.
        /// </summary>
        public const float StopAt = 40f;

        /// <summary>A flat run with the jigsaw at 40 m.</summary>
        public static readonly LevelLayout JigsawRun = BridgeRun("StoryJigsaw", StoryStop.JigSaw(StopAt));

        /// <summary>A flat run with one bridge stop and the gully its bridge spans, where the stop expects it.</summary>
        internal static LevelLayout BridgeRun(string name, StoryStop stop) => new(name,
            new[]
            {
                TrackSegment.Flat(stop.At + JigsawStopPrefab.BridgeFrom),
                TrackSegment.Hill(JigsawStopPrefab.BridgeTo - JigsawStopPrefab.BridgeFrom, -Level11.GullyDepth),
                TrackSegment.Flat(60f),
            }, new[] { 20f, 80f }, start: 5f)
        {
            // The same stop supplies the distances above, so ground and stop move together: the
            // flat and the dip add up to stop.At + BridgeTo, and the last 60 m begin exactly where
            // the bridge ends.
            StoryStops = new[] { stop },
        };

        /// <summary>
        /// Looks the stop up by type, which is unambiguous because the run holds a single jigsaw.
        /// It has to be called while the stop still exists; by the time the vehicle drives on, the
        /// stop has been destroyed.
        /// </summary>
        static JigSawManager Stop() => EngineObject.FindObjectOfType<JigSawManager>()!;

        /// <summary>
        /// True between the start of the puzzle and its result, so waiting for it also fails a run
        /// in which the puzzle was decided too early.
        /// </summary>
        static bool Playing(JigSawManager stop) => stop.IsPuzzleStarted && !stop.IsDecided;

        /// <summary>
        /// Projects through the main camera as it stands at the moment of the call. The camera
        /// glides during the stop, so a screen point must be worked out afresh and not kept across
        /// frames.
        /// </summary>
        static Vector2 Screen(Vector3 world)
        {
            var s = EngineCamera.main!.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        /// <summary>
        /// The index is the place in puzzlePieces, the same number that the digits given to Play
        /// stand for.
        /// </summary>
        static PuzzlePiece Piece(JigSawManager stop, int i) => stop.puzzlePieces[i].GetComponent<PuzzlePiece>()!;

        /// <summary>
        /// Follows the piece's own link to its target, so Slot(stop, 1) is a wrong place for piece
        /// 0 whatever the order of the slots in the scene.
        /// </summary>
        static Vector3 Slot(JigSawManager stop, int i) => Piece(stop, i).correctPiece!.transform.position;

        /// <summary>Presses the mouse on a point, or lets it go there.</summary>
        internal static void Mouse(TestHost host, Vector3 world, bool down)
        {
            // The pointer moves a frame before the button changes, so the press or release is seen
            // with the pointer already on the point. The call takes two frames in all, during
            // which a flying piece would move on.
            InputDevice.SetMousePosition(Screen(world));
            host.Frame();
            InputDevice.SetMouseButton(0, down);
            host.Frame();
        }

        /// <summary>Grabs a piece where it lies, carries it to a point and lets go, as a finger would.</summary>
        internal static void Drag(TestHost host, JigSawManager stop, int piece, Vector3 to)
        {
            Mouse(host, stop.puzzlePieces[piece].transform.position, true);
            // Read again after the press, because Mouse ran two frames and the path must start
            // where the piece is now.
            var from = stop.puzzlePieces[piece].transform.position;
            // Four steps carry the pointer a quarter of the way each; at i = 4 the Lerp factor is
            // 1, so the release below happens exactly at the target.
            for (int i = 1; i <= 4; i++)
            {
                InputDevice.SetMousePosition(Screen(Vector3.Lerp(from, to, i / 4f)));
                host.Frame();
            }
            // Releases where the last step left the pointer and runs one frame, in which the piece
            // snaps or goes back. Callers can therefore check the result as soon as Drag returns.
            InputDevice.SetMouseButton(0, false);
            host.Frame();
        }

        /// <summary>Puts the pieces into their slots in the given order ("012345"), once they have flown home.</summary>
        internal static void Play(TestHost host, JigSawManager stop, string pieces)
        {
            // Drag aims at a piece's present position, so the pieces must have landed first. The
            // wait runs on the countdown's time, and a test that shortens the countdown has to
            // leave room for it.
            host.Seconds(PuzzlePiece.FlyHomeSeconds + 0.1f);
            foreach (char c in pieces)
            {
                // The tray is hidden once the stop is decided, so the remaining digits would have
                // nothing to grab.
                if (stop.IsDecided) return;
                // Subtracting '0' turns the digit into an index, for example '3' into 3, so a
                // script can name pieces 0 to 9.
                Drag(host, stop, c - '0', Slot(stop, c - '0'));
            }
        }

        /// <summary>
        /// Brings the angle into the signed range around zero, so 350 degrees reads as -10 and can
        /// be compared with the raised angle, which lies below zero.
        /// </summary>
        static float Angle(Transform t) => Mathf.DeltaAngle(0f, t.localEulerAngles.Z);

        /// <summary>
        /// The last value of a row is the expected correctPieceCount, which counts down the pieces
        /// still to be placed: it starts at 6, "01234" leaves 1, and an empty script leaves all 6.
        /// </summary>
        [Theory]
        // Every piece in any order wins; five of six lose when the time runs out.
        [InlineData("012345", true, 0)]
        [InlineData("531024", true, 0)]
        [InlineData("01234", false, 1)]
        [InlineData("", false, 6)]
        public void PlacingEveryPieceWinsTheBridgeAndTheCoinAndTheTimeRunningOutLoses(string pieces, bool won, int left)
        {
            using var f = new StoryFixture(JigsawRun);
            var stop = Stop();
            var vehicle = f.Vehicle;
            // Bridge and deck are fetched now because they are checked after the stop is
            // destroyed, when they could no longer be reached through it.
            var bridge = stop.bridge!;
            var deck = EngineObject.FindObjectOfType<Game.Track.DrawbridgeDeck>()!;
            // The limit is in frames: 1800, or thirty seconds at sixty frames a second. Running
            // out of them fails the assertion, so a stop that never starts does not hang the test.
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.Equal("think", AudioManager.Instance!.minigameSource!.clip?.name);
            Assert.Equal("thinking", stop.torvik!.AnimationName);
            // Shortens the countdown so that the losing rows run out within the ten seconds
            // allowed below. Eight seconds still leave ample room to win: a drag takes seven
            // frames, so six of them last 0.7 s on top of the flight home.
            stop.currentTime = 8f;

            Play(f.Host, stop, pieces);
            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 10));
            Assert.Equal(won, stop.isPuzzleComplete);
            Assert.Equal(!won, stop.isPuzzleFailed);
            Assert.Equal(left, stop.correctPieceCount);
            Assert.False(stop.isActive);
            Assert.False(stop.timerText!.transform.parent!.gameObject.activeSelf);
            Assert.False(stop.puzzlePieces[0].transform.parent!.gameObject.activeSelf);
            Assert.False(AudioManager.Instance.minigameSource.isPlaying);
            // A win holds him still while the bridge comes down; a loss sends him home at once.
            Assert.Equal(won ? "idle" : "sad_run", stop.torvik.AnimationName);
            // Comparing the whole filtered list checks the order too, and fails if a result is
            // reported twice or if both results are reported.
            var events = f.Analytics.Events.Where(e => e.StartsWith("jigsaw")).ToArray();
            Assert.Equal(new[] { "jigsaw_mini_game_started", won ? "jigsaw_mini_game_won" : "jigsaw_mini_game_lost" }, events);
            Assert.True(f.Host.LogContains(won ? "Puzzle Success" : "Puzzle Failed"));

            Assert.True(f.Host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.Equal(won, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            // The stop removes itself before the vehicle drives again, so from here on the test
            // works with the references taken at the start.
            Assert.False(stop.IsAlive());
            Assert.Equal(won ? 0f : DrawbridgePrefab.RaisedAngle, Angle(bridge), 0.5f);

            // Over the lowered bridge the road stays level; past a raised one it dips through the gully.
            float bank = vehicle.transform.position.Y, lowest = bank;
            float gully = StopAt + JigsawStopPrefab.BridgeTo;
            // The condition also does the measuring: it keeps the lowest height seen on the way.
            // It ends 4 m past the gully, so the whole crossing has been sampled.
            Assert.True(f.Host.RunUntil(() => { lowest = System.MathF.Min(lowest, vehicle.transform.position.Y); return vehicle.transform.position.X > gully + 4f; }, 60 * 20));
            Assert.Equal(won, deck.IsDown);
            // The two bounds leave a gap between them: up to 0.5 counts as level and more than 1
            // as a ride through the gully, so small bounces of the vehicle decide nothing.
            if (won) Assert.InRange(bank - lowest, -0.5f, 0.5f);
            else Assert.True(bank - lowest > 1f, "the vehicle rode through the gully: " + (bank - lowest));
        }

        [Fact]
        public void APieceSnapsOnlyIntoItsOwnSlotAndAPlacedPieceIgnoresTheFinger()
        {
            // Declared before the fixture, so recording starts before the scene is built and, as
            // using declarations are disposed in reverse order, ends after the fixture is gone.
            using var sounds = new Track.SoundRecorder();
            using var f = new StoryFixture(JigsawRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            f.Host.Seconds(PuzzlePiece.FlyHomeSeconds + 0.1f);
            var piece = Piece(stop, 0);
            // Valid as the resting place only after the wait above; earlier it would be a point in
            // mid-flight.
            var home = piece.transform.position;

            // Over another piece's slot it goes straight home again.
            Drag(f.Host, stop, 0, Slot(stop, 1));
            Assert.False(piece.isFinish);
            // Compared exactly, right after Drag's release frame, so the piece must be back at
            // once and not on a slow flight.
            Assert.Equal(home, piece.transform.position);
            Assert.Equal(6, stop.correctPieceCount);

            // Carried by an offset: grabbed near its corner, the piece keeps that grip.
            var grip = home + new Vector3(0.6f, -0.5f, 0f);
            Mouse(f.Host, grip, true);
            InputDevice.SetMousePosition(Screen(grip + new Vector3(0f, 1f, 0f)));
            f.Host.Frame();
            // The pointer went one unit up, and so must the piece. Had its centre jumped to the
            // pointer, it would stand at home + (0.6, 0.5) instead of home + (0, 1), far outside
            // the 0.05 allowed.
            Assert.Equal(home.X, piece.transform.position.X, 0.05f);
            Assert.Equal(home.Y + 1f, piece.transform.position.Y, 0.05f);
            InputDevice.SetMouseButton(0, false);
            f.Host.Frame();

            // Lets go 1.2 off on both axes, inside the 1.5 that still fits, and then expects the
            // piece exactly on the slot: it snaps and does not stay where it was dropped.
            Drag(f.Host, stop, 0, Slot(stop, 0) + new Vector3(1.2f, -1.2f, 0f));
            Assert.True(piece.isFinish);
            Assert.Equal(Slot(stop, 0), piece.transform.position);
            Assert.Equal(5, stop.correctPieceCount);
            // One sound in total, so the two earlier releases away from the slot made none.
            Assert.Equal(1, sounds.Played.Count(s => s == "imagedrop"));

            // Pressed, pulled and let go again: it stays, makes no sound and counts once.
            Drag(f.Host, stop, 0, home);
            Assert.Equal(Slot(stop, 0), piece.transform.position);
            Assert.False(piece.isMoving);
            Assert.Equal(5, stop.correctPieceCount);
            Assert.Equal(1, sounds.Played.Count(s => s == "imagedrop"));
        }

        /// <summary>
        /// The axes are judged separately and not by distance: (1.5, 1.5) is about 2.12 away and
        /// still fits, while (-1.6, 0) is nearer and does not.
        /// </summary>
        [Theory]
        [InlineData(1.5f, 1.5f, true)]
        [InlineData(-1.5f, -1.5f, true)]
        [InlineData(1.5f, 1.6f, false)]
        [InlineData(-1.6f, 0f, false)]
        [InlineData(0f, 0f, true)]
        public void ThePieceSnapsWithinOneAndAHalfOnEachAxisEdgesIncluded(float dx, float dy, bool fits)
        {
            // These coordinates and the 1.5 offsets are exact in floating point, so the edge rows
            // really land on the edge: 3 + 1.5 is 4.5 and 2 - 1.5 is 0.5.
            var slot = new Vector3(3f, 2f, 0f);
            // The offset of 5 in depth is there to show that Z plays no part in the fit.
            Assert.Equal(fits, PuzzlePiece.Fits(slot + new Vector3(dx, dy, 5f), slot));
        }

        [Fact]
        public void APieceCaughtOnItsWayHomeStaysInTheHandAndInTheSlotItIsDroppedIn()
        {
            using var f = new StoryFixture(JigsawRun);
            var stop = Stop();
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            var piece = Piece(stop, 2);
            // Grabbed a sixth of a second into its flight out of the picture, clear of the others.
            f.Host.Seconds(0.15f);
            // Pointer and button are set for the same frame, without the extra frame that Mouse
            // takes, because the flying piece would have moved from under the pointer by then.
            InputDevice.SetMousePosition(Screen(piece.transform.position));
            InputDevice.SetMouseButton(0, true);
            f.Host.Frame();
            Assert.True(piece.isMoving);
            // Near enough to its slot to fit, yet 0.3 off on both axes, so the checks can tell a
            // piece held in the hand from one that has already snapped.
            var held = Slot(stop, 2) + new Vector3(0.3f, 0.3f, 0f);
            InputDevice.SetMousePosition(Screen(held));
            // Runs two frames so that a flight still in progress would show, by pulling the piece
            // away from the pointer.
            f.Host.Frame();
            f.Host.Frame();
            Assert.Equal(held.X, piece.transform.position.X, 0.05f);
            Assert.Equal(held.Y, piece.transform.position.Y, 0.05f);

            InputDevice.SetMouseButton(0, false);
            f.Host.Frame();
            Assert.True(piece.isFinish);
            // Waits out the full length of the flight, so a leftover of it would have carried the
            // placed piece out of its slot by now.
            f.Host.Seconds(PuzzlePiece.FlyHomeSeconds + 0.2f);
            Assert.Equal(Slot(stop, 2), piece.transform.position);
        }

        [Fact]
        public void TheCountdownStartsAtTheFullTimeTurnsRedFromThreeAndAHalfAndFailsAtZero()
        {
            using var f = new StoryFixture(JigsawRun);
            var stop = Stop();
            // Set before the vehicle reaches the stop, so the countdown starts from ten seconds
            // and its label can be checked against a known number.
            stop.TotalTime = 10f;
            var text = stop.timerText!;
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Assert.True(text.transform.parent!.gameObject.activeSelf);
            f.Host.Frame();
            Assert.Equal("10", text.text);
            Assert.True(f.Host.RunUntil(() => stop.currentTime <= 3.6f, 60 * 8));
            Assert.NotEqual(Color.red, text.color);
            // Another tween of the lighter library holds the pulse back.
            var other = new GameObject("Busy");
            // Runs for one second from about 3.6 s left until about 2.6 s left. At 3.3 the label
            // is past the red mark, but the tween is still busy, so the pulse must still be
            // waiting.
            LightTween.Scale(other, new Vector3(2f, 2f, 1f), 1f);
            Assert.True(f.Host.RunUntil(() => stop.currentTime <= 3.3f, 60));
            Assert.NotEqual(Color.red, text.color);
            Assert.True(f.Host.RunUntil(() => text.color == Color.red, 60 * 2));
            // Without the wait the label would turn red near 3.5; with it, less than 2.9 s must be
            // left.
            Assert.True(stop.currentTime < 3.5f - 0.6f);

            Assert.True(f.Host.RunUntil(() => stop.IsDecided, 60 * 5));
            Assert.True(stop.isPuzzleFailed);
            // The clock may step past zero in its last frame, but the label must still read 0 and
            // not a negative number.
            Assert.True(stop.currentTime <= 0f);
            Assert.Equal("0", text.text);
            Assert.Equal(1, f.Analytics.Events.Count(e => e == "jigsaw_mini_game_lost"));
        }

        [Fact]
        public void ATrayOfOnePieceIsWonByPlacingIt()
        {
            JigSawManager? stop = null;
            // The callback runs while the fixture is being built, which is why the stop is kept in
            // a variable outside it. The tray has to be cut down this early, since the manager
            // must count one piece and not six.
            using var f = new StoryFixture(JigsawRun, addToScene: () =>
            {
                stop = Stop();
                // Destroys the surplus pieces while the old array still names them; replacing the
                // array first would leave them in the scene with nothing pointing to them.
                for (int i = 1; i < stop.puzzlePieces.Length; i++) EngineObject.Destroy(stop.puzzlePieces[i]);
                stop.puzzlePieces = new[] { stop.puzzlePieces[0] };
            });
            Assert.Equal(1, stop!.correctPieceCount);
            Assert.True(f.Host.RunUntil(() => Playing(stop), 60 * 30));
            Play(f.Host, stop, "0");
            Assert.True(stop.isPuzzleComplete);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheStopRunsOnTheClockFromTheTriggerToTheRideOn(bool won)
        {
            using var f = new StoryFixture(JigsawRun);
            var stop = Stop();
            // Lets the losing row run out within the six seconds allowed for a result, while the
            // winning row still has time for its flight and six drags.
            stop.TotalTime = 4f;
            var line = new StopTimeline(f, stop);
            // A probe turns a state into a word, and its changes are recorded under the probe's
            // name and that word, as in "preview shown". Probes are added before the first sample
            // so the whole ride is covered.
            line.Probe("preview", () => stop.CorrectPiece!.activeSelf ? "shown" : "hidden");
            line.Probe("tray", () => stop.puzzlePieces[0].transform.parent!.gameObject.activeSelf ? "shown" : "hidden");
            var bridge = stop.bridge!;
            // Within 0.1 degrees of the raised angle counts as up and above -0.1 as down; what
            // lies between is turning. This relies on the raised angle being negative.
            line.Probe("bridge", () => System.MathF.Abs(Angle(bridge) - DrawbridgePrefab.RaisedAngle) < 0.1f ? "up" : Angle(bridge) > -0.1f ? "down" : "turning");
            // Sampling inside the condition records the state as the frames go by, so the times
            // are good to about a frame. The record is also the failure message.
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return Playing(stop); }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            Assert.Equal(t0, line.At("hud hidden"), 3);
            // Off the bike after 0.1 s and the 0.8 s jump; the camera glides 1.5 s; the run takes a second.
            Assert.InRange(line.At("hero run") - t0, 0.88f, 0.95f);
            Assert.InRange(line.At("camera at TargetViewCam") - line.At("hero run"), 1.48f, 1.55f);
            Assert.InRange(line.At("hero thinking") - line.At("hero run"), 0.98f, 1.03f);
            // Equal to three decimals means in the same frame, as a frame lasts about 0.017 s.
            Assert.Equal(line.At("hero thinking"), line.At("preview shown"), 3);
            // The finished picture stands a second, then the pieces come.
            Assert.InRange(line.At("preview hidden") - line.At("preview shown"), 0.98f, 1.03f);
            Assert.Equal(line.At("preview hidden"), line.At("tray shown"), 3);

            if (won) Play(f.Host, stop, "012345");
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.IsDecided; }, 60 * 6));
            // The moment the result was first seen, from which the times of the second half are
            // measured.
            float r = EngineTime.time;
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 15), line.ToString());
            line.Sample();
            Assert.Equal(r, line.At("tray hidden"), 3);
            if (won)
            {
                // The camera swings wide to the bridge; it turns from a second on for two, then the hero cheers a second later.
                Assert.InRange(line.Entries.First(e => e.what == "camera moving" && e.time >= r - 0.01f).time - r, -0.01f, 0.02f);
                Assert.InRange(line.Entries.First(e => e.what == "zoom wide" && e.time >= r - 0.01f).time - r, 0f, 0.6f);
                Assert.InRange(line.At("bridge turning") - r, 0.98f, 1.05f);
                Assert.InRange(line.At("bridge down") - r, 2.98f, 3.05f);
                Assert.InRange(line.At("hero win") - r, 3.98f, 4.05f);
                Assert.InRange(line.At("hero run back") - line.At("hero win"), 1.18f, 1.23f);
            }
            else
            {
                // At once the camera goes back and the hero trudges home; the bridge stays up.
                Assert.InRange(line.At("hero sad_run back") - r, -0.01f, 0.02f);
                Assert.False(line.Saw("bridge turning"));
            }
            float back = line.At(won ? "hero run back" : "hero sad_run back");
            // Win or lose, the way back is the same: a second on foot, then a second to mount
            // before driving resumes.
            Assert.InRange(line.At("rider jump_on_bike2") - back, 0.98f, 1.03f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.03f);
            Assert.Equal(won, line.Saw("coin out"));
        }
    }
}
