namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Waits a number of seconds of unscaled time (it runs while the game is paused).</summary>
    public sealed class WaitForSecondsRealtime : YieldInstruction
    {
        public readonly float seconds;
        public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
    }
}
