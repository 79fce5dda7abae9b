using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Desktop;
using TorvikRide.Platform.Notifications;

namespace TorvikRide.Platform
{
    /// <summary>
    /// The values the game's services are configured with: advert units, test devices, the
    /// games-services achievement and leaderboard IDs, the notification channel, and the
    /// desktop switches that make each service answer the way a phone's can fail.
    /// </summary>
    public sealed class ServiceSettings
    {
        /// <summary>The settings in force; replace it before the services start.</summary>
        public static ServiceSettings Current { get; set; } = new();

        // ---- adverts ----
        public string BannerAdUnitId { get; set; } = "torvik-ride/banner";
        public string InterstitialAdUnitId { get; set; } = "torvik-ride/interstitial";
        public string RewardedAdUnitId { get; set; } = "torvik-ride/rewarded";
        public string NativeOverlayAdUnitId { get; set; } = "torvik-ride/native-overlay";
        public string RewardedInterstitialAdUnitId { get; set; } = "torvik-ride/rewarded-interstitial";
        /// <summary>The simulator marker the advert SDK knows.</summary>
        public string SimulatorTestDeviceId { get; set; } = "SIMULATOR";
        /// <summary>One physical test device: 32 uppercase hexadecimal digits.</summary>
        public string PhysicalTestDeviceId { get; set; } = "5C3E9A1F0B7D4E2A8C6F1D3B9E0A7C54";
        /// <summary>Desktop only: every advert load fails, so each failure path can be tried by hand.</summary>
        public bool AdsFail { get; set; }
        /// <summary>Desktop only: the one advert kind that fails as <see cref="FailingAdMode"/> says.</summary>
        public AdKind FailingAdKind { get; set; }
        public AdFailure FailingAdMode { get; set; } = AdFailure.None;

        // ---- desktop answers of the other services ----
        /// <summary>What the analytics SDK's dependency check answers on the desktop.</summary>
        public DependencyStatus AnalyticsDependencyStatus { get; set; } = DependencyStatus.Available;
        /// <summary>Whether the desktop grants the notification permission.</summary>
        public bool NotificationPermissionGranted { get; set; }
        /// <summary>The games services' sign-ins (silent and by hand) fail on the desktop.</summary>
        public bool GamesSignInFails { get; set; }
        /// <summary>The games services' achievement and score reports fail on the desktop.</summary>
        public bool GamesReportsFail { get; set; }

        // ---- achievements and the leaderboard (named by role) ----
        public string achievement_unlock_first_5_levels_in_kelmora_theme { get; set; } = "achievement_unlock_first_5_levels_in_kelmora_theme";
        public string achievement_unlock_10_levels_in_kelmora_theme { get; set; } = "achievement_unlock_10_levels_in_kelmora_theme";
        public string achievement_unlock_all_levels_in_kelmora_theme { get; set; } = "achievement_unlock_all_levels_in_kelmora_theme";
        public string achievement_unlock_brenvale_theme { get; set; } = "achievement_unlock_brenvale_theme";
        public string achievement_unlock_first_5_levels_in_brenvale_theme { get; set; } = "achievement_unlock_first_5_levels_in_brenvale_theme";
        public string achievement_unlock_first_10_levels_in_brenvale_theme { get; set; } = "achievement_unlock_first_10_levels_in_brenvale_theme";
        public string achievement_unlock_all_levels_in_brenvale_theme { get; set; } = "achievement_unlock_all_levels_in_brenvale_theme";
        public string achievement_complete_all_mini_games_from_kelmora_theme { get; set; } = "achievement_complete_all_mini_games_from_kelmora_theme";
        public string achievement_complete_all_mini_games_from_brenvale_theme { get; set; } = "achievement_complete_all_mini_games_from_brenvale_theme";
        public string achievement_use_magnet_powerup_5_times { get; set; } = "achievement_use_magnet_powerup_5_times";
        public string achievement_use_rewind_powerup_5_times { get; set; } = "achievement_use_rewind_powerup_5_times";
        public string achievement_use_booster_powerup_5_times { get; set; } = "achievement_use_booster_powerup_5_times";
        public string achievement_collect_5_bats { get; set; } = "achievement_collect_5_bats";
        public string achievement_collect_5_cannons { get; set; } = "achievement_collect_5_cannons";
        public string achievement_collect_5_rockets { get; set; } = "achievement_collect_5_rockets";
        public string achievement_collect_10_special_attacks { get; set; } = "achievement_collect_10_special_attacks";
        public string achievement_fully_upgrade_any_powerup { get; set; } = "achievement_fully_upgrade_any_powerup";
        public string achievement_collect_a_hidden_laddoo { get; set; } = "achievement_collect_a_hidden_laddoo";
        public string leaderboard_laddos_collected { get; set; } = "leaderboard_laddos_collected";

        // ---- the server clock ----
        /// <summary>Scheme and host of the time service that the energy refill and the daily reward measure against.</summary>
        public string TimeServiceHost { get; set; } = "https://timeapi.io";
        /// <summary>Take the device's local time instead of asking the time service.</summary>
        public bool UseLocalTime { get; set; }
        /// <summary>A time request that has not answered by then counts as failed and is tried again later.</summary>
        public float TimeRequestTimeoutSeconds { get; set; } = 10f;

        // ---- notifications ----
        public NotificationChannel NotificationChannel { get; set; } = new()
        {
            Id = "channel_id",
            Name = "Default Channel",
            Description = "Generic notifications",
            Group = null,
            Importance = Importance.Default,
            CanBypassDnd = true,
            CanShowBadge = true,
            EnableLights = true,
            EnableVibration = true,
            VibrationPattern = null,
            LockScreenVisibility = LockScreenVisibility.Public,
        };
        public string NotificationSmallIcon { get; set; } = "icon_small";
        public string NotificationLargeIcon { get; set; } = "icon_large";
        public string NotificationIntentData { get; set; } = "notification_data";
        public string NotificationPermission { get; set; } = "android.permission.POST_NOTIFICATIONS";
    }
}
