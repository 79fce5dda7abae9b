/*
 * Defines a ride as data: a list of track pieces laid end to end, with flags, objects and one
 * story stop pinned to distances along them. The static initializer of Layout calls Objects(),
 * which fills a list directly and through the Row and Arc helpers, then hands it over as an array.
 * Nothing ties the two sets of numbers together, so they have to be kept in step by hand.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The quarry wall: the rock to throw at the mountain, riders with rockets,
    /// a loop, and the word MAP.
    /// </summary>
    public static class Level23
    {
        /// <summary>
        /// The lengths add up to 396. The long flat runs from 119 to 228 and holds the stop, the
        /// pickups, the rider and two flags.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level23",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(36f, 4f),              //  40
                TrackSegment.Flat(25f),                  //  76
                TrackSegment.Jump(12f, 1.8f),            // 101
                TrackSegment.KillPit(6f, 3f),            // 113
                TrackSegment.Flat(109f),                 // 119  the rock and the mountain
                TrackSegment.Loop(18f, 3f),              // 228
                TrackSegment.Hill(40f, 4.5f),            // 246
                TrackSegment.Flat(20f),                  // 286
                TrackSegment.CollapsingBridge(10f, 4f),  // 306
                TrackSegment.Hill(40f, 5f),              // 316
                TrackSegment.Flat(40f),                  // 356
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 123f, 204f, 322f },
            objects: Objects(),
            word: "MAP")
        {
            StoryStops = new[] { StoryStop.Rock(129f) },
        };

        /// <summary>
        /// Runs while Layout is still being built, so reading Layout in here would give null.
        /// </summary>
        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 74f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(83f, "M"));
            Arc(o, 111f, 125f, 2f, 2.4f, 1.6f);
            // Three rockets at 169, 172 and 175 come before the rider at 183, so the bike reaches
            // them first. The flag at 204 lies beyond the rider's starting place.
            o.Add(TrackObject.RocketPickup(169f));
            o.Add(TrackObject.RocketPickup(172f));
            o.Add(TrackObject.RocketPickup(175f));
            o.Add(TrackObject.FuelCan(178f));
            o.Add(TrackObject.EnemyRider(183f, 80f, "purple"));
            o.Add(TrackObject.Letter(188f, "A"));
            Row(o, 230f, 242f, 2f, 1.0f);
            Arc(o, 248f, 284f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.BreakableProp(277f));
            o.Add(TrackObject.HiddenCoin(277.5f, 5));
            o.Add(TrackObject.Letter(293f, "P"));
            Arc(o, 318f, 354f, 2.5f, 1.2f, 2f);
            Row(o, 360f, 394f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(378f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
