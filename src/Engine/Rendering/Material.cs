using System.Collections.Generic;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// Named float and colour properties a renderer hands the backend (a flash amount, an
    /// outline colour). A property that was never set reads 0 or clear.
    /// </summary>
    public sealed class Material
    {
        /// <summary>
        /// The outline the backend draws around a sprite: a glow of <see cref="OutlineColor"/> (white
        /// when unset) at this strength, 0 to 1; none at 0 or when never set.
        /// </summary>
        public const string OutlineAlpha = "_OutlineAlpha";
        public const string OutlineColor = "_OutlineColor";

        readonly Dictionary<string, float> _floats = new();
        readonly Dictionary<string, Color> _colors = new();

        public string name { get; set; }

        public Material(string name = "Default") { this.name = name ?? string.Empty; }

        public Material(Material source)
        {
            name = source.name;
            foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
            foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        }

        public void SetFloat(string property, float value) => _floats[property] = value;
        public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
        public void SetColor(string property, Color value) => _colors[property] = value;
        public Color GetColor(string property) => _colors.TryGetValue(property, out var v) ? v : Color.clear;
        public bool HasProperty(string property) => _floats.ContainsKey(property) || _colors.ContainsKey(property);

        /// <summary>The float, or <paramref name="fallback"/> when it was never set.</summary>
        public float GetFloat(string property, float fallback) => _floats.TryGetValue(property, out var v) ? v : fallback;

        /// <summary>The colour, or <paramref name="fallback"/> when it was never set.</summary>
        public Color GetColor(string property, Color fallback) => _colors.TryGetValue(property, out var v) ? v : fallback;

        public override string ToString() => name + " (Material)";
    }
}
