/*
 * Turns each notification into a log line and a toast canvas carrying a DesktopToast component.
 * CancelAll finds the toasts by that component, so the class keeps no list of them. Permission
 * comes from ServiceSettings whenever it is asked for.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Platform.Notifications;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// Local notifications on the desktop: each shows as a short toast at the top of the
    /// window and a log line. The permission is granted or refused as the settings say.
    /// </summary>
    public sealed class DesktopNotifications : ILocalNotifications
    {
        /// <summary>
        /// Starts at 1 in each run and rises by one for each notification; ids are not kept between
        /// runs.
        /// </summary>
        int _nextId = 1;

        public void RegisterChannel(NotificationChannel channel) { }

        public int SendNotification(LocalNotification notification, string channelId)
        {
            int id = _nextId++;
            Log.Info("Notification on " + channelId + ": " + notification.Title + " - " + notification.Text);
            var canvas = DesktopUi.Canvas("Notification toast", DesktopUi.ToastOrder);
            // Positions count upwards from the bottom: the body fills 15 to 85 and the title 85 to
            // 155 of the card's 170 units.
            var card = DesktopUi.Box(canvas.transform, "Card", 460f, 880f, 1000f, 170f, new Color(0.15f, 0.15f, 0.18f, 0.92f));
            card.raycastTarget = false;
            DesktopUi.Label(card.transform, "Title", notification.Title, 30f, 85f, 940f, 70f, 44);
            DesktopUi.Label(card.transform, "Body", notification.Text, 30f, 15f, 940f, 70f, 36);
            canvas.gameObject.AddComponent<DesktopToast>();
            return id;
        }

        public void CancelAll()
        {
            foreach (var toast in EngineObject.FindObjectsOfType<DesktopToast>()) EngineObject.Destroy(toast.gameObject);
        }

        public bool HasPermission(string permission) => ServiceSettings.Current.NotificationPermissionGranted;

        /// <summary>
        /// Only logs the outcome; HasPermission reads the same setting, so asking changes nothing.
        /// </summary>
        public void RequestPermission(string permission) =>
            Log.Info("Desktop: permission " + permission + " requested and "
                + (ServiceSettings.Current.NotificationPermissionGranted ? "granted." : "refused."));
    }
}
