using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.ConnectWires;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.Tests.Wires
{
    /// <summary>
    /// A finger on a wiring board: it presses, drags across and lifts from the cells where they are
    /// drawn. Cells are written "xy" (column, row from the bottom left), a path as "04 14 24".
    /// </summary>
    internal sealed class WiresFinger
    {
        const int Finger = 7;

        readonly TestHost _host;
        readonly ConnectManager Manager;
        readonly Dictionary<Vector2Int, TouchHandler> _cells = new();

        public WiresFinger(TestHost host, ConnectManager manager)
        {
            _host = host;
            Manager = manager;
            foreach (var cell in manager.puzzle!.GetComponentsInChildren<TouchHandler>(true)) _cells[cell.gridPosition] = cell;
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
            _host.Frame();
        }

        /// <summary>The finger slides to a cell, arriving there within one frame.</summary>
        public void Slide(string xy)
        {
            InputDevice.MoveTouch(Finger, Screen(xy));
            _host.Frame();
        }

        public void Lift()
        {
            InputDevice.EndTouch(Finger);
            _host.Frame();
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
    }
}
