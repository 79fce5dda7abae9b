/*
 * Sets up a ride with two story stops, an armed rider, a loop and a collapsing bridge. The segment
 * list fixes the ground, and Objects() returns what stands on it, called from the initializer of
 * the one shared Layout. Distances in Objects(), the flags and the stops all count from the start
 * of the track, so they depend on the sum of the segment lengths.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The castle road: robbers at the gate, the rock below the keep, riders with
    /// cannons, and the word CASTLE.
    /// </summary>
    public static class Level28
    {
        /// <summary>
        /// The robbers' flat runs from 78 to 208, long enough for the stop at 98, the cannons, the
        /// rider at 158 and the flag at 179. Shortening it would pull the jump and pit back under
        /// objects meant for level ground.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level28",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(38f, 4.5f),            //  40
                TrackSegment.Flat(130f),                 //  78  the robbers
                TrackSegment.Jump(12f, 1.8f),            // 208
                TrackSegment.KillPit(6f, 3f),            // 220
                TrackSegment.Hill(40f, 5f),              // 226
                TrackSegment.Flat(64f),                  // 266  the rock and the mountain
                TrackSegment.Loop(18f, 3f),              // 330
                TrackSegment.Flat(20f),                  // 348
                TrackSegment.CollapsingBridge(10f, 4f),  // 368
                TrackSegment.Hill(40f, 5f),              // 378
                TrackSegment.Flat(40f),                  // 418
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 92f, 179f, 232f, 270f, 384f },
            objects: Objects(),
            word: "CASTLE")
        {
            // Each stop comes 6 after a flag, at 92 and 270, so a continue from there still meets
            // it.
            StoryStops = new[] { StoryStop.Robbery(98f), StoryStop.Rock(276f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 76f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(62f, "C"));
            o.Add(TrackObject.Letter(124f, "A"));
            // The three cannons lie 4 apart and end at 152, 6 before the rider.
            o.Add(TrackObject.CannonPickup(144f));
            o.Add(TrackObject.CannonPickup(148f));
            o.Add(TrackObject.CannonPickup(152f));
            o.Add(TrackObject.EnemyRider(158f, 90f, "purple"));
            o.Add(TrackObject.Letter(188f, "S"));
            Arc(o, 218f, 232f, 2f, 2.4f, 1.6f);
            Arc(o, 228f, 264f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.FuelCan(231f));
            o.Add(TrackObject.Letter(250f, "T"));
            o.Add(TrackObject.Letter(314f, "L"));
            o.Add(TrackObject.BreakableProp(321f));
            o.Add(TrackObject.HiddenCoin(320.9f, 5));
            // Stays within the loop, which runs from 330 to 348.
            Row(o, 332f, 344f, 2f, 1.0f);
            Arc(o, 380f, 416f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(383f, "E"));
            // Covers the last flat and ends 2 short of the track's end at 458.
            Row(o, 422f, 456f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(440f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
