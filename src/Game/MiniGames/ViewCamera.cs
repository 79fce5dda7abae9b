namespace TorvikRide.Game.MiniGames
{
    /// <summary>When the camera leaves the vehicle for the puzzle.</summary>
    public enum ViewCamera
    {
        /// <summary>Once the rider is off, as the hero sets out.</summary>
        InShowCase,
        /// <summary>At once, in the trigger call.</summary>
        InTrigger,
        /// <summary>The game moves the camera itself (a chase that ends with the camera on the puzzle).</summary>
        ByGame,
    }
}
