using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// The named sorting layers, back to front. "Default" always exists; Content defines the
    /// game's layers around it at start-up. A renderer on an unknown layer draws on "Default".
    /// </summary>
    public static class SortingLayers
    {
        public const string DefaultName = "Default";

        static readonly List<string> _names = new();
        static readonly HashSet<string> _warned = new();

        /// <summary>Bumped whenever the order changes, so the draw list re-reads its keys.</summary>
        internal static int Version { get; private set; }

        static SortingLayers() => Reset();

        internal static void Reset()
        {
            _names.Clear();
            _names.Add(DefaultName);
            _warned.Clear();
            Version++;
        }

        public static IReadOnlyList<string> Names => _names;

        /// <summary>Replaces the layers with these, back to front; "Default" goes first when not named.</summary>
        public static void Define(params string[] backToFront)
        {
            _names.Clear();
            foreach (var n in backToFront)
                if (!string.IsNullOrEmpty(n) && !_names.Contains(n)) _names.Add(n);
            if (!_names.Contains(DefaultName)) _names.Insert(0, DefaultName);
            Version++;
        }

        public static bool Exists(string name) => _names.Contains(name);

        /// <summary>The layer's place in the drawing order (higher draws in front).</summary>
        public static int GetLayerValue(string? name)
        {
            if (string.IsNullOrEmpty(name)) name = DefaultName;
            int i = _names.IndexOf(name);
            if (i >= 0) return i;
            if (_warned.Add(name)) Log.Warning("Unknown sorting layer: " + name);
            return _names.IndexOf(DefaultName);
        }
    }
}
