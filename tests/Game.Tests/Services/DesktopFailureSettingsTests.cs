/*
 * Tests that each failure chosen in ServiceSettings reaches the game as the matching log line,
 * callback or missing reward. The tests change the shared ServiceSettings.Current, put a desktop
 * service in place, step the host and look at the outcome; Dispose then restores fresh settings.
 * Adverts are tried both directly on the service, through Attempt, and through the AdManager,
 * while analytics, notifications and games services are driven by their managers.
 */
using System;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Notifications;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>The desktop services answer the way a phone's can fail, so every failure path can be reached by hand.</summary>
    public class DesktopFailureSettingsTests : IDisposable
    {
        // The settings are the process's: the next test must not find a failing service.
        public void Dispose() => ServiceSettings.Current = new ServiceSettings();

        /// <summary>Loads one advert of a kind and, if it came and opens full screen, shows it; says what happened.</summary>
        static string Attempt(TestHost host, DesktopMobileAds sdk, AdKind kind)
        {
            // Callbacks overwrite this as the advert moves along, so the last thing that happened
            // is returned. "nothing" means that no callback came at all.
            string result = "nothing";
            // Stays null when loading fails and for kinds that do not open full screen; the method
            // then returns after the load step.
            IFullScreenAd? shown = null;
            Action show = () => { };
            void Loaded(object? ad, AdError? error) => result = ad != null ? "loaded" : "no fill";
            switch (kind)
            {
                case AdKind.Interstitial:
                    sdk.LoadInterstitial("unit", (ad, e) => { Loaded(ad, e); if (ad != null) { shown = ad; show = ad.Show; } });
                    break;
                case AdKind.Rewarded:
                    // The reward callback is left empty, since only whether the advert opens
                    // matters here.
                    sdk.LoadRewarded("unit", (ad, e) => { Loaded(ad, e); if (ad != null) { shown = ad; show = () => ad.Show(_ => { }); } });
                    break;
                case AdKind.RewardedInterstitial:
                    sdk.LoadRewardedInterstitial("unit", (ad, e) => { Loaded(ad, e); if (ad != null) { shown = ad; show = () => ad.Show(_ => { }); } });
                    break;
                case AdKind.NativeOverlay:
                    // The overlay is passed to Loaded alone and never shown, so "loaded" is its
                    // best result.
                    sdk.LoadNativeOverlay("unit", new NativeAdOptions(), Loaded);
                    break;
                case AdKind.Banner:
                    // A banner reports through events instead of a load callback, so the handlers
                    // must be attached before LoadAd.
                    var banner = sdk.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
                    banner.OnBannerAdLoaded += () => result = "loaded";
                    banner.OnBannerAdLoadFailed += _ => result = "no fill";
                    banner.LoadAd();
                    break;
            }
            host.Seconds(1f);
            if (shown == null) return result;
            // Attached before show runs, so that an answer given during the call is not missed.
            shown.OnAdFullScreenContentOpened += () => result = "opened";
            shown.OnAdFullScreenContentFailed += _ => result = "failed to open";
            show();
            host.Seconds(0.2f);
            // Closes whatever opened, so that the next attempt starts without a panel on screen.
            // The result is already "opened" by then.
            foreach (var panel in EngineObject.FindObjectsOfType<DesktopAdPanel>()) panel.Close();
            host.Frames(2);
            return result;
        }

        /// <summary>
        /// Each row gives the results of two attempts in a row. With Load or Open both fail the
        /// same way; with LoadOnce or OpenOnce the first fails and the second succeeds, ending in
        /// "opened" for a full-screen kind and "loaded" for a banner.
        /// </summary>
        [Theory]
        [InlineData(AdKind.Rewarded, AdFailure.Load, "no fill", "no fill")]
        [InlineData(AdKind.Rewarded, AdFailure.LoadOnce, "no fill", "opened")]
        [InlineData(AdKind.Rewarded, AdFailure.Open, "failed to open", "failed to open")]
        [InlineData(AdKind.Rewarded, AdFailure.OpenOnce, "failed to open", "opened")]
        [InlineData(AdKind.Interstitial, AdFailure.Load, "no fill", "no fill")]
        [InlineData(AdKind.Interstitial, AdFailure.OpenOnce, "failed to open", "opened")]
        [InlineData(AdKind.RewardedInterstitial, AdFailure.Open, "failed to open", "failed to open")]
        [InlineData(AdKind.Banner, AdFailure.LoadOnce, "no fill", "loaded")]
        [InlineData(AdKind.NativeOverlay, AdFailure.Load, "no fill", "no fill")]
        public void OneAdvertKindFailsAsSetAndTheOthersWork(AdKind kind, AdFailure how, string first, string second)
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            ServiceSettings.Current.FailingAdKind = kind;
            ServiceSettings.Current.FailingAdMode = how;
            var sdk = new DesktopMobileAds();

            // Array elements are evaluated left to right, so the first entry is the first attempt.
            // Both use the same sdk, as a failure meant to happen once has to be used up between
            // them.
            Assert.Equal(new[] { first, second }, new[] { Attempt(host, sdk, kind), Attempt(host, sdk, kind) });
            // Tried while the failure is still set, to show that it is tied to its kind.
            foreach (AdKind other in Enum.GetValues<AdKind>())
                if (other != kind) Assert.Contains(Attempt(host, sdk, other), new[] { "opened", "loaded" });
        }

        [Fact]
        public void ARewardedAdvertThatFailsToOpenOnceReachesItsRequesterAndTheNextOnePays()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            ServiceSettings.Current.FailingAdKind = AdKind.Rewarded;
            ServiceSettings.Current.FailingAdMode = AdFailure.OpenOnce;
            PlatformServices.Ads = new DesktopMobileAds();
            RewardRequester asker = null!;
            host.Build(() =>
            {
                asker = new GameObject("Continue").AddComponent<RewardRequester>();
                var go = new GameObject("AdManager");
                // Only the rewarded controller is linked; the interstitial and banner ones are
                // left unset because this test has no use for them.
                go.AddComponent<AdManager>().rewardedAdController = go.AddComponent<RewardedAdController>();
            });
            host.Seconds(1.5f);

            asker.Ask();
            // Gives the failed advert time to report and a replacement time to load, which
            // IsRvAdLoaded confirms below.
            host.Seconds(1.5f);
            Assert.Equal(new[] { "FailedToLoadRewardedAd" }, asker.Heard);
            Assert.True(host.LogContains("Rewarded ad failed to open full screen content with error : The advert failed to open (desktop adverts set to fail)."));

            Assert.True(AdManager.Instance.IsRvAdLoaded());
            asker.Ask();
            // The single failure is spent, so this advert opens. Waiting past its full length
            // earns the one payment; the failed attempt paid nothing.
            host.Seconds(DesktopRewardedAd.Seconds + 1f);
            Assert.Equal(1, asker.Paid);
        }

        [Fact]
        public void AnUnavailableAnalyticsServiceLogsNothingAndNeverSignsIn()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            // Set before the managers are built, because they start the check.
            ServiceSettings.Current.AnalyticsDependencyStatus = DependencyStatus.UnavailableOther;
            PlatformServices.Analytics = new DesktopAnalytics();
            host.Build(() =>
            {
                new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
                new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            });
            host.Seconds(0.5f);

            AnalyticsManager.Instance.LogEvent("coins_doubled");

            Assert.True(host.LogContains("Could not resolve all Firebase dependencies: UnavailableOther"));
            // The event is dropped before it reaches the service, so the file is not even created.
            Assert.False(File.Exists(Path.Combine(host.DataDir, DesktopAnalytics.FileName)));
            Assert.False(host.LogContains("AnalyticsManager: Firebase is ready."));
        }

        /// <summary>
        /// The test never asks for the permission itself: the manager does so during the first
        /// frames, and the setting decides which line is logged.
        /// </summary>
        [Theory]
        [InlineData(true, "Notification permission granted.")]
        [InlineData(false, "Desktop: permission android.permission.POST_NOTIFICATIONS requested and refused.")]
        public void TheNotificationPermissionIsGrantedOrRefusedAsSet(bool granted, string line)
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            ServiceSettings.Current.NotificationPermissionGranted = granted;
            PlatformServices.Notifications = new DesktopNotifications();
            host.Build(() => new GameObject("NotificationManager").AddComponent<NotificationManager>());
            host.Frames(3);

            Assert.True(host.LogContains(line));
        }

        /// <summary>
        /// Failed sign-in also blocks the report, which is turned away as unauthenticated. With a
        /// good sign-in, the second setting alone decides whether the report succeeds.
        /// </summary>
        [Theory]
        [InlineData(true, false, "*** Failed to authenticate with InternalError", "User is not authenticated.")]
        [InlineData(false, true, "Authenticated. Hello, ", "Failed to report achievement progress.")]
        [InlineData(false, false, "Authenticated. Hello, ", "Achievement progress reported!")]
        public void GamesServicesSignInAndReportsFailAsSet(bool signInFails, bool reportsFail, string signIn, string report)
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            ServiceSettings.Current.GamesSignInFails = signInFails;
            ServiceSettings.Current.GamesReportsFail = reportsFail;
            PlatformServices.GamesServices = new DesktopGamesServices();
            SocialPlatformManager social = null!;
            host.Build(() => social = new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>());
            host.Frame();

            // Signs in by hand, as no analytics manager is in the scene to do it on ready.
            social.ManuallyAuthenticate();
            // The sign-in answers later, so time must pass before the report, which depends on
            // being authenticated.
            host.Seconds(0.5f);
            social.ReportAchievementProgress("achievement_collect_5_bats", 20f);
            host.Frames(2);

            Assert.True(host.LogContains(signIn));
            Assert.True(host.LogContains(report));
        }
    }
}
