using System;

namespace TorvikRide.Platform.Analytics
{
    /// <summary>The analytics SDK: a dependency check answered on the main thread on a later frame, and event logging.</summary>
    public interface IAnalyticsSdk
    {
        void CheckAndFixDependencies(Action<DependencyStatus> onMainThread);
        void LogEvent(string name);
        void LogEvent(string name, string parameterName, string parameterValue);
    }
}
