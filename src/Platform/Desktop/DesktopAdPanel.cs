using System;
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// A simulated full-screen advert: a countdown on the real clock and a close button. When
    /// the countdown runs out the advert counts as watched and closes itself a moment later;
    /// the close button ends it early.
    /// </summary>
    public sealed class DesktopAdPanel : GameBehaviour
    {
        /// <summary>How long the advert stays after it was watched, so its last screen can be seen.</summary>
        public const float LingerSeconds = 0.5f;

        Text? _countdown;
        Action? _watched;
        Action? _closed;
        float _remaining;
        float _linger = -1f;
        bool _ended;
        string _doneText = string.Empty;

        public float Remaining => _remaining;
        public bool Watched => _linger >= 0f;

        public static DesktopAdPanel Open(string title, string doneText, float seconds, Action watched, Action closed)
        {
            var canvas = DesktopUi.Canvas("Advert: " + title, DesktopUi.AdvertOrder);
            var t = canvas.transform;
            DesktopUi.FullScreen(t, "Backdrop", new Color(0.08f, 0.1f, 0.2f, 0.96f));
            DesktopUi.Label(t, "Title", title, 160f, 640f, 1600f, 200f, 96);
            var countdown = DesktopUi.Label(t, "Countdown", string.Empty, 160f, 420f, 1600f, 160f, 64);
            var panel = canvas.gameObject.AddComponent<DesktopAdPanel>();
            panel._countdown = countdown;
            panel._watched = watched;
            panel._closed = closed;
            panel._remaining = seconds;
            panel._doneText = doneText;
            DesktopUi.Button(t, "CloseButton", "Close", 1560f, 900f, 280f, 120f, new Color(0.8f, 0.25f, 0.25f, 1f), panel.Close);
            panel.ShowRemaining();
            return panel;
        }

        /// <summary>Ends the advert now (the close button).</summary>
        public void Close()
        {
            if (_ended) return;
            _ended = true;
            _closed?.Invoke();
            // The advert stays on screen until the game has heard it closed (on the next frame, as a real
            // SDK answers), so whatever the game opens then (a result panel) follows it with no bare frame between.
            PlatformDispatcher.Post(() => Destroy(gameObject));
        }

        protected override void Update()
        {
            if (_ended) return;
            float dt = Engine.Time.Time.unscaledDeltaTime;
            if (_linger >= 0f)
            {
                _linger += dt;
                if (_linger >= LingerSeconds) Close();
                return;
            }
            _remaining -= dt;
            if (_remaining <= 0f)
            {
                _remaining = 0f;
                _linger = 0f;
                if (_countdown != null) _countdown.text = _doneText;
                _watched?.Invoke();
                return;
            }
            ShowRemaining();
        }

        /// <summary>The whole second on show; the text is built only when it changes, not every frame.</summary>
        int _shownSecond = -1;

        void ShowRemaining()
        {
            if (_countdown == null) return;
            int shown = (int)MathF.Max(0f, MathF.Ceiling(_remaining));
            if (shown == _shownSecond) return;
            _shownSecond = shown;
            _countdown.text = "Ends in " + shown.ToString(CultureInfo.InvariantCulture) + " s";
        }
    }
}
