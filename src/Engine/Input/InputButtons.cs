namespace TorvikRide.Engine.Input
{
    /// <summary>
    /// A set of buttons: the raw state the host sets at any time, and the held / down / up
    /// edges fixed once a frame by <see cref="Poll"/>.
    /// </summary>
    internal sealed class InputButtons
    {
        readonly bool[] _raw, _pressedSincePoll, _held, _down, _up;
        // The buttons with any state set: a poll looks at these, not at every key there is.
        readonly int[] _active;
        readonly bool[] _isActive;
        int _activeCount;

        public InputButtons(int count)
        {
            _raw = new bool[count];
            _pressedSincePoll = new bool[count];
            _held = new bool[count];
            _down = new bool[count];
            _up = new bool[count];
            _active = new int[count];
            _isActive = new bool[count];
        }

        public int Count => _raw.Length;

        public void Set(int index, bool pressed)
        {
            if ((uint)index >= (uint)_raw.Length) return;
            if (pressed && !_raw[index]) _pressedSincePoll[index] = true;
            _raw[index] = pressed;
            if (pressed && !_isActive[index])
            {
                _isActive[index] = true;
                _active[_activeCount++] = index;
            }
        }

        public void ReleaseAll()
        {
            for (int k = 0; k < _activeCount; k++) _raw[_active[k]] = false;
        }

        public void Poll()
        {
            for (int k = 0; k < _activeCount; k++)
            {
                int i = _active[k];
                bool was = _held[i];
                // A tap pressed and let go between two frames still counts as held for one frame.
                bool now = _raw[i] || (_pressedSincePoll[i] && !was);
                _down[i] = now && !was;
                _up[i] = was && !now;
                _held[i] = now;
                _pressedSincePoll[i] = false;
                if (!now && !_up[i] && !_raw[i])
                {
                    // Nothing left to report: the button leaves the polled set (its slot takes the last one).
                    _isActive[i] = false;
                    _active[k--] = _active[--_activeCount];
                }
            }
        }

        public void Reset()
        {
            for (int i = 0; i < _raw.Length; i++)
                _raw[i] = _pressedSincePoll[i] = _held[i] = _down[i] = _up[i] = _isActive[i] = false;
            _activeCount = 0;
        }

        public bool Held(int index) => (uint)index < (uint)_held.Length && _held[index];
        public bool Down(int index) => (uint)index < (uint)_down.Length && _down[index];
        public bool Up(int index) => (uint)index < (uint)_up.Length && _up[index];

        public bool AnyDown
        {
            get
            {
                for (int k = 0; k < _activeCount; k++) if (_down[_active[k]]) return true;
                return false;
            }
        }
    }
}
