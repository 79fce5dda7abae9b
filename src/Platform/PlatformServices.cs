using TorvikRide.Platform.Ads;
using TorvikRide.Platform.Desktop;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Device;
using TorvikRide.Platform.GamesServices;
using TorvikRide.Platform.Notifications;

namespace TorvikRide.Platform
{
    /// <summary>
    /// The SDKs the game talks to. The desktop simulations serve unless a host (a test) puts
    /// scripted ones in place before the services start.
    /// </summary>
    public static class PlatformServices
    {
        static IMobileAds? _ads;
        static IAnalyticsSdk? _analytics;
        static IPushMessaging? _push;
        static IGamesServices? _gamesServices;
        static ILocalNotifications? _notifications;
        static IDeviceServices? _device;

        public static IMobileAds Ads { get => _ads ??= new DesktopMobileAds(); set => _ads = value; }
        public static IAnalyticsSdk Analytics { get => _analytics ??= new DesktopAnalytics(); set => _analytics = value; }
        public static IPushMessaging Push { get => _push ??= new DesktopPushMessaging(); set => _push = value; }
        public static IGamesServices GamesServices { get => _gamesServices ??= new DesktopGamesServices(); set => _gamesServices = value; }
        public static ILocalNotifications Notifications { get => _notifications ??= new DesktopNotifications(); set => _notifications = value; }
        public static IDeviceServices Device { get => _device ??= new DesktopDevice(); set => _device = value; }

        /// <summary>Forgets every service, so the next use makes fresh desktop simulations.</summary>
        public static void Reset()
        {
            _ads = null;
            _analytics = null;
            _push = null;
            _gamesServices = null;
            _notifications = null;
            _device = null;
        }
    }
}
