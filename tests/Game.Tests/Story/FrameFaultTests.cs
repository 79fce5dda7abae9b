/*
 * Checks that a stop copes with events in an awkward order: a vehicle that appears after the stop
 * has woken, one that appears only after the stop has been running, and results reported more than
 * once. The first two tests drive a bare TestHost, so they control in which frame the vehicle is
 * spawned. The last rides a whole StoryFixture run and compares the analytics, the stop's flags,
 * the recorded timeline and the coins.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Player;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    public class FrameFaultTests
    {
        [Fact]
        public void AStopFindsAVehicleSpawnedBeforeItsStart()
        {
            using var host = new TestHost();
            ProbeStop stop = null!;
            VehicleController vehicle = null!;
            host.Build(() => stop = ProbeStop.Build(0f));
            // As a level's loaded notification does: after the stop woke, before its first frame.
            host.Build(() => vehicle = EngineObject.Instantiate(VehiclePrefab.Prefab, new Vector3(-30f, 1f, 0f)).GetComponent<VehicleController>()!);
            // Null here shows that waking did not give the stop its vehicle, so the frame that
            // follows must be what finds it.
            Assert.Null(stop.player);
            host.Frame();

            Assert.Same(vehicle, stop.player);
            Assert.Same(vehicle.GetComponentInChildren<TorvikRide.Engine.Animation.SkeletonAnimation>(true), stop.torvikbike);
        }

        [Fact]
        public void AStopStillWithoutAVehicleTakesTheOneRidingIn()
        {
            using var host = new TestHost();
            ProbeStop stop = null!;
            host.Build(() => stop = ProbeStop.Build(0f));
            // These frames take the stop past its start with no vehicle in the scene, so the later
            // match cannot come from a lookup made at start.
            host.Frames(3);
            Assert.Null(stop.player);

            // The vehicle comes in later, already inside the stop's trigger.
            VehicleController vehicle = null!;
            host.Build(() => vehicle = EngineObject.Instantiate(VehiclePrefab.Prefab, new Vector3(-1f, 1f, 0f)).GetComponent<VehicleController>()!);
            host.Frames(3);

            Assert.Same(vehicle, stop.player);
            Assert.Equal(MovementState.MiniGame, vehicle.playerState);
            Assert.Same(vehicle.GetComponentInChildren<TorvikRide.Engine.Animation.SkeletonAnimation>(true), stop.torvikbike);
            // One second after riding in, the rider has jumped off and the separate hero figure is
            // active and on his way to the puzzle.
            host.Seconds(1f);
            Assert.True(stop.torvik!.gameObject.activeSelf);
            Assert.Equal("run", stop.torvik.AnimationName);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void OnlyTheFirstResultOfAStopCounts(bool firstWin)
        {
            ProbeStop? probe = null;
            using var f = new StoryFixture(StoryFixture.PlainRun, addToScene: () => probe = ProbeStop.Build(40f));
            var line = new StopTimeline(f, probe!);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return probe!.puzzleStarts > 0; }, 60 * 20));

            // Choosing the calls by firstWin lets one sequence cover a win followed by losses and
            // a loss followed by wins.
            void First() { if (firstWin) probe!.PuzzleSuccess(); else probe!.PuzzleFailed(); }
            void Other() { if (firstWin) probe!.PuzzleFailed(); else probe!.PuzzleSuccess(); }
            First();
            // The opposing result comes in the same frame, the first is repeated a frame later,
            // and the opposing one returns after half a second, when the stop has long been
            // decided.
            Other();
            f.Host.Frame();
            First();
            f.Host.Seconds(0.5f);
            Other();
            // Ridden on past the prize, where a second coin would lie too.
            f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.transform.position.X > 60f; }, 60 * 20);
            line.Sample();

            string won = "probe_mini_game_won", lost = "probe_mini_game_lost";
            Assert.Equal(new[] { "probe_mini_game_started", firstWin ? won : lost },
                f.Analytics.Events.Where(e => e.StartsWith("probe")).ToArray());
            Assert.Equal(firstWin, probe!.isPuzzleComplete);
            Assert.Equal(!firstWin, probe.isPuzzleFailed);
            // A win is walked back with "run" and a loss with "sad_run"; a sum of one also rules
            // out one walk of each kind.
            Assert.Equal(1, line.Count("hero run back") + line.Count("hero sad_run back"));
            Assert.Equal(1, line.Count("rider jump_on_bike2"));
            Assert.Equal(1, line.Count("state Driving"));
            Assert.Equal(firstWin ? 1 : 0, line.Count("coin out"));
            // A win pays exactly one coin, and a loss stays at zero even though wins were reported
            // after it.
            Assert.Equal(firstWin ? 1 : 0, f.Game.currentCoins);
        }
    }
}
