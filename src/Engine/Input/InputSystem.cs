namespace TorvikRide.Engine.Input
{
    /// <summary>Turns the host's raw input into this frame's input state.</summary>
    internal static class InputSystem
    {
        internal static void Reset() { }
        internal static void Poll() { }
    }
}
