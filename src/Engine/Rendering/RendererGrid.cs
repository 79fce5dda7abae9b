using System;
using System.Collections.Generic;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// Where along the track each sprite is drawn, in cells of <see cref="CellWidth"/> world units,
    /// so a camera looks only at the sprites in the cells it spans: a level's far pieces cost a
    /// frame nothing. A sprite is placed again whenever what decides its extent changes (its
    /// object or a parent moved, its sprite, size, flip or draw mode was set). Lines, particles and
    /// sprites wider than a few cells are looked at every time, as before.
    /// </summary>
    internal sealed class RendererGrid
    {
        public const float CellWidth = 16f;
        const int MaxCells = 8;
        /// <summary>A view wider than this many cells is answered by walking every renderer.</summary>
        public const int MaxViewCells = 1024;

        readonly Dictionary<int, List<Renderer>> _cells = new();
        readonly List<Renderer> _everywhere = new();
        readonly List<Renderer> _moved = new();
        int _visit;

        public void Clear()
        {
            _cells.Clear();
            _everywhere.Clear();
            _moved.Clear();
        }

        /// <summary>Its extent may have changed: it is placed again before the grid is next read.</summary>
        public void Queue(Renderer r)
        {
            if (r._gridQueued) return;
            r._gridQueued = true;
            _moved.Add(r);
        }

        /// <summary>Places what moved; calls <paramref name="seen"/> for each so the draw order can follow its depth.</summary>
        public void PlaceMoved(Action<Renderer> seen)
        {
            for (int i = 0; i < _moved.Count; i++)
            {
                var r = _moved[i];
                r._gridQueued = false;
                if (r._worldIndex < 0) continue;
                Place(r);
                seen(r);
            }
            _moved.Clear();
        }

        public void Place(Renderer r)
        {
            // Only sprites have cells; any other renderer stays looked at every time wherever it moves.
            if (r._inGrid && r is not SpriteRenderer) return;
            Remove(r);
            r._inGrid = true;
            if (r is SpriteRenderer)
            {
                var b = r.bounds;
                float lo = MathF.Floor(b.min.X / CellWidth), hi = MathF.Floor(b.max.X / CellWidth);
                if (float.IsFinite(lo) && float.IsFinite(hi) && hi - lo < MaxCells)
                {
                    r._cellLo = (int)lo;
                    r._cellHi = (int)hi;
                    for (int k = r._cellLo; k <= r._cellHi; k++)
                    {
                        if (!_cells.TryGetValue(k, out var cell)) _cells[k] = cell = new List<Renderer>();
                        cell.Add(r);
                    }
                    return;
                }
            }
            r._cellLo = 1;
            r._cellHi = 0;
            _everywhere.Add(r);
        }

        public void Remove(Renderer r)
        {
            if (!r._inGrid) return;
            r._inGrid = false;
            if (r._cellLo > r._cellHi)
            {
                SwapRemove(_everywhere, r);
                return;
            }
            for (int k = r._cellLo; k <= r._cellHi; k++)
                if (_cells.TryGetValue(k, out var cell)) SwapRemove(cell, r);
        }

        static void SwapRemove(List<Renderer> list, Renderer r)
        {
            int i = list.IndexOf(r);
            if (i < 0) return;
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
        }

        /// <summary>Adds each renderer in the cells the box spans (and the ones looked at every time) once; false if the box is too wide.</summary>
        public bool Candidates(float minX, float maxX, List<Renderer> into)
        {
            float lo = MathF.Floor(minX / CellWidth), hi = MathF.Floor(maxX / CellWidth);
            if (!float.IsFinite(lo) || !float.IsFinite(hi) || hi - lo >= MaxViewCells) return false;
            int visit = ++_visit;
            for (int k = (int)lo; k <= (int)hi; k++)
                if (_cells.TryGetValue(k, out var cell))
                    for (int i = 0; i < cell.Count; i++) Take(cell[i], visit, into);
            for (int i = 0; i < _everywhere.Count; i++) Take(_everywhere[i], visit, into);
            return true;
        }

        static void Take(Renderer r, int visit, List<Renderer> into)
        {
            if (r._gridVisit == visit) return;
            r._gridVisit = visit;
            into.Add(r);
        }
    }
}
