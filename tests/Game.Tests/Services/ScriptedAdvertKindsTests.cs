/*
 * Takes each kind of advert through load, show and close on two scripted advert SDKs, and checks
 * the log line of each stage. The switch adds the controller for the kind, starts its load and
 * leaves behind two actions, show and close, so the steps after it are the same for all kinds.
 * Frames are run between the stages to let the controllers hear from the SDK. PlatformServices is
 * shared by all tests, so it is reset at the end.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using TorvikRide.Platform.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>Both scripted advert SDKs serve every kind the game has a controller for, so no path is out of a test's reach.</summary>
    public class ScriptedAdvertKindsTests
    {
        public enum Kind { Interstitial, Rewarded, RewardedInterstitial, NativeOverlay, Banner }

        [Theory]
        // the double, the kind; the log lines of its load, its show and its close
        [InlineData("platform", Kind.Interstitial, "Interstitial ad loaded with response", "Showing interstitial ad.", "Interstitial ad full screen content closed.")]
        [InlineData("support", Kind.Interstitial, "Interstitial ad loaded with response", "Showing interstitial ad.", "Interstitial ad full screen content closed.")]
        [InlineData("platform", Kind.Rewarded, "Rewarded ad loaded with response", "Rewarded ad granted a reward", "Rewarded ad full screen content closed.")]
        [InlineData("support", Kind.Rewarded, "Rewarded ad loaded with response", "Rewarded ad granted a reward", "Rewarded ad full screen content closed.")]
        [InlineData("platform", Kind.RewardedInterstitial, "Rewarded interstitial ad loaded with response", "Rewarded interstitial ad rewarded : 1", "Rewarded interstitial ad full screen content closed.")]
        [InlineData("support", Kind.RewardedInterstitial, "Rewarded interstitial ad loaded with response", "Rewarded interstitial ad rewarded : 1", "Rewarded interstitial ad full screen content closed.")]
        [InlineData("platform", Kind.NativeOverlay, "Native Overlay ad loaded with response", "Native Overlay ad recorded an impression.", "Native Overlay ad full screen content closed.")]
        [InlineData("support", Kind.NativeOverlay, "Native Overlay ad loaded with response", "Native Overlay ad recorded an impression.", "Native Overlay ad full screen content closed.")]
        [InlineData("platform", Kind.Banner, "Banner view loaded an ad with response", null, "Destroying banner view.")]
        [InlineData("support", Kind.Banner, "Banner view loaded an ad with response", null, "Destroying banner view.")]
        public void EveryKindLoadsShowsAndCloses(string sdk, Kind kind, string loaded, string? shown, string closed)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Install has already put its own advert SDK in place, so this branch only scripts
            // what a show does. The other branch replaces that SDK, which is why it must come
            // after Install and before a controller is added.
            if (sdk == "platform") platform.Ads.OnShow = ScriptedShow.RewardThenClose;
            else PlatformServices.Ads = new ScriptedAds();
            GameObject go = null!;
            host.Build(() => go = new GameObject("Adverts"));
            try
            {
                Action show;
                // Stays empty for the interstitial and both rewarded kinds, whose scripted show
                // also closes the advert. The native overlay and the banner set their own.
                Action close = () => { };
                switch (kind)
                {
                    case Kind.Interstitial:
                        var interstitial = go.AddComponent<InterstitialAdController>();
                        interstitial.LoadAd();
                        // Wrapped in a lambda because this ShowAd takes an argument; the other
                        // controllers' methods fit Action as they are.
                        show = () => interstitial.ShowAd("");
                        break;
                    case Kind.Rewarded:
                        var rewarded = go.AddComponent<RewardedAdController>();
                        rewarded.LoadAd();
                        show = rewarded.ShowAd;
                        break;
                    case Kind.RewardedInterstitial:
                        var both = go.AddComponent<RewardedInterstitialAdController>();
                        both.LoadAd();
                        show = both.ShowAd;
                        break;
                    case Kind.NativeOverlay:
                        var native = go.AddComponent<NativeOverlayAdController>();
                        native.LoadAd();
                        show = native.ShowAd;
                        // A tap opens the advert full screen; it closes on its own.
                        close = () =>
                        {
                            // Looked up when close runs, not here, because the load must have
                            // added the overlay to the list first. The last entry is the newest,
                            // and the type of the current SDK tells which double holds it.
                            var ad = PlatformServices.Ads is ScriptedAds support ? support.NativeOverlays[^1] : platform.Ads.NativeOverlays[^1];
                            ad.Click();
                            // The click brings the full screen open and close lines; hiding then
                            // takes the overlay itself off the screen.
                            native.HideAd();
                        };
                        break;
                    // Only Banner is left for this case. A new value in Kind would land here too
                    // and be tested as a banner, so give it a case of its own.
                    default:
                        var banner = go.AddComponent<BannerViewController>();
                        // The view is created before the load, which fills it.
                        banner.CreateBannerView();
                        banner.LoadAd();
                        show = banner.ShowAd;
                        close = banner.DestroyAd;
                        break;
                }
                // The load has to be reported before show is called, so a failure here points to
                // loading and not to showing.
                host.Frames(2);
                Assert.True(host.LogContains(loaded), "not loaded");

                show();
                close();
                host.Frames(3);
                // The banner rows pass null because they name no log line for the show; they are
                // judged by the load and the close alone.
                if (shown != null) Assert.True(host.LogContains(shown), "not shown");
                Assert.True(host.LogContains(closed), "not closed");
            }
            finally
            {
                // Runs also when an assertion fails, so the scripted SDKs do not leak into the
                // next test. The host is disposed after this, at the end of the method.
                PlatformServices.Reset();
            }
        }
    }
}
