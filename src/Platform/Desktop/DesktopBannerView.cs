/*
 * Simulates a banner advert as a strip on its own canvas. LoadAd settles success or failure at
 * once but answers 0.3 seconds later through PlatformDispatcher. A successful load sets _loaded
 * and calls Refresh, the one place that decides whether the strip is on screen. Show and Hide only
 * change _hidden before calling Refresh, so they may come before or after the load. Destroy is
 * final: a load answer still waiting and later calls to Refresh return early.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>A simulated banner: a strip at the bottom of the screen, drawn once it has loaded and unless hidden.</summary>
    public sealed class DesktopBannerView : IBannerView
    {
        /// <summary>Canvas units per density-independent pixel of the banner's size.</summary>
        public const float Scale = 2.4f;

        readonly string _adUnitId;
        readonly Func<bool> _failLoads;
        Canvas? _canvas;
        bool _loaded;
        bool _hidden;
        bool _destroyed;

        public DesktopBannerView(string adUnitId, AdSize size, Func<bool> failLoads)
        {
            _adUnitId = adUnitId;
            Size = size;
            _failLoads = failLoads;
        }

        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
#pragma warning disable CS0067 // nobody clicks a simulated banner open
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
#pragma warning restore CS0067

        public AdSize Size { get; }
        public bool IsVisible => _canvas != null && _canvas.IsAlive() && _canvas.gameObject.activeSelf;

        public void LoadAd()
        {
            // Asked when the load starts, not when it answers, so a failure meant for the first
            // load only falls on the first LoadAd call.
            bool fail = _failLoads();
            PlatformDispatcher.Post(() =>
            {
                if (_destroyed) return;
                if (fail)
                {
                    OnBannerAdLoadFailed?.Invoke(new AdError("No fill (desktop adverts set to fail)."));
                    return;
                }
                _loaded = true;
                // Runs before the events, so a handler that calls Hide finds the strip already up
                // and its change is not undone afterwards.
                Refresh();
                OnBannerAdLoaded?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(100, "USD"));
            }, 0.3f);
        }

        public void Show()
        {
            _hidden = false;
            Refresh();
        }

        public void Hide()
        {
            _hidden = true;
            Refresh();
        }

        public void Destroy()
        {
            _destroyed = true;
            if (_canvas.IsAlive()) EngineObject.Destroy(_canvas!.gameObject);
            _canvas = null;
        }

        public ResponseInfo GetResponseInfo() => new("desktop simulation, banner " + Size + " " + _adUnitId);

        void Refresh()
        {
            if (_destroyed) return;
            // A banner hidden while loading stays off screen when the load succeeds, and its
            // canvas is not built until Show is called.
            bool visible = _loaded && !_hidden;
            if (visible && !_canvas.IsAlive()) Build();
            if (_canvas.IsAlive()) _canvas!.gameObject.SetActive(visible);
        }

        void Build()
        {
            _canvas = DesktopUi.Canvas("Banner advert", DesktopUi.BannerOrder);
            // A size of 320 by 50 becomes 768 by 120 canvas units; half of the width left over
            // goes on either side to centre the strip.
            float w = Size.Width * Scale, h = Size.Height * Scale;
            var strip = DesktopUi.Box(_canvas.transform, "Strip", (Canvas.ReferenceWidth - w) / 2f, 0f, w, h, new Color(0.95f, 0.85f, 0.3f, 1f));
            strip.raycastTarget = false;
            var label = DesktopUi.Label(strip.transform, "Caption", "Advert " + Size, 0f, 0f, w, h, 40);
            label.color = new Color(0.2f, 0.15f, 0.05f, 1f);
        }
    }
}
