using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// Places its active children in a grid of equal cells, row by row from the upper left. It
    /// lays out when enabled, at its start, and on <see cref="Rebuild"/>.
    /// </summary>
    public sealed class GridLayoutGroup : GameBehaviour
    {
        public enum Constraint { Flexible, FixedColumnCount }

        public Vector2 cellSize = new(100f, 100f);
        public Vector2 spacing;
        public Constraint constraint = Constraint.Flexible;

        /// <summary>The number of columns with <see cref="Constraint.FixedColumnCount"/>.</summary>
        public int constraintCount = 2;

        internal override void EngineEnable() => Rebuild();

        protected override void Start() => Rebuild();

        public void Rebuild()
        {
            int columns = Columns();
            int k = 0;
            var t = transform;
            for (int i = 0; i < t.childCount; i++)
            {
                if (t.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf) continue;
                int col = k % columns, row = k / columns;
                k++;
                child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
                child.sizeDelta = cellSize;
                var pv = child.pivot;
                child.anchoredPosition = new Vector2(
                    col * (cellSize.X + spacing.X) + pv.X * cellSize.X,
                    -(row * (cellSize.Y + spacing.Y) + (1f - pv.Y) * cellSize.Y));
            }
        }

        int Columns()
        {
            if (constraint == Constraint.FixedColumnCount) return Math.Max(1, constraintCount);
            float width = transform is RectTransform rt ? rt.rect.width : 0f;
            float step = cellSize.X + spacing.X;
            return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / step));
        }
    }
}
