/*
 * Turns skeleton data into live bones and poses them. SkeletonAnimation resets the bones to the
 * setup pose, calls Apply for each track whose delay has run out, and calls UpdateWorldTransform
 * last, since Apply changes local values alone.
 */
using System.Collections.Generic;

namespace TorvikRide.Engine.Animation
{
    /// <summary>The live bones of one skeleton object, posed by its animation state each frame.</summary>
    public sealed class Skeleton
    {
        readonly Bone[] _bones;

        public SkeletonData? Data { get; }
        public IReadOnlyList<Bone> Bones => _bones;

        internal Skeleton(SkeletonData? data)
        {
            Data = data;
            int n = data?.Bones.Count ?? 0;
            _bones = new Bone[n];
            for (int i = 0; i < n; i++)
            {
                var bd = data!.Bones[i];
                // The parent is looked up by its Index among the bones built so far, so the data
                // must list parents first, with Index equal to the list position.
                // UpdateWorldTransform relies on the same order.
                _bones[i] = new Bone(bd, bd.Parent != null ? _bones[bd.Parent.Index] : null);
            }
            UpdateWorldTransform();
        }

        public Bone? FindBone(string name)
        {
            foreach (var b in _bones) if (b.Name == name) return b;
            return null;
        }

        public void SetToSetupPose()
        {
            foreach (var b in _bones) b.SetToSetupPose();
        }

        public void UpdateWorldTransform()
        {
            foreach (var b in _bones) b.UpdateWorldTransform();
        }

        /// <summary>Adds an animation's bone offsets at this time to the current pose.</summary>
        internal void Apply(AnimationData animation, float time)
        {
            var lines = animation.Timelines;
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.BoneIndex >= _bones.Length) continue;
                line.Evaluate(time, out var offset, out float rotation);
                var b = _bones[line.BoneIndex];
                // Measured from the setup pose, not the current one, so a later track replaces an
                // earlier one on the same bone.
                b.X = b.Data.X + offset.X;
                b.Y = b.Data.Y + offset.Y;
                b.Rotation = b.Data.Rotation + rotation;
            }
        }
    }
}
