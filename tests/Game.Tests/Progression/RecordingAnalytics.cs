using System;
using System.Collections.Generic;
using TorvikRide.Platform;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Game.Tests.Progression
{
    /// <summary>The analytics SDK as a test reads it: ready on the next frame, every event kept in order.</summary>
    public sealed class RecordingAnalytics : IAnalyticsSdk
    {
        public List<string> Events { get; } = new();

        public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread) =>
            PlatformDispatcher.Post(() => onMainThread(DependencyStatus.Available));

        public void LogEvent(string name) => Events.Add(name);

        public void LogEvent(string name, string parameterName, string parameterValue) => Events.Add(name);

        public int Count(string name) => Events.FindAll(e => e == name).Count;
    }
}
