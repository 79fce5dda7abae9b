using System;
using System.Numerics;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Testing
{
    /// <summary>A native overlay a test drives: it shows, hides and renders as told, and its notifications arrive on a later frame.</summary>
    public sealed class ScriptedNativeOverlay : INativeOverlayAd
    {
        public ScriptedNativeOverlay(string adUnitId) => AdUnitId = adUnitId;

        public string AdUnitId { get; }
        public bool Visible { get; private set; }
        public int RenderCount { get; private set; }
        public bool Destroyed { get; private set; }

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;

        public void Show()
        {
            Visible = true;
            PlatformDispatcher.Post(() =>
            {
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(1000, "USD"));
            });
        }

        public void Hide() => Visible = false;
        public void RenderTemplate(NativeTemplateStyle style, Vector2 position, Vector2 size) => RenderCount++;
        public void Destroy() => Destroyed = true;
        public ResponseInfo GetResponseInfo() => new("scripted " + AdUnitId);

        /// <summary>The viewer taps the advert: it opens full screen, and closes again on a later frame.</summary>
        public void Click() => PlatformDispatcher.Post(() =>
        {
            OnAdClicked?.Invoke();
            OnAdFullScreenContentOpened?.Invoke();
            PlatformDispatcher.Post(() => OnAdFullScreenContentClosed?.Invoke());
        });
    }
}
