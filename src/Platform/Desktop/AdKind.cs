namespace TorvikRide.Platform.Desktop
{
    /// <summary>The kinds of advert the desktop simulation serves.</summary>
    public enum AdKind { Banner, Interstitial, Rewarded, RewardedInterstitial, NativeOverlay }
}
