namespace TorvikRide.Engine.Audio
{
    /// <summary>Advances playing sources on the audio device once a frame.</summary>
    internal static class AudioSystem
    {
        internal static void Reset() { }
        internal static void Update() { }
    }
}
