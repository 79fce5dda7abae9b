namespace TorvikRide.Platform.Analytics
{
    /// <summary>The notification part of a push message.</summary>
    public sealed record PushNotificationPart(string Title, string Body);
}
