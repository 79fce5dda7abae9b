namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Resumes at the end of the frame, after every LateUpdate.</summary>
    public sealed class WaitForEndOfFrame : YieldInstruction
    {
    }
}
