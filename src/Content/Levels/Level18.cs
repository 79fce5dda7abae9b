using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Market street: the twins' shadows, a magnet over the roofs' ladoos, two
    /// jumps, a jigsaw on an easel that lowers a drawbridge, and the word ROAD.
    /// </summary>
    public static class Level18
    {
        public static readonly LevelLayout Layout = new(
            "Level18",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(34f, 3f),              //  40
                TrackSegment.Flat(107f),                 //  74  the twins' shadow board
                TrackSegment.Jump(12f, 1.8f),            // 181
                TrackSegment.KillPit(6f, 3f),            // 193
                TrackSegment.Hill(38f, 4f),              // 199
                TrackSegment.Flat(25f),                  // 237
                TrackSegment.Jump(12f, 1.7f),            // 262
                TrackSegment.KillPit(6f, 3f),            // 274
                TrackSegment.Hill(40f, 4f),              // 280
                TrackSegment.Flat(28f),                  // 320  the picture easel at 330
                TrackSegment.Hill(10f, -2.2f),           // 348  the drawbridge's gully
                TrackSegment.Flat(40f),                  // 358
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 82f, 205f, 286f, 324f, 362f },
            objects: Objects(),
            word: "ROAD")
        {
            StoryStops = new[] { StoryStop.Shadows(88f), StoryStop.JigSaw(330f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 72f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.Letter(65f, "R"));
            o.Add(TrackObject.MagnetPickup(134f));
            o.Add(TrackObject.Letter(135f, "O"));
            Row(o, 138f, 154f, 1.5f, 2.2f);
            o.Add(TrackObject.FuelCan(162f));
            Arc(o, 191f, 205f, 2f, 2.4f, 1.6f);
            Arc(o, 201f, 235f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(205f, "A"));
            o.Add(TrackObject.BreakableProp(252f));
            o.Add(TrackObject.HiddenCoin(252.3f, 5));
            Arc(o, 272f, 286f, 2f, 2.4f, 1.6f);
            Arc(o, 282f, 318f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(285f, "D"));
            // The stretch from the easel to the gully stays clear for the walk and the coin.
            Row(o, 362f, 396f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(380f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
