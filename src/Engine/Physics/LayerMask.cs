using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Physics
{
    /// <summary>A set of layers as bits, built from layer names.</summary>
    public struct LayerMask
    {
        int _mask;

        public int value
        {
            get => _mask;
            set => _mask = value;
        }

        /// <summary>The mask of the named layers; unknown names add nothing.</summary>
        public static int GetMask(params string[] layerNames)
        {
            int mask = 0;
            if (layerNames == null) return 0;
            foreach (var name in layerNames)
            {
                int layer = Layers.NameToLayer(name);
                if (layer >= 0) mask |= 1 << layer;
            }
            return mask;
        }

        public static int NameToLayer(string layerName) => Layers.NameToLayer(layerName);

        public static string LayerToName(int layer) => Layers.LayerToName(layer);

        public static implicit operator int(LayerMask mask) => mask._mask;

        public static implicit operator LayerMask(int mask) => new() { _mask = mask };
    }
}
