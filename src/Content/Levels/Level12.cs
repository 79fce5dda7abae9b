using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's school road: a gentle hill to the number board, then a jump and a pit, a long flat
    /// to the turned picture that lowers the drawbridge over a gully, a last hill, and the word SUMS.
    /// </summary>
    public static class Level12
    {
        public const float MathStopAt = 70f;
        public const float RotateStopAt = 176f;
        public const float GullyDepth = 2.2f;

        public static readonly LevelLayout Layout = new(
            "Level12",
            new[]
            {
                TrackSegment.Flat(30f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  30
                TrackSegment.Flat(36f),                  //  54  the number board
                TrackSegment.Hill(26f, 2.5f),            //  90
                TrackSegment.Flat(16f),                  // 116
                TrackSegment.Jump(12f, 1.6f),            // 132
                TrackSegment.KillPit(6f, 3f),            // 144
                TrackSegment.Flat(44f),                  // 150  the turned picture at 176
                TrackSegment.Hill(10f, -GullyDepth),     // 194  the drawbridge's gully
                TrackSegment.Flat(20f),                  // 204
                TrackSegment.Hill(30f, 2.5f),            // 224
                TrackSegment.Flat(40f),                  // 254
            },
            // A flag before each stop, after the pit and after the gully, so a continue goes on beyond them.
            checkpoints: new[] { 24f, 60f, 118f, 160f, 208f, 240f },
            objects: Objects(),
            word: "SUMS")
        {
            StoryStops = new[] { StoryStop.MathPuzzle(MathStopAt), StoryStop.RotatePuzzle(RotateStopAt) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 8f, 26f, 2f, 1.2f);
            o.Add(TrackObject.Letter(28f, "S"));
            Arc(o, 32f, 52f, 2.5f, 1.2f, 1.2f);
            // The stop's stretch from 70 to 86 stays clear: the hero walks there.
            o.Add(TrackObject.Letter(100f, "U"));
            Arc(o, 92f, 114f, 2.5f, 1.2f, 1.4f);
            o.Add(TrackObject.FuelCan(120f));
            Arc(o, 130f, 148f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(156f, "M"));
            // The picture's stretch from 176 to the gully stays clear too.
            o.Add(TrackObject.BreakableProp(214f));
            o.Add(TrackObject.HiddenCoin(214.3f, 5));
            Arc(o, 226f, 252f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(264f, "S"));
            o.Add(TrackObject.BigCoin(282f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
