using System;

namespace TorvikRide.Platform.Ads
{
    /// <summary>A banner strip; its notifications arrive on the main thread on a later frame.</summary>
    public interface IBannerView
    {
        event Action? OnBannerAdLoaded;
        event Action<AdError>? OnBannerAdLoadFailed;
        event Action<AdValue>? OnAdPaid;
        event Action? OnAdImpressionRecorded;
        event Action? OnAdClicked;
        event Action? OnAdFullScreenContentOpened;
        event Action? OnAdFullScreenContentClosed;

        AdSize Size { get; }
        void LoadAd();
        void Show();
        void Hide();
        void Destroy();
        ResponseInfo GetResponseInfo();
    }
}
