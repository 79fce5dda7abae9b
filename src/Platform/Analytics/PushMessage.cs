using System.Collections.Generic;

namespace TorvikRide.Platform.Analytics
{
    /// <summary>An incoming push message: its sender, an optional notification part and a data map.</summary>
    public sealed class PushMessage
    {
        public PushMessage(string from, PushNotificationPart? notification, IDictionary<string, string>? data)
        {
            From = from ?? string.Empty;
            Notification = notification;
            Data = data != null ? new Dictionary<string, string>(data) : new Dictionary<string, string>();
        }

        public string From { get; }
        public PushNotificationPart? Notification { get; }
        public IDictionary<string, string> Data { get; }
    }
}
