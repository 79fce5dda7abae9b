/*
 * Tells a StoryStop which mini-game it holds; each value has a factory of the same name there, so
 * change both together.
 */
namespace TorvikRide.Content.Levels
{
    /// <summary>The mini-games a story stop can hold.</summary>
    public enum StoryGame
    {
        Balloons,
        HutBuilding,
        BananaCatching,
        FruitPicking,
        Maze,
        Rock,
        Wires,
        Shadows,
        Robbery,
        JailEscape,
        TapToEat,
        Wrestling,
        MathPuzzle,
        RotatePuzzle,
        JigSaw,
        MatchImages,
    }
}
