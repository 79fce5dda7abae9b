namespace TorvikRide.Engine.Physics
{
    /// <summary>The frame loop's entry into the 2D physics world.</summary>
    internal static class PhysicsSystem
    {
        internal static void Reset() { }

        /// <summary>One fixed step: pre-step forces and constraints, the world step, post-step restores, then the queued callbacks.</summary>
        internal static void Step(float dt) { }
    }
}
