using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// What the backend draws: the enabled renderers in drawing order, the cameras, and the
    /// post-processing tint. The order is kept in one list and re-sorted only when a sorting
    /// key changed, so reading it costs no allocation per frame.
    /// </summary>
    public static class RenderWorld
    {
        static readonly List<Renderer> _renderers = new();
        static readonly LiveList<Camera> _cameras = new();
        static readonly LiveList<Volume> _volumes = new();
        static readonly LiveList<ParticleSystem> _particles = new();
        static readonly RendererOrder _order = new();
        static int _holes;
        static bool _dirty;
        static int _layersVersion = -1;
        static readonly RendererGrid _grid = new();
        /// <summary>The grid is kept from the first look through a camera of a run (headless runs never pay for it).</summary>
        static bool _gridInUse;
        static readonly Action<Renderer> _movedDepth = static r =>
        {
            float z = r.transform.position.Z;
            if (z != r._sortZ) { r._sortZ = z; _dirty = true; }
        };
        static readonly ByDrawOrder _byDrawOrder = new();

        /// <summary>How many renderers the last <see cref="CollectVisible"/> looked at (a far one is not looked at).</summary>
        internal static int LookedAtLastCollect { get; private set; }

        internal static void Reset()
        {
            _renderers.Clear();
            _cameras.Clear();
            _volumes.Clear();
            _particles.Clear();
            _holes = 0;
            _dirty = false;
            _layersVersion = -1;
            _grid.Clear();
            _gridInUse = false;
        }

        // ---- renderers ----

        internal static void Register(Renderer r)
        {
            // Headless, nothing reads the list, so holes left by pooled effects going on and off would pile up.
            if (_holes > 64 && _holes * 2 > _renderers.Count) SweepHoles();
            r.RefreshSortKey();
            r._sortZ = r.transform.position.Z;
            r._worldIndex = _renderers.Count;
            _renderers.Add(r);
            _dirty = true;
            r.transform._rendererCount++;
            if (_gridInUse) _grid.Place(r);
            if (r is ParticleSystem ps) _particles.Add(ps);
        }

        internal static void Unregister(Renderer r)
        {
            int i = r._worldIndex;
            if (i >= 0 && i < _renderers.Count && ReferenceEquals(_renderers[i], r))
            {
                // A hole keeps the others in order; it is swept before the list is next read.
                _renderers[i] = null!;
                _holes++;
            }
            if (i >= 0) r.transform._rendererCount--;
            r._worldIndex = -1;
            _grid.Remove(r);
            if (r is ParticleSystem ps) _particles.Remove(ps);
        }

        /// <summary>Drops the holes, keeping the order of the rest.</summary>
        static void SweepHoles()
        {
            _renderers.RemoveAll(static r => r is null);
            _holes = 0;
            for (int i = 0; i < _renderers.Count; i++) _renderers[i]._worldIndex = i;
        }

        internal static void SortKeyChanged(Renderer r)
        {
            if (r._worldIndex < 0) return;
            r.RefreshSortKey();
            _dirty = true;
        }

        /// <summary>An object with renderers moved (or a parent of it did).</summary>
        internal static void Moved(GameObject go)
        {
            if (!_gridInUse) return;
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Renderer r && r._worldIndex >= 0) _grid.Queue(r);
        }

        internal static void ExtentChanged(Renderer r)
        {
            if (_gridInUse && r._worldIndex >= 0) _grid.Queue(r);
        }

        /// <summary>Every enabled renderer, back to front. Read it between frames; do not hold it.</summary>
        public static ReadOnlySpan<Renderer> Renderers
        {
            get { EnsureSorted(); return CollectionsMarshal.AsSpan(_renderers); }
        }

        /// <summary>Fills the list with the renderers the camera can see, back to front.</summary>
        public static void CollectVisible(Camera camera, List<Renderer> into)
        {
            into.Clear();
            if (!_gridInUse)
            {
                _gridInUse = true;
                for (int i = 0; i < _renderers.Count; i++) if (_renderers[i] is { } r) _grid.Place(r);
            }
            EnsureSorted();
            var view = camera.visibleBounds;
            if (!_grid.Candidates(view.min.X, view.max.X, into))
            {
                // A view wider than the grid is meant for: every renderer, in order.
                into.AddRange(_renderers);
            }
            LookedAtLastCollect = into.Count;
            int kept = 0;
            for (int i = 0; i < into.Count; i++)
            {
                var r = into[i];
                if (r.HasContent && r.bounds.Overlaps2D(view)) into[kept++] = r;
            }
            into.RemoveRange(kept, into.Count - kept);
            into.Sort(_byDrawOrder);
        }

        sealed class ByDrawOrder : IComparer<Renderer>
        {
            public int Compare(Renderer? a, Renderer? b) => a!._worldIndex.CompareTo(b!._worldIndex);
        }

        static void EnsureSorted()
        {
            if (_layersVersion != SortingLayers.Version)
            {
                _layersVersion = SortingLayers.Version;
                for (int i = 0; i < _renderers.Count; i++) _renderers[i]?.RefreshSortKey();
                _dirty = true;
            }
            bool moved = false;
            if (_holes > 0)
            {
                _renderers.RemoveAll(static r => r is null);
                _holes = 0;
                moved = true;
            }
            if (_gridInUse)
            {
                // Depth changes only with a move, and every move is queued for the grid.
                _grid.PlaceMoved(_movedDepth);
            }
            else
            {
                for (int i = 0; i < _renderers.Count; i++)
                {
                    var r = _renderers[i];
                    float z = r.transform.position.Z;
                    if (z != r._sortZ) { r._sortZ = z; _dirty = true; }
                }
            }
            if (_dirty)
            {
                _renderers.Sort(_order);
                _dirty = false;
                moved = true;
            }
            if (moved)
                for (int i = 0; i < _renderers.Count; i++) _renderers[i]._worldIndex = i;
        }

        sealed class RendererOrder : IComparer<Renderer>
        {
            public int Compare(Renderer? a, Renderer? b)
            {
                if (ReferenceEquals(a, b)) return 0;
                if (a is null) return -1;
                if (b is null) return 1;
                int c = a._layerValue.CompareTo(b._layerValue);
                if (c != 0) return c;
                c = a.sortingOrder.CompareTo(b.sortingOrder);
                if (c != 0) return c;
                c = b._sortZ.CompareTo(a._sortZ);
                if (c != 0) return c;
                return a._sequence.CompareTo(b._sequence);
            }
        }

        // ---- particles ----

        internal static void SimulateParticles(float deltaTime)
        {
            _particles.BeginPass();
            try
            {
                int n = _particles.Count;
                for (int i = 0; i < n; i++)
                {
                    var ps = _particles[i];
                    if (ps == null || ps._destroyed) continue;
                    try { ps.Simulate(deltaTime); }
                    catch (Exception ex) { Log.Exception(ex, "ParticleSystem " + ps.name); }
                }
            }
            finally { _particles.EndPass(); }
        }

        // ---- cameras ----

        internal static void Register(Camera c) => _cameras.Add(c);
        internal static void Unregister(Camera c) => _cameras.Remove(c);

        /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
        internal static Camera? MainCamera
        {
            get
            {
                Camera? first = null;
                for (int i = 0; i < _cameras.Count; i++)
                {
                    var c = _cameras[i];
                    if (c == null) continue;
                    if (c.CompareTag("MainCamera")) return c;
                    first ??= c;
                }
                return first;
            }
        }

        public static int CameraCount => _cameras.Count;

        /// <summary>The enabled cameras in the order they were enabled.</summary>
        public static Camera? GetCamera(int index) => _cameras[index];

        internal static bool SeenByAnyCamera(Bounds b)
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c != null && b.Overlaps2D(c.visibleBounds)) return true;
            }
            return false;
        }

        // ---- post-processing ----

        internal static void Register(Volume v) => _volumes.Add(v);
        internal static void Unregister(Volume v) => _volumes.Remove(v);

        /// <summary>
        /// The colour the backend multiplies the finished frame by: each enabled global volume
        /// blends from white to its tint by its weight, and the blends multiply.
        /// </summary>
        public static Color PostTint
        {
            get
            {
                var tint = Color.white;
                for (int i = 0; i < _volumes.Count; i++)
                {
                    var v = _volumes[i];
                    if (v == null || !v.isGlobal || v.weight <= 0f) continue;
                    tint *= Color.Lerp(Color.white, v.tint, v.weight);
                }
                return tint;
            }
        }
    }
}
