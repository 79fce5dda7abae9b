using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// A screen-space layer drawn over the world, in a 1920 × 1080 virtual canvas (origin
    /// bottom-left, y up). Its object's rectangle fills the screen. Higher sorting orders draw
    /// (and take pointers) on top; equal orders go by creation, later on top.
    /// </summary>
    public sealed class Canvas : Behaviour
    {
        public const float ReferenceWidth = 1920f;
        public const float ReferenceHeight = 1080f;

        static readonly List<Canvas> _active = new();
        static bool _orderDirty;

        int _sortingOrder;

        public static Vector2 referenceResolution => new(ReferenceWidth, ReferenceHeight);

        public int sortingOrder
        {
            get => _sortingOrder;
            set { _sortingOrder = value; _orderDirty = true; }
        }

        public RectTransform? rectTransform => transform as RectTransform;

        /// <summary>Whether a canvas above this one in the hierarchy draws it as part of itself.</summary>
        public bool isRootCanvas
        {
            get
            {
                for (var t = transform.parent; t != null; t = t.parent)
                    if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) return false;
                return true;
            }
        }

        /// <summary>The enabled canvases on active objects, bottom first (the order they draw in).</summary>
        public static IReadOnlyList<Canvas> activeCanvases
        {
            get
            {
                if (_orderDirty)
                {
                    _active.Sort(static (a, b) => a._sortingOrder != b._sortingOrder
                        ? a._sortingOrder.CompareTo(b._sortingOrder)
                        : a.gameObject.CreationId.CompareTo(b.gameObject.CreationId));
                    _orderDirty = false;
                }
                return _active;
            }
        }

        internal static void ResetAll()
        {
            _active.Clear();
            _orderDirty = false;
        }

        internal override void EngineAwake()
        {
            if (transform is not RectTransform rt)
            {
                Log.Error("Canvas on '" + name + "' needs a UI object (a RectTransform).");
                return;
            }
            rt.localScale = Vector3.One;
            rt.localEulerAngles = Vector3.Zero;
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = referenceResolution;
            var z = rt.position.Z;
            rt.position = new Vector3(ReferenceWidth * 0.5f, ReferenceHeight * 0.5f, z);
        }

        internal override void EngineEnable()
        {
            _active.Add(this);
            _orderDirty = true;
        }

        internal override void EngineDisable() => _active.Remove(this);
    }
}
