/*
 * Builds one ride as a single static layout: ground segments laid end to end, with flags, objects
 * and story stops placed by distance from the start. A segment begins where the lengths before it
 * add up to, while everything else keeps a fixed distance. Objects runs while Layout is being
 * initialised and hands it the finished array.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The end of Kelmora: the broken transformer, riders with rockets, the
    /// robbers on the last flat, and the word KING.
    /// </summary>
    public static class Level15
    {
        /// <summary>
        /// Changing a length moves all later ground but no flag, object or stop. With 10 more on
        /// the flat at 74, the pit would cover 165 to 171 and swallow the flag at 167.
        /// </summary>
        public static readonly LevelLayout Layout = new(
            "Level15",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(34f, 3f),              //  40
                TrackSegment.Flat(69f),                  //  74  the broken transformer
                TrackSegment.Jump(12f, 1.8f),            // 143
                TrackSegment.KillPit(6f, 3f),            // 155
                TrackSegment.Flat(45f),                  // 161  a rocket and its rider
                TrackSegment.Hill(38f, 4f),              // 206
                TrackSegment.Flat(20f),                  // 244
                TrackSegment.CollapsingBridge(10f, 4f),  // 264
                TrackSegment.Flat(20f),                  // 274
                TrackSegment.StopBridge(8f, 1.2f),       // 294
                TrackSegment.Hill(36f, 4f),              // 302
                TrackSegment.Flat(60f),                  // 338  the robbers
                TrackSegment.Hill(40f, 4.5f),            // 398
                TrackSegment.Flat(40f),                  // 438
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 78f, 167f, 202f, 280f, 352f },
            objects: Objects(),
            word: "KING")
        {
            // Both stops stand on a flat, 6 past a flag (78 and 352).
            StoryStops = new[] { StoryStop.Wires(84f), StoryStop.Robbery(358f) },
        };

        /// <summary>
        /// The letters must spell the layout's word; here they stand in reading order at 80, 179,
        /// 279 and 384.
        /// </summary>
        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 72f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.Letter(80f, "K"));
            // Spans the pit at 155 to 161, ending at the flag beyond it.
            Arc(o, 153f, 167f, 2f, 2.4f, 1.6f);
            // The rockets lie before the rider at 181, so they are reached first.
            o.Add(TrackObject.RocketPickup(167f));
            o.Add(TrackObject.RocketPickup(170f));
            o.Add(TrackObject.RocketPickup(173f));
            o.Add(TrackObject.Letter(179f, "I"));
            o.Add(TrackObject.EnemyRider(181f, 80f, "green"));
            Arc(o, 208f, 242f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.FuelCan(215f));
            o.Add(TrackObject.Letter(279f, "N"));
            Arc(o, 304f, 336f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.BreakableProp(335f));
            o.Add(TrackObject.HiddenCoin(334.9f, 5));
            // On the robbers' flat, 26 past their stop and before the hill at 398.
            o.Add(TrackObject.Letter(384f, "G"));
            Arc(o, 400f, 436f, 2.5f, 1.2f, 2f);
            Row(o, 442f, 476f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(460f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
