using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's river road: over a hill and a pit to the picture easel, where a finished jigsaw
    /// lowers the first drawbridge; a big hill on, a board of picture cards lowers the second;
    /// then a last hill, and the word BOAT. Either gully can also be ridden through when its
    /// bridge stays up.
    /// </summary>
    public static class Level11
    {
        public const float JigsawStopAt = 112f;
        public const float MatchStopAt = 212f;
        public const float GullyDepth = 2.2f;

        public static readonly LevelLayout Layout = new(
            "Level11",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  40
                TrackSegment.Flat(20f),                  //  64
                TrackSegment.Jump(12f, 1.6f),            //  84
                TrackSegment.KillPit(6f, 3f),            //  96
                TrackSegment.Flat(28f),                  // 102  the easel at 112
                TrackSegment.Hill(10f, -GullyDepth),     // 130  the first drawbridge's gully
                TrackSegment.Flat(30f),                  // 140
                TrackSegment.Hill(28f, 3f),              // 170
                TrackSegment.Flat(32f),                  // 198  the card board at 212
                TrackSegment.Hill(10f, -GullyDepth),     // 230  the second drawbridge's gully
                TrackSegment.Flat(26f),                  // 240
                TrackSegment.Hill(30f, 2.5f),            // 266
                TrackSegment.Flat(40f),                  // 296
            },
            // A flag after the pit and after each gully, so a continue goes on beyond them.
            checkpoints: new[] { 30f, 106f, 144f, 202f, 244f, 285f },
            objects: Objects(),
            word: "BOAT")
        {
            // Each stop's bridge stands 18 m on, over its gully; the flat between stays clear for the walk and the coin.
            StoryStops = new[] { StoryStop.JigSaw(JigsawStopAt), StoryStop.MatchImages(MatchStopAt) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 30f, 2f, 1.2f);
            o.Add(TrackObject.Letter(36f, "B"));
            Arc(o, 42f, 62f, 2.5f, 1.2f, 1.2f);
            // Ladoos along the flight over the pit.
            Arc(o, 94f, 106f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(150f, "O"));
            o.Add(TrackObject.FuelCan(156f));
            Arc(o, 172f, 196f, 2.5f, 1.2f, 1.4f);
            // A crate with the hidden ladoo behind it, before the card board's flat.
            o.Add(TrackObject.BreakableProp(162f));
            o.Add(TrackObject.HiddenCoin(162.3f, 5));
            o.Add(TrackObject.Letter(250f, "A"));
            Arc(o, 268f, 294f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(310f, "T"));
            o.Add(TrackObject.BigCoin(322f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
