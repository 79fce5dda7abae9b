/*
 * Stands in for a banner and records what is done to it, so a test can read the load count and the
 * flags. LoadAd decides the outcome at once but raises its event through PlatformDispatcher, so
 * handlers can still be attached after the call. Show, Hide and Destroy only set flags.
 */
using System;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Platform.Testing
{
    /// <summary>A banner a test watches: it loads (or fails) on a later frame as its SDK says.</summary>
    public sealed class ScriptedBannerView : IBannerView
    {
        readonly Func<bool> _failLoads;

        /// <summary>
        /// The lambda reads FailLoads at each load, so a test can change it after the banner is
        /// made.
        /// </summary>
        public ScriptedBannerView(ScriptedMobileAds sdk, AdSize size) : this(() => sdk.FailLoads, size) { }

        /// <summary>A banner whose loads fail while <paramref name="failLoads"/> says so.</summary>
        public ScriptedBannerView(Func<bool> failLoads, AdSize size)
        {
            _failLoads = failLoads;
            Size = size;
        }

        public AdSize Size { get; }
        public int LoadCount { get; private set; }
        public bool Loaded { get; private set; }
        public bool Visible { get; private set; } = true;
        public bool Destroyed { get; private set; }

        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
#pragma warning disable CS0067 // a scripted banner earns and opens nothing
        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
#pragma warning restore CS0067

        public void LoadAd()
        {
            LoadCount++;
            // Read now rather than in the posted answer: switching the failure off after this call
            // does not rescue a load already asked for.
            bool fail = _failLoads();
            PlatformDispatcher.Post(() =>
            {
                // The banner may be destroyed while the answer waits; it then stays silent and
                // Loaded does not change.
                if (Destroyed) return;
                if (fail) OnBannerAdLoadFailed?.Invoke(new AdError("scripted no fill"));
                else
                {
                    Loaded = true;
                    OnBannerAdLoaded?.Invoke();
                }
            });
        }

        public void Show() => Visible = true;
        public void Hide() => Visible = false;
        public void Destroy() => Destroyed = true;
        public ResponseInfo GetResponseInfo() => new("scripted banner " + Size);
    }
}
