/*
 * Creates one set of scripted services and makes them the current ones in PlatformServices. The
 * returned object holds the same instances, so a test can script them and read what they recorded.
 * Call Install before building components that use the services.
 */
using TorvikRide.Platform;
using TorvikRide.Platform.Testing;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>Puts fresh scripted SDKs in place for one test.</summary>
    internal sealed class ScriptedPlatform
    {
        public readonly ScriptedMobileAds Ads = new();
        public readonly ScriptedAnalytics Analytics = new();
        public readonly ScriptedPushMessaging Push = new();
        public readonly ScriptedGamesServices Games = new();
        public readonly ScriptedNotifications Notifications = new();
        public readonly ScriptedDevice Device = new();

        public static ScriptedPlatform Install()
        {
            // Settings are shared by all tests too, so a new object keeps one test's changes from
            // reaching the next.
            ServiceSettings.Current = new ServiceSettings();
            var p = new ScriptedPlatform();
            PlatformServices.Ads = p.Ads;
            PlatformServices.Analytics = p.Analytics;
            PlatformServices.Push = p.Push;
            PlatformServices.GamesServices = p.Games;
            PlatformServices.Notifications = p.Notifications;
            PlatformServices.Device = p.Device;
            return p;
        }
    }
}
