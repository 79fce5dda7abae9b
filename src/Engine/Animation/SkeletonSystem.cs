namespace TorvikRide.Engine.Animation
{
    /// <summary>Advances every skeleton's animation state once a frame.</summary>
    internal static class SkeletonSystem
    {
        internal static void Reset() { }
        internal static void Update() { }
    }
}
