/*
 * Lays out a ride with three story stops, each on its own flat and separated by hills, a pit and a
 * collapsing bridge. Layout is filled once, in the static initializer, with Objects() called on
 * the way to provide the pickups and scenery. Segment lengths decide where the ground lies, and
 * the absolute positions elsewhere must agree with them.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The riverside: the twins' shadows, the broken transformer, balloons at the
    /// fair, and the word CLOUD.
    /// </summary>
    public static class Level26
    {
        /// <summary>
        /// Adding the lengths gives each start, such as 171 + 40 = 211 for the transformer's flat,
        /// and 449 for the end of the track.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level26",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(36f, 4f),              //  40
                TrackSegment.Flat(77f),                  //  76  the twins' shadow board
                TrackSegment.Jump(12f, 1.8f),            // 153
                TrackSegment.KillPit(6f, 3f),            // 165
                TrackSegment.Hill(40f, 4.5f),            // 171
                TrackSegment.Flat(64f),                  // 211  the broken transformer
                TrackSegment.CollapsingBridge(10f, 4f),  // 275
                TrackSegment.Hill(40f, 5f),              // 285
                TrackSegment.Flat(44f),                  // 325  the balloons
                TrackSegment.Hill(40f, 5f),              // 369
                TrackSegment.Flat(40f),                  // 409
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 84f, 177f, 215f, 291f, 329f },
            objects: Objects(),
            word: "CLOUD")
        {
            // The flags at 84, 215 and 329 each stand 6 before a stop. Keep that order when moving
            // either, or a continue from the flag would begin beyond the stop.
            StoryStops = new[] { StoryStop.Shadows(90f), StoryStop.Wires(221f), StoryStop.Balloons(335f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 74f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(67f, "C"));
            o.Add(TrackObject.Letter(141f, "L"));
            // Starts 2 before the pit at 165 and ends at 177, the flag 6 beyond it.
            Arc(o, 163f, 177f, 2f, 2.4f, 1.6f);
            Arc(o, 173f, 209f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.FuelCan(202f));
            o.Add(TrackObject.Letter(214f, "O"));
            Arc(o, 287f, 323f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(288f, "U"));
            o.Add(TrackObject.BreakableProp(314f));
            o.Add(TrackObject.HiddenCoin(314.6f, 5));
            // The letters lie about 74 apart, at 67, 141, 214, 288 and 362, which spreads the word
            // over the ride.
            o.Add(TrackObject.Letter(362f, "D"));
            Arc(o, 371f, 407f, 2.5f, 1.2f, 2f);
            Row(o, 413f, 447f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(431f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
