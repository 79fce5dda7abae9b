namespace TorvikRide.Content.Levels
{
    /// <summary>The mini-games a story stop can hold.</summary>
    public enum StoryGame
    {
        Balloons,
        Maze,
        Shadows,
        Robbery,
        JailEscape,
    }
}
