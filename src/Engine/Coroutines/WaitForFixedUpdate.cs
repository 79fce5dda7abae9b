namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Resumes after the next physics step.</summary>
    public sealed class WaitForFixedUpdate : YieldInstruction
    {
    }
}
