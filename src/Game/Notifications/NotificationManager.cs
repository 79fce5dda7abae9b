/*
 * Two stages of event subscription drive this code: creating or waking the manager subscribes it
 * to the Firebase-ready event, and that event in turn attaches the push handlers and starts the
 * permission check. From then on a push message enters through OnMessageReceived, which passes its
 * notification part to ShowLocalNotification and its data to HandleNotificationTap. Two flags keep
 * either stage from attaching its handlers twice. Channel, icons, permission name and intent data
 * are read from ServiceSettings.Current at the moment of use, so nothing here caches them.
 */
using System.Collections.Generic;
using System.Text;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Analytics;
using TorvikRide.Platform;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Notifications;

namespace TorvikRide.Game.Notifications
{
    /// <summary>
    /// Once the analytics SDK is ready: listens for push messages, turns their notification
    /// part into a local notification on the game's one channel, reacts to their data, and
    /// asks for the notification permission.
    /// </summary>
    public sealed class NotificationManager : GameBehaviour
    {
        static NotificationManager? instance;

        public static NotificationManager Instance
        {
            // Subscribe is passed as the creation callback and is also called by Awake; whichever
            // runs first does the work, and the other returns at the flag.
            get => Singletons.FindOrCreate(ref instance, "NotificationManager", created => created.Subscribe());
        }

        /// <summary>
        /// Set once and never cleared: this object has hooked the Firebase-ready event.
        /// </summary>
        bool _subscribed;
        /// <summary>
        /// True only while the push handlers are attached, so OnDestroy knows whether there is
        /// anything to detach.
        /// </summary>
        bool _listening;

        protected override void Awake()
        {
            // When the claim is refused, Awake stops before touching the static field or
            // subscribing, so one message is not handled by two managers.
            if (!Singletons.ClaimPersistent(this, instance)) return;
            instance = this;
            Subscribe();
        }

        void Subscribe()
        {
            if (_subscribed) return;
            _subscribed = true;
            FirebaseInitializer.Instance.OnFirebaseInitialized += OnFirebaseReady;
        }

        protected override void OnDestroy()
        {
            if (_listening)
            {
                PlatformServices.Push.TokenReceived -= OnTokenReceived;
                PlatformServices.Push.MessageReceived -= OnMessageReceived;
                _listening = false;
            }
            // Only the registered manager clears the field; destroying a refused duplicate must
            // leave the live one reachable.
            if (instance == this) instance = null;
        }

        void OnFirebaseReady()
        {
            Log.Info("NotificationManager: Firebase is ready.");
            // A repeated ready event skips the attaching, which would otherwise make every message
            // arrive twice, but still goes on to the permission check below.
            if (!_listening)
            {
                PlatformServices.Push.TokenReceived += OnTokenReceived;
                PlatformServices.Push.MessageReceived += OnMessageReceived;
                _listening = true;
            }
            Log.Info("Firebase Messaging initialized.");
            RequestAndroidNotificationPermission();
        }

        public void RequestAndroidNotificationPermission()
        {
            string permission = ServiceSettings.Current.NotificationPermission;
            var service = PlatformServices.Notifications;
            if (service.HasPermission(permission)) Log.Info("Notification permission granted.");
            else service.RequestPermission(permission);
        }

        public void OnTokenReceived(object sender, string token)
        {
            // The token identifies the device; it stays out of the log.
            Log.Info("Received Registration Token.");
        }

        public void OnMessageReceived(object sender, PushMessage message)
        {
            // The push service holds a delegate to this object, so a call can reach it after the
            // engine object has died; such a message is dropped.
            if (!this.IsAlive()) return;
            Log.Info("Message Received from: " + message.From);
            Log.Info("Message Data: " + Describe(message.Data));
            if (message.Notification != null)
            {
                Log.Info("Title: " + message.Notification.Title);
                Log.Info("Body: " + message.Notification.Body);
                ShowLocalNotification(message.Notification.Title, message.Notification.Body);
            }
            // The notification and data parts are handled independently: a message may carry both,
            // and one without data ends here.
            if (message.Data.Count == 0) return;
            Log.Info("Data Payload: ");
            foreach (var entry in message.Data) Log.Info(entry.Key + ": " + entry.Value);
            HandleNotificationTap(message.Data);
        }

        public void ShowLocalNotification(string title, string body)
        {
            var settings = ServiceSettings.Current;
            var service = PlatformServices.Notifications;
            // The channel is registered before each send, from the same settings object whose
            // channel id the send uses, so the two always match.
            service.RegisterChannel(settings.NotificationChannel);
            var notification = new LocalNotification
            {
                Title = title,
                Text = body,
                SmallIcon = settings.NotificationSmallIcon,
                LargeIcon = settings.NotificationLargeIcon,
                FireTime = null,
                ShouldAutoCancel = true,
                IntentData = settings.NotificationIntentData,
            };
            service.SendNotification(notification, settings.NotificationChannel.Id);
        }

        public void HandleNotificationTap(IDictionary<string, string> data)
        {
            // TryGetValue lets a payload without an "action" key pass without throwing; the
            // comparison is case-sensitive.
            if (data.TryGetValue("action", out var action) && action == "open_game")
                Log.Info("Navigating to game screen...");
            PlatformServices.Notifications.CancelAll();
        }

        public void OnNotificationTap(IDictionary<string, string> data) =>
            Log.Info("Notification tapped with data: " + Describe(data));

        public void SubscribeToTopic(string topic)
        {
            // A topic requested before Firebase is ready is dropped, not queued, so the caller has
            // to ask again later.
            if (!FirebaseInitializer.IsFirebaseInitialized())
            {
                Log.Warning("Firebase is not initialized. Cannot subscribe to topic.");
                return;
            }
            // The method returns before the outcome is known; success or failure is only logged,
            // and the caller is not told.
            PlatformServices.Push.SubscribeAsync(topic, outcome =>
            {
                // A cancelled subscription did not subscribe either.
                if (outcome != TaskOutcome.RanToCompletion) Log.Error("Failed to subscribe to topic: " + topic);
                else Log.Info("Subscribed to topic: " + topic);
            });
        }

        /// <summary>
        /// Joins the pairs on one line for the log: a=1 and b=2 give "{a: 1, b: 2}", and an empty
        /// dictionary gives "{}".
        /// </summary>
        static string Describe(IDictionary<string, string> data)
        {
            var sb = new StringBuilder("{");
            bool first = true;
            foreach (var entry in data)
            {
                if (!first) sb.Append(", ");
                first = false;
                sb.Append(entry.Key).Append(": ").Append(entry.Value);
            }
            return sb.Append('}').ToString();
        }
    }
}
