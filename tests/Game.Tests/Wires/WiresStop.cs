using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.Tests.Story;
using Xunit;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.Tests.Wires
{
    /// <summary>
    /// The wiring stop on a flat run, ridden up to by the autopilot until the board is live, and a
    /// finger that presses, drags across and lifts from its cells where they are drawn. Cells are
    /// written "xy" (column, row from the bottom left), a path as "04 14 24".
    /// </summary>
    internal sealed class WiresStop : IDisposable
    {
        const int Finger = 7;

        public static readonly LevelLayout Run = new("StoryWires",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Wires(40f) },
        };

        public StoryFixture Fixture { get; }
        public ConnectManager Manager { get; }
        readonly Dictionary<Vector2Int, TouchHandler> _cells = new();

        public WiresStop(Action<ConnectManager>? tune = null, bool startPuzzle = true)
        {
            Fixture = new StoryFixture(Run, addToScene: tune == null ? null : () => tune(EngineObject.FindObjectOfType<ConnectManager>()!));
            Manager = ConnectManager.Instance!;
            foreach (var cell in Manager.puzzle!.GetComponentsInChildren<TouchHandler>(true)) _cells[cell.gridPosition] = cell;
            if (startPuzzle) Assert.True(Fixture.Host.RunUntil(() => Manager.IsPuzzleStarted, 60 * 30));
        }

        public TouchHandler Cell(string xy) => _cells[new Vector2Int(xy[0] - '0', xy[1] - '0')];

        /// <summary>Every wire segment on the board now.</summary>
        public int Segments
        {
            get
            {
                var board = Manager.puzzle!.transform;
                int n = 0;
                for (int i = 0; i < board.childCount; i++)
                    if (board.GetChild(i).IsAlive() && board.GetChild(i).name.StartsWith("Wire", StringComparison.Ordinal)) n++;
                return n;
            }
        }

        public string Drawing => string.Join(" ", Manager.gridPieces.Select(c => "" + c.gridPosition.x + c.gridPosition.y));

        Vector2 Screen(string xy)
        {
            var s = EngineCamera.main!.WorldToScreenPoint(Cell(xy).transform.position);
            return new Vector2(s.X, s.Y);
        }

        public void Press(string xy)
        {
            InputDevice.BeginTouch(Finger, Screen(xy));
            Fixture.Host.Frame();
        }

        /// <summary>The finger slides to a cell, arriving there within one frame.</summary>
        public void Slide(string xy)
        {
            InputDevice.MoveTouch(Finger, Screen(xy));
            Fixture.Host.Frame();
        }

        public void Lift()
        {
            InputDevice.EndTouch(Finger);
            Fixture.Host.Frame();
        }

        /// <summary>Presses the path's first cell and slides through the rest, still pressed.</summary>
        public void Hold(string path)
        {
            var cells = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Press(cells[0]);
            foreach (var c in cells.Skip(1)) Slide(c);
        }

        public void Draw(string path)
        {
            Hold(path);
            Lift();
        }

        public void Tap(string xy)
        {
            Press(xy);
            Lift();
        }

        public void Dispose() => Fixture.Dispose();
    }
}
