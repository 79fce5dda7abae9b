using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// A bone of a live skeleton. Its world values are in the skeleton object's own space;
    /// <see cref="GetWorldPosition"/> takes them into the scene.
    /// </summary>
    public sealed class Bone
    {
        public BoneData Data { get; }
        public Bone? Parent { get; }
        public string Name => Data.Name;

        /// <summary>The current place and turn relative to the parent (setup pose plus the animation's offsets).</summary>
        public float X { get; set; }
        public float Y { get; set; }
        public float Rotation { get; set; }

        public float WorldX { get; private set; }
        public float WorldY { get; private set; }
        /// <summary>The bone's turn in the skeleton's space, in degrees.</summary>
        public float WorldRotationX { get; private set; }

        internal Bone(BoneData data, Bone? parent)
        {
            Data = data;
            Parent = parent;
            SetToSetupPose();
        }

        public void SetToSetupPose()
        {
            X = Data.X;
            Y = Data.Y;
            Rotation = Data.Rotation;
        }

        /// <summary>Parents are updated before children, so the parent's world values are current.</summary>
        internal void UpdateWorldTransform()
        {
            if (Parent == null)
            {
                WorldX = X;
                WorldY = Y;
                WorldRotationX = Rotation;
                return;
            }
            float r = Parent.WorldRotationX * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            WorldX = Parent.WorldX + X * c - Y * s;
            WorldY = Parent.WorldY + X * s + Y * c;
            WorldRotationX = Parent.WorldRotationX + Rotation;
        }

        /// <summary>The bone's position in the scene, given the skeleton object's transform.</summary>
        public Vector3 GetWorldPosition(Transform skeletonTransform) => skeletonTransform.TransformPoint(new Vector3(WorldX, WorldY, 0f));

        public override string ToString() => Name;
    }
}
