/*
 * Tests the path from the Firebase dependency check to its ready event, and what depends on it:
 * event logging, the silent sign-in and the notification manager. A test opens a TestHost,
 * installs the scripted platform before it touches a manager, then steps frames so that the
 * check's answer can arrive. Results are read from the calls the scripted platform records and
 * from the host's log. Managers and the initializer are reached through their Instance, so the
 * order of installing, building and stepping decides what each test sees.
 */
using System;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Notifications;
using TorvikRide.Platform;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AnalyticsTests
    {
        [Fact]
        public void EventsBeforeReadyAreDroppedWithAWarningAndAfterReadyAreSent()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();

            // The first event of a run creates the initializer, which starts the check.
            AnalyticsManager.Instance.LogEvent("level_started_kelmora_1");
            Assert.Equal(1, platform.Analytics.Checks);
            Assert.True(host.LogContains("Firebase is not initialized. Cannot log event."));
            Assert.Empty(platform.Analytics.Events);

            // Two frames are enough for the scripted check to answer. The event logged before that
            // is not queued: the list below holds the second name alone.
            host.Frames(2);
            AnalyticsManager.Instance.LogEvent("level_completed_kelmora_1");

            Assert.Equal(new[] { "level_completed_kelmora_1" }, platform.Analytics.Events);
            Assert.True(host.LogContains("Logged event: level_completed_kelmora_1"));
            // Still one check after two events, because the second event reuses the initializer
            // the first one created.
            Assert.Equal(1, platform.Analytics.Checks);
        }

        [Fact]
        public void FailedDependencyCheckDropsEverythingAndNeverSignsIn()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Set before the scene is built, so the failure is already in place when the managers
            // start the check.
            platform.Analytics.Status = DependencyStatus.UnavailableMissing;
            host.Build(() =>
            {
                new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
                new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            });
            host.Frames(5);

            AnalyticsManager.Instance.LogEvent("coins_doubled");

            Assert.True(host.LogContains("Could not resolve all Firebase dependencies: UnavailableMissing"));
            Assert.True(host.LogContains("Firebase is not initialized. Cannot log event."));
            Assert.Empty(platform.Analytics.Events);
            // A social manager is in the scene, so the zero comes from the failed check and not
            // from a missing manager.
            Assert.Equal(0, platform.Games.SilentSignIns);
        }

        [Fact]
        public void ReadySignsInSilently()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            host.Build(() =>
            {
                new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
                new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            });
            host.Frames(3);

            // Nothing in the test asks for a sign-in. It follows from the ready event, once the
            // check has been answered within the three frames.
            Assert.Equal(1, platform.Games.SilentSignIns);
            Assert.True(host.LogContains("Authenticated. Hello, Test Rider (test-1)"));
        }

        [Fact]
        public void ReadyWithoutASocialManagerSkipsTheSignInAndOtherHandlersStillHear()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            host.Build(() =>
            {
                new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
                new GameObject("NotificationManager").AddComponent<NotificationManager>();
            });
            // This handler shares the event with the two managers. The asserts below show that its
            // exception stays its own: the notification manager still logs ready and attaches its
            // push listeners.
            FirebaseInitializer.Instance.OnFirebaseInitialized += () => throw new InvalidOperationException("a broken listener");
            host.Frames(3);

            Assert.True(host.LogContains("AnalyticsManager: no social platform manager in the scene; skipping sign-in."));
            Assert.True(host.LogContains("NotificationManager: Firebase is ready."));
            Assert.True(platform.Push.HasListeners);
        }

        [Fact]
        public void ASecondManagerInALaterSceneRemovesItselfAndTheFirstStillHearsReady()
        {
            using var host = new TestHost();
            var platform = ScriptedPlatform.Install();
            // Holds the answer back until CompleteCheck, so that both managers have existed before
            // ready is raised. An automatic answer could arrive before the second scene is loaded.
            platform.Analytics.AnswerAutomatically = false;
            AnalyticsManager first = null!, second = null!;
            host.Build(() =>
            {
                new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
                first = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            });
            host.RegisterScene("Level1", () => second = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>());
            host.LoadScene("Level1");
            host.Frame();

            platform.Analytics.CompleteCheck();
            host.Frames(3);

            Assert.False(second.IsAlive());
            Assert.Same(first, AnalyticsManager.Instance);
            // Counted, not just searched for: if the removed duplicate were still subscribed,
            // ready would be logged twice and the sign-in could run twice.
            Assert.Equal(1, Log.Count("AnalyticsManager: Firebase is ready."));
            Assert.Equal(1, platform.Games.SilentSignIns);
        }

        [Fact]
        public void ReadyIsNotReplayedToLateSubscribers()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            var initializer = FirebaseInitializer.Instance;
            host.Frames(2);
            // Makes sure the event has already been raised. Without this, the silence checked
            // below could just mean that the check was still pending.
            Assert.True(initializer._isFirebaseInitialized);

            bool heard = false;
            // Subscribing after ready gets no call, even three frames later, so late code cannot
            // rely on the event alone to learn the state.
            initializer.OnFirebaseInitialized += () => heard = true;
            host.Frames(3);

            Assert.False(heard);
        }

        [Fact]
        public void DesktopAnalyticsAppendsEventsToTheDataFolderOnceReady()
        {
            using var host = new TestHost();
            ScriptedPlatform.Install();
            // Replaces the scripted analytics before the first event, since that event starts the
            // check on the service then in place.
            PlatformServices.Analytics = new DesktopAnalytics();
            string file = Path.Combine(host.DataDir, DesktopAnalytics.FileName);

            AnalyticsManager.Instance.LogEvent("too_early");
            // The desktop check needs time to answer; half a second of host time covers it.
            host.Seconds(0.5f);
            AnalyticsManager.Instance.LogEvent("level_started_kelmora_1");
            AnalyticsManager.Instance.LogEvent("ability", "name", "Boost");

            var lines = File.ReadAllLines(file);
            // Three events were logged but two lines exist: "too_early" came before ready and is
            // not written afterwards, so lines[0] is the level start.
            Assert.Equal(2, lines.Length);
            Assert.Contains("\"event\":\"level_started_kelmora_1\"", lines[0]);
            Assert.Contains("\"params\":{\"name\":\"Boost\"}", lines[1]);
        }
    }
}
