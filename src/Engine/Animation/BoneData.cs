namespace TorvikRide.Engine.Animation
{
    /// <summary>A bone's setup pose: its place and turn relative to its parent bone, or to the skeleton's object.</summary>
    public sealed class BoneData
    {
        public string Name { get; }
        public int Index { get; }
        public BoneData? Parent { get; }
        public float X { get; }
        public float Y { get; }
        /// <summary>Degrees, counter-clockwise.</summary>
        public float Rotation { get; }

        internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation)
        {
            Index = index;
            Name = name;
            Parent = parent;
            X = x;
            Y = y;
            Rotation = rotation;
        }

        public override string ToString() => Name;
    }
}
