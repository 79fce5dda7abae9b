namespace TorvikRide.Platform.Notifications
{
    /// <summary>The local-notification service and the system calls around it.</summary>
    public interface ILocalNotifications
    {
        void RegisterChannel(NotificationChannel channel);
        /// <summary>Posts a notification on a channel; returns its id.</summary>
        int SendNotification(LocalNotification notification, string channelId);
        /// <summary>Clears every notification the game has shown (the system's cancel-all).</summary>
        void CancelAll();
        bool HasPermission(string permission);
        /// <summary>Asks the system for a runtime permission; the answer is not reported.</summary>
        void RequestPermission(string permission);
    }
}
