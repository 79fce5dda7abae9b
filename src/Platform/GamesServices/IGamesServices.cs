using System;

namespace TorvikRide.Platform.GamesServices
{
    /// <summary>The games-services SDK: sign-in, achievement progress, leaderboard scores and its two screens. Answers come on a later frame.</summary>
    public interface IGamesServices
    {
        bool DebugLogEnabled { get; set; }
        /// <summary>Makes this SDK the platform's social service.</summary>
        void Activate();
        void Authenticate(Action<SignInStatus> onDone);
        void ManuallyAuthenticate(Action<SignInStatus> onDone);
        bool IsAuthenticated { get; }
        string UserName { get; }
        string UserId { get; }
        void ReportProgress(string achievementId, double progress, Action<bool> onDone);
        void ReportScore(long score, string leaderboardId, Action<bool> onDone);
        void ShowAchievementsUI();
        void ShowLeaderboardUI();
    }
}
