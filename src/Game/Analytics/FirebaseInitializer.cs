using System;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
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
            get => Singletons.FindOrCreate(ref _instance, "FirebaseInitializer");
        }

        public static bool IsFirebaseInitialized() => _instance.IsAlive() && _instance!._isFirebaseInitialized;

        bool _checkStarted;

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, _instance)) return;
            _instance = this;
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
