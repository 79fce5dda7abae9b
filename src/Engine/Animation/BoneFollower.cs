using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// Keeps its object on a bone of a skeleton (and turned with it, if asked), each frame right
    /// after the skeletons have moved. Its own depth (z) is kept.
    /// </summary>
    public sealed class BoneFollower : Behaviour
    {
        SkeletonAnimation? _skeletonAnimation;
        string _boneName = string.Empty;
        Bone? _bone;
        Skeleton? _boneOf;

        public SkeletonAnimation? skeletonAnimation
        {
            get => _skeletonAnimation;
            set { _skeletonAnimation = value; _bone = null; }
        }

        public string boneName
        {
            get => _boneName;
            set { _boneName = value ?? string.Empty; _bone = null; }
        }

        public bool followBoneRotation { get; set; } = true;
        public bool followXYPosition { get; set; } = true;

        /// <summary>The bone followed, or null when the skeleton has no bone of that name.</summary>
        public Bone? bone
        {
            get
            {
                var sa = _skeletonAnimation;
                if (sa == null || sa.IsDestroyed) return null;
                if (_bone == null || !ReferenceEquals(_boneOf, sa.Skeleton))
                {
                    _boneOf = sa.Skeleton;
                    _bone = _boneName.Length > 0 ? sa.Skeleton.FindBone(_boneName) : null;
                }
                return _bone;
            }
        }

        public bool SetBone(string name)
        {
            boneName = name;
            return bone != null;
        }

        internal void Follow()
        {
            var b = bone;
            if (b == null) return;
            var skeletonTransform = _skeletonAnimation!.transform;
            var t = transform;
            if (followXYPosition)
            {
                var p = b.GetWorldPosition(skeletonTransform);
                t.position = new Vector3(p.X, p.Y, t.position.Z);
            }
            if (followBoneRotation)
            {
                var s = skeletonTransform.lossyScale;
                float turn = s.X * s.Y < 0f ? -b.WorldRotationX : b.WorldRotationX;
                t.rotationZ = skeletonTransform.rotationZ + turn;
            }
        }

        internal override void EngineEnable() => SkeletonSystem.Register(this);
        internal override void EngineDisable() => SkeletonSystem.Unregister(this);
    }
}
