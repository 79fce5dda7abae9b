using System.Collections.Generic;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The behaviours one per-frame pass calls (FixedUpdate, Update or LateUpdate), holding only those
    /// that are enabled on an active object, in the order they woke. A level's disabled behaviours
    /// (the coins waiting along the whole track) cost the pass nothing. A pass visits exactly what a
    /// walk over every woken behaviour would: one enabled during the pass is called if it comes later
    /// in the order, one disabled before its turn is not, and one that woke during the pass waits for
    /// the next.
    /// </summary>
    internal sealed class PassList
    {
        readonly List<GameBehaviour> _items = new();
        /// <summary>The next index the running pass calls, or -1 between passes.</summary>
        int _next = -1;
        long _passEnd;

        public void Add(GameBehaviour b)
        {
            int i = FirstAfter(b._wokeOrder);
            _items.Insert(i, b);
            if (_next >= 0 && i < _next) _next++;
        }

        public void Remove(GameBehaviour b)
        {
            int i = FirstAfter(b._wokeOrder - 1);
            if (i >= _items.Count || _items[i] != b) return;
            _items.RemoveAt(i);
            if (_next >= 0 && i < _next) _next--;
        }

        /// <summary>Starts a pass over the behaviours that woke before <paramref name="wokeBefore"/>.</summary>
        public void Begin(long wokeBefore)
        {
            _next = 0;
            _passEnd = wokeBefore;
        }

        public bool Next(out GameBehaviour b)
        {
            if (_next >= 0 && _next < _items.Count && _items[_next]._wokeOrder < _passEnd)
            {
                b = _items[_next++];
                return true;
            }
            _next = -1;
            b = null!;
            return false;
        }

        public void RemoveDestroyed() => _items.RemoveAll(static b => b._destroyed);

        public void Clear()
        {
            _items.Clear();
            _next = -1;
        }

        /// <summary>The index of the first behaviour that woke after <paramref name="order"/>.</summary>
        int FirstAfter(long order)
        {
            int lo = 0, hi = _items.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_items[mid]._wokeOrder <= order) lo = mid + 1;
                else hi = mid;
            }
            return lo;
        }
    }
}
