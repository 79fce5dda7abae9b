using System;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// One rewarded offer's claim on the advert it asked for (the continue, the fuel refill, the
    /// energy, the double coins, ...). The advert events do not say who asked, so the claim is
    /// kept here: only the requester that asked last is waiting, it alone is paid when the reward
    /// comes, and its claim ends with its advert however that ends (rewarded, closed early, not
    /// loaded, failed to open), so a later advert asked for by another offer never pays it.
    /// The owning component calls <see cref="Listen"/> when enabled and <see cref="StopListening"/>
    /// when disabled, and <see cref="Ask"/> when the player accepts the offer.
    /// </summary>
    public sealed class AdvertRequester
    {
        // At most one rewarded advert is outstanding at a time; asking again hands the claim over.
        static AdvertRequester? _waiting;

        readonly Action _paid;
        readonly Action<AdvertOutcome>? _unpaid;
        bool _listening;

        /// <param name="paid">Grants the offer's reward.</param>
        /// <param name="unpaid">What the offer does when its advert ends without the reward (optional).</param>
        public AdvertRequester(Action paid, Action<AdvertOutcome>? unpaid = null)
        {
            _paid = paid;
            _unpaid = unpaid;
        }

        /// <summary>The requester flag: this offer's advert is outstanding.</summary>
        public bool IsWaiting => ReferenceEquals(_waiting, this);

        public void Listen()
        {
            if (_listening) return;
            _listening = true;
            RewardedAdController.onRewardedAdClosed += OnRewarded;
            RewardedAdController.RewardCanceled += OnClosedEarly;
            RewardedAdController.FailedToLoadRewardedAd += OnNotShown;
        }

        /// <summary>A requester that no longer listens cannot be paid, so it gives up its claim.</summary>
        public void StopListening()
        {
            if (!_listening) return;
            _listening = false;
            RewardedAdController.onRewardedAdClosed -= OnRewarded;
            RewardedAdController.RewardCanceled -= OnClosedEarly;
            RewardedAdController.FailedToLoadRewardedAd -= OnNotShown;
            Withdraw();
        }

        /// <summary>
        /// Claims the rewarded advert and shows it. The claim comes first: an advert that cannot be
        /// shown answers inside the show call. Without an advert manager nothing can be shown.
        /// </summary>
        public void Ask()
        {
            Claim();
            var ads = AdManager.Instance;
            if (ads.IsAlive() && ads.rewardedAdController.IsAlive()) ads.ShowRewardedAd();
            else Settle(AdvertOutcome.NotShown);
        }

        /// <summary>Marks this offer as the one the next advert outcome belongs to, without showing one.</summary>
        public void Claim() => _waiting = this;

        public void Withdraw()
        {
            if (IsWaiting) _waiting = null;
        }

        void OnRewarded() => Settle(AdvertOutcome.Rewarded);
        void OnClosedEarly() => Settle(AdvertOutcome.ClosedEarly);
        void OnNotShown() => Settle(AdvertOutcome.NotShown);

        void Settle(AdvertOutcome outcome)
        {
            if (!IsWaiting) return;
            _waiting = null;
            if (outcome == AdvertOutcome.Rewarded) _paid();
            else _unpaid?.Invoke(outcome);
        }
    }
}
