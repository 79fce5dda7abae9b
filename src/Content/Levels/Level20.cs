using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The clock tower: robbers at its foot, riders with cannons, a round dip,
    /// the bully's wrestling pit, and the word TOWER.
    /// </summary>
    public static class Level20
    {
        public static readonly LevelLayout Layout = new(
            "Level20",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(34f, 3.5f),            //  40
                TrackSegment.Flat(130f),                 //  74  the robbers
                TrackSegment.Jump(12f, 1.8f),            // 204
                TrackSegment.KillPit(6f, 3f),            // 216
                TrackSegment.Flat(20f),                  // 222
                TrackSegment.Loop(18f, 3f),              // 242
                TrackSegment.Hill(40f, 4.5f),            // 260
                TrackSegment.Flat(20f),                  // 300
                TrackSegment.StopBridge(8f, 1.2f),       // 320
                TrackSegment.Hill(38f, 4f),              // 328
                TrackSegment.Flat(48f),                  // 366  the wrestling pit
                TrackSegment.Flat(40f),                  // 414
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 88f, 175f, 228f, 370f },
            objects: Objects(),
            word: "TOWER")
        {
            StoryStops = new[] { StoryStop.Robbery(94f), StoryStop.Wrestling(376f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 72f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(63f, "T"));
            o.Add(TrackObject.Letter(128f, "O"));
            o.Add(TrackObject.CannonPickup(140f));
            o.Add(TrackObject.CannonPickup(144f));
            o.Add(TrackObject.CannonPickup(148f));
            o.Add(TrackObject.EnemyRider(154f, 90f, "green"));
            o.Add(TrackObject.FuelCan(183f));
            o.Add(TrackObject.Letter(193f, "W"));
            Arc(o, 214f, 228f, 2f, 2.4f, 1.6f);
            Row(o, 244f, 256f, 2f, 1.0f);
            Arc(o, 262f, 298f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(265f, "E"));
            o.Add(TrackObject.BreakableProp(284f));
            o.Add(TrackObject.HiddenCoin(284.5f, 5));
            Arc(o, 330f, 364f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(333f, "R"));
            // The stretch from 370 to 414 stays clear for the wrestling pit.
            Row(o, 418f, 452f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(436f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
