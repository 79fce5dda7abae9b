using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// Advances every skeleton's animation state once a frame, then moves the bone followers.
    /// It also runs the rendering model's frame work (particles), which has no slot of its own
    /// in the frame loop.
    /// </summary>
    internal static class SkeletonSystem
    {
        internal static void Reset()
        {
            RenderSystem.Reset();
        }

        internal static void Update()
        {
            RenderSystem.Update();
        }
    }
}
