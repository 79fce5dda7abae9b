namespace TorvikRide.Platform.Analytics
{
    /// <summary>How an asynchronous SDK task ended.</summary>
    public enum TaskOutcome { RanToCompletion, Faulted, Canceled }
}
