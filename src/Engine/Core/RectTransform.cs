using System;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The transform of a UI element: anchors and pivot in the parent's rectangle, an anchored
    /// position and a size delta, in canvas units (1920 × 1080 reference, origin bottom-left, y up).
    /// The anchors are fractions of the parent's rectangle; a root, or a child of a plain
    /// transform, anchors in an empty rectangle at its parent's origin.
    /// </summary>
    public class RectTransform : Transform
    {
        public enum Axis { Horizontal, Vertical }

        Vector2 _anchorMin = new(0.5f, 0.5f);
        Vector2 _anchorMax = new(0.5f, 0.5f);
        Vector2 _pivot = new(0.5f, 0.5f);
        Vector2 _sizeDelta = new(100f, 100f);
        // The anchor reference point (in the parent's space) that localPosition was last placed against:
        // localPosition = reference + anchoredPosition. Kept current whenever anchors, pivot, a parent's
        // rectangle or the parent itself change, so world positions never go stale.
        Vector2 _reference;

        public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Reanchor(); } }
        public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Reanchor(); } }
        public Vector2 pivot { get => _pivot; set { _pivot = value; Reanchor(); } }

        /// <summary>The size beyond the anchors' span (the plain size when both anchors meet).</summary>
        public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; RelayoutChildren(); } }

        /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
        public Vector2 anchoredPosition
        {
            get { var lp = localPosition; return new Vector2(lp.X - _reference.X, lp.Y - _reference.Y); }
            set => localPosition = new Vector3(_reference.X + value.X, _reference.Y + value.Y, localPosition.Z);
        }

        /// <summary>The rectangle in this element's own space: its pivot is the origin.</summary>
        public Rect rect
        {
            get
            {
                var size = SizeIn(ParentRect);
                return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            }
        }

        Rect ParentRect => parent is RectTransform p ? p.rect : default;

        Vector2 SizeIn(Rect parentRect) => (_anchorMax - _anchorMin) * parentRect.size + _sizeDelta;

        Vector2 ReferenceIn(Rect parentRect)
        {
            var lo = parentRect.position + _anchorMin * parentRect.size;
            var hi = parentRect.position + _anchorMax * parentRect.size;
            return lo + (hi - lo) * _pivot;
        }

        /// <summary>Sets the size along one axis, keeping the anchors (sizeDelta takes the difference).</summary>
        public void SetSizeWithCurrentAnchors(Axis axis, float size)
        {
            var parentSize = ParentRect.size;
            var sd = _sizeDelta;
            if (axis == Axis.Horizontal) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
            else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
            sizeDelta = sd;
        }

        /// <summary>
        /// The rectangle's corners in world space (canvas pixels for a screen canvas): bottom-left,
        /// top-left, top-right, bottom-right.
        /// </summary>
        public void GetWorldCorners(Vector3[] fourCornersArray)
        {
            if (fourCornersArray == null || fourCornersArray.Length < 4)
                throw new ArgumentException("Corners need an array of at least four.", nameof(fourCornersArray));
            var r = rect;
            fourCornersArray[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
            fourCornersArray[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
            fourCornersArray[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
            fourCornersArray[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
        }

        /// <summary>A screen point (canvas pixels) in this element's own space; false when the element is scaled flat.</summary>
        public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint)
        {
            var s = lossyScale;
            if (s.X == 0f || s.Y == 0f) { localPoint = default; return false; }
            var p = InverseTransformPoint(new Vector3(screenPoint.X, screenPoint.Y, 0f));
            localPoint = new Vector2(p.X, p.Y);
            return true;
        }

        /// <summary>Whether a screen point (canvas pixels) lies on the rectangle, edges included.</summary>
        public bool ContainsScreenPoint(Vector2 screenPoint) =>
            ScreenPointToLocal(screenPoint, out var local) && rect.Contains(local);

        void Reanchor()
        {
            Place(keepAnchoredPosition: true);
            RelayoutChildren();
        }

        void Place(bool keepAnchoredPosition)
        {
            var r = ReferenceIn(ParentRect);
            if (keepAnchoredPosition && r != _reference)
            {
                var lp = localPosition;
                localPosition = new Vector3(lp.X + r.X - _reference.X, lp.Y + r.Y - _reference.Y, lp.Z);
            }
            _reference = r;
        }

        void RelayoutChildren()
        {
            var children = _children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is RectTransform child)
                {
                    child.Place(keepAnchoredPosition: true);
                    child.RelayoutChildren();
                }
            }
        }

        internal override void ParentSet(bool worldPositionStays)
        {
            // Keeping the world position re-reads the anchored position; otherwise the element keeps
            // its anchored position and moves with the new parent's rectangle.
            Place(keepAnchoredPosition: !worldPositionStays);
            RelayoutChildren();
        }
    }
}
