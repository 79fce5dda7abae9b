using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The hilltop gardens: a bubble over the gorge, the hedge maze, two bridges,
    /// and the word FLAG.
    /// </summary>
    public static class Level29
    {
        public static readonly LevelLayout Layout = new(
            "Level29",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(38f, 4.5f),            //  40
                TrackSegment.Flat(24f),                  //  78
                TrackSegment.KillPit(10f, 3f),           // 102  too wide to jump: the bubble floats the bike over
                TrackSegment.Flat(40f),                  // 112  flat, so the float sets the bike down before the maze
                TrackSegment.Flat(80f),                  // 152  the maze
                TrackSegment.StopBridge(8f, 1.2f),       // 232
                TrackSegment.Flat(25f),                  // 240
                TrackSegment.Jump(12f, 1.8f),            // 265
                TrackSegment.KillPit(6f, 3f),            // 277
                TrackSegment.Flat(20f),                  // 283
                TrackSegment.CollapsingBridge(10f, 4f),  // 303
                TrackSegment.Hill(40f, 5f),              // 313
                TrackSegment.Flat(40f),                  // 353
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 118f, 157f, 289f, 319f },
            objects: Objects(),
            word: "FLAG")
        {
            StoryStops = new[] { StoryStop.Maze(163f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 76f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(69f, "F"));
            o.Add(TrackObject.AntiGravity(94f));
            Row(o, 102f, 112f, 2f, 1.6f);
            Arc(o, 114f, 150f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(147f, "L"));
            o.Add(TrackObject.FuelCan(189f));
            o.Add(TrackObject.Letter(226f, "A"));
            Arc(o, 275f, 289f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.BreakableProp(288f));
            o.Add(TrackObject.HiddenCoin(288.3f, 5));
            Arc(o, 315f, 351f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(318f, "G"));
            Row(o, 357f, 391f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(375f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
