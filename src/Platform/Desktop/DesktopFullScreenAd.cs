/*
 * Runs one showing of a simulated full-screen advert and turns the callbacks of DesktopAdPanel
 * into the advert's events. A subclass calls Open with the length, the final text and what to do
 * once watched. Open either posts a failure or creates the panel and posts opened, impression and
 * paid, in that order. The events are raised through PlatformDispatcher, not inside the call that
 * caused them. An object serves one attempt only; another showing needs a newly loaded advert.
 */
using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>A simulated full-screen advert: shown once as an in-game panel, its notifications posted to later frames.</summary>
    public abstract class DesktopFullScreenAd : IFullScreenAd
    {
        readonly string _kind;
        readonly Func<bool> _failsToOpen;
        bool _shown;
        bool _destroyed;

        protected DesktopFullScreenAd(string kind, string adUnitId, Func<bool>? failsToOpen)
        {
            _kind = kind;
            AdUnitId = adUnitId;
            _failsToOpen = failsToOpen ?? (static () => false);
        }

        public string AdUnitId { get; }
        public DesktopAdPanel? Panel { get; private set; }

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;

        public bool CanShowAd() => !_shown && !_destroyed;

        public void Destroy()
        {
            _destroyed = true;
            // Closing the panel, rather than removing it, still raises the closed event; a panel
            // that has already ended ignores the call.
            if (Panel != null && !Panel.IsDestroyed) Panel.Close();
        }

        public ResponseInfo GetResponseInfo() => new("desktop simulation, " + _kind + " " + AdUnitId);

        /// <summary>Opens the panel; <paramref name="watched"/> runs when the countdown ran out.</summary>
        protected void Open(float seconds, string doneText, Action? watched)
        {
            if (!CanShowAd())
            {
                PlatformDispatcher.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError("The advert was already shown or destroyed.")));
                return;
            }
            // Set before the failure check, so an advert that fails to open is used up too and
            // CanShowAd turns false.
            _shown = true;
            if (_failsToOpen())
            {
                PlatformDispatcher.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError("The advert failed to open (desktop adverts set to fail).")));
                return;
            }
            // The panel reports watched when the countdown reaches zero and closed only when it
            // ends, so a reward is posted before the close. Ending the advert early posts the
            // close alone.
            Panel = DesktopAdPanel.Open(_kind, doneText, seconds,
                () => { if (watched != null) PlatformDispatcher.Post(watched); },
                () => PlatformDispatcher.Post(() => OnAdFullScreenContentClosed?.Invoke()));
            PlatformDispatcher.Post(() =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(1000, "USD"));
            });
        }

        /// <summary>For the click on the advert's own area (nothing in the game uses it).</summary>
        public void Click() => PlatformDispatcher.Post(() => OnAdClicked?.Invoke());
    }
}
