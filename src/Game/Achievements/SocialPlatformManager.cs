/*
 * Wraps the platform's games services behind one persistent instance: sign-in, achievement
 * progress, scores and the services' own screens. InitializeSocialPlatform activates the services
 * and starts a sign-in; that path and the manual one both end in ProcessAuthentication, which only
 * logs the result. No sign-in state is kept here, so reports and screen requests ask the services
 * at the time of the call. Progress and scores reported while signed out are dropped, not queued,
 * whereas a screen request while signed out, or a failed unlock, starts a manual sign-in.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;
using TorvikRide.Engine.UI;
using TorvikRide.Platform;
using TorvikRide.Platform.GamesServices;

namespace TorvikRide.Game.Achievements
{
    /// <summary>Signs the player in to the games services, reports progress and scores, and opens the services' screens.</summary>
    public sealed class SocialPlatformManager : GameBehaviour
    {
        public static SocialPlatformManager Instance { get; private set; } = null!;

        public Button? achievementsButton;
        public Button? leaderboardsButton;

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, Instance)) return;
            Instance = this;
        }

        protected override void OnDestroy()
        {
            // A duplicate that lost the claim in Awake is destroyed too; without this test it
            // would clear the reference to the live instance.
            if (Instance == this) Instance = null!;
        }

        static IGamesServices Sdk => PlatformServices.GamesServices;

        public void InitializeSocialPlatform()
        {
            Sdk.DebugLogEnabled = true;
            Sdk.Activate();
            // The answer comes through a callback, which may run after this component is
            // destroyed, hence the check before touching it.
            Sdk.Authenticate(status => { if (this.IsAlive()) ProcessAuthentication(status); });
        }

        public void ProcessAuthentication(SignInStatus status)
        {
            if (status == SignInStatus.Success)
                Log.Info("Authenticated. Hello, " + Sdk.UserName + " (" + Sdk.UserId + ")");
            else
                Log.Info("*** Failed to authenticate with " + status);
        }

        public void ManuallyAuthenticate()
        {
            Sdk.Activate();
            Sdk.ManuallyAuthenticate(status => { if (this.IsAlive()) ProcessAuthentication(status); });
        }

        public void ReportAchievementProgress(string achievementID, double progress)
        {
            if (!Sdk.IsAuthenticated)
            {
                Log.Info("User is not authenticated.");
                return;
            }
            // Progress is a percentage: a successful report of 40 logs one line, one of 100 also
            // logs the unlock.
            Sdk.ReportProgress(achievementID, progress, success =>
            {
                if (success)
                {
                    Log.Info("Achievement progress reported!");
                    if (progress >= 100) Log.Info("Achievement unlocked!");
                }
                else Log.Info("Failed to report achievement progress.");
            });
        }

        public void UnlockAchievement(string achievementID)
        {
            // Sent without a sign-in check: being refused is what leads to the manual sign-in
            // below. The unlock is not repeated after that sign-in, so the caller has to ask
            // again.
            Sdk.ReportProgress(achievementID, 100.0, success =>
            {
                if (success) Log.Info("Achievement unlocked!");
                else
                {
                    Log.Info("Failed to unlock achievement.");
                    if (this.IsAlive()) ManuallyAuthenticate();
                }
            });
        }

        public void ReportScore(long score, string leaderboardID)
        {
            if (!Sdk.IsAuthenticated)
            {
                Log.Info("User is not authenticated.");
                return;
            }
            Sdk.ReportScore(score, leaderboardID, success =>
                Log.Info(success ? "Score reported successfully!" : "Failed to report score."));
        }

        public void ShowAchievementsUI()
        {
            if (Sdk.IsAuthenticated) Sdk.ShowAchievementsUI();
            else
            {
                Log.Info("User is not authenticated.");
                ManuallyAuthenticate();
            }
        }

        public void ShowLeaderboardUI()
        {
            if (Sdk.IsAuthenticated) Sdk.ShowLeaderboardUI();
            else
            {
                Log.Info("User is not authenticated.");
                ManuallyAuthenticate();
            }
        }
    }
}
