using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The transform of a UI element: anchors and pivot in the parent's rectangle, an anchored
    /// position and a size delta, in canvas units (1920 × 1080 reference).
    /// </summary>
    public class RectTransform : Transform
    {
        Vector2 _anchorMin = new(0.5f, 0.5f);
        Vector2 _anchorMax = new(0.5f, 0.5f);
        Vector2 _pivot = new(0.5f, 0.5f);
        Vector2 _sizeDelta = new(100f, 100f);

        public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
        public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
        public Vector2 pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
        public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

        /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
        public Vector2 anchoredPosition
        {
            get => new(localPosition.X, localPosition.Y);
            set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
        }
    }
}
