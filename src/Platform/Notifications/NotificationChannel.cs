/*
 * Carries a channel's settings to ILocalNotifications.RegisterChannel; they are fixed once
 * initialised, so a change needs a new record.
 */
namespace TorvikRide.Platform.Notifications
{
    /// <summary>A local-notification channel as the service registers it.</summary>
    public sealed record NotificationChannel
    {
        public string Id { get; init; } = string.Empty;
        public string Name { get; init; } = string.Empty;
        public string Description { get; init; } = string.Empty;
        public string? Group { get; init; }
        /// <summary>
        /// Set explicitly because the enum's zero value is None, not Default.
        /// </summary>
        public Importance Importance { get; init; } = Importance.Default;
        public bool CanBypassDnd { get; init; }
        public bool CanShowBadge { get; init; }
        public bool EnableLights { get; init; }
        public bool EnableVibration { get; init; }
        /// <summary>
        /// Record equality compares this array by reference, not by its contents.
        /// </summary>
        public long[]? VibrationPattern { get; init; }
        public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Public;
    }
}
