/*
 * Keeps scene and run-time listeners in two lists, so clearing one leaves the other wired. Invoke
 * passes the value to a joined copy, scene listeners first, each list in the order added. A
 * listener that throws is logged and the rest still run.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Events
{
    /// <summary>A scene-wired event with one argument.</summary>
    public sealed class GameEvent<T>
    {
        readonly List<Action<T>> _scene = new();
        readonly List<Action<T>> _runtime = new();

        public void AddSceneListener(Action<T> listener) => _scene.Add(listener);
        public void AddListener(Action<T> listener) => _runtime.Add(listener);
        /// <summary>
        /// Takes out one matching entry, so a listener added twice is still called once per raise.
        /// </summary>
        public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);
        public void RemoveAllListeners() => _runtime.Clear();
        public int ListenerCount => _scene.Count + _runtime.Count;

        public void Invoke(T value)
        {
            if (_scene.Count + _runtime.Count == 0) return;
            // A copy, so a listener may add or remove listeners (or fire again) safely.
            var firing = new List<Action<T>>(_scene.Count + _runtime.Count);
            firing.AddRange(_scene);
            firing.AddRange(_runtime);
            foreach (var h in firing)
            {
                if (EventUtil.IsDeadTarget(h)) continue;
                try { h(value); } catch (Exception ex) { Log.Exception(ex, "Event listener " + h.Method.Name); }
            }
        }
    }
}
