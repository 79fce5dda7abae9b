namespace TorvikRide.Engine.Rendering
{
    /// <summary>The rendering model's per-frame work (particles) and its reset between runs.</summary>
    internal static class RenderSystem
    {
        internal static void Reset()
        {
            RenderWorld.Reset();
            SortingLayers.Reset();
        }

        internal static void Update() => RenderWorld.SimulateParticles(Time.Time.deltaTime);
    }
}
