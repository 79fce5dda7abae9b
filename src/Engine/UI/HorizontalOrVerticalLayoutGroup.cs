using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// Lines its active children up along one axis at their own sizes, with padding, spacing and an
    /// alignment of the whole line inside its rectangle. Reversed arrangement places the last child
    /// first. It lays out when enabled, at its start, on <see cref="Rebuild"/> and after each frame's
    /// updates, so children added, hidden or reordered during a frame are in place before drawing.
    /// </summary>
    public abstract class HorizontalOrVerticalLayoutGroup : GameBehaviour
    {
        static readonly Vector2 TopLeft = new(0f, 1f);

        public RectOffset padding = new();
        public float spacing;
        public TextAnchor childAlignment = TextAnchor.UpperLeft;
        public bool reverseArrangement;

        protected abstract bool Vertical { get; }

        internal override void EngineEnable() => Rebuild();

        protected override void Start() => Rebuild();

        protected override void LateUpdate() => Rebuild();

        public void Rebuild()
        {
            var t = transform;
            if (t is not RectTransform self) return;
            var inner = self.rect.size - new Vector2(padding.horizontal, padding.vertical);
            int main = Vertical ? 1 : 0;

            float length = 0f;
            int count = 0;
            for (int i = 0; i < t.childCount; i++)
            {
                if (!Placeable(t.GetChild(i), out var child)) continue;
                // Anchored at a point, a child's size is its own, whatever it stretched to before.
                if (child.anchorMin != TopLeft) child.anchorMin = TopLeft;
                if (child.anchorMax != TopLeft) child.anchorMax = TopLeft;
                length += Size(child)[main];
                count++;
            }
            if (count == 0) return;
            length += spacing * (count - 1);

            // Along the line the whole block is aligned; across it each child on its own.
            float along = Share(main, inner[main] - length);
            for (int k = 0; k < t.childCount; k++)
            {
                int i = reverseArrangement ? t.childCount - 1 - k : k;
                if (!Placeable(t.GetChild(i), out var child)) continue;
                var size = Size(child);
                var offset = new Vector2();
                offset[main] = along;
                offset[1 - main] = Share(1 - main, inner[1 - main] - size[1 - main]);
                Place(child, size, new Vector2(padding.left + offset.X, padding.top + offset.Y));
                along += size[main] + spacing;
            }
        }

        static bool Placeable(Transform t, out RectTransform child)
        {
            child = (t as RectTransform)!;
            return child != null && t.gameObject.activeSelf;
        }

        static Vector2 Size(RectTransform child) => child.rect.size;

        /// <summary>How much of the free room goes before a child on an axis (0 horizontal, 1 vertical, from the top).</summary>
        float Share(int axis, float free)
        {
            int column = (int)childAlignment % 3, row = (int)childAlignment / 3;
            return free * (axis == 0 ? column : row) * 0.5f;
        }

        /// <summary>Puts a child's upper-left corner at a point measured right and down from the group's upper-left corner.</summary>
        static void Place(RectTransform child, Vector2 size, Vector2 fromTopLeft)
        {
            var pv = child.pivot;
            var at = new Vector2(fromTopLeft.X + pv.X * size.X, -(fromTopLeft.Y + (1f - pv.Y) * size.Y));
            // Assigning only on a change keeps a settled layout from marking its subtree moved every frame.
            if (child.anchoredPosition != at) child.anchoredPosition = at;
        }
    }
}
