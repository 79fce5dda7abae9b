/*
 * Builds one ride as a shared LevelLayout, created once by the static initializer. The constructor
 * takes the segments, the flags, the array from Objects() and the word, and StoryStops is set
 * straight after. Segments carry only lengths, while flags, objects and stops use absolute
 * distances, so changing one length means moving everything placed beyond it by hand.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The slate quarry: balloons over the pit, a dark cutting, the broken
    /// transformer, and the word SLATE.
    /// </summary>
    public static class Level21
    {
        /// <summary>
        /// A segment starts where the lengths before it add up: 40 + 34 + 69 puts the jump at 143
        /// and the pit at 155 to 161.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level21",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(34f, 3.5f),            //  40
                TrackSegment.Flat(69f),                  //  74  the balloons
                TrackSegment.Jump(12f, 1.8f),            // 143
                TrackSegment.KillPit(6f, 3f),            // 155
                TrackSegment.Flat(40f),                  // 161  a shady wood
                TrackSegment.Hill(40f, 4.5f),            // 201
                TrackSegment.Flat(64f),                  // 241  the broken transformer
                TrackSegment.CollapsingBridge(10f, 4f),  // 305
                TrackSegment.Hill(38f, 4f),              // 315
                TrackSegment.Flat(40f),                  // 353
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 78f, 167f, 245f, 321f },
            objects: Objects(),
            word: "SLATE")
        {
            // Each stop lies 6 beyond its flag, 78 to 84 and 245 to 251.
            StoryStops = new[] { StoryStop.Balloons(84f), StoryStop.Wires(251f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 72f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(61f, "S"));
            o.Add(TrackObject.Letter(124f, "L"));
            Arc(o, 153f, 167f, 2f, 2.4f, 1.6f);
            // Matches the flat from 161 to 201, so the two must be moved and resized together.
            o.Add(TrackObject.PostProcessingZone(161f, 40f));
            o.Add(TrackObject.FuelCan(177f));
            o.Add(TrackObject.Letter(186f, "A"));
            Arc(o, 203f, 239f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.BreakableProp(275f));
            // Placed 0.4 beyond the crate at 275; move them as a pair.
            o.Add(TrackObject.HiddenCoin(275.4f, 5));
            o.Add(TrackObject.Letter(277f, "T"));
            Arc(o, 317f, 351f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(320f, "E"));
            Row(o, 357f, 391f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(375f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
