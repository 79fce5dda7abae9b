namespace TorvikRide.Platform.Desktop
{
    /// <summary>How the desktop simulation makes one advert kind fail, to reach the game's failure paths by hand.</summary>
    public enum AdFailure
    {
        None,
        /// <summary>Every load fails.</summary>
        Load,
        /// <summary>Every advert loads but fails to open when shown.</summary>
        Open,
        /// <summary>The first load fails, later ones succeed.</summary>
        LoadOnce,
        /// <summary>The first advert shown fails to open, later ones open.</summary>
        OpenOnce,
    }
}
