using System;
using System.Collections.Generic;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Testing
{
    /// <summary>The analytics SDK as a test scripts it: the check answers <see cref="Status"/> on the next frame; events are recorded.</summary>
    public sealed class ScriptedAnalytics : IAnalyticsSdk
    {
        public DependencyStatus Status { get; set; } = DependencyStatus.Available;
        /// <summary>When false, the check waits for <see cref="CompleteCheck"/>.</summary>
        public bool AnswerAutomatically { get; set; } = true;
        public int Checks { get; private set; }
        public List<string> Events { get; } = new();

        Action<DependencyStatus>? _pending;

        public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread)
        {
            Checks++;
            _pending = onMainThread;
            if (AnswerAutomatically) CompleteCheck();
        }

        public void CompleteCheck()
        {
            var answer = _pending;
            var status = Status;
            _pending = null;
            if (answer != null) PlatformDispatcher.Post(() => answer(status));
        }

        public void LogEvent(string name) => Events.Add(name);

        public void LogEvent(string name, string parameterName, string parameterValue) =>
            Events.Add(name + "(" + parameterName + "=" + parameterValue + ")");
    }
}
