/*
 * Asks for rewarded adverts and records what comes back, so a test can see whether this component
 * was paid. Ask raises a flag and shows the advert through AdManager; the controller's events
 * reach every enabled requester, and the flag tells whether the reward belongs to this one. A
 * reward, a cancel or a failed load lowers the flag again.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Ads;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>A component that asks for rewarded adverts the way the game's requesters do: with its own flag.</summary>
    internal sealed class RewardRequester : GameBehaviour
    {
        public bool adWatchedThroughThisScript;
        public int Paid;
        public readonly List<string> Heard = new();

        protected override void OnEnable()
        {
            RewardedAdController.onRewardedAdClosed += OnReward;
            RewardedAdController.RewardCanceled += OnCanceled;
            RewardedAdController.FailedToLoadRewardedAd += OnFailed;
        }

        protected override void OnDisable()
        {
            // The events belong to the class and outlive this component, so a handler left on
            // would still be called after it is disabled.
            RewardedAdController.onRewardedAdClosed -= OnReward;
            RewardedAdController.RewardCanceled -= OnCanceled;
            RewardedAdController.FailedToLoadRewardedAd -= OnFailed;
        }

        public void Ask()
        {
            // Raised before the call, so an event fired while the advert is being shown already
            // finds it set.
            adWatchedThroughThisScript = true;
            AdManager.Instance.ShowRewardedAd();
        }

        void OnReward()
        {
            // Noted ahead of the flag check, so Heard also lists rewards that another requester
            // asked for.
            Heard.Add("onRewardedAdClosed");
            if (!adWatchedThroughThisScript) return;
            // Lowered before paying, so one Ask pays at most once even if the event comes again.
            adWatchedThroughThisScript = false;
            Paid++;
        }

        void OnCanceled()
        {
            Heard.Add("RewardCanceled");
            adWatchedThroughThisScript = false;
        }

        void OnFailed()
        {
            Heard.Add("FailedToLoadRewardedAd");
            adWatchedThroughThisScript = false;
        }
    }
}
