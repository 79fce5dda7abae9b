namespace TorvikRide.Engine.Coroutines
{
    /// <summary>Something a timed step list can wait for.</summary>
    public abstract class YieldInstruction
    {
    }
}
