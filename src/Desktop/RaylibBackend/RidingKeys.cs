using System;
using System.Collections.Generic;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.UI;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Turns the riding keys into presses on the on-screen hold buttons: a key going down is a
    /// pointer down on its button, going up a pointer up, so the game sees exactly what a finger
    /// would give. The table is keyed by the buttons' tags (or names), so a new HUD plugs in by
    /// tagging its buttons, or by adding a binding.
    /// </summary>
    public sealed class RidingKeys
    {
        /// <summary>Synthetic pointer ids start here, one per binding, clear of fingers and the mouse.</summary>
        public const int FirstPointerId = 9000;

        readonly List<RidingBinding> _bindings = new();

        public IReadOnlyList<RidingBinding> Bindings => _bindings;

        public RidingKeys(IEnumerable<RidingBinding>? bindings = null)
        {
            foreach (var b in bindings ?? Defaults()) Add(b);
        }

        public static IEnumerable<RidingBinding> Defaults() => new[]
        {
            // While a maze is played the riding HUD is hidden, and the same keys steer the maze figure.
            new RidingBinding(new[] { "MF", "ForwardButton", "MazeRightButton" }, KeyCode.RightArrow, KeyCode.D),
            new RidingBinding(new[] { "BrakeButton", "MazeLeftButton" }, KeyCode.LeftArrow, KeyCode.A),
            new RidingBinding(new[] { "RF", "TiltForwardButton", "MazeUpButton" }, KeyCode.UpArrow, KeyCode.W),
            new RidingBinding(new[] { "RB", "TiltBackButton", "MazeDownButton" }, KeyCode.DownArrow, KeyCode.S),
            new RidingBinding(new[] { "AbilityButton" }, KeyCode.Space),
        };

        public void Add(RidingBinding binding)
        {
            binding.PointerId = FirstPointerId + _bindings.Count;
            _bindings.Add(binding);
        }

        /// <summary>Once a frame, before the engine's frame, with the keys as they are now.</summary>
        public void Update(Func<KeyCode, bool> isDown)
        {
            for (int i = 0; i < _bindings.Count; i++)
            {
                var b = _bindings[i];
                bool down = false;
                for (int k = 0; k < b.Keys.Length && !down; k++) down = isDown(b.Keys[k]);
                if (down == b.Held) continue;
                if (down)
                {
                    // Looked for again every frame: a key held through the loading screen presses its button once it appears.
                    var target = b.FindTarget();
                    if (target == null) continue;
                    b.Held = true;
                    b.Pressed = target;
                    PointerInjector.PointerDown(b.PointerId, target);
                }
                else
                {
                    b.Held = false;
                    ReleaseBinding(b);
                }
            }
        }

        /// <summary>Lets go of every held button (the window lost focus).</summary>
        public void ReleaseAll()
        {
            for (int i = 0; i < _bindings.Count; i++)
            {
                _bindings[i].Held = false;
                ReleaseBinding(_bindings[i]);
            }
        }

        static void ReleaseBinding(RidingBinding b)
        {
            if (b.Pressed == null) return;
            b.Pressed = null;
            PointerInjector.PointerUp(b.PointerId);
        }
    }
}
