namespace TorvikRide.Platform.Ads
{
    /// <summary>How a native advert is drawn: a template by name.</summary>
    public sealed class NativeTemplateStyle
    {
        public string TemplateId { get; set; } = "medium";
    }
}
