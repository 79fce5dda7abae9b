/*
 * Drives a NotificationManager in a test host and checks what it does with push messages, topic
 * subscriptions and the notification permission. A test first puts scripted or desktop services in
 * PlatformServices, then BuildReady creates the manager, and only then is a message injected or a
 * call made. Results show after further frames, in the log and in what the scripted services
 * recorded. The last test swaps in the desktop services and follows a JSON file from the push
 * folder to a toast on screen.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Notifications;
using System.IO;
using TorvikRide.Platform;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class NotificationTests
    {
        /// <summary>
        /// Call this after the services are in place, because the manager starts up within the two
        /// frames run here. The log assertion stops a test early if messaging never came up, so
        /// later failures are about the behaviour under test.
        /// </summary>
        static NotificationManager BuildReady(TestHost host)
        {
            NotificationManager manager = null!;
            host.Build(() => manager = new GameObject("NotificationManager").AddComponent<NotificationManager>());
            host.Frames(2);
            Assert.True(host.LogContains("Firebase Messaging initialized."));
            return manager;
        }

        [Theory]
        [InlineData(true, null, 1, 0, false)]
        [InlineData(false, "open_game", 0, 1, true)]
        [InlineData(true, "open_game", 1, 1, true)]
        [InlineData(true, "something_else", 1, 1, false)]
        [InlineData(false, null, 0, 0, false)]
        public void PushMessageBecomesANotificationAndItsDataClearsThem(bool notification, string? action, int posted, int cleared, bool navigates)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            BuildReady(host);
            var data = new Dictionary<string, string>();
            // With a null action the data stays an empty dictionary, not null, so the row (false,
            // null) sends a message with neither part and expects nothing to happen.
            if (action != null) data["action"] = action;

            platform.Push.Inject(new PushMessage("news", notification ? new PushNotificationPart("Ride today!", "A new level waits.") : null, data));
            host.Frame();

            Assert.Equal(posted, platform.Notifications.Sent.Count);
            Assert.Equal(cleared, platform.Notifications.CancelAllCalls);
            Assert.Equal(navigates, host.LogContains("Navigating to game screen..."));
            // Sent keeps count of what was posted, while Shown drops when all are cancelled. For
            // (true, "open_game") one is sent and one CancelAll follows, so Sent is 1 and Shown is
            // 0.
            Assert.Equal(cleared == 1 ? 0 : posted, platform.Notifications.Shown); // data clears what was shown, also just now
            if (posted == 1)
            {
                var (sent, channel) = platform.Notifications.Sent[0];
                Assert.Equal("channel_id", channel);
                Assert.Equal("Ride today!", sent.Title);
                Assert.Equal("A new level waits.", sent.Text);
                Assert.Equal("icon_small", sent.SmallIcon);
                Assert.Equal("icon_large", sent.LargeIcon);
                Assert.True(sent.ShouldAutoCancel);
                Assert.Equal("notification_data", sent.IntentData);
                Assert.Equal("Default Channel", platform.Notifications.Channels[0].Name);
            }
        }

        [Theory]
        [InlineData(TaskOutcome.RanToCompletion, "Subscribed to topic: riders", false)]
        [InlineData(TaskOutcome.Faulted, "Failed to subscribe to topic: riders", true)]
        [InlineData(TaskOutcome.Canceled, "Failed to subscribe to topic: riders", true)]
        public void TopicSubscriptionSucceedsOnlyWhenItCompleted(TaskOutcome outcome, string line, bool error)
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            var manager = BuildReady(host);
            // The outcome must be set before the call below, which starts the subscription that
            // ends with it.
            platform.Push.SubscribeOutcome = outcome;

            manager.SubscribeToTopic("riders");
            host.Frame();

            Assert.True(host.LogContains(line));
            Assert.Equal(error ? 1 : 0, Log.ErrorCount);
        }

        [Fact]
        public void PermissionIsAskedForOnlyWhenNotGranted()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            BuildReady(host);

            // The sequences are compared whole, so a second request for the same permission would
            // fail here as well.
            Assert.Equal(new[] { "android.permission.POST_NOTIFICATIONS" }, platform.Notifications.PermissionRequests);
            Assert.False(host.LogContains("Notification permission granted."));
        }

        [Fact]
        public void DesktopPushFileDroppedInTheDataFolderShowsAToast()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            // These two replace the scripted services, so they must come after Install, which
            // would overwrite them, and before the manager is built.
            PlatformServices.Push = new DesktopPushMessaging();
            PlatformServices.Notifications = new DesktopNotifications();
            BuildReady(host);
            Directory.CreateDirectory(DesktopPushMessaging.FolderPath);
            string file = Path.Combine(DesktopPushMessaging.FolderPath, "hello.json");
            File.WriteAllText(file, "{\"from\":\"news\",\"notification\":{\"title\":\"Hi\",\"body\":\"Ride!\"}}");

            // Gives the push service time to find the file, deliver its message and delete it.
            host.Seconds(1.5f);

            Assert.False(File.Exists(file));
            Assert.True(host.LogContains("Notification on channel_id: Hi - Ride!"));
            Assert.NotNull(EngineObject.FindObjectOfType<DesktopToast>());
            // The toast has already used up part of its time, so its full duration plus half a
            // second is surely past its end.
            host.Seconds(DesktopToast.Seconds + 0.5f);
            Assert.Null(EngineObject.FindObjectOfType<DesktopToast>());
        }
    }
}
