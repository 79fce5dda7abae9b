/*
 * Turns the story stops listed in a level layout into built stops. Build walks the list once, in
 * its order, and hands each entry's At, together with the whole layout, to the prefab builder that
 * matches the entry's Game value. It keeps no state and returns nothing, so what a builder makes
 * reaches the level only through that builder's own work.
 */
using TorvikRide.Content.Levels;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Puts a layout's story stops into the level being built.</summary>
    public static class StoryStops
    {
        /// <summary>
        /// Nothing here remembers what was built: a second call for the same layout runs the
        /// builders again for the same stops.
        /// </summary>
        public static void Build(LevelLayout layout)
        {
            foreach (var stop in layout.StoryStops)
            {
                // There is no default case, so a Game value not listed here builds nothing and
                // raises no error; a new StoryGame value needs its own case. Some pairs differ in
                // name, such as Wires with ConnectStopPrefab and Wrestling with KustiStopPrefab.
                switch (stop.Game)
                {
                    case StoryGame.Balloons:
                        BalloonStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.HutBuilding:
                        HutStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.BananaCatching:
                        BananaStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.FruitPicking:
                        FruitStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Maze:
                        MazeStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Rock:
                        RockStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Wires:
                        ConnectStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Shadows:
                        ShadowStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Robbery:
                        RobberyStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.JailEscape:
                        JailStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.TapToEat:
                        EatStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.Wrestling:
                        KustiStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.MathPuzzle:
                        MathStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.RotatePuzzle:
                        RotateStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.JigSaw:
                        JigsawStopPrefab.Build(layout, stop.At);
                        break;
                    case StoryGame.MatchImages:
                        MatchStopPrefab.Build(layout, stop.At);
                        break;
                }
            }
        }
    }
}
