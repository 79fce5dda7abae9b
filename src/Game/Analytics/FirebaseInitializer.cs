using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Events;
using TorvikRide.Platform;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Game.Analytics
{
    /// <summary>
    /// Runs the analytics SDK's dependency check once and says when the SDK is usable. The
    /// ready event is raised once and never replayed to late subscribers.
    /// </summary>
    public sealed class FirebaseInitializer : GameBehaviour
    {
        static FirebaseInitializer? _instance;

        public bool _isFirebaseInitialized;

        public event Action? OnFirebaseInitialized;

        public static FirebaseInitializer Instance
        {
            get
            {
                if (_instance.IsAlive()) return _instance!;
                var found = FindObjectOfType<FirebaseInitializer>();
                if (found != null) return _instance = found;
                var go = new GameObject("FirebaseInitializer");
                var created = go.AddComponent<FirebaseInitializer>();
                // Inside a scene build the creation step waits for the build's end; claim the place now.
                if (!_instance.IsAlive()) _instance = created;
                DontDestroyOnLoad(go);
                return created;
            }
        }

        public static bool IsFirebaseInitialized() => _instance.IsAlive() && _instance!._isFirebaseInitialized;

        bool _checkStarted;

        protected override void Awake()
        {
            if (_instance.IsAlive() && _instance != this)
            {
                Destroy(gameObject);
                return;
            }
            _instance = this;
            DontDestroyOnLoad(gameObject);
            StartCheck();
        }

        void StartCheck()
        {
            if (_checkStarted) return;
            _checkStarted = true;
            PlatformServices.Analytics.CheckAndFixDependencies(status =>
            {
                if (!this.IsAlive()) return;
                if (status == DependencyStatus.Available)
                {
                    _isFirebaseInitialized = true;
                    Log.Info("Firebase initialized successfully.");
                    // One failing handler must not keep the others from hearing that the SDK is ready.
                    EventUtil.Invoke(OnFirebaseInitialized);
                }
                else
                {
                    Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
                }
            });
        }

        protected override void OnDestroy()
        {
            if (_instance == this) _instance = null;
        }
    }
}
