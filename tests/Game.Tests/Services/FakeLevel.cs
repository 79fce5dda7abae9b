using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Ads;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>
    /// Stands for the level's game manager: it ends the run when an interstitial closes, and,
    /// as the game manager does, finishes or fails it by the status when one could not be shown.
    /// </summary>
    internal sealed class FakeLevel : GameBehaviour, ILevelOutcome
    {
        public readonly List<string> Outcomes = new();

        protected override void OnEnable() => InterstitialAdController.FailedToLoadInterstitialAd += OnInterstitialFailed;
        protected override void OnDisable() => InterstitialAdController.FailedToLoadInterstitialAd -= OnInterstitialFailed;

        void OnInterstitialFailed()
        {
            string status = InterstitialAdController.CurrentGameStatus;
            if (status == "Win") LevelFinished();
            else if (status == "Lose") LevelFailed();
        }

        public void LevelFinished() => Outcomes.Add("finished");
        public void LevelFailed() => Outcomes.Add("failed");
    }
}
