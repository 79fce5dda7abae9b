/*
 * Lets a test play the games services: the test sets the answers first, the code under test calls
 * the interface, and the test then reads the flags, counters and lists. Calls are recorded at
 * once, but the callbacks go through PlatformDispatcher.Post, so a test must let the dispatcher
 * run before it looks for an answer. Both sign-in methods answer through one helper, and both
 * report methods take their outcome from ReportsSucceed.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Platform.GamesServices;

namespace TorvikRide.Platform.Testing
{
    /// <summary>The games services as a test scripts them: sign-in answers and report outcomes on the next frame; every call recorded.</summary>
    public sealed class ScriptedGamesServices : IGamesServices
    {
        public SignInStatus SilentResult { get; set; } = SignInStatus.Success;
        public SignInStatus InteractiveResult { get; set; } = SignInStatus.Success;
        public bool ReportsSucceed { get; set; } = true;

        public bool DebugLogEnabled { get; set; }
        public bool Activated { get; private set; }
        public bool IsAuthenticated { get; set; }
        public string UserName { get; set; } = "Test Rider";
        public string UserId { get; set; } = "test-1";

        public int SilentSignIns { get; private set; }
        public int InteractiveSignIns { get; private set; }
        public List<(string id, double progress)> Progress { get; } = new();
        public List<(long score, string board)> Scores { get; } = new();
        public int AchievementScreens { get; private set; }
        public int LeaderboardScreens { get; private set; }

        public void Activate() => Activated = true;

        public void Authenticate(Action<SignInStatus> onDone)
        {
            SilentSignIns++;
            // SilentResult is read here, so changing it after the call does not alter an answer
            // already queued.
            Answer(SilentResult, onDone);
        }

        public void ManuallyAuthenticate(Action<SignInStatus> onDone)
        {
            InteractiveSignIns++;
            Answer(InteractiveResult, onDone);
        }

        void Answer(SignInStatus status, Action<SignInStatus> onDone) => PlatformDispatcher.Post(() =>
        {
            // Set before the callback, so onDone already sees IsAuthenticated true. A failed
            // answer leaves the flag alone: after an earlier success it stays true.
            if (status == SignInStatus.Success) IsAuthenticated = true;
            onDone(status);
        });

        public void ReportProgress(string achievementId, double progress, Action<bool> onDone)
        {
            Progress.Add((achievementId, progress));
            // Copied before posting, so a report keeps the outcome in force when it was made: set
            // to false after the call, onDone still gets true.
            bool ok = ReportsSucceed;
            PlatformDispatcher.Post(() => onDone(ok));
        }

        public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
        {
            Scores.Add((score, leaderboardId));
            bool ok = ReportsSucceed;
            PlatformDispatcher.Post(() => onDone(ok));
        }

        public void ShowAchievementsUI() => AchievementScreens++;
        public void ShowLeaderboardUI() => LeaderboardScreens++;
    }
}
