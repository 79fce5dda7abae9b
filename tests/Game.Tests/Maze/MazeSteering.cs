using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using VQ.MazeGame;

namespace TorvikRide.Game.Tests.Maze
{
    /// <summary>
    /// A player's thumb on the four direction buttons: toward the next cell, first lining up with
    /// it across the way, holding one button at a time as a child would.
    /// </summary>
    internal sealed class MazeSteering
    {
        const int Finger = 6;
        const float LinedUp = 0.05f, Arrived = 0.06f;

        readonly TestHost _host;
        readonly PlayerMovement _figure;
        GameObject? _held;

        public MazeSteering(TestHost host, PlayerMovement figure)
        {
            _host = host;
            _figure = figure;
        }

        GameObject Button(MazeDirection d) => d switch
        {
            MazeDirection.North => _figure.upButton!,
            MazeDirection.East => _figure.rightButton!,
            MazeDirection.South => _figure.downButton!,
            _ => _figure.leftButton!,
        };

        void Hold(GameObject? button)
        {
            if (button == _held) return;
            if (_held != null)
            {
                PointerInjector.PointerUp(Finger);
                _host.Frame();
            }
            if (button != null) PointerInjector.PointerDown(Finger, button);
            _held = button;
        }

        public void Let() => Hold(null);

        Vector2 At => new(_figure.transform.position.X, _figure.transform.position.Y);

        /// <summary>Steers into a neighbouring cell and to its middle; false if it did not get there.</summary>
        public bool StepTo(MazeCell next, int maxFrames = 240)
        {
            var target = new Vector2(next.transform.position.X, next.transform.position.Y);
            for (int i = 0; i < maxFrames; i++)
            {
                var d = target - At;
                if (d.Length() < Arrived || !_figure.canControl) break;
                bool alongX = MathF.Abs(d.X) >= MathF.Abs(d.Y);
                float across = alongX ? d.Y : d.X;
                MazeDirection way = MathF.Abs(across) > LinedUp
                    ? (alongX ? (across > 0f ? MazeDirection.North : MazeDirection.South) : (across > 0f ? MazeDirection.East : MazeDirection.West))
                    : (alongX ? (d.X > 0f ? MazeDirection.East : MazeDirection.West) : (d.Y > 0f ? MazeDirection.North : MazeDirection.South));
                Hold(Button(way));
                _host.Frame();
            }
            Let();
            _host.Frame();
            return _figure.CurrentCell == next || !_figure.canControl;
        }

        /// <summary>Walks the one route from the figure's cell to a cell, step by step.</summary>
        public bool WalkTo(MazeCell goal)
        {
            foreach (var cell in Route(_figure.CurrentCell!, goal))
                if (!StepTo(cell)) return false;
            return true;
        }

        /// <summary>The cells after <paramref name="from"/> up to <paramref name="to"/>, through passages.</summary>
        public static List<MazeCell> Route(MazeCell from, MazeCell to)
        {
            var back = new Dictionary<MazeCell, MazeCell?> { [from] = null };
            var queue = new Queue<MazeCell>();
            queue.Enqueue(from);
            while (queue.Count > 0)
            {
                var c = queue.Dequeue();
                foreach (var p in c.AllPassage())
                    if (back.TryAdd(p.otherCell!, c)) queue.Enqueue(p.otherCell!);
            }
            var route = new List<MazeCell>();
            for (var c = to; c != from; c = back[c]!) route.Add(c);
            route.Reverse();
            return route;
        }
    }
}
