namespace TorvikRide.Engine.Net
{
    /// <summary>Hands finished web requests to the main thread at the start of a frame.</summary>
    internal static class NetSystem
    {
        internal static void Reset() { }
        internal static void Pump() { }
    }
}
