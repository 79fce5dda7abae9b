using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// What a skeleton is made of, built in code by Content: its bones (parents before children)
    /// and its animations with their durations.
    /// </summary>
    public sealed class SkeletonData
    {
        readonly List<BoneData> _bones = new();
        readonly List<AnimationData> _animations = new();

        public string name { get; }

        public SkeletonData(string name) { this.name = name ?? string.Empty; }

        public IReadOnlyList<BoneData> Bones => _bones;
        public IReadOnlyList<AnimationData> Animations => _animations;

        /// <summary>Adds a bone at (x, y) from its parent bone, or from the skeleton's object when it has none.</summary>
        public BoneData AddBone(string name, float x, float y, string? parent = null, float rotation = 0f)
        {
            BoneData? parentData = null;
            if (!string.IsNullOrEmpty(parent))
            {
                parentData = FindBone(parent);
                if (parentData == null) Log.Error("Bone not found: " + parent);
            }
            var bone = new BoneData(_bones.Count, name, parentData, x, y, rotation);
            _bones.Add(bone);
            return bone;
        }

        public AnimationData AddAnimation(string name, float duration, bool loop = false)
        {
            var a = new AnimationData(this, name, duration, loop);
            for (int i = 0; i < _animations.Count; i++)
                if (_animations[i].Name == name) { _animations[i] = a; return a; }
            _animations.Add(a);
            return a;
        }

        public BoneData? FindBone(string name)
        {
            foreach (var b in _bones) if (b.Name == name) return b;
            return null;
        }

        public AnimationData? FindAnimation(string name)
        {
            foreach (var a in _animations) if (a.Name == name) return a;
            return null;
        }

        public override string ToString() => name;
    }
}
