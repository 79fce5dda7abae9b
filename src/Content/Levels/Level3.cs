using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's hedge garden: rolling hills, a pit to jump, a bridge that stops you, then a long
    /// quiet meadow where Princess Velbra waits by her maze, a round dip, and the word MAZE.
    /// </summary>
    public static class Level3
    {
        public static readonly LevelLayout Layout = new(
            "Level3",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  40
                TrackSegment.Hill(24f, 2.5f),            //  64
                TrackSegment.Flat(25f),                  //  88
                TrackSegment.Jump(12f, 1.6f),            // 113
                TrackSegment.KillPit(6f, 3f),            // 125
                TrackSegment.Flat(30f),                  // 131
                TrackSegment.StopBridge(8f, 1.2f),       // 161
                TrackSegment.Flat(60f),                  // 169
                TrackSegment.Loop(18f, 3f),              // 229
                TrackSegment.Hill(30f, 3f),              // 247
                TrackSegment.Flat(40f),                  // 277
            },
            // A flag after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 140f, 175f, 250f },
            objects: Objects(),
            word: "MAZE")
        {
            // On the meadow after the stop bridge: the board stands over the empty flat ahead.
            StoryStops = new[] { StoryStop.Maze(180f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 30f, 2f, 1.2f);
            Arc(o, 42f, 62f, 2.5f, 1.2f, 1.2f);
            o.Add(TrackObject.Letter(66f, "M"));
            Arc(o, 66f, 86f, 2.5f, 1.2f, 1.4f);
            // Ladoos along the flight over the pit.
            Arc(o, 123f, 137f, 2f, 2.4f, 1.6f);
            // A crate on the run-up to the jump, with the hidden ladoo behind it.
            o.Add(TrackObject.BreakableProp(95f));
            o.Add(TrackObject.HiddenCoin(95.3f, 5));
            o.Add(TrackObject.Letter(150f, "A"));
            // The can comes when a good rider has burnt a fifth of the tank.
            o.Add(TrackObject.FuelCan(158f));
            // Nothing on the meadow's first stretch: the maze board stands over it.
            o.Add(TrackObject.Letter(212f, "Z"));
            Row(o, 214f, 226f, 2f, 1.0f);
            Arc(o, 249f, 275f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(290f, "E"));
            o.Add(TrackObject.BigCoin(300f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
