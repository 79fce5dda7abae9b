namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Waits a number of seconds of scaled game time.</summary>
    public sealed class WaitForSeconds : YieldInstruction
    {
        public readonly float seconds;
        public WaitForSeconds(float seconds) { this.seconds = seconds; }
    }
}
