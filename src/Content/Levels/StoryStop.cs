/*
 * Pairs a mini-game with its distance along the track, as an immutable value that a LevelLayout
 * lists in StoryStops. Levels create stops through the factories, which fix the game and leave
 * only the distance to choose. Two stops with the same game and distance compare equal, and a
 * default stop reads as Balloons at 0.
 */
namespace TorvikRide.Content.Levels
{
    /// <summary>A story stop on the track: which mini-game, and where, as a distance along the track.</summary>
    public readonly record struct StoryStop(StoryGame Game, float At)
    {
        /// <summary>
        /// The distance is stored as given, so the level must choose a fitting place: Level30's 88
        /// lies 10 metres into a flat.
        /// </summary>
        public static StoryStop Balloons(float at) => new(StoryGame.Balloons, at);
        public static StoryStop HutBuilding(float at) => new(StoryGame.HutBuilding, at);
        public static StoryStop BananaCatching(float at) => new(StoryGame.BananaCatching, at);
        public static StoryStop FruitPicking(float at) => new(StoryGame.FruitPicking, at);
        public static StoryStop Maze(float at) => new(StoryGame.Maze, at);
        public static StoryStop Rock(float at) => new(StoryGame.Rock, at);
        public static StoryStop Wires(float at) => new(StoryGame.Wires, at);
        public static StoryStop Shadows(float at) => new(StoryGame.Shadows, at);
        public static StoryStop Robbery(float at) => new(StoryGame.Robbery, at);
        public static StoryStop JailEscape(float at) => new(StoryGame.JailEscape, at);
        public static StoryStop TapToEat(float at) => new(StoryGame.TapToEat, at);
        public static StoryStop Wrestling(float at) => new(StoryGame.Wrestling, at);
        public static StoryStop MathPuzzle(float at) => new(StoryGame.MathPuzzle, at);
        public static StoryStop RotatePuzzle(float at) => new(StoryGame.RotatePuzzle, at);
        public static StoryStop JigSaw(float at) => new(StoryGame.JigSaw, at);
        public static StoryStop MatchImages(float at) => new(StoryGame.MatchImages, at);
    }
}
