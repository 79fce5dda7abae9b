using System;

namespace TorvikRide.Platform.Ads
{
    /// <summary>A loaded full-screen advert and its notifications, all raised on the main thread on a later frame.</summary>
    public interface IFullScreenAd
    {
        event Action<AdValue>? OnAdPaid;
        event Action? OnAdImpressionRecorded;
        event Action? OnAdClicked;
        event Action? OnAdFullScreenContentOpened;
        event Action? OnAdFullScreenContentClosed;
        event Action<AdError>? OnAdFullScreenContentFailed;

        bool CanShowAd();
        void Destroy();
        ResponseInfo GetResponseInfo();
    }
}
