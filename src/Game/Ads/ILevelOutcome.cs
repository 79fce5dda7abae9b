namespace TorvikRide.Game.Ads
{
    /// <summary>
    /// The level run that an interstitial shown with "Win" or "Lose" ends when it closes. The
    /// level's game manager implements it; the advert layer finds it among the live objects.
    /// </summary>
    public interface ILevelOutcome
    {
        void LevelFinished();
        void LevelFailed();
    }
}
