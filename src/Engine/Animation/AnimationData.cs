using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// A named animation of a skeleton: its duration, whether it is meant to loop, and optional
    /// keys that move bones from their setup pose while it plays.
    /// </summary>
    public sealed class AnimationData
    {
        readonly SkeletonData? _owner;
        readonly List<BoneTimeline> _timelines = new();

        /// <summary>The animation a track plays while it mixes out to the setup pose.</summary>
        internal static readonly AnimationData Empty = new(null, "<empty>", 0f, false);

        public string Name { get; }
        public float Duration { get; }
        /// <summary>Whether Content means it to loop; callers still choose when they set it.</summary>
        public bool Loop { get; }

        internal AnimationData(SkeletonData? owner, string name, float duration, bool loop)
        {
            _owner = owner;
            Name = name;
            Duration = MathF.Max(0f, duration);
            Loop = loop;
        }

        internal IReadOnlyList<BoneTimeline> Timelines => _timelines;

        /// <summary>Keys a bone's offset (and turn, in degrees) from its setup pose at a time of the animation.</summary>
        public AnimationData AddBoneKey(string bone, float time, Vector2 offset, float rotation = 0f)
        {
            var data = _owner?.FindBone(bone);
            if (data == null)
            {
                Log.Error("Bone not found: " + bone);
                return this;
            }
            BoneTimeline? line = null;
            foreach (var t in _timelines) if (t.BoneIndex == data.Index) { line = t; break; }
            if (line == null) { line = new BoneTimeline(data.Index); _timelines.Add(line); }
            line.Add(new BoneKey(time, offset, rotation));
            return this;
        }

        public override string ToString() => Name;
    }
}
