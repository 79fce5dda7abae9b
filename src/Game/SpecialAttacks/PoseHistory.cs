using System;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// The rewind's recorded poses, read newest first: index 0 is the pose of the last frame. A ring,
    /// so a frame's new pose and the drop of the oldest move nothing; it grows only when asked to
    /// hold more than it has room for (a faster frame rate records more poses in the same seconds).
    /// </summary>
    public sealed class PoseHistory
    {
        PointInTime[] _ring = Array.Empty<PointInTime>();
        int _newest = -1;

        public int Count { get; private set; }

        /// <summary>Room before the next growth.</summary>
        public int Capacity
        {
            get => _ring.Length;
            set { if (value > _ring.Length) Resize(value); }
        }

        /// <summary>The pose <paramref name="index"/> frames before the newest.</summary>
        public PointInTime this[int index]
        {
            get
            {
                if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
                return _ring[Wrap(_newest - index)];
            }
        }

        public void AddNewest(PointInTime pose)
        {
            if (Count == _ring.Length) Resize(Math.Max(4, _ring.Length * 2));
            _newest = Wrap(_newest + 1);
            _ring[_newest] = pose;
            Count++;
        }

        public void RemoveNewest()
        {
            if (Count == 0) throw new InvalidOperationException("No pose to remove.");
            _newest = Wrap(_newest - 1);
            Count--;
        }

        public void RemoveOldest()
        {
            if (Count == 0) throw new InvalidOperationException("No pose to remove.");
            Count--;
        }

        public void Clear()
        {
            Count = 0;
            _newest = -1;
        }

        int Wrap(int i)
        {
            int n = _ring.Length;
            return i < 0 ? i + n : i >= n ? i - n : i;
        }

        void Resize(int capacity)
        {
            var grown = new PointInTime[capacity];
            // Oldest first into the new ring, so the newest ends at Count - 1.
            for (int i = 0; i < Count; i++) grown[i] = this[Count - 1 - i];
            _ring = grown;
            _newest = Count - 1;
        }
    }
}
