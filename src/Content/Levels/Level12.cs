using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's school road: a gentle hill to the number board, then a jump and a pit, a long flat
    /// to the drawbridge with its turned picture, a last hill, and the word SUMS.
    /// </summary>
    public static class Level12
    {
        public const float MathStopAt = 70f;
        public const float RotateStopAt = 176f;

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
                TrackSegment.Flat(54f),                  // 150  the drawbridge
                TrackSegment.Hill(30f, 2.5f),            // 204
                TrackSegment.Flat(40f),                  // 234
            },
            // A flag before each stop and after the pit.
            checkpoints: new[] { 24f, 60f, 118f, 160f, 214f },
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
            // The drawbridge's stretch from 176 to 194 stays clear too.
            o.Add(TrackObject.BreakableProp(198f));
            o.Add(TrackObject.HiddenCoin(198.3f, 5));
            Arc(o, 206f, 232f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(244f, "S"));
            o.Add(TrackObject.BigCoin(262f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
