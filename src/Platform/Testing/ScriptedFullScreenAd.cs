using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Testing
{
    /// <summary>A full-screen advert a test drives; every notification it sends arrives on a later frame.</summary>
    public sealed class ScriptedFullScreenAd : IInterstitialAd, IRewardedAd, IRewardedInterstitialAd
    {
        readonly ScriptedShow _onShow;
        readonly Func<ScriptedShow>? _onShowAsked;
        Action<Reward>? _reward;

        public ScriptedFullScreenAd(string adUnitId, ScriptedShow onShow)
        {
            AdUnitId = adUnitId;
            _onShow = onShow;
        }

        /// <summary>An advert whose behaviour is asked for when it is shown, not when it loaded.</summary>
        public ScriptedFullScreenAd(string adUnitId, Func<ScriptedShow> onShow)
        {
            AdUnitId = adUnitId;
            _onShowAsked = onShow;
        }

        public string AdUnitId { get; }
        /// <summary>Whether the advert says it can be shown (a test may take that away).</summary>
        public bool Showable { get; set; } = true;
        public int ShowCount { get; private set; }
        public bool Destroyed { get; private set; }

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;

        // Like a real advert, one is shown once; the next show asks for a new load.
        public bool CanShowAd() => Showable && !Destroyed && ShowCount == 0;
        public void Destroy() => Destroyed = true;
        public ResponseInfo GetResponseInfo() => new("scripted " + AdUnitId);

        public void Show() => Shown(null);
        void IRewardedAd.Show(Action<Reward> userRewardEarned) => Shown(userRewardEarned);
        void IRewardedInterstitialAd.Show(Action<Reward> userRewardEarned) => Shown(userRewardEarned);

        void Shown(Action<Reward>? reward)
        {
            ShowCount++;
            _reward = reward;
            switch (_onShowAsked?.Invoke() ?? _onShow)
            {
                case ScriptedShow.Close: Open(); Close(); break;
                case ScriptedShow.RewardThenClose: Open(); EarnReward(); Close(); break;
                case ScriptedShow.FailToOpen: FailToOpen("scripted failure to open"); break;
            }
        }

        public void Open() => PlatformDispatcher.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(1000, "USD"));
        });

        public void EarnReward(double amount = 1, string type = "reward")
        {
            var reward = _reward;
            PlatformDispatcher.Post(() => reward?.Invoke(new Reward(amount, type)));
        }

        public void Close() => PlatformDispatcher.Post(() => OnAdFullScreenContentClosed?.Invoke());

        public void FailToOpen(string message) => PlatformDispatcher.Post(() => OnAdFullScreenContentFailed?.Invoke(new AdError(message)));

        public void Click() => PlatformDispatcher.Post(() => OnAdClicked?.Invoke());
    }
}
