/*
 * Records notification calls in memory and answers them directly, with no dispatcher in between.
 */
using System.Collections.Generic;
using TorvikRide.Platform.Notifications;

namespace TorvikRide.Platform.Testing
{
    /// <summary>Local notifications a test can count: those posted, those still shown, the channels and permission calls.</summary>
    public sealed class ScriptedNotifications : ILocalNotifications
    {
        public bool PermissionGranted { get; set; }
        public List<NotificationChannel> Channels { get; } = new();
        public List<(LocalNotification notification, string channel)> Sent { get; } = new();
        public int Shown { get; private set; }
        public int CancelAllCalls { get; private set; }
        public List<string> PermissionRequests { get; } = new();

        public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

        public int SendNotification(LocalNotification notification, string channelId)
        {
            Sent.Add((notification, channelId));
            Shown++;
            // The id is the count of all sent so far, starting at 1. CancelAll resets Shown but
            // not Sent, so ids do not repeat: send two, cancel, send one, and the id is 3 while
            // Shown is 1.
            return Sent.Count;
        }

        public void CancelAll()
        {
            CancelAllCalls++;
            Shown = 0;
        }

        /// <summary>
        /// The permission's name is ignored, and RequestPermission grants nothing; the test sets
        /// PermissionGranted itself.
        /// </summary>
        public bool HasPermission(string permission) => PermissionGranted;
        public void RequestPermission(string permission) => PermissionRequests.Add(permission);
    }
}
