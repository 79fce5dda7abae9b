/*
 * Maps layer numbers 0 to 31 to names and back through one shared array, which starts with five
 * built-in names and is filled in further by Define.
 */
using System;

namespace TorvikRide.Engine.Core
{
    /// <summary>The 32 named layers. Content names the game's layers at start-up.</summary>
    public static class Layers
    {
        static readonly string[] _names = new string[32];

        static Layers() => Reset();

        /// <summary>
        /// Names added by Define are lost here and have to be defined again.
        /// </summary>
        internal static void Reset()
        {
            Array.Fill(_names, string.Empty);
            _names[0] = "Default";
            _names[1] = "TransparentFX";
            _names[2] = "Ignore Raycast";
            _names[4] = "Water";
            _names[5] = "UI";
        }

        public static void Define(int layer, string name)
        {
            if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer));
            _names[layer] = name;
        }

        /// <summary>The layer's index, or -1 when no layer has that name.</summary>
        public static int NameToLayer(string name)
        {
            // Unnamed slots are skipped so they cannot match; if two layers share a name, the
            // lower index wins.
            for (int i = 0; i < 32; i++) if (_names[i].Length > 0 && _names[i] == name) return i;
            return -1;
        }

        public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? _names[layer] : string.Empty;
    }
}
