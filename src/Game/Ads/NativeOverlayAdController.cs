/*
 * Loads a native advert and draws it in a template at a place taken from a scene rectangle. LoadAd
 * replaces the held advert and switches AdLoadedStatus on once the new one arrives; ShowAd, HideAd
 * and RenderAd then act on that advert and do nothing while none is held. The three are separate
 * steps, so loading an advert neither renders nor shows it.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Ads
{
    /// <summary>A native advert drawn in a template over a rectangle of the screen; bound to scene controls only.</summary>
    public sealed class NativeOverlayAdController : GameBehaviour
    {
        public string _adUnitId = ServiceSettings.Current.NativeOverlayAdUnitId;
        public GameObject? AdLoadedStatus;
        /// <summary>
        /// Optional: without it RenderAd falls back to a fixed position and size.
        /// </summary>
        public RectTransform? AdPlacmentTarget;
        public NativeAdOptions Option = new();
        public NativeTemplateStyle Style = new() { TemplateId = "medium" };
        INativeOverlayAd? _nativeOverlayAd;

        public void LoadAd()
        {
            // The indicator goes off together with the old advert, so it stays off during the new
            // load and after a failed one.
            if (_nativeOverlayAd != null)
            {
                Log.Info("Destroying Native Overlay ad.");
                _nativeOverlayAd.Destroy();
                _nativeOverlayAd = null;
                AdLoadedStatus?.SetActive(false);
            }
            Log.Info("Loading native overlay ad.");
            PlatformServices.Ads.LoadNativeOverlay(_adUnitId, Option, (ad, error) =>
            {
                if (!this.IsAlive()) { ad?.Destroy(); return; }
                if (error != null)
                {
                    Log.Error("Native Overlay ad failed to load an ad with error : " + error);
                    return;
                }
                if (ad == null)
                {
                    Log.Error("Unexpected error: Native Overlay ad load event fired with  null ad and null error.");
                    return;
                }
                Log.Info("Native Overlay ad loaded with response : " + ad.GetResponseInfo());
                _nativeOverlayAd = ad;
                // These handlers just write to the log and touch no state of the controller, so
                // they need no check that it is still alive.
                ad.OnAdPaid += value => Log.Info(string.Format("Native Overlay ad paid {0} {1}.", value.Value, value.CurrencyCode));
                ad.OnAdImpressionRecorded += () => Log.Info("Native Overlay ad recorded an impression.");
                ad.OnAdClicked += () => Log.Info("Native Overlay ad was clicked.");
                ad.OnAdFullScreenContentOpened += () => Log.Info("Native Overlay ad full screen content opened.");
                ad.OnAdFullScreenContentClosed += () => Log.Info("Native Overlay ad full screen content closed.");
                AdLoadedStatus?.SetActive(true);
            });
        }

        public void ShowAd()
        {
            if (_nativeOverlayAd == null) return;
            Log.Info("Showing Native Overlay ad.");
            _nativeOverlayAd.Show();
        }

        /// <summary>
        /// The field stays set, so ShowAd can be called again without another load.
        /// </summary>
        public void HideAd()
        {
            if (_nativeOverlayAd == null) return;
            Log.Info("Hiding Native Overlay ad.");
            _nativeOverlayAd.Hide();
        }

        public void RenderAd()
        {
            if (_nativeOverlayAd == null) return;
            Log.Info("Rendering Native Overlay ad.");
            // With no target the advert is rendered at the origin, 300 wide and 250 high.
            Vector2 position = Vector2.Zero, size = new(300f, 250f);
            if (AdPlacmentTarget != null)
            {
                var corners = new Vector3[4];
                AdPlacmentTarget.GetWorldCorners(corners);
                // Corners 0 and 2 are used as opposite corners, with corner 0 the one of smaller X
                // and Y. For (100, 50) and (420, 300) the position is (100, 50) and the size 320
                // by 250. The world values are passed on without conversion.
                position = new Vector2(corners[0].X, corners[0].Y);
                size = new Vector2(corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
            }
            _nativeOverlayAd.RenderTemplate(Style, position, size);
        }
    }
}
