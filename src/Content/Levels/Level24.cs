/*
 * Describes a ride with two story stops and two jumps over pits, held in one static LevelLayout.
 * Objects() supplies the coins, letters and props while that layout is being constructed. All its
 * positions are measured from the start of the track, not from the segment they sit on, so they
 * only fit the present segment lengths.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Brenvale park: the hedge maze, the banana tree by the pond, two jumps, and
    /// the word BRIDGE.
    /// </summary>
    public static class Level24
    {
        /// <summary>
        /// The trailing figures are running sums that nothing checks: 179 + 40 gives 219 for the
        /// banana tree's flat. Lengthen a segment and every later figure, flag, object and stop
        /// must shift too.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level24",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(36f, 4f),              //  40
                TrackSegment.Flat(85f),                  //  76  the maze
                TrackSegment.Jump(12f, 1.8f),            // 161
                TrackSegment.KillPit(6f, 3f),            // 173
                TrackSegment.Hill(40f, 4.5f),            // 179
                TrackSegment.Flat(69f),                  // 219  the banana tree
                TrackSegment.Jump(12f, 1.8f),            // 288
                TrackSegment.KillPit(6f, 3f),            // 300
                TrackSegment.Flat(20f),                  // 306
                TrackSegment.StopBridge(8f, 1.2f),       // 326
                TrackSegment.Hill(40f, 5f),              // 334
                TrackSegment.Flat(40f),                  // 374
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 81f, 185f, 223f, 312f },
            objects: Objects(),
            word: "BRIDGE")
        {
            // Both stops follow a flag by 6, at 81 and 223. No object is placed between 87 and 114
            // or between 229 and 280.
            StoryStops = new[] { StoryStop.Maze(87f), StoryStop.BananaCatching(229f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 74f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(58f, "B"));
            o.Add(TrackObject.Letter(114f, "R"));
            Arc(o, 171f, 185f, 2f, 2.4f, 1.6f);
            // Follows the hill from 179 to 219, set in by 2 at both ends. It begins before the
            // pit's arc ends at 185, so the two overlap on the lower slope.
            Arc(o, 181f, 217f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(184f, "I"));
            o.Add(TrackObject.FuelCan(186f));
            o.Add(TrackObject.Letter(225f, "D"));
            o.Add(TrackObject.Letter(280f, "G"));
            Arc(o, 298f, 312f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.BreakableProp(311f));
            o.Add(TrackObject.HiddenCoin(311.3f, 5));
            Arc(o, 336f, 372f, 2.5f, 1.2f, 2f);
            // Last of the six letters; by distance they must spell the word given to Layout.
            o.Add(TrackObject.Letter(339f, "E"));
            Row(o, 378f, 412f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(396f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
