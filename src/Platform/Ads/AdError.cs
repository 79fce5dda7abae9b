namespace TorvikRide.Platform.Ads
{
    /// <summary>Why an advert failed to load or to open.</summary>
    public sealed class AdError
    {
        public AdError(string message, int code = 0)
        {
            Message = message ?? string.Empty;
            Code = code;
        }

        public string Message { get; }
        public int Code { get; }

        public string GetMessage() => Message;
        public override string ToString() => Message;
    }
}
