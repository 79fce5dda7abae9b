/*
 * Passes game events to the analytics SDK and starts the social platform sign-in once that SDK is
 * ready. Awake or the Instance accessor sets up the single manager, and both lead to Subscribe,
 * which attaches OnFirebaseReady to the initializer. The LogEvent methods don't depend on that
 * event: they read the initializer's flag on each call.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Achievements;
using TorvikRide.Platform;

namespace TorvikRide.Game.Analytics
{
    /// <summary>The one event logger of the game; events before the SDK is ready are dropped with a warning.</summary>
    public sealed class AnalyticsManager : GameBehaviour
    {
        static AnalyticsManager? _instance;

        public static AnalyticsManager Instance
        {
            get => Singletons.FindOrCreate(ref _instance, "AnalyticsManager", created => created.Subscribe());
        }

        /// <summary>
        /// Subscribe can be reached from Awake and from the accessor's creation callback; this flag
        /// keeps the handler from being attached twice, which would start the sign-in twice.
        /// </summary>
        bool _subscribed;

        protected override void Awake()
        {
            // A duplicate stops here, before it can replace the instance or subscribe.
            if (!Singletons.ClaimPersistent(this, _instance)) return;
            _instance = this;
            Subscribe();
        }

        void Subscribe()
        {
            if (_subscribed) return;
            _subscribed = true;
            // Has to run before the dependency check completes: the ready event is not replayed,
            // so a later subscriber would miss the sign-in, although LogEvent would still work.
            FirebaseInitializer.Instance.OnFirebaseInitialized += OnFirebaseReady;
        }

        void OnFirebaseReady()
        {
            Log.Info("AnalyticsManager: Firebase is ready.");
            var social = SocialPlatformManager.Instance;
            if (!social.IsAlive())
            {
                Log.Warning("AnalyticsManager: no social platform manager in the scene; skipping sign-in.");
                return;
            }
            social.InitializeSocialPlatform();
        }

        public void LogEvent(string eventName)
        {
            if (!FirebaseInitializer.Instance._isFirebaseInitialized)
            {
                Log.Warning("Firebase is not initialized. Cannot log event.");
                return;
            }
            PlatformServices.Analytics.LogEvent(eventName);
            Log.Info("Logged event: " + eventName);
        }

        public void LogEvent(string eventName, string parameterName, string parameterValue)
        {
            if (!FirebaseInitializer.Instance._isFirebaseInitialized)
            {
                Log.Warning("Firebase is not initialized. Cannot log event.");
                return;
            }
            PlatformServices.Analytics.LogEvent(eventName, parameterName, parameterValue);
            Log.Info("Logged event: " + eventName + " with " + parameterName + ": " + parameterValue);
        }

        protected override void OnDestroy()
        {
            // A duplicate being destroyed must not clear the reference to the real manager.
            if (_instance == this) _instance = null;
        }
    }
}
