namespace TorvikRide.Engine.Coroutines
{
    /// <summary>A wait that holds while <see cref="keepWaiting"/> is true; checked once a frame from the next frame on.</summary>
    public abstract class CustomYieldInstruction : YieldInstruction
    {
        public abstract bool keepWaiting { get; }
    }
}
