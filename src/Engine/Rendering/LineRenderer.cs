using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// A polyline through its points, its width and colour running from the start values to the
    /// end values. Points are world positions, or the object's own when <see cref="useWorldSpace"/> is off.
    /// </summary>
    public sealed class LineRenderer : Renderer
    {
        Vector3[] _positions = new Vector3[2];
        int _count = 2;

        public float startWidth { get; set; } = 1f;
        public float endWidth { get; set; } = 1f;
        public Color startColor { get; set; } = Color.white;
        public Color endColor { get; set; } = Color.white;
        public bool useWorldSpace { get; set; } = true;

        /// <summary>The number of points; growing keeps the existing ones and adds points at the origin.</summary>
        public int positionCount
        {
            get => _count;
            set
            {
                value = Math.Max(0, value);
                if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
                for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
                _count = value;
            }
        }

        public void SetPosition(int index, Vector3 position)
        {
            if ((uint)index >= (uint)_count) { Log.Error("LineRenderer.SetPosition index out of bounds: " + index); return; }
            _positions[index] = position;
        }

        public Vector3 GetPosition(int index)
        {
            if ((uint)index >= (uint)_count) { Log.Error("LineRenderer.GetPosition index out of bounds: " + index); return Vector3.Zero; }
            return _positions[index];
        }

        /// <summary>Sets the first points from the array (as many as both hold); the count stays as set.</summary>
        public void SetPositions(Vector3[] positions)
        {
            int n = Math.Min(positions.Length, _count);
            Array.Copy(positions, _positions, n);
        }

        public int GetPositions(Vector3[] into)
        {
            int n = Math.Min(into.Length, _count);
            Array.Copy(_positions, into, n);
            return n;
        }

        /// <summary>A point in world space, whatever space the points are kept in.</summary>
        public Vector3 GetWorldPosition(int index)
        {
            var p = GetPosition(index);
            return useWorldSpace ? p : transform.TransformPoint(p);
        }

        internal override bool HasContent => _count >= 2;

        public override Bounds bounds
        {
            get
            {
                if (_count == 0) return new Bounds(transform.position, Vector3.Zero);
                var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
                for (int i = 0; i < _count; i++)
                {
                    var p = useWorldSpace ? _positions[i] : transform.TransformPoint(_positions[i]);
                    lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
                }
                float half = 0.5f * MathF.Max(startWidth, endWidth);
                var pad = new Vector3(half, half, 0f);
                return Bounds.FromMinMax(lo - pad, hi + pad);
            }
        }
    }
}
