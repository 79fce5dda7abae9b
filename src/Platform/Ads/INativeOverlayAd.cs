using System;
using System.Numerics;

namespace TorvikRide.Platform.Ads
{
    /// <summary>A native advert drawn over the game in a template.</summary>
    public interface INativeOverlayAd
    {
        event Action<AdValue>? OnAdPaid;
        event Action? OnAdImpressionRecorded;
        event Action? OnAdClicked;
        event Action? OnAdFullScreenContentOpened;
        event Action? OnAdFullScreenContentClosed;

        void Show();
        void Hide();
        /// <summary>Draws the advert in the template at a screen rectangle (position and size in canvas units).</summary>
        void RenderTemplate(NativeTemplateStyle style, Vector2 position, Vector2 size);
        void Destroy();
        ResponseInfo GetResponseInfo();
    }
}
