using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// Something drawn in the world: sprites, particles, lines. While enabled it is in the
    /// <see cref="RenderWorld"/>'s draw list, ordered by sorting layer, order in layer, depth
    /// (higher z is farther and drawn first) and creation.
    /// </summary>
    public abstract class Renderer : Behaviour
    {
        static long _nextSequence;

        internal readonly long _sequence;
        internal int _worldIndex = -1;
        internal int _layerValue;
        internal float _sortZ;
        // Its place in the draw list's grid (see RendererGrid).
        internal bool _inGrid, _gridQueued;
        internal int _cellLo, _cellHi, _gridVisit;

        string _sortingLayerName = SortingLayers.DefaultName;
        int _sortingOrder;
        Material? _material;
        Material? _sharedMaterial;

        private protected Renderer()
        {
            _sequence = ++_nextSequence;
        }

        public string sortingLayerName
        {
            get => _sortingLayerName;
            set
            {
                value = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
                if (_sortingLayerName == value) return;
                _sortingLayerName = value;
                RenderWorld.SortKeyChanged(this);
            }
        }

        /// <summary>The sorting layer's place in the order (higher draws in front).</summary>
        public int sortingLayerValue => SortingLayers.GetLayerValue(_sortingLayerName);

        public int sortingOrder
        {
            get => _sortingOrder;
            set
            {
                if (_sortingOrder == value) return;
                _sortingOrder = value;
                RenderWorld.SortKeyChanged(this);
            }
        }

        /// <summary>This renderer's own material, made on first use from the shared one.</summary>
        public Material material
        {
            get
            {
                if (_material == null)
                {
                    _material = _sharedMaterial != null ? new Material(_sharedMaterial) : new Material();
                    _sharedMaterial = _material;
                }
                return _material;
            }
            set { _material = value; _sharedMaterial = value; }
        }

        public Material? sharedMaterial
        {
            get => _sharedMaterial;
            set { _sharedMaterial = value; _material = null; }
        }

        /// <summary>The drawn extent in world space.</summary>
        public abstract Bounds bounds { get; }

        /// <summary>Enabled, with something to draw, and inside some enabled camera's view.</summary>
        public bool isVisible => _live && HasContent && RenderWorld.SeenByAnyCamera(bounds);

        internal abstract bool HasContent { get; }

        internal void RefreshSortKey() => _layerValue = SortingLayers.GetLayerValue(_sortingLayerName);

        /// <summary>What decides the drawn extent changed (not the transform: that one tells the world itself).</summary>
        private protected void ExtentChanged() => RenderWorld.ExtentChanged(this);

        internal override void EngineEnable() => RenderWorld.Register(this);
        internal override void EngineDisable() => RenderWorld.Unregister(this);
    }
}
