using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// A Kelmora fair: balloons by the road, a shady wood and a rider after a fallen
    /// bridge, then the fruit trees, and the word SUN.
    /// </summary>
    public static class Level13
    {
        public static readonly LevelLayout Layout = new(
            "Level13",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2.5f),            //  40
                TrackSegment.Flat(69f),                  //  70  the balloons
                TrackSegment.Jump(12f, 1.7f),            // 139
                TrackSegment.KillPit(6f, 3f),            // 151
                TrackSegment.Flat(40f),                  // 157  a shady wood
                TrackSegment.Hill(34f, 3f),              // 197
                TrackSegment.Flat(20f),                  // 231
                TrackSegment.CollapsingBridge(10f, 4f),  // 251
                TrackSegment.Flat(45f),                  // 261  a bat and its rider
                TrackSegment.Hill(30f, 3f),              // 306
                TrackSegment.Flat(44f),                  // 336  the fruit trees
                TrackSegment.Hill(40f, 3.5f),            // 380
                TrackSegment.Flat(40f),                  // 420
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 74f, 163f, 267f, 302f, 340f },
            objects: Objects(),
            word: "SUN")
        {
            StoryStops = new[] { StoryStop.Balloons(80f), StoryStop.FruitPicking(346f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 68f, 2.5f, 1.2f, 1.25f);
            o.Add(TrackObject.Letter(106f, "S"));
            Arc(o, 149f, 163f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.PostProcessingZone(157f, 40f));
            Arc(o, 199f, 229f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.FuelCan(207f));
            o.Add(TrackObject.Letter(220f, "U"));
            o.Add(TrackObject.BatPickup(267f));
            o.Add(TrackObject.EnemyRider(281f, 80f, "green", health: 1));
            Arc(o, 308f, 334f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.BreakableProp(322f));
            o.Add(TrackObject.HiddenCoin(322.3f, 5));
            o.Add(TrackObject.Letter(372f, "N"));
            Arc(o, 382f, 418f, 2.5f, 1.2f, 1.75f);
            Row(o, 424f, 458f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(442f, 5, 2.9f));
            return o.ToArray();
        }
    }
}
