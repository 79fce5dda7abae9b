using System.Collections.Generic;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// The components a system runs each frame. Removing one during a pass leaves a hole that
    /// is swept when the pass ends; one added during a pass is first visited in the next.
    /// </summary>
    internal sealed class LiveList<T> where T : class
    {
        readonly List<T?> _items = new();
        int _passes;
        bool _holes;

        public int Count => _items.Count;
        public T? this[int index] => _items[index];

        public void Add(T item) => _items.Add(item);

        public void Remove(T item)
        {
            int i = _items.IndexOf(item);
            if (i < 0) return;
            if (_passes > 0) { _items[i] = null; _holes = true; }
            else _items.RemoveAt(i);
        }

        public void BeginPass() => _passes++;

        public void EndPass()
        {
            if (--_passes > 0 || !_holes) return;
            _items.RemoveAll(static x => x == null);
            _holes = false;
        }

        public void Clear()
        {
            _items.Clear();
            _passes = 0;
            _holes = false;
        }
    }
}
