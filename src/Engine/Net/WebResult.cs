namespace TorvikRide.Engine.Net
{
    /// <summary>How a web request ended.</summary>
    public enum WebResult
    {
        InProgress,
        Success,
        /// <summary>No answer: the host could not be reached, the connection dropped, or the time ran out.</summary>
        ConnectionError,
        /// <summary>The server answered with a status outside 2xx.</summary>
        ProtocolError,
        /// <summary>An answer came but its body could not be turned into text.</summary>
        DataProcessingError,
    }
}
