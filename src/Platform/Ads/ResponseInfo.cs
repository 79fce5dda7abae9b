namespace TorvikRide.Platform.Ads
{
    /// <summary>The ad network's description of one answer, only ever logged.</summary>
    public sealed class ResponseInfo
    {
        readonly string _text;

        public ResponseInfo(string text) => _text = text ?? string.Empty;

        public override string ToString() => _text;
    }
}
