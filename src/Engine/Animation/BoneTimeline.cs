using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Animation
{
    /// <summary>One bone's keys in one animation, in time order, blended linearly between keys.</summary>
    internal sealed class BoneTimeline
    {
        readonly List<BoneKey> _keys = new();

        public readonly int BoneIndex;

        public BoneTimeline(int boneIndex) { BoneIndex = boneIndex; }

        public IReadOnlyList<BoneKey> Keys => _keys;

        public void Add(BoneKey key)
        {
            int i = _keys.Count;
            while (i > 0 && _keys[i - 1].Time > key.Time) i--;
            _keys.Insert(i, key);
        }

        /// <summary>The offset at this animation time; before the first key and after the last the end keys hold.</summary>
        public void Evaluate(float time, out Vector2 offset, out float rotation)
        {
            int n = _keys.Count;
            if (time <= _keys[0].Time) { offset = _keys[0].Offset; rotation = _keys[0].Rotation; return; }
            if (time >= _keys[n - 1].Time) { offset = _keys[n - 1].Offset; rotation = _keys[n - 1].Rotation; return; }
            int hi = 1;
            while (_keys[hi].Time < time) hi++;
            var a = _keys[hi - 1]; var b = _keys[hi];
            float span = b.Time - a.Time;
            float t = span > 0f ? (time - a.Time) / span : 1f;
            offset = Vector2.Lerp(a.Offset, b.Offset, t);
            rotation = a.Rotation + (b.Rotation - a.Rotation) * t;
        }
    }
}
