using System;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// Full-screen adverts at the end of a run, carrying the run's status. No interstitial is ever
    /// loaded here, so every show takes the not-ready path and the status decides at once.
    /// </summary>
    public class InterstitialAdController : GameBehaviour
    {
        public static event Action? FailedToLoadInterstitialAd;
        public static event Action? OnLoadInterstitialAdClosed;
        public string _currentGameStatus = "";

        public void ShowAd(string gameStatus)
        {
            _currentGameStatus = gameStatus;
            Log.Error("Interstitial ad is not ready yet.");
            FailedToLoadInterstitialAd?.Invoke();
        }

        /// <summary>An advert that was shown has closed: the status finishes or fails the level.</summary>
        public void Closed()
        {
            Log.Info("Interstitial ad full screen content closed.");
            var game = GameManager.Live;
            if (_currentGameStatus == "Win") game?.LevelFinished();
            else if (_currentGameStatus == "Lose") game?.LevelFailed();
            _currentGameStatus = "";
            OnLoadInterstitialAdClosed?.Invoke();
        }
    }
}
