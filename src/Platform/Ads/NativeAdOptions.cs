namespace TorvikRide.Platform.Ads
{
    /// <summary>Options of a native advert request; the defaults are the ad network's.</summary>
    public sealed class NativeAdOptions
    {
        public bool StartVideoMuted { get; set; } = true;
    }
}
