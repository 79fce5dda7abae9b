using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The quarry road through Kelmora: a boulder to throw at the mountain's target, a pit to jump,
    /// then a blast at the village transformer and its wiring board to mend, a loop, a bridge that
    /// falls away behind you, and the word WIRE.
    /// </summary>
    public static class Level7
    {
        public static readonly LevelLayout Layout = new(
            "Level7",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(26f, 2f),              //  40
                TrackSegment.Flat(30f),                  //  66  the boulder and the mountain
                TrackSegment.Jump(12f, 1.6f),            //  96
                TrackSegment.KillPit(6f, 3f),            // 108
                TrackSegment.Flat(40f),                  // 114
                TrackSegment.Hill(30f, 3f),              // 154
                TrackSegment.Flat(45f),                  // 184  the transformer and its wiring board
                TrackSegment.Loop(18f, 3f),              // 229
                TrackSegment.Flat(20f),                  // 247
                TrackSegment.CollapsingBridge(10f, 4f),  // 267
                TrackSegment.Flat(20f),                  // 277
                TrackSegment.Hill(30f, 2f),              // 297
                TrackSegment.Flat(40f),                  // 327
            },
            // A flag before each stop and after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 70f, 125f, 188f, 252f, 285f },
            objects: Objects(),
            word: "WIRE")
        {
            // Each on a flat long enough for the view ahead: the boulder 7.5 m on and the mountain
            // 14.5 m; the board 7.5 m on and the transformer 12.5 m, with the hero's walk before them.
            StoryStops = new[] { StoryStop.Rock(76f), StoryStop.Wires(192f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 20f, 2f, 1.2f);
            o.Add(TrackObject.Letter(25f, "W"));
            Arc(o, 42f, 64f, 2.5f, 1.2f, 1.2f);
            // Ladoos along the flight over the pit.
            Arc(o, 106f, 118f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(130f, "I"));
            // A crate with the hidden ladoo behind it, on the flat before the hill.
            o.Add(TrackObject.BreakableProp(140f));
            o.Add(TrackObject.HiddenCoin(140.3f, 5));
            Arc(o, 156f, 182f, 2.5f, 1.2f, 1.2f);
            o.Add(TrackObject.FuelCan(170f));
            Row(o, 214f, 226f, 2f, 1.2f);
            o.Add(TrackObject.Letter(258f, "R"));
            Row(o, 279f, 295f, 2f, 1.2f);
            o.Add(TrackObject.Letter(320f, "E"));
            Arc(o, 330f, 362f, 2.5f, 1.2f, 1.0f);
            return o.ToArray();
        }
    }
}
