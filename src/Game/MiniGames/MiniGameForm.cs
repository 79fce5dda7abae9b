namespace TorvikRide.Game.MiniGames
{
    /// <summary>How a story stop shows its puzzle.</summary>
    public enum MiniGameForm
    {
        /// <summary>The hero stays in the level and the puzzle stands in front of him.</summary>
        WalkUp,
        /// <summary>Behind a fading curtain the level gives way to a puzzle view with a second hero in it.</summary>
        InsideView,
    }
}
