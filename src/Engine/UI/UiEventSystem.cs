namespace TorvikRide.Engine.UI
{
    /// <summary>Sends pointer events to UI elements and world colliders once a frame.</summary>
    internal static class UiEventSystem
    {
        internal static void Reset() { }
        internal static void Process() { }
    }
}
