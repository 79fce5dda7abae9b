using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Events
{
    /// <summary>
    /// A scene-wired event: the scene builder's listeners stay when run-time listeners are
    /// removed. Handlers on destroyed objects are skipped.
    /// </summary>
    public sealed class GameEvent
    {
        readonly List<Action> _scene = new();
        readonly List<Action> _runtime = new();

        /// <summary>Wires a listener as the scene would (survives RemoveAllListeners).</summary>
        public void AddSceneListener(Action listener) => _scene.Add(listener);
        public void AddListener(Action listener) => _runtime.Add(listener);
        public void RemoveListener(Action listener) => _runtime.Remove(listener);
        public void RemoveAllListeners() => _runtime.Clear();
        public int ListenerCount => _scene.Count + _runtime.Count;

        public void Invoke()
        {
            if (_scene.Count + _runtime.Count == 0) return;
            // A copy, so a listener may add or remove listeners (or fire again) safely.
            var firing = new List<Action>(_scene.Count + _runtime.Count);
            firing.AddRange(_scene);
            firing.AddRange(_runtime);
            foreach (var h in firing)
            {
                if (EventUtil.IsDeadTarget(h)) continue;
                try { h(); } catch (Exception ex) { Log.Exception(ex, "Event listener " + h.Method.Name); }
            }
        }
    }
}
