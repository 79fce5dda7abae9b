using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The orchard lanes: the fruit trees, a bubble over the canal, two bridges,
    /// an eating race at the sweet stall, and the word LAMP.
    /// </summary>
    public static class Level22
    {
        public static readonly LevelLayout Layout = new(
            "Level22",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(36f, 3.5f),            //  40
                TrackSegment.Flat(68f),                  //  76  the fruit trees
                TrackSegment.KillPit(10f, 3f),           // 144  too wide to jump: the bubble floats the bike over
                TrackSegment.Hill(40f, 4.5f),            // 154
                TrackSegment.Flat(20f),                  // 194
                TrackSegment.StopBridge(8f, 1.2f),       // 214
                TrackSegment.Flat(25f),                  // 222
                TrackSegment.Jump(12f, 1.8f),            // 247
                TrackSegment.KillPit(6f, 3f),            // 259
                TrackSegment.Flat(20f),                  // 265
                TrackSegment.CollapsingBridge(10f, 4f),  // 285
                TrackSegment.Hill(40f, 4.5f),            // 295
                TrackSegment.Flat(48f),                  // 335  the sweet stall
                TrackSegment.Flat(40f),                  // 383
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 80f, 160f, 271f, 301f, 339f },
            objects: Objects(),
            word: "LAMP")
        {
            StoryStops = new[] { StoryStop.FruitPicking(86f), StoryStop.TapToEat(345f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 74f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(67f, "L"));
            o.Add(TrackObject.AntiGravity(136f));
            o.Add(TrackObject.Letter(141f, "A"));
            Row(o, 144f, 154f, 2f, 1.6f);
            Arc(o, 156f, 192f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.FuelCan(169f));
            o.Add(TrackObject.Letter(227f, "M"));
            Arc(o, 257f, 271f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.BreakableProp(270f));
            o.Add(TrackObject.HiddenCoin(270.3f, 5));
            Arc(o, 297f, 333f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(300f, "P"));
            // The stretch from 339 to 383 stays clear: the sweet stall and the race stand over it.
            Row(o, 387f, 421f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(405f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
