namespace TorvikRide.Game.Ads
{
    /// <summary>How a rewarded advert ended for the offer that asked for it.</summary>
    public enum AdvertOutcome
    {
        /// <summary>Watched to the end: the reward was granted.</summary>
        Rewarded,
        /// <summary>Closed before the reward.</summary>
        ClosedEarly,
        /// <summary>Could not be shown: none was loaded, or it failed to open.</summary>
        NotShown,
    }
}
