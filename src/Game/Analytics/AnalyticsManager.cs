using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Analytics
{
    /// <summary>The analytics event logger: keeps the run's events by name, in order.</summary>
    public class AnalyticsManager : GameBehaviour
    {
        public static AnalyticsManager? Instance;
        public readonly List<string> loggedEvents = new();

        protected override void Awake()
        {
            if (Instance.IsAlive())
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        public void LogEvent(string eventName)
        {
            loggedEvents.Add(eventName);
            Log.Info("Analytics event: " + eventName);
        }
    }
}
