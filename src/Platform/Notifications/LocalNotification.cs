using System;

namespace TorvikRide.Platform.Notifications
{
    /// <summary>A local notification; fields not set keep the service's defaults.</summary>
    public sealed record LocalNotification
    {
        public string Title { get; init; } = string.Empty;
        public string Text { get; init; } = string.Empty;
        public string? SmallIcon { get; init; }
        public string? LargeIcon { get; init; }
        /// <summary>When it fires on the device's clock; null fires it at once.</summary>
        public DateTime? FireTime { get; init; }
        public bool ShouldAutoCancel { get; init; }
        public string? IntentData { get; init; }
        public int Number { get; init; }
        public string? Group { get; init; }
    }
}
