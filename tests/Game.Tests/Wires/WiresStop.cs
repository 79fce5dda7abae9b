/*
 * Sets up a ride to a single wiring stop and passes board actions on to a WiresFinger, so tests
 * can draw wires in one call. The constructor builds the level and, unless told otherwise, returns
 * only once the puzzle has started. Disposing of it disposes of the fixture.
 */
using System;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.Tests.Story;
using Xunit;

namespace TorvikRide.Game.Tests.Wires
{
    /// <summary>
    /// The wiring stop on a flat run, ridden up to by the autopilot until the board is live, with
    /// a finger on its board.
    /// </summary>
    internal sealed class WiresStop : IDisposable
    {
        public static readonly LevelLayout Run = new("StoryWires",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Wires(40f) },
        };

        public StoryFixture Fixture { get; }
        public ConnectManager Manager { get; }

        public WiresStop(Action<ConnectManager>? tune = null, bool startPuzzle = true)
        {
            // The tuning is handed over as part of building the scene, so it changes the manager
            // before the ride reaches the stop.
            Fixture = new StoryFixture(Run, addToScene: tune == null ? null : () => tune(EngineObject.FindObjectOfType<ConnectManager>()!));
            Manager = ConnectManager.Instance!;
            // With startPuzzle false the caller has to run the ride itself, and must not touch
            // Finger until the manager has its puzzle.
            if (startPuzzle) Assert.True(Fixture.Host.RunUntil(() => Manager.IsPuzzleStarted, 60 * 30));
        }

        /// <summary>
        /// Created on first use and then kept, because its constructor reads the cells of a puzzle
        /// that has to exist by then.
        /// </summary>
        public WiresFinger Finger => _finger ??= new WiresFinger(Fixture.Host, Manager);
        WiresFinger? _finger;

        public TouchHandler Cell(string xy) => Finger.Cell(xy);
        public int Segments => Finger.Segments;
        public string Drawing => Finger.Drawing;
        public void Press(string xy) => Finger.Press(xy);
        public void Lift() => Finger.Lift();
        public void Hold(string path) => Finger.Hold(path);
        public void Draw(string path) => Finger.Draw(path);
        public void Tap(string xy) => Finger.Tap(xy);

        public void Dispose() => Fixture.Dispose();
    }
}
