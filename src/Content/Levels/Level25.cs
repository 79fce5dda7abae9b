using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The old town wall: a hut to rebuild, time slowing before the falling
    /// bridge, a rider with a bat,
    /// a turned picture that lowers a drawbridge, and the word STONE.
    /// </summary>
    public static class Level25
    {
        public static readonly LevelLayout Layout = new(
            "Level25",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(38f, 4f),              //  40
                TrackSegment.Flat(109f),                 //  78  the aunt's hut
                TrackSegment.Jump(12f, 1.8f),            // 187
                TrackSegment.KillPit(6f, 3f),            // 199
                TrackSegment.Flat(65f),                  // 205  a bat and its rider
                TrackSegment.CollapsingBridge(10f, 4f),  // 270
                TrackSegment.Hill(40f, 5f),              // 280
                TrackSegment.Flat(20f),                  // 320
                TrackSegment.Loop(18f, 3f),              // 340
                TrackSegment.Hill(38f, 4.5f),            // 358
                TrackSegment.Flat(28f),                  // 396  the turned picture at 406
                TrackSegment.Hill(10f, -2.2f),           // 424  the drawbridge's gully
                TrackSegment.Flat(40f),                  // 434
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 82f, 211f, 246f, 286f, 400f, 438f },
            objects: Objects(),
            word: "STONE")
        {
            StoryStops = new[] { StoryStop.HutBuilding(88f), StoryStop.RotatePuzzle(406f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 76f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(66f, "S"));
            o.Add(TrackObject.SlowdownZone(128f, 18f));
            o.Add(TrackObject.Letter(137f, "T"));
            Arc(o, 197f, 211f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(210f, "O"));
            o.Add(TrackObject.FuelCan(210f));
            o.Add(TrackObject.BatPickup(211f));
            o.Add(TrackObject.EnemyRider(225f, 80f, "green", health: 1));
            Arc(o, 282f, 318f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(285f, "N"));
            o.Add(TrackObject.BreakableProp(305f));
            o.Add(TrackObject.HiddenCoin(305.5f, 5));
            Row(o, 342f, 354f, 2f, 1.0f);
            Arc(o, 360f, 394f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(363f, "E"));
            // The picture's stretch from 406 to the gully stays clear: the hero walks there.
            Row(o, 438f, 472f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(456f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
