namespace TorvikRide.Game.MiniGames
{
    /// <summary>How a story stop shows its puzzle.</summary>
    public enum MiniGameForm
    {
        /// <summary>The hero stays in the level and the puzzle stands in front of him.</summary>
        WalkUp,
        /// <summary>Behind a fading curtain the level gives way to a puzzle view with a second hero in it.</summary>
        InsideView,
        /// <summary>
        /// The hero stays on the vehicle: the camera pans to the puzzle and, at the result, the ride
        /// goes straight on with the camera swinging back. No HUD change, walk, sound or prize.
        /// </summary>
        CameraPanOnly,
    }
}
