/*
 * Draws a simulated native advert as a card on its own canvas. RenderTemplate builds the card and
 * must come before Show and Hide, which only switch an existing canvas on or off. Destroy removes
 * the canvas but leaves the object usable, so RenderTemplate can build a new card later.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>A simulated native advert: a card drawn where the game renders it.</summary>
    public sealed class DesktopNativeOverlayAd : INativeOverlayAd
    {
        readonly string _adUnitId;
        Canvas? _canvas;

        public DesktopNativeOverlayAd(string adUnitId) => _adUnitId = adUnitId;

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
#pragma warning disable CS0067 // nobody clicks a simulated card open
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
#pragma warning restore CS0067

        public void RenderTemplate(NativeTemplateStyle style, Vector2 position, Vector2 size)
        {
            // Removes the card from an earlier call, so rendering again replaces it instead of
            // stacking a second one on top.
            Destroy();
            _canvas = DesktopUi.Canvas("Native advert", DesktopUi.BannerOrder);
            var card = DesktopUi.Box(_canvas.transform, "Card", position.X, position.Y, size.X, size.Y, new Color(0.9f, 0.9f, 0.95f, 1f));
            var label = DesktopUi.Label(card.transform, "Caption", "Advert (" + style.TemplateId + ")", 0f, 0f, size.X, size.Y, 40);
            label.color = Color.black;
            // Posted so that the events come after RenderTemplate has returned; each render raises
            // both again, not just the first.
            PlatformDispatcher.Post(() =>
            {
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(100, "USD"));
            });
        }

        public void Show()
        {
            if (_canvas.IsAlive()) _canvas!.gameObject.SetActive(true);
        }

        public void Hide()
        {
            if (_canvas.IsAlive()) _canvas!.gameObject.SetActive(false);
        }

        public void Destroy()
        {
            if (_canvas.IsAlive()) EngineObject.Destroy(_canvas!.gameObject);
            // Cleared so that Show and Hide do nothing until the next render.
            _canvas = null;
        }

        public ResponseInfo GetResponseInfo() => new("desktop simulation, native overlay " + _adUnitId);
    }
}
